using System.Numerics;
using Ledgecat.Engine.UI;

namespace Ledgecat.Engine.Input;

/// <summary>
/// Writes down a session as an <see cref="InputTimeline"/>: after every gameplay frame, what changed in the
/// actions (vectors as values, a press lasting one frame as a tap, longer ones as press and release), in the
/// on-screen controls, and the clicks the player made (buttons, backing out of a panel, the full-screen ad).
/// Replaying the result gives the game the same input frame for frame. Frame 0 is the first frame after
/// <see cref="Start"/>, as for a timeline started then.
/// </summary>
public sealed class InputTimelineRecorder : IDisposable
{
    private readonly List<InputTimelineEvent> _events = new();
    private readonly Dictionary<string, Vector2> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _held = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _pressedAt = new(StringComparer.Ordinal); // a press not yet known to be a tap
    private readonly Dictionary<string, bool> _screenButtons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _screenAxes = new(StringComparer.Ordinal);
    private readonly Action _afterFrame;
    private readonly Action<Button> _clicked;
    private readonly Action<NavigationGroup> _backed;
    private readonly Action<string, bool> _screenButton;
    private readonly Action<string, float> _screenAxis;
    private readonly Lock _gate = new();
    private bool _started;

    public InputTimelineRecorder()
    {
        _afterFrame = AfterFrame;
        _clicked = b => Add(new InputTimelineEvent { Frame = frame, Kind = InputTimelineEventKind.Click, Name = ObjectPath.Of(b.gameObject) });
        _backed = g => Add(new InputTimelineEvent { Frame = frame, Kind = InputTimelineEventKind.Back, Name = ObjectPath.Of(g.gameObject) });
        _screenButton = ScreenButton;
        _screenAxis = ScreenAxis;
    }

    /// <summary>The frame being played now (the number its events get).</summary>
    public int frame { get; private set; }

    /// <summary>Starts with the next gameplay frame. Call after any engine reset (a reset drops the click hooks).</summary>
    public void Start()
    {
        if (_started) return;
        _started = true;
        GameLoop.FrameEpilogue += _afterFrame;
        Button.Clicked += _clicked;
        NavigationGroup.BackInvoked += _backed;
    }

    /// <summary>The player closed (<see cref="InputTimeline.AdScreenClose"/>) or clicked the full-screen ad before the next frame.</summary>
    public void AdScreen(string what) =>
        Add(new InputTimelineEvent { Frame = frame, Kind = InputTimelineEventKind.AdScreen, Name = what });

    /// <summary>What has been recorded so far, by frame; a press still open counts as a press.</summary>
    public InputTimeline ToTimeline(string source = "recording")
    {
        lock (_gate)
        {
            var events = new List<InputTimelineEvent>(_events);
            foreach (var (name, at) in _pressedAt)
                events.Add(new InputTimelineEvent { Frame = at, Kind = InputTimelineEventKind.Action, Name = name, Down = true });
            // Stable: events of one frame keep the order they happened in.
            return new InputTimeline(events.OrderBy(e => e.Frame).ToList(), source);
        }
    }

    private void Add(InputTimelineEvent e)
    {
        lock (_gate) _events.Add(e);
    }

    private void AfterFrame()
    {
        var actions = InputSystem.bindings.Actions;
        for (var i = 0; i < actions.Count; i++)
        {
            var a = actions[i];
            if (a.Type == InputActionType.Vector2) Vector(a);
            else Press(a.Name, a.isPressed);
        }
        CrossPlatformInput.ReadOnScreen(_screenButton, _screenAxis);
        frame++;
    }

    private void Vector(InputAction a)
    {
        var last = _vectors.GetValueOrDefault(a.Name);
        if (a.vector == last) return;
        _vectors[a.Name] = a.vector;
        Add(new InputTimelineEvent { Frame = frame, Kind = InputTimelineEventKind.Action, Name = a.Name, Value = a.vector, IsVector = true });
    }

    // A press is written down a frame late, when it is known whether it lasted one frame (a tap) or more.
    private void Press(string name, bool now)
    {
        var was = _held.GetValueOrDefault(name);
        if (now == was)
        {
            if (now) Resolve(name, tap: false);
            return;
        }
        _held[name] = now;
        if (now)
        {
            lock (_gate) _pressedAt[name] = frame;
            return;
        }
        if (!Resolve(name, tap: true))
            Add(new InputTimelineEvent { Frame = frame, Kind = InputTimelineEventKind.Action, Name = name, Down = false });
    }

    private bool Resolve(string name, bool tap)
    {
        lock (_gate)
        {
            if (!_pressedAt.Remove(name, out var at)) return false;
            _events.Add(new InputTimelineEvent { Frame = at, Kind = InputTimelineEventKind.Action, Name = name, Tap = tap, Down = true });
            return true;
        }
    }

    private void ScreenButton(string name, bool held)
    {
        if (_screenButtons.GetValueOrDefault(name) == held) return;
        _screenButtons[name] = held;
        Add(new InputTimelineEvent { Frame = frame, Kind = InputTimelineEventKind.VirtualButton, Name = name, Down = held });
    }

    private void ScreenAxis(string name, float value)
    {
        if (_screenAxes.GetValueOrDefault(name) == value) return;
        _screenAxes[name] = value;
        Add(new InputTimelineEvent { Frame = frame, Kind = InputTimelineEventKind.VirtualAxis, Name = name, Value = new Vector2(value, 0) });
    }

    /// <summary>Stops recording (what was recorded stays readable).</summary>
    public void Dispose()
    {
        if (!_started) return;
        _started = false;
        GameLoop.FrameEpilogue -= _afterFrame;
        Button.Clicked -= _clicked;
        NavigationGroup.BackInvoked -= _backed;
    }
}
