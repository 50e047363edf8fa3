namespace Ledgecat.Engine.Ads;

/// <summary>
/// The advertising SDK: full-screen ads loaded by ad unit, banner views and its main-thread
/// executor. Every callback and event arrives on the main thread, a frame or more after the call.
/// </summary>
public interface IAdvertisingSdk
{
    /// <summary>The SDK's published test units (what a build in test mode uses).</summary>
    AdTestUnits TestUnits { get; }

    /// <summary>Starts the SDK; <paramref name="onComplete"/> runs once, on the main thread, when it is ready.</summary>
    void Initialize(Action<AdInitializationStatus> onComplete);

    /// <summary>Loads an interstitial; the callback gets the ad, or null and the error.</summary>
    void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, LoadAdError?> onLoaded);

    /// <summary>Loads a rewarded interstitial; the callback gets the ad, or null and the error.</summary>
    void LoadRewardedInterstitial(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, LoadAdError?> onLoaded);

    /// <summary>Loads an app-open ad; the callback gets the ad, or null and the error.</summary>
    void LoadAppOpen(string adUnitId, AdRequest request, Action<IAppOpenAd?, LoadAdError?> onLoaded);

    /// <summary>Creates a banner view (hidden until it loads an ad).</summary>
    IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position);

    /// <summary>Runs <paramref name="action"/> on the main thread at the next update.</summary>
    void ExecuteInUpdate(Action action);
}
