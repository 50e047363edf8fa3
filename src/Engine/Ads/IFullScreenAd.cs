namespace Ledgecat.Engine.Ads;

/// <summary>What every full-screen ad of the advertising SDK offers: state, response and its events.</summary>
public interface IFullScreenAd
{
    /// <summary>The ad unit it was loaded for.</summary>
    string AdUnitId { get; }

    /// <summary>True while the ad is loaded, not yet shown and not destroyed.</summary>
    bool CanShowAd();

    /// <summary>Releases the ad; it can no longer be shown.</summary>
    void Destroy();

    /// <summary>What the ad network answered to the load.</summary>
    ResponseInfo GetResponseInfo();

    /// <summary>The ad earned money (value in micros and currency).</summary>
    event Action<AdValue>? OnAdPaid;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdClicked;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;

    /// <summary>The ad could not be shown.</summary>
    event Action<AdError>? OnAdFullScreenContentFailed;
}
