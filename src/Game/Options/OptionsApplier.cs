using Kelvaro.Controller;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.Platform;
using Ledgecat.Engine.Presentation;

namespace Ledgecat.Game.Options;

/// <summary>Puts a set of options in force: the look tuning, the kit's controls and camera, the presentation switches, and the window requests the host carries out.</summary>
public static class OptionsApplier
{
    /// <summary>Applies <paramref name="o"/> at once.</summary>
    public static void Apply(PlayerOptions o)
    {
        LookTuning.MouseSensitivity = o.mouseSensitivity;
        LookTuning.StickSensitivity = o.stickSensitivity;
        LookTuning.InvertY = o.invertY;

        PlayerControlSettings.CameraDistanceScale = o.cameraDistance;
        PlayerControlSettings.WalkToggle = o.walkToggle;
        PlayerControlSettings.CrouchToggle = o.crouchToggle;
        PlayerControlSettings.ZoomToggle = o.zoomToggle;

        PresentationSettings.Quality = o.quality;
        PresentationSettings.UiScale = o.uiScale;
        PresentationSettings.RenderScale = o.renderScale;
        PresentationSettings.CameraShake = o.cameraShake;
        PresentationSettings.FovKick = o.fovKick;
        PresentationSettings.Subtitles = o.subtitles;
        PresentationSettings.HighContrastEdges = o.highContrastEdges;
        PresentationSettings.ColourBlindHud = o.colourBlindHud;

        Application.targetFrameRate = o.frameRateCap;
        QualitySettings.vSyncCount = o.vsync ? 1 : 0;
        if (Screen.requestedWidth != o.windowWidth || Screen.requestedHeight != o.windowHeight || Screen.fullScreen != o.fullscreen)
            Screen.SetResolution(o.windowWidth, o.windowHeight, o.fullscreen);
    }
}
