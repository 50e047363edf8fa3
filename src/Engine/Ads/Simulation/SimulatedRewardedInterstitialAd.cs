/*
 * Wraps the caller's reward callback and passes it to ShowAd, which runs it before the close
 * event, and only if the countdown ran out.
 */
namespace Ledgecat.Engine.Ads.Simulation;

public sealed class SimulatedRewardedInterstitialAd : SimulatedFullScreenAd, IRewardedInterstitialAd
{
    internal SimulatedRewardedInterstitialAd(AdSimulator sim, string adUnitId) : base(sim, adUnitId, FullScreenFormat.RewardedInterstitial) { }

    public void Show(Action<AdReward> onUserEarnedReward)
    {
        ArgumentNullException.ThrowIfNull(onUserEarnedReward);
        ShowAd(() => onUserEarnedReward(new AdReward("Reward", 1)));
    }
}
