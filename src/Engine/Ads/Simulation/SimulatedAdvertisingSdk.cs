/*
 * Answers initialisation, load and banner calls from the current AdSimulator. The three
 * full-screen loads share one generic Load, which picks the outcome at once and reports it through
 * the simulator's clock, so the callback comes from a later clock tick and never from inside the
 * call. The class keeps no ads itself: a loaded ad is handed to the caller, and a banner view is
 * registered with the simulator.
 */
namespace Ledgecat.Engine.Ads.Simulation;

/// <summary>The advertising SDK as the desktop simulates it (see <see cref="AdSimulator"/> for its settings).</summary>
public sealed class SimulatedAdvertisingSdk : IAdvertisingSdk
{
    /// <summary>The test units the SDK publishes.</summary>
    public static readonly AdTestUnits PublishedTestUnits = new(
        Interstitial: "ca-app-pub-3940256099942544/1033173712",
        RewardedInterstitial: "ca-app-pub-3940256099942544/5354046379",
        Banner: "ca-app-pub-3940256099942544/6300978111",
        AppOpen: "ca-app-pub-3940256099942544/9257395921");

    private static AdSimulator Sim => AdSimulator.Current;

    public AdTestUnits TestUnits => PublishedTestUnits;

    /// <summary>True once the initialisation has completed.</summary>
    public bool IsInitialized { get; private set; }

    public void Initialize(Action<AdInitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        // Each call schedules its own completion, so calling twice reports twice. A delay of 0
        // still waits for the next clock tick.
        Sim.Clock.After(Sim.Settings.InitializationSeconds, () =>
        {
            IsInitialized = true;
            onComplete(new AdInitializationStatus(true, "Simulated advertising SDK ready"));
        });
    }

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, LoadAdError?> onLoaded) =>
        Load(adUnitId, request, onLoaded, sim => new SimulatedInterstitialAd(sim, adUnitId));

    public void LoadRewardedInterstitial(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, LoadAdError?> onLoaded) =>
        Load(adUnitId, request, onLoaded, sim => new SimulatedRewardedInterstitialAd(sim, adUnitId));

    public void LoadAppOpen(string adUnitId, AdRequest request, Action<IAppOpenAd?, LoadAdError?> onLoaded) =>
        Load(adUnitId, request, onLoaded, sim => new SimulatedAppOpenAd(sim, adUnitId));

    public IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        var view = new SimulatedBannerView(Sim, adUnitId, size, position);
        // The view stays registered until its Destroy, which removes it from the simulator again.
        Sim.Add(view);
        return view;
    }

    public void ExecuteInUpdate(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        MainThread.Post(action);
    }

    private static void Load<T>(string adUnitId, AdRequest request, Action<T?, LoadAdError?> onLoaded, Func<AdSimulator, T> make) where T : class
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onLoaded);
        AdSimulator sim = Sim;
        // The outcome is fixed when the load is requested; a setting changed during the latency
        // does not alter this load.
        LoadFailureKind? failure = sim.DecideLoad();
        sim.Clock.After(sim.LoadLatency, () =>
        {
            // Exactly one argument is non-null: the error on failure, the ad on success. The ad is
            // built only here, so a failed load never calls make.
            if (failure is { } kind) onLoaded(null, SimulatedErrors.LoadError(kind));
            else onLoaded(make(sim), null);
        });
    }
}
