using Ledgecat.Engine.Input;

namespace Ledgecat.Game.Options;

/// <summary>
/// Waits for the player's next press for a slot: a key or mouse button for the keyboard column, a
/// gamepad button or trigger for the gamepad column. Escape cancels; so does waiting too long, the
/// way out for a player on the gamepad alone.
/// </summary>
public sealed class InputCapture
{
    /// <summary>Seconds of real time a capture waits.</summary>
    public const float TimeoutSeconds = 5f;

    private float _waited;
    private bool _leftTriggerBefore = true, _rightTriggerBefore = true; // a trigger held as the capture starts is not a press

    /// <summary>Creates a capture for <paramref name="slot"/>.</summary>
    public InputCapture(BindingSlot slot) => Slot = slot;

    /// <summary>The slot being rebound.</summary>
    public BindingSlot Slot { get; }

    /// <summary>Seconds left before the capture gives up.</summary>
    public float Remaining => MathF.Max(0f, TimeoutSeconds - _waited);

    /// <summary>
    /// Reads this frame's devices: true when the capture is over, with the control pressed in
    /// <paramref name="pressed"/> (null: cancelled or timed out).
    /// </summary>
    public bool Poll(float unscaledDelta, out InputBinding? pressed)
    {
        pressed = null;
        if (InputDevices.GetKeyDown(Key.Escape)) return true;
        _waited += unscaledDelta;
        pressed = Slot.TakesGamepad ? PadPress() : KeyOrMousePress();
        return pressed != null || _waited >= TimeoutSeconds;
    }

    private static InputBinding? KeyOrMousePress()
    {
        foreach (var k in Enum.GetValues<Key>())
            if (k != Key.None && InputDevices.GetKeyDown(k)) return BindingEditor.KeyBinding(k);
        foreach (var m in Enum.GetValues<MouseButton>())
            if (InputDevices.GetMouseButtonDown(m)) return new InputBinding { Kind = InputBindingKind.MouseButton, MouseButton = m };
        return null;
    }

    private InputBinding? PadPress()
    {
        foreach (var b in Enum.GetValues<GamepadButton>())
            if (InputDevices.GetGamepadButtonDown(b)) return new InputBinding { Kind = InputBindingKind.GamepadButton, GamepadButton = b };
        bool left = InputDevices.GetGamepadAxis(GamepadAxis.LeftTrigger) >= 0.5f, right = InputDevices.GetGamepadAxis(GamepadAxis.RightTrigger) >= 0.5f;
        bool leftPressed = left && !_leftTriggerBefore, rightPressed = right && !_rightTriggerBefore;
        _leftTriggerBefore = left;
        _rightTriggerBefore = right;
        if (leftPressed) return new InputBinding { Kind = InputBindingKind.GamepadAxis, GamepadAxis = GamepadAxis.LeftTrigger, Threshold = 0.5f };
        if (rightPressed) return new InputBinding { Kind = InputBindingKind.GamepadAxis, GamepadAxis = GamepadAxis.RightTrigger, Threshold = 0.5f };
        return null;
    }
}
