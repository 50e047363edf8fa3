namespace Ledgecat.Engine.Ads.Simulation;

/// <summary>
/// The simulated phone's full-screen ad slot, shared by both SDKs: one ad at a time, later shows
/// wait their turn. An ad raises application pause before it appears and resume after it closes,
/// as the phone does when an ad's own screen covers the game.
/// </summary>
internal sealed class FullScreenPresenter(AdSimulator sim)
{
    private readonly Queue<FullScreenShow> _waiting = new();

    public FullScreenPresentation? Current { get; private set; }

    public int Waiting => _waiting.Count;

    /// <summary>Asks for a show; it opens or fails at the next frame at the earliest.</summary>
    public void Request(FullScreenShow show) => sim.Clock.After(0, () => Begin(show));

    /// <summary>Counts the ad's time and closes it when the settings say it closes itself.</summary>
    public void Tick(double seconds)
    {
        if (Current is not { } p) return;
        for (int n = p.TakeClicks(); n > 0; n--) p.Show.Clicked();
        p.Advance(seconds);
        if (sim.AutoCloseSeconds is { } after && p.Elapsed >= after - 1e-6) p.Close();
        if (p.IsClosed) Finish(p);
    }

    public void Clear()
    {
        _waiting.Clear();
        Current = null;
    }

    private void Begin(FullScreenShow show)
    {
        if (Current is not null)
        {
            _waiting.Enqueue(show);
            return;
        }
        if (sim.DisplayFails())
        {
            show.Failed("The simulated ad failed to open (display failure setting).");
            return;
        }
        GameLoop.RaiseApplicationPause(true);
        Current = new FullScreenPresentation(show, sim.Settings.AdSeconds);
        show.Opened();
    }

    private void Finish(FullScreenPresentation p)
    {
        Current = null;
        p.Show.Closed(p.WatchedToEnd);
        GameLoop.RaiseApplicationPause(false);
        if (_waiting.Count > 0) sim.Clock.After(0, () => Begin(_waiting.Dequeue()));
    }
}
