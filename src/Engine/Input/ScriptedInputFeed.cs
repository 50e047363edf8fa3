using System.Numerics;

namespace Ledgecat.Engine.Input;

/// <summary>
/// A device feed whose state is set by code: the feed of headless runs, scripted timelines and
/// tests. Whatever is set holds until changed, except <see cref="MouseDelta"/> and
/// <see cref="MouseWheel"/>, which count for one gameplay frame and then return to zero.
/// </summary>
public sealed class ScriptedInputFeed : IInputFeed
{
    private readonly bool[] _keys = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _mouse = new bool[Enum.GetValues<MouseButton>().Length];
    private readonly bool[] _padButtons = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly float[] _padAxes = new float[Enum.GetValues<GamepadAxis>().Length];
    private readonly List<TouchPoint> _touches = new();
    private Vector2 _pendingDelta;
    private float _pendingWheel;

    /// <inheritdoc />
    public Vector2 MousePosition { get; set; }

    /// <inheritdoc />
    public Vector2 MouseDelta { get; private set; }

    /// <inheritdoc />
    public float MouseWheel { get; private set; }

    /// <inheritdoc />
    public bool IsGamepadConnected { get; set; }

    /// <inheritdoc />
    public int TouchCount => _touches.Count;

    /// <summary>Holds or releases a key.</summary>
    public void SetKey(Key key, bool down) => _keys[(int)key] = down;

    /// <summary>Holds or releases a mouse button.</summary>
    public void SetMouseButton(MouseButton button, bool down) => _mouse[(int)button] = down;

    /// <summary>Holds or releases a gamepad button (connects the gamepad).</summary>
    public void SetGamepadButton(GamepadButton button, bool down)
    {
        IsGamepadConnected = true;
        _padButtons[(int)button] = down;
    }

    /// <summary>Sets a gamepad axis (connects the gamepad); values are clamped to the axis's range.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value)
    {
        IsGamepadConnected = true;
        var min = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? 0f : -1f;
        _padAxes[(int)axis] = Math.Clamp(value, min, 1f);
    }

    /// <summary>Moves the mouse by <paramref name="pixels"/>; seen as the delta of the next gameplay frame.</summary>
    public void MoveMouse(Vector2 pixels)
    {
        _pendingDelta += pixels;
        MousePosition += pixels;
    }

    /// <summary>Turns the wheel; seen in the next gameplay frame.</summary>
    public void Scroll(float notches) => _pendingWheel += notches;

    /// <summary>Replaces the touches on the screen.</summary>
    public void SetTouches(ReadOnlySpan<TouchPoint> touches)
    {
        _touches.Clear();
        foreach (var t in touches) _touches.Add(t);
    }

    /// <summary>Releases everything.</summary>
    public void Clear()
    {
        Array.Clear(_keys);
        Array.Clear(_mouse);
        Array.Clear(_padButtons);
        Array.Clear(_padAxes);
        _touches.Clear();
        _pendingDelta = default;
        _pendingWheel = 0;
        MouseDelta = default;
        MouseWheel = 0;
    }

    /// <summary>Called by <see cref="InputDevices"/> once per gameplay frame, before reading.</summary>
    internal void BeginFrame()
    {
        MouseDelta = _pendingDelta;
        MouseWheel = _pendingWheel;
        _pendingDelta = default;
        _pendingWheel = 0;
    }

    /// <inheritdoc />
    public bool IsKeyDown(Key key) => (uint)key < (uint)_keys.Length && _keys[(int)key];

    /// <inheritdoc />
    public bool IsMouseButtonDown(MouseButton button) => (uint)button < (uint)_mouse.Length && _mouse[(int)button];

    /// <inheritdoc />
    public float GetGamepadAxis(GamepadAxis axis) => (uint)axis < (uint)_padAxes.Length ? _padAxes[(int)axis] : 0f;

    /// <inheritdoc />
    public bool IsGamepadButtonDown(GamepadButton button) =>
        (uint)button < (uint)_padButtons.Length && _padButtons[(int)button];

    /// <inheritdoc />
    public TouchPoint GetTouch(int index) => _touches[index];
}
