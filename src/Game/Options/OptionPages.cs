/*
 * Builds the settings pages as lists of OptionRow, each pairing a label with a function that shows
 * a value and one that steps it. A step edits the PlayerOptions it is handed and nothing more;
 * applying and saving are the part of GameOptions.Change. Page numbers are positions in Titles, so
 * page 0, the controls, has no rows here. Stepping goes through fixed lists, and ResetPage must
 * cover the same options as the page's rows.
 */
using System.Globalization;
using Ledgecat.Engine.Presentation;

namespace Ledgecat.Game.Options;

/// <summary>The rows of the settings pages (the controls page is built from the bindings).</summary>
public static class OptionPages
{
    /// <summary>The pages' titles, in tab order.</summary>
    public static readonly string[] Titles = ["Controls", "Mouse and camera", "Graphics", "Accessibility"];

    /// <summary>
    /// StepIn searches this and the other float lists from one end, so they must stay in ascending
    /// order and hold at least one value.
    /// </summary>
    private static readonly float[] s_sensitivities = [0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 2f, 2.5f, 3f];
    private static readonly float[] s_distances = [0.6f, 0.8f, 1f, 1.2f, 1.4f, 1.6f];
    private static readonly float[] s_uiScales = [0.75f, 0.9f, 1f, 1.1f, 1.25f, 1.5f];
    /// <summary>
    /// Auto is not in this list; StepRenderScale adds it after the last entry.
    /// </summary>
    private static readonly float[] s_renderScales = [0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f];
    private static readonly (int W, int H)[] s_sizes = [(1024, 576), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    /// <summary>Mouse and camera.</summary>
    public static IReadOnlyList<OptionRow> Camera { get; } =
    [
        new("Mouse sensitivity", o => Times(o.mouseSensitivity), (o, d) => o.mouseSensitivity = StepIn(s_sensitivities, o.mouseSensitivity, d)),
        new("Stick sensitivity", o => Times(o.stickSensitivity), (o, d) => o.stickSensitivity = StepIn(s_sensitivities, o.stickSensitivity, d)),
        Switch("Invert Y", o => o.invertY, (o, v) => o.invertY = v),
        new("Camera distance", o => Times(o.cameraDistance), (o, d) => o.cameraDistance = StepIn(s_distances, o.cameraDistance, d)),
        HoldOrToggle("Walk", o => o.walkToggle, (o, v) => o.walkToggle = v),
        HoldOrToggle("Crouch", o => o.crouchToggle, (o, v) => o.crouchToggle = v),
        HoldOrToggle("Aim / zoom", o => o.zoomToggle, (o, v) => o.zoomToggle = v),
    ];

    /// <summary>Graphics.</summary>
    public static IReadOnlyList<OptionRow> Graphics { get; } =
    [
        new("Window size", o => $"{o.windowWidth} × {o.windowHeight}", StepSize),
        Switch("Fullscreen (F11)", o => o.fullscreen, (o, v) => o.fullscreen = v),
        new("Frame-rate cap", o => o.frameRateCap == 0 ? "Uncapped" : $"{o.frameRateCap} fps", (o, d) => o.frameRateCap = StepCap(o.frameRateCap, d)),
        Switch("Vsync", o => o.vsync, (o, v) => o.vsync = v),
        new("Quality", o => o.quality.ToString(), (o, d) => o.quality = (PresentationQuality)Math.Clamp((int)o.quality + d, 0, (int)PresentationQuality.High)),
        new("UI scale", o => Percent(o.uiScale), (o, d) => o.uiScale = StepIn(s_uiScales, o.uiScale, d)),
        new("Render scale", o => o.renderScale == PresentationSettings.AutoRenderScale ? "Auto" : Percent(o.renderScale), (o, d) => o.renderScale = StepRenderScale(o.renderScale, d)),
    ];

    /// <summary>Accessibility.</summary>
    public static IReadOnlyList<OptionRow> Accessibility { get; } =
    [
        Switch("Camera shake", o => o.cameraShake, (o, v) => o.cameraShake = v),
        Switch("FOV kick at speed", o => o.fovKick, (o, v) => o.fovKick = v),
        Switch("Subtitles", o => o.subtitles, (o, v) => o.subtitles = v),
        Switch("High-contrast edges", o => o.highContrastEdges, (o, v) => o.highContrastEdges = v),
        Switch("Colour-blind-safe HUD", o => o.colourBlindHud, (o, v) => o.colourBlindHud = v),
    ];

    /// <summary>The rows of settings page <paramref name="page"/> (1 to 3).</summary>
    public static IReadOnlyList<OptionRow> Rows(int page) => page switch
    {
        1 => Camera,
        2 => Graphics,
        3 => Accessibility,
        _ => [],
    };

    /// <summary>Sets the options of settings page <paramref name="page"/> back to their defaults.</summary>
    public static void ResetPage(int page, PlayerOptions o)
    {
        // A fresh object supplies the defaults, and just the chosen page's fields are copied into
        // the caller's object. Other pages' options and the unknown keys stay as they are, and a
        // page outside 1 to 3 changes nothing. An option added to a page's rows needs adding to
        // its case too.
        var d = new PlayerOptions();
        switch (page)
        {
            case 1:
                (o.mouseSensitivity, o.stickSensitivity, o.invertY, o.cameraDistance) = (d.mouseSensitivity, d.stickSensitivity, d.invertY, d.cameraDistance);
                (o.walkToggle, o.crouchToggle, o.zoomToggle) = (d.walkToggle, d.crouchToggle, d.zoomToggle);
                break;
            case 2:
                (o.windowWidth, o.windowHeight, o.fullscreen, o.frameRateCap, o.vsync, o.quality, o.uiScale, o.renderScale) =
                    (d.windowWidth, d.windowHeight, d.fullscreen, d.frameRateCap, d.vsync, d.quality, d.uiScale, d.renderScale);
                break;
            case 3:
                (o.cameraShake, o.fovKick, o.subtitles, o.highContrastEdges, o.colourBlindHud) =
                    (d.cameraShake, d.fovKick, d.subtitles, d.highContrastEdges, d.colourBlindHud);
                break;
        }
    }

    /// <summary>The value next to <paramref name="value"/> in <paramref name="steps"/>, <paramref name="direction"/> away (a value between steps goes to the neighbour on that side).</summary>
    public static float StepIn(float[] steps, float value, int direction)
    {
        // Zero counts as a step back, because just a positive direction takes this branch.
        if (direction > 0)
        {
            // The small margin keeps a value that differs from its step by rounding from being
            // offered that same step again. With the sensitivities, 1.1 goes on to 1.25, and 3
            // finds nothing larger and stays at 3.
            foreach (var s in steps) if (s > value + 1e-4f) return s;
            return steps[^1];
        }
        // Searching from the top finds the nearest smaller step: 1.1 goes back to 1, and 0.25
        // finds none and stays at 0.25.
        for (var i = steps.Length - 1; i >= 0; i--) if (steps[i] < value - 1e-4f) return steps[i];
        return steps[0];
    }

    /// <summary>
    /// The step ignores its direction and flips the value, so back and on do the same.
    /// </summary>
    private static OptionRow Switch(string label, Func<PlayerOptions, bool> get, Action<PlayerOptions, bool> set) =>
        new(label, o => get(o) ? "On" : "Off", (o, _) => set(o, !get(o)), IsSwitch: true);

    /// <summary>
    /// True reads as "Toggle" and false as "Hold"; otherwise it works as Switch does.
    /// </summary>
    private static OptionRow HoldOrToggle(string label, Func<PlayerOptions, bool> get, Action<PlayerOptions, bool> set) =>
        new(label, o => get(o) ? "Toggle" : "Hold", (o, _) => set(o, !get(o)), IsSwitch: true);

    private static void StepSize(PlayerOptions o, int d)
    {
        // Width and height must both match, so 1280 × 800 counts as a size outside the list.
        var i = Array.FindIndex(s_sizes, s => s.W == o.windowWidth && s.H == o.windowHeight);
        // These start positions lie just outside the list, so adding the step lands on an end:
        // from 1366 × 768, on gives -1 + 1 = 0 (1024 × 576) and back gives 5 - 1 = 4 (2560 ×
        // 1440).
        if (i < 0) i = d > 0 ? -1 : s_sizes.Length; // a size of its own: the list from its end
        i = Math.Clamp(i + d, 0, s_sizes.Length - 1);
        (o.windowWidth, o.windowHeight) = s_sizes[i];
    }

    // 50 % up to 100 %, then Auto: the sharpest fixed scale sits next to the automatic one.
    private static float StepRenderScale(float scale, int d)
    {
        bool auto = scale == PresentationSettings.AutoRenderScale;
        // Auto is the last stop: back leads to 100 %, on leaves it as it is. It is handled before
        // StepIn, which would treat the marker as an ordinary scale.
        if (auto) return d < 0 ? s_renderScales[^1] : scale;
        // This must come before StepIn, which would hold 1 at 1 and leave Auto out of reach.
        if (d > 0 && scale >= s_renderScales[^1] - 1e-4f) return PresentationSettings.AutoRenderScale;
        return StepIn(s_renderScales, scale, d);
    }

    private static int StepCap(int cap, int d)
    {
        var caps = PlayerOptions.FrameRateCaps;
        // A cap that is not in the list counts as its first entry, so a step on from it gives the
        // second.
        var i = Math.Max(0, Array.IndexOf(caps, cap));
        return caps[Math.Clamp(i + d, 0, caps.Length - 1)];
    }

    private static string Times(float v) => v.ToString("0.00", CultureInfo.InvariantCulture) + "×";

    /// <summary>
    /// The format rounds to a whole number, which hides float error: 0.6 reads "60 %".
    /// </summary>
    private static string Percent(float v) => (v * 100f).ToString("0", CultureInfo.InvariantCulture) + " %";
}
