using System.Numerics;

namespace Ledgecat.Engine.Input;

/// <summary>
/// The devices as the engine sees them. The desktop host implements it over the window library;
/// tests and scripted runs use <see cref="ScriptedInputFeed"/>. Read once per gameplay frame by
/// <see cref="InputDevices"/> at the start of the input pass.
/// </summary>
public interface IInputFeed
{
    /// <summary>True while the key is held.</summary>
    bool IsKeyDown(Key key);

    /// <summary>Mouse position in pixels, origin at the top left of the window, y down.</summary>
    Vector2 MousePosition { get; }

    /// <summary>
    /// Pixels the mouse moved since the previous gameplay frame (x right, y down). Reported even
    /// while the cursor is locked. A host that runs several gameplay frames per drawn frame hands
    /// the movement to the first of them only.
    /// </summary>
    Vector2 MouseDelta { get; }

    /// <summary>Wheel movement since the previous gameplay frame, in notches (positive away from the player).</summary>
    float MouseWheel { get; }

    /// <summary>True while the mouse button is held.</summary>
    bool IsMouseButtonDown(MouseButton button);

    /// <summary>True when a gamepad is connected.</summary>
    bool IsGamepadConnected { get; }

    /// <summary>The axis value (see <see cref="GamepadAxis"/> for ranges); 0 without a gamepad.</summary>
    float GetGamepadAxis(GamepadAxis axis);

    /// <summary>True while the gamepad button is held.</summary>
    bool IsGamepadButtonDown(GamepadButton button);

    /// <summary>Number of touches on the screen this frame.</summary>
    int TouchCount { get; }

    /// <summary>The touch at <paramref name="index"/> (0 ≤ index &lt; <see cref="TouchCount"/>).</summary>
    TouchPoint GetTouch(int index);
}
