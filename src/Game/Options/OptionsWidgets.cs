/*
 * Builds the options screen's interface objects, each helper returning the component its caller
 * goes on to adjust. Rect creates and places an object, Fill stretches one over its parent, and
 * Image and Text add a drawing component to a rectangle that already exists. Button combines them
 * and puts its text on a child, where Caption later finds it. No created object is remembered
 * here, so callers keep the references they need.
 */
using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.UI;

namespace Ledgecat.Game.Options;

/// <summary>The options screen's pieces, built in the menus' style: plates, captions and coloured buttons with bold captions.</summary>
internal static class OptionsWidgets
{
    public static readonly Color Orange = UiTheme.Primary;
    public static readonly Color Blue = UiTheme.Secondary;
    public static readonly Color Grey = UiTheme.Neutral;
    public static readonly Color Plate = UiTheme.Panel;
    public static readonly Color Gold = UiTheme.Accent;
    public static readonly Color Pale = UiTheme.Text;
    public static readonly Color Warning = Hex("#FFB070");

    /// <summary>
    /// Text that does not parse gives white instead of an exception, so a mistyped colour shows on
    /// screen.
    /// </summary>
    public static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.white;

    /// <summary>An empty rectangle under <paramref name="parent"/>, centred on its anchor.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        var rt = go.AddComponent<RectTransform>();
        // Both anchors share one point, so sizeDelta is the whole size. With anchor (0.5, 1), a y
        // of -36 means 36 units below the parent's top edge.
        rt.anchorMin = rt.anchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle filling its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rt = Rect(name, parent, Vector2.Zero, Vector2.Zero);
        // Anchors on opposite corners make sizeDelta an addition to the parent's size; the zero
        // passed above therefore matches it exactly.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        return rt;
    }

    public static Image Image(RectTransform rt, Color colour, bool catchesPointers = true)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = colour;
        image.raycastTarget = catchesPointers;
        return image;
    }

    public static Text Text(RectTransform rt, string text, int size, Color colour, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = colour;
        t.alignment = alignment;
        t.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        return t;
    }

    /// <summary>A button: a coloured plate with a bold caption, calling <paramref name="click"/>.</summary>
    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, string caption, Color colour, Action click,
        int fontSize = 22, Vector2? anchor = null)
    {
        var rt = Rect(name, parent, position, size, anchor);
        // The plate colour sits on the button's own object, where ShowPage recolours the tabs.
        Image(rt, colour);
        var button = rt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(click);
        // Caption takes the first Text it finds under the button, so any further Text added there
        // could be mistaken for this one.
        Text(Fill("Caption", rt.transform), caption, fontSize, Color.white, TextAnchor.MiddleCenter, bold: true);
        return button;
    }

    /// <summary>The caption of a button made by <see cref="Button"/>.</summary>
    public static Text Caption(Button button) => button.GetComponentInChildren<Text>()!;
}
