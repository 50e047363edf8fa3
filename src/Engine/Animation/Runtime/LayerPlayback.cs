namespace Ledgecat.Engine.Animation;

/// <summary>
/// The state machine of one layer at run time. Requests (play, cross-fade) take effect at the layer's next
/// update, as scripts expect: in the frame of the request the layer still reports what it played before.
/// During a cross-fade the current state is the source and the next state the destination.
/// </summary>
internal sealed class LayerPlayback
{
    private const float Epsilon = 1e-5f;
    private StatePlayback _current, _next;
    private Request _pending;

    public LayerPlayback(LayerDef def, int maxLeaves)
    {
        this.def = def;
        _current = new StatePlayback(maxLeaves);
        _next = new StatePlayback(maxLeaves);
        weight = def.defaultWeight;
    }

    public readonly LayerDef def;
    public float weight;
    public bool inTransition { get; private set; }
    public float transitionTime { get; private set; }
    public float transitionDuration { get; private set; }
    public StatePlayback current => _current;
    public StatePlayback next => _next;

    /// <summary>Share of the destination in the blend, 0..1 (0 outside a transition).</summary>
    public float transitionWeight => inTransition ? Math.Clamp(transitionDuration > 0f ? transitionTime / transitionDuration : 1f, 0f, 1f) : 0f;

    public void Reset(ParameterSet parameters)
    {
        _pending = default;
        inTransition = false;
        _current.Enter(def.defaultState, 0f);
        _current.Refresh(def.states[def.defaultState], parameters);
    }

    public void RequestPlay(int state, float normalizedTime) =>
        _pending = new Request(RequestKind.Play, state, 0f, true, normalizedTime);

    public void RequestCrossFade(int state, float duration, bool fixedDuration, float normalizedOffset) =>
        _pending = new Request(RequestKind.CrossFade, state, duration, fixedDuration, normalizedOffset);

    /// <summary>Length in seconds of one play of a state at the current parameters.</summary>
    public float StateLength(int state, ParameterSet parameters)
    {
        _scratch ??= new StatePlayback(_current.weights.Length);
        _scratch.Refresh(def.states[state], parameters);
        return _scratch.length;
    }

    private StatePlayback? _scratch;

    public void Advance(float deltaTime, ParameterSet parameters)
    {
        ApplyPending(parameters);
        if (inTransition)
        {
            Step(_current, deltaTime, parameters);
            Step(_next, deltaTime, parameters);
            transitionTime += deltaTime;
            if (transitionTime >= transitionDuration - Epsilon)
            {
                (_current, _next) = (_next, _current);
                inTransition = false;
                _next.state = -1;
            }
            return;
        }
        Step(_current, deltaTime, parameters);
        TryAutomaticTransition(parameters);
    }

    private void Step(StatePlayback p, float deltaTime, ParameterSet parameters)
    {
        var s = def.states[p.state];
        p.Refresh(s, parameters);
        p.Advance(s, deltaTime);
    }

    private void ApplyPending(ParameterSet parameters)
    {
        var r = _pending;
        if (r.kind == RequestKind.None) return;
        _pending = default;
        if (r.kind == RequestKind.Play)
        {
            // Play without a time keeps a state that already plays alone; otherwise it starts over at once.
            if (float.IsNegativeInfinity(r.offset) && !inTransition && _current.state == r.state) return;
            inTransition = false;
            _next.state = -1;
            _current.Enter(r.state, float.IsNegativeInfinity(r.offset) ? 0f : r.offset);
            _current.Refresh(def.states[r.state], parameters);
            return;
        }
        if (inTransition && _next.state == r.state) return; // already fading there: keep the running fade
        StartTransition(r.state, r.duration, r.fixedDuration, float.IsNegativeInfinity(r.offset) ? 0f : r.offset, parameters);
    }

    private void StartTransition(int destination, float duration, bool fixedDuration, float offset, ParameterSet parameters)
    {
        if (inTransition && transitionWeight >= 0.5f)
        {
            // Interrupted past half-way: the destination, now dominant, becomes the source of the new fade.
            (_current, _next) = (_next, _current);
        }
        float seconds = fixedDuration ? duration : duration * _current.length / MathF.Max(1e-4f, MathF.Abs(def.states[_current.state].state.speed));
        _next.Enter(destination, offset);
        _next.Refresh(def.states[destination], parameters);
        if (seconds <= Epsilon)
        {
            (_current, _next) = (_next, _current);
            _next.state = -1;
            inTransition = false;
            return;
        }
        inTransition = true;
        transitionTime = 0f;
        transitionDuration = seconds;
    }

    private void TryAutomaticTransition(ParameterSet parameters)
    {
        var s = def.states[_current.state];
        foreach (var t in s.transitions)
        {
            if (t.hasExitTime && !PassedExitTime(s, t.exitTime)) continue;
            bool ok = true;
            foreach (ref readonly var c in t.conditions.AsSpan()) if (!parameters.Test(c)) { ok = false; break; }
            if (!ok) continue;
            parameters.ConsumeTriggers(t.conditions);
            StartTransition(t.destination, t.duration, t.hasFixedDuration, t.offset, parameters);
            return;
        }
    }

    private bool PassedExitTime(StateDef s, float exitTime)
    {
        float a = _current.previousTime, b = _current.normalizedTime;
        if (s.loop && exitTime < 1f)
            return MathF.Floor(a - exitTime) < MathF.Floor(b - exitTime);
        return b >= exitTime;
    }

    private enum RequestKind { None, Play, CrossFade }

    private readonly record struct Request(RequestKind kind, int state, float duration, bool fixedDuration, float offset);
}
