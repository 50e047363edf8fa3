namespace Ledgecat.Engine.Presentation;

/// <summary>
/// The player's switches for how the game presents itself: the options screen writes them, the
/// camera, effects, renderer and HUD read them every frame (plain fields, no allocation). The
/// defaults are what a new player gets; <see cref="Reset"/> restores them.
/// </summary>
public static class PresentationSettings
{
    /// <summary>A short shake of the camera on hard landings.</summary>
    public static bool CameraShake = true;

    /// <summary>The field of view widening a little at full running speed.</summary>
    public static bool FovKick = true;

    /// <summary>Climbable edges drawn in a strong, high-contrast colour instead of the worn edge line.</summary>
    public static bool HighContrastEdges;

    /// <summary>The HUD's colours taken from a palette safe for the common colour-vision deficiencies.</summary>
    public static bool ColourBlindHud;

    /// <summary>Captions for voiced sounds (the cat's meows and the like).</summary>
    public static bool Subtitles;

    /// <summary>How much of the optional detail is drawn (particles, haze, shadows).</summary>
    public static PresentationQuality Quality = PresentationQuality.High;

    /// <summary>The UI's scale on top of the canvas scaling, 0.75 to 1.5.</summary>
    public static float UiScale = 1f;

    /// <summary>
    /// The share of the window's width and height the 3D world is drawn at before it is scaled up under the UI:
    /// <see cref="AutoRenderScale"/> (0) lets the renderer lower it while frames run late, otherwise 0.5 to 1.
    /// </summary>
    public static float RenderScale = AutoRenderScale;

    /// <summary>Value of <see cref="RenderScale"/> that leaves the scale to the renderer.</summary>
    public const float AutoRenderScale = 0f;

    /// <summary>Smallest fixed render scale.</summary>
    public const float MinRenderScale = 0.5f;

    /// <summary>Smallest and largest UI scale.</summary>
    public const float MinUiScale = 0.75f, MaxUiScale = 1.5f;

    /// <summary><see cref="UiScale"/> within its range (a bad value never hides the UI).</summary>
    public static float ClampedUiScale => float.IsFinite(UiScale) ? Math.Clamp(UiScale, MinUiScale, MaxUiScale) : 1f;

    /// <summary>Every switch back to its default.</summary>
    public static void Reset()
    {
        CameraShake = true;
        FovKick = true;
        HighContrastEdges = false;
        ColourBlindHud = false;
        Subtitles = false;
        Quality = PresentationQuality.High;
        UiScale = 1f;
        RenderScale = AutoRenderScale;
    }
}
