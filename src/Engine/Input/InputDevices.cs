using System.Numerics;

namespace Ledgecat.Engine.Input;

/// <summary>
/// The devices sampled once per gameplay frame: held state, pressed and released this frame.
/// Read by the input actions, the touch-control layer's hardware half and the UI's pointer events.
/// </summary>
public static class InputDevices
{
    private static readonly int s_keyCount = Enum.GetValues<Key>().Length;
    private static readonly int s_padButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int s_padAxisCount = Enum.GetValues<GamepadAxis>().Length;
    private static bool[] s_keys = new bool[s_keyCount], s_keysBefore = new bool[s_keyCount];
    private static bool[] s_mouse = new bool[3], s_mouseBefore = new bool[3];
    private static bool[] s_pad = new bool[s_padButtonCount], s_padBefore = new bool[s_padButtonCount];
    private static readonly float[] s_padAxes = new float[s_padAxisCount];
    private static readonly List<TouchPoint> s_touches = new();
    private static ScriptedInputFeed s_defaultFeed = new();
    private static IInputFeed? s_feed;

    /// <summary>
    /// The host's feed (the desktop sets its own). Without one, only <see cref="Scripted"/> is read.
    /// </summary>
    public static IInputFeed Feed
    {
        get => s_feed ?? s_defaultFeed;
        set => s_feed = value;
    }

    /// <summary>The scripted feed: always read, beside the host's (tests, timelines and headless runs drive it).</summary>
    public static ScriptedInputFeed Scripted => s_defaultFeed;

    /// <summary>Mouse position in pixels, origin top left, y down.</summary>
    public static Vector2 mousePosition { get; private set; }

    /// <summary>Mouse movement this frame in pixels (x right, y down).</summary>
    public static Vector2 mouseDelta { get; private set; }

    /// <summary>Wheel notches this frame.</summary>
    public static float mouseWheel { get; private set; }

    /// <summary>True when a gamepad is connected.</summary>
    public static bool gamepadConnected { get; private set; }

    /// <summary>Touches on the screen this frame.</summary>
    public static int touchCount => s_touches.Count;

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => s_keys[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => s_keys[(int)key] && !s_keysBefore[(int)key];

    /// <summary>True in the frame the key went up.</summary>
    public static bool GetKeyUp(Key key) => !s_keys[(int)key] && s_keysBefore[(int)key];

    /// <summary>True while the mouse button is held.</summary>
    public static bool GetMouseButton(MouseButton b) => s_mouse[(int)b];

    /// <summary>True in the frame the mouse button went down.</summary>
    public static bool GetMouseButtonDown(MouseButton b) => s_mouse[(int)b] && !s_mouseBefore[(int)b];

    /// <summary>True in the frame the mouse button went up.</summary>
    public static bool GetMouseButtonUp(MouseButton b) => !s_mouse[(int)b] && s_mouseBefore[(int)b];

    /// <summary>True while the gamepad button is held.</summary>
    public static bool GetGamepadButton(GamepadButton b) => s_pad[(int)b];

    /// <summary>True in the frame the gamepad button went down.</summary>
    public static bool GetGamepadButtonDown(GamepadButton b) => s_pad[(int)b] && !s_padBefore[(int)b];

    /// <summary>The gamepad axis this frame (sticks −1..1, y up; triggers 0..1).</summary>
    public static float GetGamepadAxis(GamepadAxis a) => s_padAxes[(int)a];

    /// <summary>The touch at <paramref name="index"/> this frame.</summary>
    public static TouchPoint GetTouch(int index) => s_touches[index];

    /// <summary>
    /// Samples the feed: called once per gameplay frame by the input pass. When the host has its own
    /// feed, the scripted feed is read as well (a timeline replayed in the window adds to the
    /// player's devices): held when either holds, the larger axis, the sum of movements.
    /// </summary>
    internal static void Sample()
    {
        var scripted = s_defaultFeed;
        scripted.BeginFrame();
        var host = s_feed != null && !ReferenceEquals(s_feed, scripted) ? s_feed : null;
        (s_keys, s_keysBefore) = (s_keysBefore, s_keys);
        (s_mouse, s_mouseBefore) = (s_mouseBefore, s_mouse);
        (s_pad, s_padBefore) = (s_padBefore, s_pad);
        for (var i = 0; i < s_keys.Length; i++)
            s_keys[i] = scripted.IsKeyDown((Key)i) || (host?.IsKeyDown((Key)i) ?? false);
        for (var i = 0; i < s_mouse.Length; i++)
            s_mouse[i] = scripted.IsMouseButtonDown((MouseButton)i) || (host?.IsMouseButtonDown((MouseButton)i) ?? false);
        var hostPad = host?.IsGamepadConnected ?? false;
        gamepadConnected = scripted.IsGamepadConnected || hostPad;
        for (var i = 0; i < s_pad.Length; i++)
            s_pad[i] = (scripted.IsGamepadConnected && scripted.IsGamepadButtonDown((GamepadButton)i))
                || (hostPad && host!.IsGamepadButtonDown((GamepadButton)i));
        for (var i = 0; i < s_padAxes.Length; i++)
        {
            var a = scripted.IsGamepadConnected ? scripted.GetGamepadAxis((GamepadAxis)i) : 0f;
            var b = hostPad ? host!.GetGamepadAxis((GamepadAxis)i) : 0f;
            s_padAxes[i] = MathF.Abs(b) > MathF.Abs(a) ? b : a;
        }
        mousePosition = host?.MousePosition ?? scripted.MousePosition;
        mouseDelta = scripted.MouseDelta + (host?.MouseDelta ?? default);
        mouseWheel = scripted.MouseWheel + (host?.MouseWheel ?? 0f);
        s_touches.Clear();
        for (var i = 0; i < scripted.TouchCount; i++) s_touches.Add(scripted.GetTouch(i));
        if (host != null)
            for (var i = 0; i < host.TouchCount; i++) s_touches.Add(host.GetTouch(i));
    }

    /// <summary>Forgets every device state and the host's feed (a fresh engine).</summary>
    internal static void Reset()
    {
        s_feed = null;
        s_defaultFeed = new ScriptedInputFeed();
        Array.Clear(s_keys); Array.Clear(s_keysBefore);
        Array.Clear(s_mouse); Array.Clear(s_mouseBefore);
        Array.Clear(s_pad); Array.Clear(s_padBefore);
        Array.Clear(s_padAxes);
        s_touches.Clear();
        mousePosition = default;
        mouseDelta = default;
        mouseWheel = 0;
        gamepadConnected = false;
    }
}
