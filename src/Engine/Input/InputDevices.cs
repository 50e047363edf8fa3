using System.Numerics;

namespace Ledgecat.Engine.Input;

/// <summary>
/// The devices sampled once per gameplay frame: held state, pressed and released this frame.
/// Read by the input actions, the touch-control layer's hardware half and the UI's pointer events.
/// </summary>
public static class InputDevices
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int PadAxisCount = Enum.GetValues<GamepadAxis>().Length;
    private static bool[] _keys = new bool[KeyCount], _keysBefore = new bool[KeyCount];
    private static bool[] _mouse = new bool[3], _mouseBefore = new bool[3];
    private static bool[] _pad = new bool[PadButtonCount], _padBefore = new bool[PadButtonCount];
    private static readonly float[] PadAxes = new float[PadAxisCount];
    private static readonly List<TouchPoint> Touches = new();
    private static ScriptedInputFeed _defaultFeed = new();
    private static IInputFeed? _feed;

    /// <summary>
    /// The host's feed (the desktop sets its own). Without one, only <see cref="Scripted"/> is read.
    /// </summary>
    public static IInputFeed Feed
    {
        get => _feed ?? _defaultFeed;
        set => _feed = value;
    }

    /// <summary>The scripted feed: always read, beside the host's (tests, timelines and headless runs drive it).</summary>
    public static ScriptedInputFeed Scripted => _defaultFeed;

    /// <summary>Mouse position in pixels, origin top left, y down.</summary>
    public static Vector2 mousePosition { get; private set; }

    /// <summary>Mouse movement this frame in pixels (x right, y down).</summary>
    public static Vector2 mouseDelta { get; private set; }

    /// <summary>Wheel notches this frame.</summary>
    public static float mouseWheel { get; private set; }

    /// <summary>True when a gamepad is connected.</summary>
    public static bool gamepadConnected { get; private set; }

    /// <summary>Touches on the screen this frame.</summary>
    public static int touchCount => Touches.Count;

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => _keys[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => _keys[(int)key] && !_keysBefore[(int)key];

    /// <summary>True in the frame the key went up.</summary>
    public static bool GetKeyUp(Key key) => !_keys[(int)key] && _keysBefore[(int)key];

    /// <summary>True while the mouse button is held.</summary>
    public static bool GetMouseButton(MouseButton b) => _mouse[(int)b];

    /// <summary>True in the frame the mouse button went down.</summary>
    public static bool GetMouseButtonDown(MouseButton b) => _mouse[(int)b] && !_mouseBefore[(int)b];

    /// <summary>True in the frame the mouse button went up.</summary>
    public static bool GetMouseButtonUp(MouseButton b) => !_mouse[(int)b] && _mouseBefore[(int)b];

    /// <summary>True while the gamepad button is held.</summary>
    public static bool GetGamepadButton(GamepadButton b) => _pad[(int)b];

    /// <summary>True in the frame the gamepad button went down.</summary>
    public static bool GetGamepadButtonDown(GamepadButton b) => _pad[(int)b] && !_padBefore[(int)b];

    /// <summary>The gamepad axis this frame (sticks −1..1, y up; triggers 0..1).</summary>
    public static float GetGamepadAxis(GamepadAxis a) => PadAxes[(int)a];

    /// <summary>The touch at <paramref name="index"/> this frame.</summary>
    public static TouchPoint GetTouch(int index) => Touches[index];

    /// <summary>
    /// Samples the feed: called once per gameplay frame by the input pass. When the host has its own
    /// feed, the scripted feed is read as well (a timeline replayed in the window adds to the
    /// player's devices): held when either holds, the larger axis, the sum of movements.
    /// </summary>
    internal static void Sample()
    {
        var scripted = _defaultFeed;
        scripted.BeginFrame();
        var host = _feed != null && !ReferenceEquals(_feed, scripted) ? _feed : null;
        (_keys, _keysBefore) = (_keysBefore, _keys);
        (_mouse, _mouseBefore) = (_mouseBefore, _mouse);
        (_pad, _padBefore) = (_padBefore, _pad);
        for (var i = 0; i < _keys.Length; i++)
            _keys[i] = scripted.IsKeyDown((Key)i) || (host?.IsKeyDown((Key)i) ?? false);
        for (var i = 0; i < _mouse.Length; i++)
            _mouse[i] = scripted.IsMouseButtonDown((MouseButton)i) || (host?.IsMouseButtonDown((MouseButton)i) ?? false);
        var hostPad = host?.IsGamepadConnected ?? false;
        gamepadConnected = scripted.IsGamepadConnected || hostPad;
        for (var i = 0; i < _pad.Length; i++)
            _pad[i] = (scripted.IsGamepadConnected && scripted.IsGamepadButtonDown((GamepadButton)i))
                || (hostPad && host!.IsGamepadButtonDown((GamepadButton)i));
        for (var i = 0; i < PadAxes.Length; i++)
        {
            var a = scripted.IsGamepadConnected ? scripted.GetGamepadAxis((GamepadAxis)i) : 0f;
            var b = hostPad ? host!.GetGamepadAxis((GamepadAxis)i) : 0f;
            PadAxes[i] = MathF.Abs(b) > MathF.Abs(a) ? b : a;
        }
        mousePosition = host?.MousePosition ?? scripted.MousePosition;
        mouseDelta = scripted.MouseDelta + (host?.MouseDelta ?? default);
        mouseWheel = scripted.MouseWheel + (host?.MouseWheel ?? 0f);
        Touches.Clear();
        for (var i = 0; i < scripted.TouchCount; i++) Touches.Add(scripted.GetTouch(i));
        if (host != null)
            for (var i = 0; i < host.TouchCount; i++) Touches.Add(host.GetTouch(i));
    }

    /// <summary>Forgets every device state and the host's feed (a fresh engine).</summary>
    internal static void Reset()
    {
        _feed = null;
        _defaultFeed = new ScriptedInputFeed();
        Array.Clear(_keys); Array.Clear(_keysBefore);
        Array.Clear(_mouse); Array.Clear(_mouseBefore);
        Array.Clear(_pad); Array.Clear(_padBefore);
        Array.Clear(PadAxes);
        Touches.Clear();
        mousePosition = default;
        mouseDelta = default;
        mouseWheel = 0;
        gamepadConnected = false;
    }
}
