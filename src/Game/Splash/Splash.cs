using System.Collections;
using Ledgecat.Engine;

/// <summary>
/// The splash screen. On the phone it may show an app-open ad before moving on (a few checks for a
/// loaded one, then the menu); elsewhere it shows the logo for a second. It moves on by loading the
/// next scene of the build order.
/// </summary>
public class Splash : MonoBehaviour
{
    /// <summary>Checks made for a loaded app-open ad before giving up.</summary>
    public int checkTry = 3;

    /// <summary>Seconds (scaled) between two checks.</summary>
    public float checkDelay = 5f;

    /// <summary>Checks made so far.</summary>
    public int checks;

    /// <summary>An app-open ad was asked for; the next resume moves on.</summary>
    public bool appOpenCalled;

    /// <summary>Seconds the logo stays off the phone.</summary>
    public const float OffPhoneWait = 1f;

    /// <summary>Seconds before moving on when ads are off or there is no network.</summary>
    public const float NoAdsWait = 2f;

    /// <summary>Seconds before moving on after the last failed check.</summary>
    public const float GiveUpWait = 0.1f;

    /// <summary>Seconds before moving on once the app-open ad is closed (or failed to open).</summary>
    public const float AfterAdWait = 1f;

    bool _leaving;

    /// <inheritdoc/>
    protected override void OnEnable() => MenuAds.AppOpenFailed += OnAppOpenFailed;

    /// <inheritdoc/>
    protected override void OnDisable() => MenuAds.AppOpenFailed -= OnAppOpenFailed;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (Application.platform == RuntimePlatform.Android) CheckForAppOpen();
        else Leave(OffPhoneWait);
    }

    /// <summary>One check for a loaded app-open ad; retried by name after <see cref="checkDelay"/>.</summary>
    public void CheckForAppOpen()
    {
        if (Application.internetReachability == NetworkReachability.NotReachable
            || PrefKeys.StartShowAds.Get() != 1 || PrefKeys.ShowAppOpen.Get() != 1)
        {
            Leave(NoAdsWait);
            return;
        }
        // Without an ad controller nothing can load, so the check simply fails.
        var ads = MenuAds.Controller;
        if (ads is not null && ads.IsAppOpenAdAvailable)
        {
            ads.AppOpenMethod();
            appOpenCalled = true;
            return;
        }
        checks++;
        if (checks < checkTry) Invoke(nameof(CheckForAppOpen), checkDelay);
        else Leave(GiveUpWait);
    }

    /// <inheritdoc/>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && appOpenCalled) Leave(AfterAdWait);
    }

    // The ad never came up, so no resume will follow: move on as if it had been closed.
    void OnAppOpenFailed()
    {
        if (appOpenCalled) Leave(AfterAdWait);
    }

    void Leave(float wait)
    {
        if (_leaving) return;
        _leaving = true;
        StartCoroutine(Loading(wait));
    }

    static IEnumerator Loading(float wait)
    {
        yield return new WaitForSeconds(wait);
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex + 1);
    }
}
