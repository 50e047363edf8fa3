namespace Ledgecat.Engine.Input;

/// <summary>What an <see cref="InputTimelineEvent"/> does.</summary>
public enum InputTimelineEventKind
{
    /// <summary>Presses, releases or taps a button action, or sets a vector action.</summary>
    Action = 0,

    /// <summary>Holds or releases a key.</summary>
    Key,

    /// <summary>Holds or releases a mouse button.</summary>
    MouseButton,

    /// <summary>Holds or releases a gamepad button.</summary>
    GamepadButton,

    /// <summary>Sets a gamepad axis.</summary>
    GamepadAxis,

    /// <summary>Moves the mouse by a number of pixels (one frame's delta).</summary>
    MouseMove,

    /// <summary>Sets the on-screen part of a touch-control axis.</summary>
    VirtualAxis,

    /// <summary>Presses or releases an on-screen touch-control button.</summary>
    VirtualButton,

    /// <summary>Sends a named message with one argument to an object (as the on-screen buttons do).</summary>
    Message,

    /// <summary>Clicks the on-screen button at a hierarchy path, as a pointer or the menu keys would.</summary>
    Click,

    /// <summary>Backs out of the menu panel (navigation group) at a hierarchy path, as Escape or B would.</summary>
    Back,

    /// <summary>Closes ("close") or clicks ("click") the full-screen ad on screen.</summary>
    AdScreen,
}
