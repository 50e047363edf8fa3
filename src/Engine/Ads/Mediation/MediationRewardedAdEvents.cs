namespace Ledgecat.Engine.Ads;

/// <summary>The events of rewarded mediation ads: those of every format, plus the reward.</summary>
public sealed class MediationRewardedAdEvents : MediationAdEvents
{
    /// <summary>The ad was watched to the end and pays its reward.</summary>
    public event Action<string, MediationReward, MediationAdInfo>? OnAdReceivedRewardEvent;

    public void RaiseReceivedReward(string adUnitId, MediationReward reward, MediationAdInfo info) =>
        OnAdReceivedRewardEvent?.Invoke(adUnitId, reward, info);
}
