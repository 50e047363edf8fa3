namespace Ledgecat.Engine.Ads;

/// <summary>A loaded interstitial of the advertising SDK.</summary>
public interface IInterstitialAd : IFullScreenAd
{
    /// <summary>Shows the ad over the game; does nothing when it cannot be shown.</summary>
    void Show();
}
