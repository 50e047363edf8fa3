using Ledgecat.Engine.Presentation;

namespace Ledgecat.Game.Options;

/// <summary>
/// Everything the options screen sets, as stored in the options file. The defaults are the game as
/// it plays without an options file: the look speed, camera distance and hold buttons of the kit,
/// a 1280 × 720 window at 60 frames a second with vsync, every effect on.
/// </summary>
public sealed class PlayerOptions
{
    public float mouseSensitivity = 1f;
    public float stickSensitivity = 1f;
    public bool invertY;
    public float cameraDistance = 1f;
    public bool walkToggle;
    public bool crouchToggle;
    public bool zoomToggle;

    public int windowWidth = 1280;
    public int windowHeight = 720;
    public bool fullscreen;
    /// <summary>Frames per second at most: 30, 60, 120, or 0 for uncapped.</summary>
    public int frameRateCap = 60;
    public bool vsync = true;
    public PresentationQuality quality = PresentationQuality.High;
    public float uiScale = 1f;
    /// <summary>Share of the window the world is drawn at: 0 for automatic (lowered only while frames run late), else 0.5 to 1.</summary>
    public float renderScale = PresentationSettings.AutoRenderScale;

    public bool cameraShake = true;
    public bool fovKick = true;
    public bool subtitles;
    public bool highContrastEdges;
    public bool colourBlindHud;

    /// <summary>Keys of the file this game does not know (a newer version wrote them), kept as raw JSON so a save does not drop them.</summary>
    public Dictionary<string, string> unknown = new(StringComparer.Ordinal);

    /// <summary>The frame-rate caps offered.</summary>
    public static readonly int[] FrameRateCaps = [30, 60, 120, 0];

    /// <summary>Smallest and largest look sensitivity.</summary>
    public const float MinSensitivity = 0.1f, MaxSensitivity = 5f;

    /// <summary>Smallest and largest window side, pixels.</summary>
    public const int MinWindowSide = 320, MaxWindowSide = 16384;

    /// <summary>A copy.</summary>
    public PlayerOptions Clone()
    {
        var c = (PlayerOptions)MemberwiseClone();
        c.unknown = new Dictionary<string, string>(unknown, StringComparer.Ordinal);
        return c;
    }
}
