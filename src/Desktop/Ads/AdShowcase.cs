using Ledgecat.Engine;
using Ledgecat.Engine.Ads;

namespace Ledgecat.Desktop.Ads;

/// <summary>
/// --ad-showcase: puts the simulated ads on screen over whatever scene runs, through the same SDK
/// services the game uses: "dual" (top-left and top-right banners), "single" (top centre), "mrec"
/// (the medium rectangle) or "interstitial" (dual banners, then one interstitial). Every step is
/// logged, so window tests can wait for it.
/// </summary>
internal sealed class AdShowcase : MonoBehaviour
{
    const string Unit = "showcase";

    /// <summary>The kinds --ad-showcase takes.</summary>
    public static readonly string[] Kinds = ["dual", "single", "mrec", "interstitial"];

    /// <summary>Adds the showcase to the running game (it survives scene loads).</summary>
    public static void Start(string kind)
    {
        var go = new GameObject("Ad Showcase");
        DontDestroyOnLoad(go);
        go.AddComponent<AdShowcase>().kind = kind;
    }

    public string kind = "interstitial";

    protected override void Start()
    {
        IAdvertisingSdk sdk = PlatformSdks.Advertising;
        sdk.Initialize(_ =>
        {
            Log.Info("Ad showcase: initialised");
            if (kind is "dual" or "interstitial")
            {
                Banner(sdk, AdSize.Banner, AdPosition.TopLeft, "/bannerTL");
                Banner(sdk, AdSize.Banner, AdPosition.TopRight, "/bannerTR");
            }
            if (kind == "single") Banner(sdk, AdSize.Banner, AdPosition.Top, "/bannerTC");
            if (kind == "mrec") Banner(sdk, AdSize.MediumRectangle, AdPosition.BottomLeft, "/bannerRec");
            if (kind == "interstitial") sdk.LoadInterstitial(Unit + "/interstitial", new AdRequest(), Show);
        });
    }

    static void Banner(IAdvertisingSdk sdk, AdSize size, AdPosition position, string name) =>
        sdk.CreateBannerView(Unit + name, size, position).LoadAd(new AdRequest());

    static void Show(IInterstitialAd? ad, LoadAdError? error)
    {
        if (ad is null)
        {
            Log.Info($"Ad showcase: no interstitial ({error})");
            return;
        }
        ad.OnAdFullScreenContentOpened += () => Log.Info("Ad showcase: interstitial opened");
        ad.OnAdFullScreenContentClosed += () => Log.Info("Ad showcase: interstitial closed");
        ad.OnAdFullScreenContentFailed += e => Log.Info($"Ad showcase: interstitial failed ({e})");
        ad.Show();
    }

    protected override void OnApplicationPause(bool paused) => Log.Info(paused ? "Ad showcase: application paused" : "Ad showcase: application resumed");
}
