using Ledgecat.Engine.Input;
using Raylib_cs;

namespace Ledgecat.Desktop.Hosting;

/// <summary>Keeps the window's cursor in line with the engine's cursor state.</summary>
internal sealed class WindowCursor
{
    CursorLockMode _lock = CursorLockMode.None;
    bool _visible = true;

    /// <summary>Applies <see cref="Cursor"/> when it changed. A locked cursor is hidden and its movement still reported.</summary>
    public void Apply()
    {
        CursorLockMode want = Cursor.lockState;
        bool visible = Cursor.visible && want != CursorLockMode.Locked;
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
