namespace Ledgecat.Engine.Ads.Simulation;

/// <summary>
/// The simulated ad on screen: what the host draws (unit, format, countdown) and the player's
/// close and click. Watched to the end once its countdown has run out.
/// </summary>
public sealed class FullScreenPresentation
{
    private readonly FullScreenShow _show;
    private int _clicks;

    internal FullScreenPresentation(FullScreenShow show, double adSeconds)
    {
        _show = show;
        AdSeconds = adSeconds;
    }

    public string AdUnitId => _show.AdUnitId;
    public FullScreenFormat Format => _show.Format;

    /// <summary>True for ads that pay a reward when watched to the end.</summary>
    public bool Rewarded => _show.Rewarded;

    /// <summary>Length of the ad in real seconds.</summary>
    public double AdSeconds { get; }

    /// <summary>Real seconds since the ad opened.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Whole seconds left on the countdown (0 once watched).</summary>
    public int SecondsLeft => (int)Math.Ceiling(Math.Max(0.0, AdSeconds - Elapsed - 1e-6));

    public bool WatchedToEnd => Elapsed >= AdSeconds - 1e-6;

    public bool IsClosed { get; private set; }

    internal FullScreenShow Show => _show;

    internal void Advance(double seconds)
    {
        if (!IsClosed) Elapsed += Math.Max(0.0, seconds);
    }

    /// <summary>Clicks since the last frame, handed to the SDK at the next frame.</summary>
    internal int TakeClicks()
    {
        int n = _clicks;
        _clicks = 0;
        return n;
    }

    /// <summary>The player taps the ad itself (reported to the SDK at the next frame).</summary>
    public void Click()
    {
        if (!IsClosed) _clicks++;
    }

    /// <summary>
    /// The player uses the close control, at any time (a rewarded ad closed early pays nothing).
    /// The SDK hears of it at the next frame, so its events stay inside the frame loop.
    /// </summary>
    public void Close() => IsClosed = true;
}
