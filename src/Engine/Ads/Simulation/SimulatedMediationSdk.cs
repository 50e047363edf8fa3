/*
 * Keeps one slot per format and unit and moves it from empty to loading to ready and back. The
 * public load, ready and show methods only pick a format and its event object, then call the
 * shared Load, IsReady and Show. Load reports through the simulator's clock, and Show hands the ad
 * to the presenter, whose callbacks raise the events. Loads succeed only after InitializeSdk has
 * completed, so that call comes first.
 */
namespace Ledgecat.Engine.Ads.Simulation;

/// <summary>
/// The mediation advertising SDK as the desktop simulates it: one ad at most per unit and format,
/// a load while one is loading or ready is ignored, a show takes the ready ad.
/// </summary>
public sealed class SimulatedMediationSdk : IMediationSdk
{
    /// <summary>
    /// Keyed by format as well as unit, so the same unit id used for two formats has two
    /// independent slots.
    /// </summary>
    private readonly Dictionary<(FullScreenFormat, string), MediationSlot> _slots = [];
    /// <summary>
    /// Covers the time between the InitializeSdk call and its completion, when IsInitialized is
    /// still false, so a second call does not schedule a second event.
    /// </summary>
    private bool _initializing;

    private static AdSimulator Sim => AdSimulator.Current;

    public string? SdkKey { get; private set; }
    public string? UserId { get; private set; }

    /// <summary>The consent answer passed in, or null while none was.</summary>
    public bool? HasUserConsent { get; private set; }

    public bool CreativeDebuggerEnabled { get; private set; } = true;

    public bool IsInitialized { get; private set; }

    public event Action<MediationSdkConfiguration>? OnSdkInitialized;

    public MediationAdEvents Interstitial { get; } = new();
    public MediationRewardedAdEvents Rewarded { get; } = new();
    public MediationAdEvents AppOpen { get; } = new();

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;
    public void SetUserId(string userId) => UserId = userId;
    public void SetHasUserConsent(bool hasUserConsent) => HasUserConsent = hasUserConsent;
    public void SetCreativeDebuggerEnabled(bool enabled) => CreativeDebuggerEnabled = enabled;

    public void InitializeSdk()
    {
        if (_initializing || IsInitialized) return;
        _initializing = true;
        Sim.Clock.After(Sim.Settings.InitializationSeconds, () =>
        {
            // The state changes before the event is raised, so a handler can start loading ads
            // straight away.
            IsInitialized = true;
            _initializing = false;
            OnSdkInitialized?.Invoke(new MediationSdkConfiguration(true, "ZZ"));
        });
    }

