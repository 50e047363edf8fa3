namespace Ledgecat.Engine.Ads;

/// <summary>
/// The mediation advertising SDK: key, user, consent, initialisation, and interstitial, rewarded
/// and app-open ads addressed by ad unit. Events are raised on the main thread.
/// </summary>
public interface IMediationSdk
{
    void SetSdkKey(string sdkKey);
    void SetUserId(string userId);

    /// <summary>The user's answer to the advertising consent question.</summary>
    void SetHasUserConsent(bool hasUserConsent);

    void SetCreativeDebuggerEnabled(bool enabled);

    /// <summary>Starts the SDK; <see cref="OnSdkInitialized"/> follows on the main thread.</summary>
    void InitializeSdk();

    bool IsInitialized { get; }

    event Action<MediationSdkConfiguration>? OnSdkInitialized;

    MediationAdEvents Interstitial { get; }
    MediationRewardedAdEvents Rewarded { get; }
    MediationAdEvents AppOpen { get; }

    void LoadInterstitial(string adUnitId);
    bool IsInterstitialReady(string adUnitId);
    void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null);

    void LoadRewardedAd(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);
    void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null);

    void LoadAppOpenAd(string adUnitId);
    bool IsAppOpenAdReady(string adUnitId);
    void ShowAppOpenAd(string adUnitId, string? placement = null, string? customData = null);
}
