using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.Platform;
using Ledgecat.Game.Options;
using Raylib_cs;

namespace Ledgecat.Desktop.Hosting;

// The player's options and bindings at start, and the window requests (size, full screen, frame-rate
// cap, vsync) carried out as the options screen or F11 make them.
internal sealed partial class DesktopHost
{
    int _displayRequestsApplied = -1, _frameRate, _vsyncApplied = int.MinValue;

    // After the engine is reset, before the first scene: the options applied, the player's bindings in use.
    void StartOptions()
    {
        GameOptions.Start(_options.ResetOptions);
        if (GameOptions.problem is not null) ToastQueue.Show("Your options file could not be read: the defaults are used (see the log)", ToastLength.Long);
        string? bindingsProblem = PlayerBindings.Install();
        OptionsScreen.PlayerBindingsProblem = bindingsProblem;
        if (bindingsProblem is not null) ToastQueue.Show("Your controls file could not be read: the game's own controls are used (see the log)", ToastLength.Long);
        if (_options.Fullscreen) Screen.fullScreen = true; // as F11 at start: remembered
    }

    // Every frame in the window: what the game asked of it since the last frame.
    void ApplyDisplaySettings()
    {
        // the window library's own limit stays off: the pacer keeps the rate (see FramePacer)
        _frameRate = _options.FpsGiven || Application.targetFrameRate < 0 ? _options.FpsCap : Application.targetFrameRate;
        // Scripted runs never wait for the screen (one step per drawn frame, as fast as asked).
        int vsync = Scripted ? 0 : _options.FpsGiven || QualitySettings.vSyncCount < 0 ? (_options.FpsCap == 60 ? 1 : 0) : QualitySettings.vSyncCount;
        if (vsync != _vsyncApplied)
        {
            if (vsync > 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else if (_vsyncApplied != int.MinValue) Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _vsyncApplied = vsync;
        }
        if (Screen.displayRequests == _displayRequestsApplied) return;
        _displayRequestsApplied = Screen.displayRequests;
        if (Screen.fullScreen != Raylib.IsWindowFullscreen()) ToggleFullscreen();
        else if (!Screen.fullScreen && RequestedSize() is var (w, h) && (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight()))
            Raylib.SetWindowSize(w, h);
    }

    // The windowed size the options ask for, unless the command line set one for this run.
    (int W, int H)? RequestedSize() =>
        !_options.SizeGiven && Screen.requestedWidth > 0 && Screen.requestedHeight > 0 ? (Screen.requestedWidth, Screen.requestedHeight) : null;
}
