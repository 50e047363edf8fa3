/*
 * Turns function-key presses into flags and requests that the frame loop acts on later in the same
 * frame, and switches the window between windowed and full screen when ApplyDisplaySettings finds
 * it differs from Screen.fullScreen.
 */
using Raylib_cs;

namespace Ledgecat.Desktop.Hosting;

internal sealed partial class DesktopHost
{
    bool _f12, _showControls;
    int _windowedWidth, _windowedHeight;

    // Host keys act on the window itself, outside the game's bindings.
    void HandleHostKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Engine.Platform.Screen.fullScreen = !Engine.Platform.Screen.fullScreen; // applied with the options' requests
        if (Raylib.IsKeyPressed(KeyboardKey.F1)) _showControls = !_showControls;
        if (Raylib.IsKeyPressed(KeyboardKey.F2)) _showStats = !_showStats;
        if (Raylib.IsKeyPressed(KeyboardKey.F3))
        {
            _showDebug = !_showDebug;
            Engine.Debugging.DebugDraw.Enabled = _showDebug; // nothing is queued while nobody looks
        }
        // Only noted here: Loop saves the picture after DrawFrame, so it shows the finished frame.
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) _f12 = true;
        if (Raylib.IsKeyPressed(KeyboardKey.F9)) _awayByKey = !_awayByKey;
    }

    void ToggleFullscreen()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            // Read before the resize below, which would otherwise leave the monitor's size as the
            // one to return to.
            _windowedWidth = Raylib.GetScreenWidth();
            _windowedHeight = Raylib.GetScreenHeight();
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            // A size from the options wins over the remembered one; a remembered width of 0 means
            // none was stored, so the size is left alone.
            if (RequestedSize() is var (w, h)) Raylib.SetWindowSize(w, h);
            else if (_windowedWidth > 0) Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
        }
    }
}
