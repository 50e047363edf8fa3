namespace Ledgecat.Desktop.Debugging;

/// <summary>Rolling frame-time figures for the overlay and for --report-frame-times.</summary>
internal sealed class FrameStats
{
    readonly double[] _window = new double[120];
    int _count, _next;
    double _total, _worst;
    long _frames;

    /// <summary>Records one frame's time, milliseconds.</summary>
    public void Add(double milliseconds)
    {
        if (_count == _window.Length) _total -= _window[_next];
        else _count++;
        _window[_next] = milliseconds;
        _total += milliseconds;
        _next = (_next + 1) % _window.Length;
        if (milliseconds > _worst) _worst = milliseconds;
        _frames++;
        AllTotal += milliseconds;
        // windows wholly after the first one: loading and first uploads are not play
        if (_frames >= 2 * _window.Length && Average > WorstWindow) WorstWindow = Average;
    }

    /// <summary>Highest mean of 120 frames in a row (2 s at 60 fps) among those after the first 120, milliseconds.</summary>
    public double WorstWindow { get; private set; }

    /// <summary>Mean of the last 120 frames, milliseconds.</summary>
    public double Average => _count == 0 ? 0 : _total / _count;

    /// <summary>Frames per second implied by <see cref="Average"/>.</summary>
    public double Fps => Average <= 0 ? 0 : 1000.0 / Average;

    /// <summary>Slowest frame so far, milliseconds.</summary>
    public double Worst => _worst;

    /// <summary>Frames recorded so far.</summary>
    public long Frames => _frames;

    /// <summary>Sum of all recorded frame times, milliseconds.</summary>
    public double AllTotal { get; private set; }

    /// <summary>Largest time among the last 120 frames, milliseconds.</summary>
    public double RecentWorst
    {
        get
        {
            double w = 0;
            for (int i = 0; i < _count; i++) if (_window[i] > w) w = _window[i];
            return w;
        }
    }
}
