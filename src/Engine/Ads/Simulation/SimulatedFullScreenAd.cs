/*
 * Carries the single-use rule and the event order for the full-screen ads derived from it. A
 * subclass's Show calls ShowAd, which queues a FullScreenShow with the simulator's presenter; the
 * presenter later calls back, and those callbacks raise the public events. Everything after the
 * request therefore arrives from the frame loop, not from inside Show.
 */
namespace Ledgecat.Engine.Ads.Simulation;

/// <summary>A loaded simulated full-screen ad of the advertising SDK: shown once, then used.</summary>
public abstract class SimulatedFullScreenAd : IFullScreenAd
{
    private readonly AdSimulator _sim;
    private readonly ResponseInfo _response;
    private readonly FullScreenFormat _format;
    private bool _used;
    private bool _destroyed;

    private protected SimulatedFullScreenAd(AdSimulator sim, string adUnitId, FullScreenFormat format)
    {
        _sim = sim;
        _format = format;
        AdUnitId = adUnitId;
        _response = new ResponseInfo(sim.NextResponseId(), "SimulatedAdapter");
    }

    public string AdUnitId { get; }

    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    public bool CanShowAd() => !_used && !_destroyed;

    /// <summary>
    /// Only blocks later shows; one already requested still opens and raises its events.
    /// </summary>
    public void Destroy() => _destroyed = true;

    public ResponseInfo GetResponseInfo() => _response;

    /// <summary>Shows the ad; <paramref name="onWatched"/> runs before the close event when it was watched to the end.</summary>
    private protected void ShowAd(Action? onWatched)
    {
        if (!CanShowAd())
        {
            string why = _destroyed ? "The ad was destroyed." : "The ad has already been shown.";
            // Goes through the clock so the caller hears of the refusal after Show has returned.
            // Code 1 marks a refusal here, code 0 a failure reported by the presenter.
            _sim.Clock.After(0, () => OnAdFullScreenContentFailed?.Invoke(new AdError(1, why)));
            return;
        }
        // Set at the request, not at opening, so an ad still waiting its turn, or one that failed
        // to open, cannot be shown again.
        _used = true;
        _sim.Presenter.Request(new FullScreenShow(AdUnitId, _format, onWatched is not null,
            Opened: () =>
            {
                OnAdFullScreenContentOpened?.Invoke();
                OnAdImpressionRecorded?.Invoke();
                OnAdPaid?.Invoke(new AdValue(1000, "USD"));
            },
            Failed: why => OnAdFullScreenContentFailed?.Invoke(new AdError(0, why)),
            Clicked: () => OnAdClicked?.Invoke(),
            Closed: watched =>
            {
                if (watched) onWatched?.Invoke();
                OnAdFullScreenContentClosed?.Invoke();
            }));
    }
}