    public void LoadInterstitial(string adUnitId) => Load(FullScreenFormat.MediationInterstitial, adUnitId, Interstitial);
    public bool IsInterstitialReady(string adUnitId) => IsReady(FullScreenFormat.MediationInterstitial, adUnitId);
    public void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null) =>
        Show(FullScreenFormat.MediationInterstitial, adUnitId, Interstitial, null);

    public void LoadRewardedAd(string adUnitId) => Load(FullScreenFormat.MediationRewarded, adUnitId, Rewarded);
    public bool IsRewardedAdReady(string adUnitId) => IsReady(FullScreenFormat.MediationRewarded, adUnitId);
    /// <summary>
    /// The reward callback also marks the show as rewarded, because Show derives that flag from
    /// onWatched being non-null.
    /// </summary>
    public void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null) =>
        Show(FullScreenFormat.MediationRewarded, adUnitId, Rewarded, info => Rewarded.RaiseReceivedReward(adUnitId, new MediationReward("Reward", 1), info));

    public void LoadAppOpenAd(string adUnitId) => Load(FullScreenFormat.MediationAppOpen, adUnitId, AppOpen);
    public bool IsAppOpenAdReady(string adUnitId) => IsReady(FullScreenFormat.MediationAppOpen, adUnitId);
    public void ShowAppOpenAd(string adUnitId, string? placement = null, string? customData = null) =>
        Show(FullScreenFormat.MediationAppOpen, adUnitId, AppOpen, null);

    private MediationSlot Slot(FullScreenFormat format, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        // Creates the slot on first use, so later callbacks and queries for this unit and format
        // share one object.
        if (!_slots.TryGetValue((format, adUnitId), out MediationSlot? slot)) _slots[(format, adUnitId)] = slot = new MediationSlot();
        return slot;
    }

    /// <summary>
    /// Before initialisation this answers false without looking up a slot.
    /// </summary>
    private bool IsReady(FullScreenFormat format, string adUnitId) => IsInitialized && Slot(format, adUnitId).Ready is not null;

    private void Load(FullScreenFormat format, string adUnitId, MediationAdEvents events)
    {
        MediationSlot slot = Slot(format, adUnitId);
        // An ignored load raises no event; the caller hears only from the load in progress, or
        // already holds a ready ad.
        if (slot.Loading || slot.Ready is not null) return;
        AdSimulator sim = Sim;
        if (!IsInitialized)
        {
            // The slot is left untouched, so the same unit can be loaded again once initialisation
            // has completed.
            sim.Clock.After(0, () => events.RaiseLoadFailed(adUnitId, new MediationErrorInfo(MediationErrorCode.NotInitialized, "The SDK is not initialised.")));
            return;
        }
        slot.Loading = true;
        // Decided at the request, so a setting changed during the latency does not affect this
        // load.
        LoadFailureKind? failure = sim.DecideLoad();
        sim.Clock.After(sim.LoadLatency, () =>
        {
            // Cleared before any event is raised, so a handler of the failure event can call Load
            // again at once and is not ignored.
            slot.Loading = false;
            if (failure is { } kind)
            {
                events.RaiseLoadFailed(adUnitId, SimulatedErrors.MediationError(kind));
                return;
            }
            var info = new MediationAdInfo(adUnitId, FormatName(format), "SimulatedNetwork", 0.001);
            // Stored before the loaded event, so a handler that checks readiness or shows the ad
            // immediately finds it.
            slot.Ready = info;
            events.RaiseLoaded(adUnitId, info);
        });
    }

    private void Show(FullScreenFormat format, string adUnitId, MediationAdEvents events, Action<MediationAdInfo>? onWatched)
    {
        MediationSlot slot = Slot(format, adUnitId);
        AdSimulator sim = Sim;
        // Also the path for a show before initialisation, since no slot can be ready by then.
        if (slot.Ready is not { } info)
        {
            // The event needs an ad info even without an ad, so this one carries the unit and
            // format with an empty network name and 0.
            var missing = new MediationAdInfo(adUnitId, FormatName(format), "", 0);
            sim.Clock.After(0, () => events.RaiseDisplayFailed(adUnitId, new MediationErrorInfo(MediationErrorCode.DisplayFailed, "No ad is ready."), missing));
            return;
        }
        // Emptied at the request, not at closing: the next ad can load while this one waits or is
        // on screen, and a second show without a new load fails. If the display fails, the ad is
        // not put back.
        slot.Ready = null;
        // The callbacks use the captured info, so their events describe this ad even when the slot
        // already holds the next one.
        sim.Presenter.Request(new FullScreenShow(adUnitId, format, onWatched is not null,
            Opened: () =>
            {
                events.RaiseDisplayed(adUnitId, info);
                events.RaiseRevenuePaid(adUnitId, info);
            },
            Failed: why => events.RaiseDisplayFailed(adUnitId, new MediationErrorInfo(MediationErrorCode.DisplayFailed, why), info),
            Clicked: () => events.RaiseClicked(adUnitId, info),
            Closed: watched =>
            {
                // The reward comes before the hidden event, so a handler of the latter can already
                // know whether it was earned.
                if (watched) onWatched?.Invoke(info);
                events.RaiseHidden(adUnitId, info);
            }));
    }

    /// <summary>
    /// The default arm names the interstitial, so a new mediation format needs its own arm here.
    /// </summary>
    private static string FormatName(FullScreenFormat format) => format switch
    {
        FullScreenFormat.MediationRewarded => "REWARDED",
        FullScreenFormat.MediationAppOpen => "APPOPEN",
        _ => "INTER",
    };
}
