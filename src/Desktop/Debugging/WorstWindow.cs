namespace Ledgecat.Desktop.Debugging;

/// <summary>
/// The slowest stretch of a run for --report-frame-times: the lowest average frame rate over any 2 s of
/// frames, and the worst single frame, leaving out the first frames (start-up, first uploads).
/// </summary>
internal sealed class WorstWindow
{
    /// <summary>Length of the window, milliseconds.</summary>
    public const double WindowMilliseconds = 2000;

    /// <summary>Frames left out at the start.</summary>
    public const int WarmUpFrames = 60;

    readonly double[] _ring = new double[4096]; // 2 s at up to 2,000 fps
    int _start, _count, _seen;
    double _sum;

    /// <summary>Lowest frames per second over a whole window; null until one window has passed.</summary>
    public double? WorstFps { get; private set; }

    /// <summary>Slowest frame after the warm-up, milliseconds.</summary>
    public double WorstFrame { get; private set; }

    /// <summary>Records one frame's time, milliseconds.</summary>
    public void Add(double milliseconds)
    {
        if (++_seen <= WarmUpFrames) return;
        if (milliseconds > WorstFrame) WorstFrame = milliseconds;
        if (_count == _ring.Length) Drop();
        _ring[(_start + _count++) % _ring.Length] = milliseconds;
        _sum += milliseconds;
        while (_count > 1 && _sum - _ring[_start] >= WindowMilliseconds) Drop();
        if (_sum < WindowMilliseconds) return;
        double fps = _count * 1000.0 / _sum;
        if (WorstFps is not { } w || fps < w) WorstFps = fps;
    }

    void Drop()
    {
        _sum -= _ring[_start];
        _start = (_start + 1) % _ring.Length;
        _count--;
    }
}
