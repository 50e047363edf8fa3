/*
 * Wraps another mediation SDK and forwards each call to it, noting the interstitial and rewarded
 * loads with the scaled time on the way. The retry tests put it in place of the simulated SDK and
 * work out the waits between loads from the list. App-open loads are forwarded without an entry.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Ads;

namespace Ledgecat.Game.Tests.Ads;

/// <summary>The simulated mediation SDK with every load call written down at the scaled time it was made.</summary>
public sealed class RecordingMediationSdk(IMediationSdk inner) : IMediationSdk
{
    /// <summary>
    /// Both formats share the list in call order, so a reader has to filter by Format before
    /// comparing times.
    /// </summary>
    public List<(string Format, float Time)> Loads { get; } = [];

    public void SetSdkKey(string sdkKey) => inner.SetSdkKey(sdkKey);
    public void SetUserId(string userId) => inner.SetUserId(userId);
    public void SetHasUserConsent(bool hasUserConsent) => inner.SetHasUserConsent(hasUserConsent);
    public void SetCreativeDebuggerEnabled(bool enabled) => inner.SetCreativeDebuggerEnabled(enabled);
    public void InitializeSdk() => inner.InitializeSdk();
    public bool IsInitialized => inner.IsInitialized;

    /// <summary>
    /// Handlers are attached to the inner SDK itself, so its own raise reaches them and this class
    /// has nothing to raise.
    /// </summary>
    public event Action<MediationSdkConfiguration>? OnSdkInitialized
    {
        add => inner.OnSdkInitialized += value;
        remove => inner.OnSdkInitialized -= value;
    }

    /// <summary>
    /// These hand out the inner SDK's event objects, so subscribers listen to it directly.
    /// </summary>
    public MediationAdEvents Interstitial => inner.Interstitial;
    public MediationRewardedAdEvents Rewarded => inner.Rewarded;
    public MediationAdEvents AppOpen => inner.AppOpen;

    public void LoadInterstitial(string adUnitId)
    {
        // The entry is made before forwarding, so it keeps its place even if the inner call throws
        // or leads straight to another load.
        Loads.Add(("interstitial", Time.time));
        inner.LoadInterstitial(adUnitId);
    }

    public bool IsInterstitialReady(string adUnitId) => inner.IsInterstitialReady(adUnitId);
    public void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null) => inner.ShowInterstitial(adUnitId, placement, customData);

    public void LoadRewardedAd(string adUnitId)
    {
        Loads.Add(("rewarded", Time.time));
        inner.LoadRewardedAd(adUnitId);
    }

    public bool IsRewardedAdReady(string adUnitId) => inner.IsRewardedAdReady(adUnitId);
    public void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null) => inner.ShowRewardedAd(adUnitId, placement, customData);
    public void LoadAppOpenAd(string adUnitId) => inner.LoadAppOpenAd(adUnitId);
    public bool IsAppOpenAdReady(string adUnitId) => inner.IsAppOpenAdReady(adUnitId);
    public void ShowAppOpenAd(string adUnitId, string? placement = null, string? customData = null) => inner.ShowAppOpenAd(adUnitId, placement, customData);
}
