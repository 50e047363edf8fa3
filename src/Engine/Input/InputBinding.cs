using System.Numerics;

namespace Ledgecat.Engine.Input;

/// <summary>
/// One device control bound to an action. Button kinds read a pressed state; vector kinds read a
/// vector (x right, y up; for mouse movement x right, y down), multiplied by <see cref="Scale"/>.
/// </summary>
public sealed class InputBinding
{
    /// <summary>Which control is read.</summary>
    public InputBindingKind Kind { get; init; }

    /// <summary>The key (<see cref="InputBindingKind.Key"/>).</summary>
    public Key Key { get; init; }

    /// <summary>The composite's keys (<see cref="InputBindingKind.KeyComposite"/>).</summary>
    public Key Up { get; init; }

    /// <summary>The composite's down key.</summary>
    public Key Down { get; init; }

    /// <summary>The composite's left key.</summary>
    public Key Left { get; init; }

    /// <summary>The composite's right key.</summary>
    public Key Right { get; init; }

    /// <summary>The mouse button (<see cref="InputBindingKind.MouseButton"/>).</summary>
    public MouseButton MouseButton { get; init; }

    /// <summary>The gamepad button (<see cref="InputBindingKind.GamepadButton"/>).</summary>
    public GamepadButton GamepadButton { get; init; }

    /// <summary>The gamepad axis (<see cref="InputBindingKind.GamepadAxis"/>).</summary>
    public GamepadAxis GamepadAxis { get; init; }

    /// <summary>Axis value at or past which a <see cref="InputBindingKind.GamepadAxis"/> binding counts as pressed.</summary>
    public float Threshold { get; init; } = 0.5f;

    /// <summary>True: the right stick (<see cref="InputBindingKind.Stick"/>); false: the left.</summary>
    public bool RightStick { get; init; }

    /// <summary>Radial dead zone of a stick, 0..1; inside it the stick reads zero.</summary>
    public float DeadZone { get; init; } = 0.15f;

    /// <summary>Per-axis multiplier of vector bindings (mouse: units per pixel).</summary>
    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>True when the binding is held this frame (button kinds).</summary>
    internal bool ReadPressed() => Kind switch
    {
        InputBindingKind.Key => InputDevices.GetKey(Key),
        InputBindingKind.MouseButton => InputDevices.GetMouseButton(MouseButton),
        InputBindingKind.GamepadButton => InputDevices.GetGamepadButton(GamepadButton),
        InputBindingKind.GamepadAxis => Threshold >= 0
            ? InputDevices.GetGamepadAxis(GamepadAxis) >= Threshold
            : InputDevices.GetGamepadAxis(GamepadAxis) <= Threshold,
        _ => false,
    };

    /// <summary>The binding's vector this frame (vector kinds), scale applied.</summary>
    internal Vector2 ReadVector()
    {
        Vector2 v;
        switch (Kind)
        {
            case InputBindingKind.KeyComposite:
                v = new Vector2(
                    (InputDevices.GetKey(Right) ? 1 : 0) - (InputDevices.GetKey(Left) ? 1 : 0),
                    (InputDevices.GetKey(Up) ? 1 : 0) - (InputDevices.GetKey(Down) ? 1 : 0));
                if (v.X != 0 && v.Y != 0) v = Vector2.Normalize(v); // diagonals are not faster
                break;
            case InputBindingKind.Stick:
                v = RightStick
                    ? new Vector2(InputDevices.GetGamepadAxis(GamepadAxis.RightX), InputDevices.GetGamepadAxis(GamepadAxis.RightY))
                    : new Vector2(InputDevices.GetGamepadAxis(GamepadAxis.LeftX), InputDevices.GetGamepadAxis(GamepadAxis.LeftY));
                v = ApplyDeadZone(v, DeadZone);
                if (RightStick) v = LookTuning.Apply(v, LookTuning.StickSensitivity);
                break;
            case InputBindingKind.MouseDelta:
                v = LookTuning.Apply(InputDevices.mouseDelta, LookTuning.MouseSensitivity);
                break;
            default:
                return Vector2.Zero;
        }
        return v * Scale;
    }

    // Radial dead zone rescaled so the stick still reaches 1 at the rim.
    private static Vector2 ApplyDeadZone(Vector2 v, float deadZone)
    {
        var length = v.Length();
        if (length <= deadZone) return Vector2.Zero;
        var scaled = Math.Min(1f, (length - deadZone) / (1f - deadZone));
        return v / length * scaled;
    }
}
