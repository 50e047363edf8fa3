using Ledgecat.Engine;

// Paying what a rewarded ad earned to the part that asked for it.
public partial class ApplovinInitializer
{
    /// <summary>Coins a coin reward adds.</summary>
    public const int CoinReward = 250;

    /// <summary>Pays the reward of <see cref="rewardType"/>; the amount the SDK reports is not used.</summary>
    public void Reward()
    {
        switch (rewardType)
        {
            case 0:
                PrefKeys.Coins.Set(PrefKeys.Coins.Get() + CoinReward);
                RewardListeners.LiveCoins?.UpdateCoins();
                break;
            case 1:
                RewardListeners.LiveLevel?.ShowHint();
                break;
            case 2:
                RewardListeners.LiveLevel?.Revive();
                break;
        }
    }
}
