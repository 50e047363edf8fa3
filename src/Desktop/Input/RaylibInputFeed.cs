using System.Numerics;
using Ledgecat.Engine.Input;
using Raylib_cs;
using EngineAxis = Ledgecat.Engine.Input.GamepadAxis;
using EngineButton = Ledgecat.Engine.Input.GamepadButton;
using EngineMouse = Ledgecat.Engine.Input.MouseButton;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;
using RlMouse = Raylib_cs.MouseButton;

namespace Ledgecat.Desktop.Input;

/// <summary>
/// The window's keyboard, mouse, first gamepad and touches as the engine's device feed. <see cref="Poll"/> runs
/// once per drawn frame; mouse movement and wheel gather until the engine samples them, so when one drawn frame
/// runs several gameplay frames the first of them gets the movement and the rest see none.
/// </summary>
internal sealed class RaylibInputFeed : IInputFeed
{
    const int Pad = 0;
    const float StickDeadZone = 0.12f;
    Vector2 _mouseDelta, _mousePosition;
    float _wheel;
    bool _gamepad;

    /// <summary>While true (a phone dialog is up) the game sees no keys, buttons or movement: they belong to the dialog.</summary>
    public bool Suppressed { get; set; }

    /// <summary>While true (Left Alt frees the cursor for the on-screen controls) the mouse only points: its movement does not look around.</summary>
    public bool PointerOnly { get; set; }

    /// <summary>Reads the window's devices for this drawn frame.</summary>
    public void Poll()
    {
        _mousePosition = Raylib.GetMousePosition();
        if (Suppressed) return;
        Vector2 moved = Raylib.GetMouseDelta();
        if (!PointerOnly) _mouseDelta += moved;
        _wheel += Raylib.GetMouseWheelMove();
        _gamepad = Raylib.IsGamepadAvailable(Pad);
    }

    /// <inheritdoc/>
    public bool IsKeyDown(Key key)
    {
        KeyboardKey k = KeyMap.ToLibrary(key);
        return !Suppressed && k != KeyboardKey.Null && Raylib.IsKeyDown(k);
    }

    /// <inheritdoc/>
    public Vector2 MousePosition => _mousePosition;

    /// <inheritdoc/>
    public Vector2 MouseDelta
    {
        get
        {
            Vector2 d = _mouseDelta;
            _mouseDelta = Vector2.Zero;
            return d;
        }
    }

    /// <inheritdoc/>
    public float MouseWheel
    {
        get
        {
            float w = _wheel;
            _wheel = 0f;
            return w;
        }
    }

    /// <inheritdoc/>
    public bool IsMouseButtonDown(EngineMouse button) => !Suppressed && MouseDown(button);

    static bool MouseDown(EngineMouse button) => button switch
    {
        EngineMouse.Left => Raylib.IsMouseButtonDown(RlMouse.Left),
        EngineMouse.Right => Raylib.IsMouseButtonDown(RlMouse.Right),
        EngineMouse.Middle => Raylib.IsMouseButtonDown(RlMouse.Middle),
        _ => false,
    };

    /// <inheritdoc/>
    public bool IsGamepadConnected => _gamepad && !Suppressed;

    /// <inheritdoc/>
    public float GetGamepadAxis(EngineAxis axis)
    {
        if (!_gamepad) return 0f;
        return axis switch
        {
            EngineAxis.LeftX => Stick(Raylib.GetGamepadAxisMovement(Pad, RlAxis.LeftX)),
            EngineAxis.LeftY => -Stick(Raylib.GetGamepadAxisMovement(Pad, RlAxis.LeftY)),   // library: y down
            EngineAxis.RightX => Stick(Raylib.GetGamepadAxisMovement(Pad, RlAxis.RightX)),
            EngineAxis.RightY => -Stick(Raylib.GetGamepadAxisMovement(Pad, RlAxis.RightY)),
            EngineAxis.LeftTrigger => Trigger(Raylib.GetGamepadAxisMovement(Pad, RlAxis.LeftTrigger)),
            EngineAxis.RightTrigger => Trigger(Raylib.GetGamepadAxisMovement(Pad, RlAxis.RightTrigger)),
            _ => 0f,
        };
    }

    static float Stick(float v) => MathF.Abs(v) < StickDeadZone ? 0f : Math.Clamp(v, -1f, 1f);

    // The library reports triggers from -1 (released) to 1 (pulled).
    static float Trigger(float v) => Math.Clamp((v + 1f) * 0.5f, 0f, 1f);

    /// <inheritdoc/>
    public bool IsGamepadButtonDown(EngineButton button)
    {
        if (!_gamepad) return false;
        RlButton b = button switch
        {
            EngineButton.A => RlButton.RightFaceDown,
            EngineButton.B => RlButton.RightFaceRight,
            EngineButton.X => RlButton.RightFaceLeft,
            EngineButton.Y => RlButton.RightFaceUp,
            EngineButton.LeftBumper => RlButton.LeftTrigger1,
            EngineButton.RightBumper => RlButton.RightTrigger1,
            EngineButton.Back => RlButton.MiddleLeft,
            EngineButton.Start => RlButton.MiddleRight,
            EngineButton.LeftStickPress => RlButton.LeftThumb,
            EngineButton.RightStickPress => RlButton.RightThumb,
            EngineButton.DpadUp => RlButton.LeftFaceUp,
            EngineButton.DpadDown => RlButton.LeftFaceDown,
            EngineButton.DpadLeft => RlButton.LeftFaceLeft,
            EngineButton.DpadRight => RlButton.LeftFaceRight,
            _ => RlButton.Unknown,
        };
        return b != RlButton.Unknown && Raylib.IsGamepadButtonDown(Pad, b);
    }

    // The desktop window library has no touch screen of its own: it only mirrors the left mouse button as a
    // touch, and touch screens reach it as the mouse. Reporting those again would press every control twice,
    // so the mouse is the one pointer here; scripted feeds supply real touches.

    /// <inheritdoc/>
    public int TouchCount => 0;

    /// <inheritdoc/>
    public TouchPoint GetTouch(int index) => throw new ArgumentOutOfRangeException(nameof(index));
}
