namespace Ledgecat.Engine.Input;

// Replaying: which events are due this frame, and what each one does.
public sealed partial class InputTimeline
{
    private const double TimeTolerance = 1e-6; // 1 s at 60 Hz lands on frame 60, not 61
    private readonly bool[] _fired;
    private int _firstUnfired;
    private int _frame = -1;
    private double _elapsed;

    /// <summary>Gameplay frames played so far (the frame index of the last frame played, plus one).</summary>
    public int framesPlayed => _frame + 1;

    /// <summary>True once every event has fired.</summary>
    public bool isFinished => _firstUnfired >= Events.Count;

    /// <summary>Rewinds to the start: the next frame played is frame 0 at time 0.</summary>
    public void Rewind()
    {
        Array.Clear(_fired);
        _firstUnfired = 0;
        _frame = -1;
        _elapsed = 0;
    }

    /// <summary>
    /// Advances one gameplay frame and fires what is due; <paramref name="unscaledDelta"/> is the
    /// frame's length in seconds (not counted for the first frame, which is at time 0).
    /// </summary>
    internal void Step(float unscaledDelta, InputBindings? bindings)
    {
        if (_frame >= 0) _elapsed += unscaledDelta;
        _frame++;
        for (var i = _firstUnfired; i < Events.Count; i++)
        {
            if (_fired[i]) continue;
            var e = Events[i];
            var due = e.Frame is { } f ? f <= _frame : e.Time!.Value <= _elapsed + TimeTolerance;
            if (!due) continue;
            _fired[i] = true;
            Fire(e, bindings);
        }
        while (_firstUnfired < Events.Count && _fired[_firstUnfired]) _firstUnfired++;
    }

    private void Fire(InputTimelineEvent e, InputBindings? bindings)
    {
        var feed = InputDevices.Scripted;
        switch (e.Kind)
        {
            case InputTimelineEventKind.Action:
                var action = bindings?.Find(e.Name);
                if (action == null)
                {
                    Log.Error($"{Source}: input action \"{e.Name}\" is not in the bindings; event ignored");
                    return;
                }
                if (action.Type == InputActionType.Vector2) action.SetScripted(e.Value);
                else if (e.Tap) action.RequestTap();
                else action.SetScripted(e.Down);
                break;
            case InputTimelineEventKind.Key:
                feed.SetKey(Enum.Parse<Key>(e.Name), e.Down);
                break;
            case InputTimelineEventKind.MouseButton:
                feed.SetMouseButton(Enum.Parse<MouseButton>(e.Name), e.Down);
                break;
            case InputTimelineEventKind.GamepadButton:
                feed.SetGamepadButton(Enum.Parse<GamepadButton>(e.Name), e.Down);
                break;
            case InputTimelineEventKind.GamepadAxis:
                feed.SetGamepadAxis(Enum.Parse<GamepadAxis>(e.Name), e.Value.X);
                break;
            case InputTimelineEventKind.MouseMove:
                feed.MoveMouse(e.Value);
                break;
            case InputTimelineEventKind.VirtualAxis:
                CrossPlatformInput.SetAxis(e.Name, e.Value.X);
                break;
            case InputTimelineEventKind.VirtualButton:
                if (e.Down) CrossPlatformInput.SetButtonDown(e.Name);
                else CrossPlatformInput.SetButtonUp(e.Name);
                break;
            case InputTimelineEventKind.Message:
                SendMessage(e);
                break;
            case InputTimelineEventKind.Click:
                Click(e.Name);
                break;
            case InputTimelineEventKind.Back:
                Back(e.Name);
                break;
            case InputTimelineEventKind.AdScreen:
                var ad = Ads.Simulation.AdSimulator.Current.FullScreen;
                if (ad == null) Log.Error($"{Source}: no full-screen ad on screen to {e.Name}; event ignored");
                else if (e.Name == AdScreenClose) ad.Close();
                else ad.Click();
                break;
        }
    }

    private void Click(string path)
    {
        var button = ObjectPath.Find(path)?.GetComponent<UI.Button>();
        if (button == null || !button.interactable || !button.isActiveAndEnabled)
        {
            Log.Error($"{Source}: no active button at \"{path}\" to click; event ignored");
            return;
        }
        button.Press();
    }

    private void Back(string path)
    {
        var group = ObjectPath.Find(path)?.GetComponent<UI.NavigationGroup>();
        if (group == null || !group.isActiveAndEnabled)
        {
            Log.Error($"{Source}: no active menu panel at \"{path}\" to back out of; event ignored");
            return;
        }
        group.Back();
    }

    // As an on-screen button does: a named message with one argument to one object.
    private void SendMessage(InputTimelineEvent e)
    {
        var target = e.Tag != null ? GameObject.FindWithTag(e.Tag) : GameObject.Find(e.ObjectName!);
        if (target == null)
        {
            Log.Error($"{Source}: no active object {(e.Tag != null ? "tagged \"" + e.Tag : "named \"" + e.ObjectName)}\" for message \"{e.Name}\"; event ignored");
            return;
        }
        target.SendMessage(e.Name, e.Argument);
    }
}
