namespace Ledgecat.Engine.Input;

/// <summary>How the cursor is held by the window.</summary>
public enum CursorLockMode
{
    /// <summary>Free to move and leave the window.</summary>
    None = 0,

    /// <summary>Held at the window's centre; only its movement is reported.</summary>
    Locked = 1,

    /// <summary>Kept inside the window.</summary>
    Confined = 2,
}
