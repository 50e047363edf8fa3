namespace Ledgecat.Engine.Input;

/// <summary>The cursor state the game asks for; the desktop host applies it to the window.</summary>
public static class Cursor
{
    /// <summary>True: the cursor is drawn.</summary>
    public static bool visible { get; set; } = true;

    /// <summary>How the window holds the cursor.</summary>
    public static CursorLockMode lockState { get; set; } = CursorLockMode.None;

    internal static void Reset()
    {
        visible = true;
        lockState = CursorLockMode.None;
    }
}
