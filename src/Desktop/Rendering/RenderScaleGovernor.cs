namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// The automatic render scale: the world drawn at fewer pixels while frames run late or leave no room, and at
/// more again once there is room. Every frame it judges the last third of a second of frames: by their middle length,
/// so a hitch (and the short frames that make up for it) moves nothing while frames that each run a little late
/// do; and by the work done before the picture is handed over, so it steps down before frames are lost (the wait
/// for the screen's refresh is not work). A step down is taken at once, more than one when the work is far over;
/// a step up only after a while at the lower scale, and a step up that had to be taken back makes the next one
/// wait twice as long, so the picture does not pulse between two sizes.
/// </summary>
internal sealed class RenderScaleGovernor
{
    /// <summary>The scales the automatic setting moves between, sharpest first.</summary>
    public static readonly float[] Steps = [1f, 0.9f, 0.8f, 0.7f, 0.6f];

    /// <summary>Frames judged together (the last ones since the scale changed).</summary>
    public const int WindowFrames = 20;

    /// <summary>A window whose middle frame took more than this much of its share is late.</summary>
    public const double LateShare = 1.01;

    /// <summary>A window whose work took this much of the share on average leaves no room for a bad frame.</summary>
    public const double TightShare = 0.85;

    /// <summary>A step up is taken when the work, with all of it grown by the step's pixels, would still take less than this share.</summary>
    public const double RoomShare = 0.72;

    /// <summary>Seconds at a scale before a step up is weighed, at first and at most.</summary>
    public const double FirstHold = 3, LongestHold = 120;

    /// <summary>Seconds at a lower scale without a late window after which one step up is tried even with no room measured.</summary>
    public const double ProbeAfter = 20;

    /// <summary>A step down this soon after a step up shows the step up was wrong.</summary>
    public const double TakenBackWithin = 5;

    /// <summary>Frames left out after <see cref="Restart"/>: a scene's first frames compile shaders and code.</summary>
    public const int SettleFrames = 30;

    /// <summary>A frame longer than this (a load, the window dragged) says nothing about drawing: the window starts again.</summary>
    public const double Outlier = 0.25;

    readonly double[] _intervals = new double[WindowFrames], _works = new double[WindowFrames];
    int _step, _frames, _settle;
    double _clock, _work, _changedAt, _lateAt, _raisedAt = double.NegativeInfinity, _hold = FirstHold;

    /// <summary>The scale to draw the world at.</summary>
    public float Scale => Steps[_step];

    /// <summary>Forgets the frames gathered so far and leaves the next <see cref="SettleFrames"/> out (a new scene).</summary>
    public void Restart()
    {
        ClearWindow();
        _settle = SettleFrames;
    }

    /// <summary>
    /// Counts one frame: <paramref name="interval"/> seconds from its start to the next frame's start,
    /// <paramref name="work"/> of them spent before the picture was handed to the screen, at a frame rate
    /// whose share of a second is <paramref name="budget"/>. Returns true when <see cref="Scale"/> changed.
    /// </summary>
    public bool Add(double interval, double work, double budget)
    {
        if (!(interval >= 0) || !(work >= 0) || !(budget > 0) || double.IsInfinity(interval + work)) return false; // a clock gone wrong says nothing
        _clock += interval;
        if (_settle > 0)
        {
            _settle--;
            return false;
        }
        if (interval > Outlier)
        {
            ClearWindow();
            return false;
        }
        int slot = _frames++ % WindowFrames;
        _work += work - _works[slot];
        _intervals[slot] = interval;
        _works[slot] = work;
        if (_frames < WindowFrames) return false;
        double middle = Middle(_intervals), meanWork = _work / WindowFrames;

        if (middle > budget * LateShare || meanWork > budget * TightShare)
        {
            _lateAt = _clock;
            return StepDown(meanWork, budget);
        }
        double calm = _clock - Math.Max(_changedAt, _lateAt);
        if (_step == 0 || calm < _hold) return false;
        float now = Steps[_step], up = Steps[_step - 1];
        double grown = meanWork * (up * up) / (now * now); // as if all of it were pixel work: errs on the safe side
        if (grown < budget * RoomShare || calm >= Math.Max(_hold, ProbeAfter)) return StepUp();
        return false;
    }

    void ClearWindow()
    {
        _frames = 0;
        _work = 0;
        Array.Clear(_works);
    }

    static double Middle(ReadOnlySpan<double> values)
    {
        Span<double> sorted = stackalloc double[values.Length];
        values.CopyTo(sorted);
        sorted.Sort();
        int half = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[half] : (sorted[half - 1] + sorted[half]) / 2;
    }

    // One step, or as many as the work says at once (as if all of it were pixel work, which undershoots), so a
    // level that starts far too heavy is not late for a step's worth of frames per step.
    bool StepDown(double meanWork, double budget)
    {
        if (_step == Steps.Length - 1) return false;
        if (_clock - _raisedAt < TakenBackWithin) _hold = Math.Min(_hold * 2, LongestHold);
        double fits = Steps[_step] * Math.Sqrt(budget * TightShare / Math.Max(meanWork, 1e-9));
        int to = _step + 1;
        while (to < Steps.Length - 1 && Steps[to] > fits) to++;
        _step = to;
        _changedAt = _clock;
        ClearWindow(); // the frames before say nothing about the new scale
        return true;
    }

    bool StepUp()
    {
        _step--;
        _changedAt = _raisedAt = _clock;
        ClearWindow();
        return true;
    }
}
