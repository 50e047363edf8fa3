/*
 * Builds the HUD top down with the SceneKit helpers: the canvas first, then two panels under it,
 * then the labels, bar and button, since each helper needs its parent's transform. Offsets are in
 * canvas units with y up, so negative y moves down.
 */
using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.UI;
using static Ledgecat.Desktop.Scenes.SceneKit;

namespace Ledgecat.Desktop.Scenes;

/// <summary>A game HUD over the box field: a panel with a title, a progress bar and a button, and a coin counter.</summary>
internal static class TestSceneUi
{
    /// <summary>Builds the HUD canvas.</summary>
    public static void Build()
    {
        Canvas canvas = Canvas("HUD");
        Transform root = canvas.transform;
        Image panel = Panel("Panel", root, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(380f, 210f), new Color(0.07f, 0.09f, 0.13f, 0.82f));
        // A label stretches over its parent, so this offset shifts the whole text area 4 right and
        // 6 down.
        Label("Title", panel.transform, "Ledgecat", 40, TextAnchor.UpperLeft, new Color(1f, 0.84f, 0.45f), FontStyle.Bold)
            .rectTransform.anchoredPosition = new Vector2(4f, -6f);
        Label("Hint", panel.transform, "Loading level: Rooftops", 22, TextAnchor.MiddleLeft, new Color(0.9f, 0.92f, 0.96f))
            .rectTransform.anchoredPosition = new Vector2(4f, 10f);
        // Measured from the panel's bottom edge, the bar covers 65 to 91 and the button below it
        // 10 to 58.
        Image bar = ProgressBar("Progress", panel.transform, new Vector2(0.5f, 0f), new Vector2(0f, 78f), new Vector2(340f, 26f), new Color(0.35f, 0.8f, 0.45f), 0.62f);
        Button play = Button("Play Button", panel.transform, new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(200f, 48f), new Color(0.95f, 0.45f, 0.2f), "PLAY");
        play.onClick.AddListener(() => Log.Info("Play pressed"));

        // Anchor and pivot share the top-right corner, so the negative x is a margin inwards.
        Image coins = Panel("Coins", root, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(190f, 56f), new Color(0.07f, 0.09f, 0.13f, 0.82f));
        Label("Value", coins.transform, "Coins 250", 28, TextAnchor.MiddleCenter, new Color(1f, 0.86f, 0.3f), FontStyle.Bold);
    }
}
