/// <summary>The mediation wrapper's rewarded ads, as the menu asks for them.</summary>
public interface IRewardedAdSource
{
    /// <summary>Shows a rewarded ad whose reward is of type <paramref name="rewardType"/> (0: coins).</summary>
    void ShowRewardedAd(int rewardType);
}
