using System.Collections;
using System.Globalization;
using Ledgecat.Engine;
using Ledgecat.Engine.Ads;

/// <summary>
/// The game's one advertising object, on a persistent object of the first scene. It starts the
/// advertising SDK, keeps an interstitial and a rewarded interstitial loaded and turns every
/// interstitial request into a show from one of the two SDKs, in the order "AdsPriority" picks.
/// Banners, the medium rectangle and app-open ads are in the other parts of this class.
/// </summary>
public partial class AdmobAdsContrtoller_Script : MonoBehaviour, IMenuAdController
{
    /// <summary>The ad controller; set when the component is created.</summary>
    public static AdmobAdsContrtoller_Script? instance;

    /// <summary>Replaces every ad unit by the SDK's published test units at creation.</summary>
    public bool isTestMode;

    /// <summary>The advertising SDK has reported its initialisation.</summary>
    public bool isInitialize;

    public string BannerIdTL = "";
    public string BannerIdTC = "";
    public string BannerIdTR = "";
    public string BannerIdRec = "";
    public string InterstitialId = "";
    public string RewardedinterstitialId = "";

    /// <summary>The next return to the application may show an app-open ad; cleared by every full-screen ad.</summary>
    public bool canShowAppOpen;

    public string AppOpenId = "";

    /// <summary>The loaded app-open ad, or none.</summary>
    public IAppOpenAd? appOpenAd;

    /// <summary>The cover shown while an app-open ad comes up; set per scene.</summary>
    public GameObject? pauseScreen;

    /// <summary>True from the moment an interstitial request is acted on until 20 s of real time later.</summary>
    public bool interAdShowed;

    IBannerView? _bannerViewTL, _bannerViewTC, _bannerViewTR, _bannerViewRec;
    IInterstitialAd? _interstitialAd;
    IRewardedInterstitialAd? _rewardedInterstitialAd;

    /// <summary>Real seconds between an interstitial request and its show.</summary>
    public const float RequestDelay = 0.25f;

    /// <summary>Real seconds <see cref="interAdShowed"/> stays on.</summary>
    public const float InterAdShowedSeconds = 20f;

    /// <summary>The one targeting keyword of the rewarded interstitial's request.</summary>
    public const string RewardedKeyword = "parkour";

    static IAdvertisingSdk Sdk => PlatformSdks.Advertising;

    static AdmobAdsContrtoller_Script() => Runtime.Resetting += () => instance = null;

    /// <inheritdoc/>
    protected override void Awake()
    {
        instance = this;
        MenuAds.Controller = this; // the splash and the menu reach the ads through this seam
        if (isTestMode) UseTestUnits(Sdk.TestUnits);
    }

    void UseTestUnits(AdTestUnits units)
    {
        InterstitialId = units.Interstitial;
        RewardedinterstitialId = units.RewardedInterstitial;
        BannerIdTL = BannerIdTC = BannerIdTR = BannerIdRec = units.Banner;
        AppOpenId = units.AppOpen;
    }

    /// <inheritdoc/>
    protected override void Start() => Sdk.Initialize(OnInitialized);

    void OnInitialized(AdInitializationStatus status)
    {
        Log.Info("Admob Network Initialized !!");
        isInitialize = true;
        LoadAppOpenAd();
        LoadInterstitialAd();
        LoadRewardedInterstitialAd();
    }

    // ---- interstitial ----

    /// <summary>Replaces the interstitial by a freshly loading one.</summary>
    public void LoadInterstitialAd()
    {
        if (_interstitialAd is not null)
        {
            _interstitialAd.Destroy();
            _interstitialAd = null;
        }
        Log.Info("Loading the interstitial ad.");
        Sdk.LoadInterstitial(InterstitialId, new AdRequest(), (ad, error) =>
        {
            if (error is not null || ad is null)
            {
                Log.Error("interstitial ad failed to load an ad with error : " + error);
                return;
            }
            Log.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo());
            _interstitialAd = ad;
        });
    }

    /// <summary>Asks for an interstitial: shown after 0.25 s of real time from the SDK "AdsPriority" picks.</summary>
    public void DisplayInterstitialAd() => StartCoroutine(InterstitialLoading());

    IEnumerator InterstitialLoading()
    {
        yield return new WaitForSecondsRealtime(RequestDelay);
        interAdShowed = true;
        if (PrefKeys.StartShowAds.Get() == 1 && PrefKeys.HideInit.Get() == 0)
        {
            switch (PrefKeys.AdsPriority.Get())
            {
                case 0:
                    if (!TryShowInterstitial())
                    {
                        if (Mediation is { } first) first.ShowMaxInterstitial();
                        LoadInterstitialAd();
                    }
                    break;
                case 1:
                    if (Mediation is { } mediation) mediation.ShowMaxInterFirst();
                    else ShowAdmobInterSecond();
                    break;
            }
        }
        StartCoroutine(InterAdShownBool());
    }

    IEnumerator InterAdShownBool()
    {
        yield return new WaitForSecondsRealtime(InterAdShowedSeconds);
        interAdShowed = false;
    }

    /// <summary>The mediation's fallback: this SDK's interstitial if it can be shown, else a new load.</summary>
    public void ShowAdmobInterSecond()
    {
        if (!TryShowInterstitial()) LoadInterstitialAd();
    }

    bool TryShowInterstitial()
    {
        if (_interstitialAd is null || !_interstitialAd.CanShowAd()) return false;
        _interstitialAd.Show();
        canShowAppOpen = false;
        return true;
    }

    // The mediation wrapper, when there is one (a scene run without the first scene has none).
    static ApplovinInitializer? Mediation => Exists(ApplovinInitializer.instance) ? ApplovinInitializer.instance : null;

    static string Micros(string format, AdValue value) =>
        string.Format(CultureInfo.InvariantCulture, format, value.Value, value.CurrencyCode);
}
