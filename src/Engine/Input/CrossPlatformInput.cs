namespace Ledgecat.Engine.Input;

/// <summary>
/// The touch-control layer: virtual axes and buttons by name ("Horizontal", "Mouse X", "Jump"…).
/// On-screen controls set them (<see cref="SetAxis"/>, <see cref="SetButtonDown"/>); the devices
/// feed them too, through the actions' "axes" and "button" names in the bindings file. An axis
/// reads the sum of both; a button is held while either holds it. Pressed/released-this-frame
/// readings are worked out once per gameplay frame in the input pass, so a press made during a
/// frame shows as pressed in the next one, and a tap shorter than a frame is still seen.
/// Unknown names read 0 / false.
/// </summary>
public static class CrossPlatformInput
{
    private static readonly Dictionary<string, VirtualAxis> s_axes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, VirtualButton> s_buttons = new(StringComparer.Ordinal);

    /// <summary>The axis value: on-screen value plus the devices' value.</summary>
    public static float GetAxis(string name) =>
        s_axes.TryGetValue(name, out var a) ? a.Virtual + a.Hardware : 0f;

    /// <summary>Same as <see cref="GetAxis"/> (no smoothing is applied to either).</summary>
    public static float GetAxisRaw(string name) => GetAxis(name);

    /// <summary>True while the button is held.</summary>
    public static bool GetButton(string name) => s_buttons.TryGetValue(name, out var b) && b.Held;

    /// <summary>True in the frame the button went down.</summary>
    public static bool GetButtonDown(string name) => s_buttons.TryGetValue(name, out var b) && b.Down;

    /// <summary>True in the frame the button went up.</summary>
    public static bool GetButtonUp(string name) => s_buttons.TryGetValue(name, out var b) && b.Up;

    /// <summary>True when an axis of that name has been set or bound.</summary>
    public static bool AxisExists(string name) => s_axes.ContainsKey(name);

    /// <summary>True when a button of that name has been set or bound.</summary>
    public static bool ButtonExists(string name) => s_buttons.ContainsKey(name);

    /// <summary>Sets the on-screen part of an axis; it holds until set again.</summary>
    public static void SetAxis(string name, float value) => AxisOf(name).Virtual = value;

    /// <summary>Sets the on-screen part of an axis to 1.</summary>
    public static void SetAxisPositive(string name) => SetAxis(name, 1f);

    /// <summary>Sets the on-screen part of an axis to −1.</summary>
    public static void SetAxisNegative(string name) => SetAxis(name, -1f);

    /// <summary>Sets the on-screen part of an axis to 0.</summary>
    public static void SetAxisZero(string name) => SetAxis(name, 0f);

    /// <summary>Presses the on-screen button (no effect while it is already held on screen).</summary>
    public static void SetButtonDown(string name)
    {
        var b = ButtonOf(name);
        if (b.VirtualHeld) return;
        b.VirtualHeld = true;
        b.PressPending = true;
    }

    /// <summary>Releases the on-screen button (no effect when it is not held on screen).</summary>
    public static void SetButtonUp(string name)
    {
        var b = ButtonOf(name);
        if (!b.VirtualHeld) return;
        b.VirtualHeld = false;
        b.ReleasePending = true;
    }

    /// <summary>The devices' part of an axis, set by the input pass from the bound actions.</summary>
    internal static void SetHardwareAxis(string name, float value) => AxisOf(name).Hardware = value;

    /// <summary>The devices' part of a button, set by the input pass from the bound actions.</summary>
    internal static void SetHardwareButton(string name, bool held) => ButtonOf(name).HardwareHeld = held;

    /// <summary>Works out this frame's pressed/released readings; once per gameplay frame.</summary>
    internal static void Update()
    {
        foreach (var b in s_buttons.Values)
        {
            var before = b.Held;
            b.Held = b.VirtualHeld || b.HardwareHeld;
            b.Down = (b.Held && !before) || b.PressPending;
            b.Up = (!b.Held && before) || (b.ReleasePending && !b.Held);
            b.PressPending = false;
            b.ReleasePending = false;
        }
    }

    /// <summary>Calls <paramref name="button"/> and <paramref name="axis"/> with the on-screen part of every control (the input recorder reads them).</summary>
    internal static void ReadOnScreen(Action<string, bool> button, Action<string, float> axis)
    {
        foreach (var (name, b) in s_buttons) button(name, b.VirtualHeld);
        foreach (var (name, a) in s_axes) axis(name, a.Virtual);
    }

    internal static void Reset()
    {
        s_axes.Clear();
        s_buttons.Clear();
    }

    private static VirtualAxis AxisOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!s_axes.TryGetValue(name, out var a)) s_axes[name] = a = new VirtualAxis();
        return a;
    }

    private static VirtualButton ButtonOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!s_buttons.TryGetValue(name, out var b)) s_buttons[name] = b = new VirtualButton();
        return b;
    }

    private sealed class VirtualAxis
    {
        public float Virtual;
        public float Hardware;
    }

    private sealed class VirtualButton
    {
        public bool VirtualHeld;
        public bool HardwareHeld;
        public bool PressPending;
        public bool ReleasePending;
        public bool Held;
        public bool Down;
        public bool Up;
    }
}
