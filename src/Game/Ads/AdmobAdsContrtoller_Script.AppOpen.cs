using System.Collections;
using Ledgecat.Engine;
using Ledgecat.Engine.Ads;

// App-open ads: one kept loaded, shown at start when the splash asks and on a return to the game
// from elsewhere, behind a cover that hides the game and the banners while the ad comes up.
public partial class AdmobAdsContrtoller_Script
{
    /// <summary>Seconds between the cover going up and the show, and between a close and the cover's removal.
    /// Counted in real time, so a paused game can never keep the cover up.</summary>
    public const float CoverSeconds = 2f;

    /// <summary>An app-open ad has loaded (whether or not it can still be shown).</summary>
    public bool IsAppOpenAdAvailable => appOpenAd is not null;

    /// <summary>Replaces the app-open ad by a freshly loading one; without network nothing loads.</summary>
    public void LoadAppOpenAd()
    {
        if (appOpenAd is not null)
        {
            appOpenAd.Destroy();
            appOpenAd = null;
        }
        if (Application.internetReachability == NetworkReachability.NotReachable) return;
        Log.Info("Loading the app open ad.");
        Sdk.LoadAppOpen(AppOpenId, new AdRequest(), (ad, error) =>
        {
            if (error is not null || ad is null)
            {
                Log.Error("app open ad failed to load an ad with error : " + error);
                return;
            }
            Log.Info("App open ad loaded with response : " + ad.GetResponseInfo());
            appOpenAd = ad;
            WatchAppOpen(ad);
        });
    }

    void WatchAppOpen(IAppOpenAd ad)
    {
        ad.OnAdPaid += value => Log.Info(Micros("App open ad paid {0} {1}.", value));
        ad.OnAdImpressionRecorded += () => Log.Info("App open ad recorded an impression.");
        ad.OnAdClicked += () => Log.Info("App open ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => Log.Info("App open ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("App open ad full screen content closed.");
            DisablePauseScreenLater();
            LoadAppOpenAd();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error("App open ad failed to open full screen content with error : " + error);
            MenuAds.ReportAppOpenFailed();
            DisablePauseScreenLater();
            LoadAppOpenAd();
        };
    }

    /// <summary>The app-open sequence: cover up, top banners hidden, the show 2 s later.</summary>
    public void AppOpenMethod()
    {
        if (Exists(pauseScreen)) pauseScreen.SetActive(true);
        Admob_HideBanners();
        StartCoroutine(AfterCover(ShowAppOpenAd));
        canShowAppOpen = false;
    }

    /// <summary>Shows the app-open ad if it is ready; otherwise the cover comes down 2 s later.</summary>
    public void ShowAppOpenAd()
    {
        if (appOpenAd is not null && appOpenAd.CanShowAd())
        {
            Log.Info("Showing app open ad.");
            appOpenAd.Show();
            canShowAppOpen = false;
            return;
        }
        Log.Error("App open ad is not ready yet.");
        MenuAds.ReportAppOpenFailed();
        DisablePauseScreenLater();
    }

    /// <summary>Removes the cover and brings back the banners the configuration shows.</summary>
    public void DisablePauseScreen()
    {
        if (Exists(pauseScreen)) pauseScreen.SetActive(false);
        if (!AdsOn || PrefKeys.CanShowBanner.Get() != 1) return;
        if (PrefKeys.DualBanner.Get() == 1)
        {
            ShowTR();
            ShowTL();
        }
        else
        {
            ShowTC();
        }
    }

    void DisablePauseScreenLater() => StartCoroutine(AfterCover(DisablePauseScreen));

    static IEnumerator AfterCover(Action call)
    {
        yield return new WaitForSecondsRealtime(CoverSeconds);
        call();
    }

    /// <inheritdoc/>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        if (canShowAppOpen && Application.internetReachability != NetworkReachability.NotReachable
            && appOpenAd is not null && AdsOn && PrefKeys.ShowAppOpen.Get() == 1)
            AppOpenMethod();
        else
            canShowAppOpen = true;
    }
}
