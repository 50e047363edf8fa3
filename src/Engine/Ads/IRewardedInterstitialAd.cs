namespace Ledgecat.Engine.Ads;

/// <summary>A loaded rewarded interstitial of the advertising SDK.</summary>
public interface IRewardedInterstitialAd : IFullScreenAd
{
    /// <summary>Shows the ad; <paramref name="onUserEarnedReward"/> runs only when it was watched to the end.</summary>
    void Show(Action<AdReward> onUserEarnedReward);
}
