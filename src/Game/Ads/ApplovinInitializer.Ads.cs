/*
 * Keeps one mediation interstitial and one rewarded ad loading or ready, and shows them on
 * request. The SDK's initialised event attaches the handlers and starts both first loads; from
 * then on the handlers drive the cycle, with a closed or undisplayable ad loading the next at once
 * and a failed load retrying after a delay. The show methods do not load when nothing is ready,
 * but leave that to this cycle. Both formats share retryAttempt, and rewardType carries the
 * requested reward from the show to the payout.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Ads;

// The mediation interstitial and rewarded ad: their events, the growing retry delay and the shows.
public partial class ApplovinInitializer
{
    /// <summary>Longest retry delay is 2^6 = 64 s.</summary>
    public const int MaxRetryExponent = 6;

    /// <summary>
    /// True while the handlers of both formats are attached, although the interstitial setup alone
    /// sets it.
    /// </summary>
    bool _watching;

    void OnSdkInitialized(MediationSdkConfiguration configuration)
    {
        // Handlers are attached before each first load, so its result cannot be missed.
        InitializeInterstitialAds();
        InitializeRewardedAds();
    }

    void InitializeInterstitialAds()
    {
        var events = Sdk.Interstitial;
        events.OnAdLoadedEvent += OnInterstitialLoaded;
        events.OnAdLoadFailedEvent += OnInterstitialLoadFailed;
        events.OnAdDisplayedEvent += OnInterstitialDisplayed;
        events.OnAdDisplayFailedEvent += OnInterstitialDisplayFailed;
        events.OnAdHiddenEvent += OnInterstitialHidden;
        _watching = true;
        LoadInterstitial();
    }

    void InitializeRewardedAds()
    {
        var events = Sdk.Rewarded;
        events.OnAdLoadedEvent += OnRewardedLoaded;
        events.OnAdLoadFailedEvent += OnRewardedLoadFailed;
        events.OnAdDisplayedEvent += OnRewardedDisplayed;
        events.OnAdDisplayFailedEvent += OnRewardedDisplayFailed;
        events.OnAdHiddenEvent += OnRewardedHidden;
        events.OnAdReceivedRewardEvent += OnRewardReceived;
        LoadRewardedAd();
    }

    /// <summary>
    /// Called from OnDestroy. A wrapper destroyed before the SDK reported initialisation attached
    /// nothing and returns at once. Each handler added at setup needs its removal here, or the SDK
    /// would go on calling a destroyed component.
    /// </summary>
    void UnwatchFormats()
    {
        if (!_watching) return;
        _watching = false;
        var i = Sdk.Interstitial;
        i.OnAdLoadedEvent -= OnInterstitialLoaded;
        i.OnAdLoadFailedEvent -= OnInterstitialLoadFailed;
        i.OnAdDisplayedEvent -= OnInterstitialDisplayed;
        i.OnAdDisplayFailedEvent -= OnInterstitialDisplayFailed;
        i.OnAdHiddenEvent -= OnInterstitialHidden;
        var r = Sdk.Rewarded;
        r.OnAdLoadedEvent -= OnRewardedLoaded;
        r.OnAdLoadFailedEvent -= OnRewardedLoadFailed;
        r.OnAdDisplayedEvent -= OnRewardedDisplayed;
        r.OnAdDisplayFailedEvent -= OnRewardedDisplayFailed;
        r.OnAdHiddenEvent -= OnRewardedHidden;
        r.OnAdReceivedRewardEvent -= OnRewardReceived;
    }

    /// <summary>Starts loading a mediation interstitial.</summary>
    public void LoadInterstitial() => Sdk.LoadInterstitial(interstitialId);

    /// <summary>Starts loading a mediation rewarded ad.</summary>
    public void LoadRewardedAd() => Sdk.LoadRewardedAd(rewardedId);

    /// <summary>Scaled seconds before the next load after a failure: 2^min(6, failures).</summary>
    public float RetryDelay => MathF.Pow(2f, Math.Min(MaxRetryExponent, retryAttempt));

    void OnInterstitialLoaded(string unit, MediationAdInfo info)
    {
        Log.Info("Interstitial Loaded");
        // Also resets the rewarded ad's back-off, since the counter is shared.
        retryAttempt = 0;
    }

    void OnInterstitialLoadFailed(string unit, MediationErrorInfo error)
    {
        Log.Info("Failed to Load Interstitial");
        // Counted before RetryDelay is read: after a successful load the first failure waits 2^1 =
        // 2 s, the next 4 s, and from the sixth on 64 s. Failures of the two formats add up.
        retryAttempt++;
        // Invoke finds the method by name, so it must stay without parameters.
        Invoke(nameof(LoadInterstitial), RetryDelay);
    }

    void OnInterstitialDisplayed(string unit, MediationAdInfo info) => Log.Info("Interstitial Displayed");

    void OnInterstitialDisplayFailed(string unit, MediationErrorInfo error, MediationAdInfo info)
    {
        Log.Info("Failed to Display Interstitial");
        LoadInterstitial();
    }

    void OnInterstitialHidden(string unit, MediationAdInfo info) => LoadInterstitial();

    void OnRewardedLoaded(string unit, MediationAdInfo info)
    {
        Log.Info("RV loaded");
        retryAttempt = 0;
    }

    void OnRewardedLoadFailed(string unit, MediationErrorInfo error)
    {
        Log.Info("Failed to Load RV");
        retryAttempt++;
        Invoke(nameof(LoadRewardedAd), RetryDelay);
    }

    void OnRewardedDisplayed(string unit, MediationAdInfo info) => Log.Info("RV Displayed");

    void OnRewardedDisplayFailed(string unit, MediationErrorInfo error, MediationAdInfo info)
    {
        Log.Info("Failed to Display RV");
        LoadRewardedAd();
    }

    void OnRewardedHidden(string unit, MediationAdInfo info) => LoadRewardedAd();

    /// <summary>
    /// Payment hangs on this event and not on the ad closing, which just loads the next one.
    /// </summary>
    void OnRewardReceived(string unit, MediationReward reward, MediationAdInfo info) => Reward();

    /// <summary>Shows the rewarded ad if one is ready; <paramref name="no"/> is what it pays (0 coins, 1 hint, 2 revive).</summary>
    public void ShowRewardedAd(int no)
    {
        if (!Sdk.IsRewardedAdReady(rewardedId)) return;
        // Set before the show, because Reward reads it when the SDK reports the reward. A request
        // that finds no ad ready leaves the earlier value.
        rewardType = no;
        Sdk.ShowRewardedAd(rewardedId);
        ClearAppOpen();
    }

    /// <summary>Shows the mediation interstitial if one is ready.</summary>
    public void ShowMaxInterstitial()
    {
        if (!Sdk.IsInterstitialReady(interstitialId)) return;
        Sdk.ShowInterstitial(interstitialId);
        ClearAppOpen();
    }

    /// <summary>Shows the mediation interstitial, or the advertising SDK's when none is ready.</summary>
    public void ShowMaxInterFirst()
    {
        if (Sdk.IsInterstitialReady(interstitialId))
        {
            Sdk.ShowInterstitial(interstitialId);
            ClearAppOpen();
        }
        else if (Exists(AdmobAdsContrtoller_Script.instance))
        {
            // Does not call back into the mediation, so the two fallbacks cannot loop.
            AdmobAdsContrtoller_Script.instance.ShowAdmobInterSecond();
        }
    }

    // Any full-screen ad disarms the app-open ad of the return from it.
    static void ClearAppOpen()
    {
        // With the flag off, the next resume shows no app-open ad and just turns the flag on
        // again, so one return is skipped.
        if (Exists(AdmobAdsContrtoller_Script.instance)) AdmobAdsContrtoller_Script.instance.canShowAppOpen = false;
    }
}
