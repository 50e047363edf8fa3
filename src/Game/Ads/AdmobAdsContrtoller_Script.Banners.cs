using Ledgecat.Engine;
using Ledgecat.Engine.Ads;

// Banners at the top of the screen (one in the centre or two in the corners) and the medium
// rectangle at the bottom left. Views are created on first load and never destroyed.
public partial class AdmobAdsContrtoller_Script
{
    /// <summary>Loads the banner layout the configuration selects (asked at every scene start).</summary>
    public void DisplayBannerAd()
    {
        if (!AdsOn || PrefKeys.CanShowBanner.Get() != 1) return;
        if (PrefKeys.DualBanner.Get() == 1) Admob_LoadDualBanner();
        else Admob_LoadSingleBanner();
    }

    public void Admob_LoadDualBanner()
    {
        if (!InitializedForBanners()) return;
        LoadAdBannerTL();
        LoadAdBannerTR();
        Log.Info("Showing Dual Banner");
    }

    public void Admob_LoadSingleBanner()
    {
        if (!InitializedForBanners()) return;
        LoadAdBannerTC();
        Log.Info("Showing Single Banner");
    }

    bool InitializedForBanners()
    {
        if (isInitialize) return true;
        Log.Info("Admob IS NOT Initialized !!");
        return false;
    }

    /// <summary>Loads the medium rectangle when ads and the rectangle are switched on.</summary>
    public void DisplayRecBannerAd()
    {
        if (AdsOn && PrefKeys.ZuzedazUrorova.Get() == 1) LoadAdBannerRec();
    }

    public void CreateBannerViewTL() => _bannerViewTL = CreateView("TL", BannerIdTL, AdSize.Banner, AdPosition.TopLeft);
    public void CreateBannerViewTR() => _bannerViewTR = CreateView("TR", BannerIdTR, AdSize.Banner, AdPosition.TopRight);
    public void CreateBannerViewTC() => _bannerViewTC = CreateView("TC", BannerIdTC, AdSize.Banner, AdPosition.Top);
    public void CreateBannerViewRec() => _bannerViewRec = Sdk.CreateBannerView(BannerIdRec, AdSize.MediumRectangle, AdPosition.BottomLeft);

    static IBannerView CreateView(string slot, string unit, AdSize size, AdPosition position)
    {
        Log.Info($"Creating banner{slot} view");
        return Sdk.CreateBannerView(unit, size, position);
    }

    public void LoadAdBannerTL()
    {
        if (_bannerViewTL is null) CreateBannerViewTL();
        LoadInto(_bannerViewTL!, "TL");
    }

    public void LoadAdBannerTR()
    {
        if (_bannerViewTR is null) CreateBannerViewTR();
        LoadInto(_bannerViewTR!, "TR");
    }

    public void LoadAdBannerTC()
    {
        if (_bannerViewTC is null) CreateBannerViewTC();
        LoadInto(_bannerViewTC!, "TC");
    }

    public void LoadAdBannerRec()
    {
        if (_bannerViewRec is null) CreateBannerViewRec();
        LoadInto(_bannerViewRec!, "Rec");
    }

    static void LoadInto(IBannerView view, string slot)
    {
        Log.Info($"Loading banner{slot} ad.");
        view.LoadAd(new AdRequest());
    }

    public void HideAdBannerTL() => HideView(_bannerViewTL, "TL");
    public void HideAdBannerTR() => HideView(_bannerViewTR, "TR");
    public void HideAdBannerTC() => HideView(_bannerViewTC, "TC");
    public void HideAdBannerRec() => HideView(_bannerViewRec, "Rec");

    static void HideView(IBannerView? view, string slot)
    {
        if (view is null) return;
        Log.Info($"Hiding banner{slot} view.");
        view.Hide();
    }

    /// <summary>Hides the three top banners (before an app-open ad).</summary>
    public void Admob_HideBanners()
    {
        HideAdBannerTL();
        HideAdBannerTR();
        HideAdBannerTC();
    }

    public void ShowTL() => _bannerViewTL?.Show();
    public void ShowTR() => _bannerViewTR?.Show();
    public void ShowTC() => _bannerViewTC?.Show();

    static bool AdsOn => PrefKeys.StartShowAds.Get() == 1;
}
