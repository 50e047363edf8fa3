using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;
using Raylib_cs;

namespace Ledgecat.Desktop.Hosting;

/// <summary>Keeps the window's cursor in line with the engine's cursor state.</summary>
internal sealed class WindowCursor
{
    CursorLockMode _lock = CursorLockMode.None;
    bool _visible = true;

    /// <summary>
    /// Applies <see cref="Cursor"/> when it changed. A locked cursor is hidden and its movement still reported.
    /// With <paramref name="free"/> (a dialog is up, or Left Alt is held to reach the on-screen controls) the
    /// cursor is shown and free whatever the game asks, and the UI takes the mouse.
    /// </summary>
    public void Apply(bool free)
    {
        EventSystem.mouseWhileLocked = free;
        CursorLockMode want = free ? CursorLockMode.None : Cursor.lockState;
        bool visible = free || (Cursor.visible && want != CursorLockMode.Locked);
        if (want != _lock)
        {
            if (want == CursorLockMode.Locked) Raylib.DisableCursor();
            else if (_lock == CursorLockMode.Locked) Raylib.EnableCursor();
            _lock = want;
            _visible = want != CursorLockMode.Locked;
        }
        if (visible != _visible && want != CursorLockMode.Locked)
        {
            if (visible) Raylib.ShowCursor(); else Raylib.HideCursor();
            _visible = visible;
        }
    }
}
