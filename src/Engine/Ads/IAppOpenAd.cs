namespace Ledgecat.Engine.Ads;

/// <summary>A loaded app-open ad of the advertising SDK.</summary>
public interface IAppOpenAd : IFullScreenAd
{
    /// <summary>Shows the ad over the game; does nothing when it cannot be shown.</summary>
    void Show();
}
