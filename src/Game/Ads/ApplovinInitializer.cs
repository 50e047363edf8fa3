using Ledgecat.Engine;
using Ledgecat.Engine.Ads;
using Ledgecat.Engine.Platform;

/// <summary>
/// The game's wrapper around the mediation advertising SDK, in the first scene and alive for the
/// whole run. It asks once for advertising consent, starts the mediation and analytics SDKs, keeps
/// a mediation interstitial and a rewarded ad loaded (retrying with a growing delay), shows them on
/// request and pays out what a rewarded ad earns. After the consent step it loads the next scene.
/// </summary>
public partial class ApplovinInitializer : MonoBehaviour, IRewardedAdSource
{
    public string interstitialId = "YOUR_AD_UNIT_ID";
    public string rewardedId = "YOUR_AD_UNIT_ID";

    /// <summary>Consecutive load failures, one counter for both formats.</summary>
    public int retryAttempt = 1;

    /// <summary>Address of the privacy-policy page; set per scene.</summary>
    public string privacyPolicy = "";

    /// <summary>The consent panel; set per scene.</summary>
    public GameObject? consentCanvas;

    /// <summary>The first wrapper created.</summary>
    public static ApplovinInitializer? instance;

    /// <summary>What the rewarded ad on screen pays: 0 coins, 1 hint, 2 revive.</summary>
    public int rewardType;

    /// <summary>The mediation SDK's key; set per scene.</summary>
    public string sdkKey = "";

    /// <summary>The user identifier handed to the mediation SDK.</summary>
    public const string UserId = "USER_ID";

    // The build index of the scene this wrapper woke in: the consent step moves on to the one after it.
    int _homeScene = -1;

    static IMediationSdk Sdk => PlatformSdks.Mediation;

    static ApplovinInitializer() => Runtime.Resetting += () => instance = null;

    /// <inheritdoc/>
    protected override void Awake()
    {
        _homeScene = SceneManager.GetActiveScene().buildIndex;
        Sdk.OnSdkInitialized += OnSdkInitialized;
        Sdk.SetSdkKey(sdkKey);
        Sdk.SetUserId(UserId);
        Sdk.SetCreativeDebuggerEnabled(false);
        Sdk.InitializeSdk();

        if (!Exists(instance))
        {
            instance = this;
            MenuAds.Mediation = this;
            DontDestroyOnLoad(gameObject);
        }
        else
        {
            Destroy(gameObject);
        }

        ConsentStep();
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        PlatformSdks.Analytics.Initialize();
    }

    /// <inheritdoc/>
    protected override void Start() => PlatformSdks.SecondaryAnalytics.Initialize();

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        // A duplicate destroyed at creation must not set up a second set of handlers.
        Sdk.OnSdkInitialized -= OnSdkInitialized;
        UnwatchFormats();
    }

    void ConsentStep()
    {
        if (PrefKeys.ConsentTaken.Get() != 0)
        {
            if (Exists(consentCanvas)) consentCanvas.SetActive(false);
            LoadNextScene();
            return;
        }
        if (Exists(consentCanvas)) consentCanvas.SetActive(true);
    }

    /// <summary>The consent panel's answer: handed to the SDK, stored, and the game goes on.</summary>
    public void Consent(bool consent)
    {
        Sdk.SetHasUserConsent(consent);
        if (Exists(consentCanvas)) consentCanvas.SetActive(false);
        PrefKeys.ConsentTaken.Set(1);
        LoadNextScene();
    }

    /// <summary>Opens the privacy-policy page in the platform's browser.</summary>
    public void ShowPrivacyPolicy() => Application.OpenURL(privacyPolicy);

    void LoadNextScene()
    {
        int next = _homeScene + 1;
        if (_homeScene < 0 || next >= SceneManager.sceneCountInBuildSettings)
        {
            Log.Error($"ApplovinInitializer: no scene follows \"{SceneManager.GetActiveScene().name}\" in the build order");
            return;
        }
        SceneManager.LoadScene(next);
    }
}
