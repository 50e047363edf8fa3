using System.Diagnostics;

namespace Ledgecat.Desktop.Hosting;

/// <summary>
/// Holds the window to a frame rate by deadlines rather than by frame lengths: a frame that ran late is made
/// up by the next ones not waiting, so the game shows the asked number of frames each second as long as a
/// frame takes less than its share on average. (Waiting out every frame's own remainder loses the time a slow
/// frame overran for good.) Debts of more than a few frames are written off, so a hitch is not followed by a burst.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Frames of lateness made up at most.</summary>
    public const int MaxCatchUpFrames = 3;

    readonly Func<double> _now;
    readonly Action<double> _sleep;
    double _deadline = double.NaN;

    /// <param name="now">Seconds on a steady clock.</param>
    /// <param name="sleep">Waits the given seconds.</param>
    public FramePacer(Func<double>? now = null, Action<double>? sleep = null)
    {
        _now = now ?? (() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
        _sleep = sleep ?? Raylib_cs.Raylib.WaitTime;
    }

    /// <summary>Waits until the end of this frame's share of a second at <paramref name="fps"/> frames a second (0: no wait).</summary>
    public void EndFrame(int fps)
    {
        double now = _now();
        if (fps <= 0)
        {
            _deadline = double.NaN;
            return;
        }
        double period = 1.0 / fps;
        _deadline += period;
        // first frame, or too far behind: start the count from this frame, without waiting
        if (double.IsNaN(_deadline) || now - _deadline > MaxCatchUpFrames * period)
        {
            _deadline = now;
            return;
        }
        double wait = _deadline - now;
        if (wait > 0) _sleep(wait);
    }
}
