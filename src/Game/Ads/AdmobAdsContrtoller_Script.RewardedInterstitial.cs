using Ledgecat.Engine;
using Ledgecat.Engine.Ads;

// The rewarded interstitial: kept loaded, shown from a scene control, and paying the player nothing.
public partial class AdmobAdsContrtoller_Script
{
    /// <summary>Replaces the rewarded interstitial by a freshly loading one, on the SDK's next update.</summary>
    public void LoadRewardedInterstitialAd() => Sdk.ExecuteInUpdate(() =>
    {
        if (_rewardedInterstitialAd is not null)
        {
            _rewardedInterstitialAd.Destroy();
            _rewardedInterstitialAd = null;
        }
        Log.Info("Loading the rewarded interstitial ad.");
        Sdk.LoadRewardedInterstitial(RewardedinterstitialId, new AdRequest().AddKeyword(RewardedKeyword), (ad, error) =>
        {
            if (error is not null || ad is null)
            {
                Log.Error("rewarded interstitial ad failed to load an ad with error : " + error);
                return;
            }
            Log.Info("Rewarded interstitial ad loaded with response : " + ad.GetResponseInfo());
            _rewardedInterstitialAd = ad;
            WatchRewardedInterstitial(ad);
        });
    });

    void WatchRewardedInterstitial(IRewardedInterstitialAd ad)
    {
        ad.OnAdPaid += value => Log.Info(Micros("Rewarded interstitial ad paid {0} {1}.", value));
        ad.OnAdImpressionRecorded += () => Log.Info("Rewarded interstitial ad recorded an impression.");
        ad.OnAdClicked += () => Log.Info("Rewarded interstitial ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => Log.Info("Rewarded interstitial ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("Rewarded interstitial ad full screen content closed.");
            LoadRewardedInterstitialAd();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error("Rewarded interstitial ad failed to open full screen content with error : " + error);
            LoadRewardedInterstitialAd();
        };
    }

    /// <summary>Shows the rewarded interstitial when ads are on and one is ready; it pays no reward.</summary>
    public void ShowRewardedInterstitialAd()
    {
        if (PrefKeys.StartShowAds.Get() != 1 || _rewardedInterstitialAd is null || !_rewardedInterstitialAd.CanShowAd()) return;
        _rewardedInterstitialAd.Show(_ => { });
        canShowAppOpen = false;
    }
}
