/// <summary>
/// What the splash and the menus ask of the ad controller. The ad controller implements it and
/// registers itself in <see cref="MenuAds.Controller"/> when it is created; tests put a stand-in there.
/// </summary>
public interface IMenuAdController
{
    /// <summary>True when an app-open ad is loaded.</summary>
    bool IsAppOpenAdAvailable { get; }

    /// <summary>Covers the screen, hides the banners and shows the app-open ad shortly after.</summary>
    void AppOpenMethod();

    /// <summary>Asks for an interstitial (the controller applies the configuration's switches).</summary>
    void DisplayInterstitialAd();

    /// <summary>Hides the medium rectangle.</summary>
    void HideAdBannerRec();

    /// <summary>Shows the banners the configuration allows.</summary>
    void DisplayBannerAd();
}
