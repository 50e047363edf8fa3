namespace Ledgecat.Engine.Input;

/// <summary>The device control an <see cref="InputBinding"/> reads.</summary>
public enum InputBindingKind
{
    /// <summary>One key (button actions).</summary>
    Key = 0,

    /// <summary>One mouse button (button actions).</summary>
    MouseButton,

    /// <summary>One gamepad button (button actions).</summary>
    GamepadButton,

    /// <summary>A gamepad axis past a threshold (button actions; triggers).</summary>
    GamepadAxis,

    /// <summary>Four keys making a vector: up, down, left, right (vector actions).</summary>
    KeyComposite,

    /// <summary>A gamepad stick (vector actions).</summary>
    Stick,

    /// <summary>The mouse movement in pixels times a scale (vector actions).</summary>
    MouseDelta,
}
