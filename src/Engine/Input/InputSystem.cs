namespace Ledgecat.Engine.Input;

/// <summary>
/// Runs the input of every gameplay frame: at its start plays the scripted timeline and samples
/// the devices; in the input pass (before Update) evaluates the actions, feeds the touch-control layer, and delivers the actions to every
/// <see cref="PlayerInput"/>. The bindings come from the bindings file, read on first use.
/// </summary>
public static class InputSystem
{
    private static InputBindings? s_bindings;
    private static bool s_triedDefault;
    private static readonly List<PlayerInput> s_receivers = new();

    /// <summary>
    /// The actions in use. Read from <see cref="InputBindings.DefaultPath"/> on first use (a bad
    /// file is logged as an error and leaves no actions; no file leaves none quietly); set to
    /// replace them.
    /// </summary>
    public static InputBindings bindings
    {
        get
        {
            if (s_bindings != null) return s_bindings;
            if (!s_triedDefault)
            {
                s_triedDefault = true;
                var path = InputBindings.DefaultPath;
                if (!File.Exists(path))
                {
                    // Headless tools and test hosts ship no bindings; the game always does.
                    Log.Info($"No input bindings at {path}; input actions are off");
                    return s_bindings ??= new InputBindings([]);
                }
                try
                {
                    s_bindings = InputBindings.Load(path);
                    return s_bindings;
                }
                catch (InvalidDataException e)
                {
                    Log.Error($"Input bindings not loaded: {e.Message}");
                }
            }
            return s_bindings ??= new InputBindings([]);
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            s_bindings = value;
        }
    }

    /// <summary>
    /// True while a menu owns the keys (the options screen): the actions are still read, but no
    /// <see cref="PlayerInput"/> receives them and the touch-control layer sees nothing held. Clearing it takes effect after this frame's input
    /// pass, so the key that closed the menu (Escape) does not also reach the game.
    /// </summary>
    public static bool receiversSuspended
    {
        get => s_suspended;
        set
        {
            if (s_suspended && !value) s_resumeFrame = Time.frameCount;
            s_suspended = value;
        }
    }

    private static bool s_suspended;
    private static int s_resumeFrame = -1;

    /// <summary>The scripted timeline being played, or null.</summary>
    public static InputTimeline? timeline { get; private set; }

    /// <summary>Plays <paramref name="script"/> from its start, beginning with the next gameplay frame.</summary>
    public static void Play(InputTimeline script)
    {
        ArgumentNullException.ThrowIfNull(script);
        script.Rewind();
        timeline = script;
    }

    /// <summary>Stops the timeline (what it holds stays held until changed).</summary>
    public static void StopTimeline() => timeline = null;

    /// <summary>The action of that name, or null.</summary>
    public static InputAction? FindAction(string name) => bindings.Find(name);

    /// <summary>
    /// Start of a frame: the timeline's due events, then one sample of the devices, so the UI's
    /// pointer routing (also at the start of the frame) and the actions read the same state.
    /// </summary>
    internal static void BeginFrame()
    {
        timeline?.Step(Time.unscaledDeltaTime, bindings);
        InputDevices.Sample();
    }

    /// <summary>The input pass, before Update: actions evaluated, touch layer fed, receivers called.</summary>
    internal static void RunPass()
    {
        var map = bindings;
        var actions = map.Actions;
        var deliver = !s_suspended && s_resumeFrame != Time.frameCount;
        for (var i = 0; i < actions.Count; i++)
        {
            var a = actions[i];
            a.Evaluate();
            if (a.Type == InputActionType.Button)
            {
                if (a.VirtualButton != null) CrossPlatformInput.SetHardwareButton(a.VirtualButton, deliver && a.isPressed);
            }
            else
            {
                if (a.VirtualAxisX != null) CrossPlatformInput.SetHardwareAxis(a.VirtualAxisX, deliver ? a.vector.X : 0f);
                if (a.VirtualAxisY != null) CrossPlatformInput.SetHardwareAxis(a.VirtualAxisY, deliver ? a.vector.Y : 0f);
            }
        }
        CrossPlatformInput.Update();

        if (!deliver) return;

        // Receivers may disable themselves or others while receiving: walk a copy.
        s_receivers.Clear();
        s_receivers.AddRange(PlayerInput.All);
        for (var i = 0; i < s_receivers.Count; i++)
        {
            var p = s_receivers[i];
            if (EngineObject.Exists(p) && p.isActiveAndEnabled) p.Deliver(map);
        }
        s_receivers.Clear();
    }

    /// <summary>A fresh input layer: devices, actions' state, touch layer, cursor, timeline (bindings are kept).</summary>
    internal static void Reset()
    {
        timeline = null;
        s_suspended = false;
        s_resumeFrame = -1;
        LookTuning.Reset();
        if (s_bindings != null)
            foreach (var a in s_bindings.Actions) a.ResetState();
        PlayerInput.ClearAll();
        s_receivers.Clear();
        InputDevices.Reset();
        CrossPlatformInput.Reset();
        Cursor.Reset();
    }
}
