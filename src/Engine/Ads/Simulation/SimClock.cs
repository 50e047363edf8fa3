namespace Ledgecat.Engine.Ads.Simulation;

/// <summary>
/// The simulated SDKs' own clock: callbacks due after real seconds, run on the main thread at the
/// start of a frame, never in the frame that scheduled them. Safe to schedule from any thread.
/// </summary>
internal sealed class SimClock
{
    private readonly object _lock = new();
    private readonly List<(double due, long order, Action action)> _timers = [];
    private readonly List<(double due, long order, Action action)> _due = [];
    private double _now;
    private long _order;

    /// <summary>Real seconds the clock has run.</summary>
    public double Now { get { lock (_lock) return _now; } }

    public int Pending { get { lock (_lock) return _timers.Count; } }

    /// <summary>Runs <paramref name="action"/> once <paramref name="seconds"/> of real time have passed (at the earliest next frame).</summary>
    public void After(double seconds, Action action)
    {
        lock (_lock) _timers.Add((_now + Math.Max(0.0, seconds), _order++, action));
    }

    /// <summary>Advances by a frame's real time and runs what fell due, in due order.</summary>
    public void Tick(double seconds)
    {
        lock (_lock)
        {
            _now += Math.Max(0.0, seconds);
            for (int i = _timers.Count - 1; i >= 0; i--)
            {
                if (_timers[i].due > _now + 1e-9) continue;
                _due.Add(_timers[i]);
                _timers.RemoveAt(i);
            }
        }
        if (_due.Count == 0) return;
        _due.Sort((a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.order.CompareTo(b.order));
        var run = _due.ToArray();
        _due.Clear();
        foreach (var t in run)
        {
            try { t.action(); } catch (Exception e) when (GameLoop.Report(e, null)) { }
        }
    }

    public void Clear()
    {
        lock (_lock) { _timers.Clear(); _now = 0; _order = 0; }
    }
}
