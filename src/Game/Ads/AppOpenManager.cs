using Ledgecat.Engine;

/// <summary>Offers a scene control a show of the mediation SDK's app-open ad. The first one created
/// stays; later ones remove their own object.</summary>
public class AppOpenManager : MonoBehaviour
{
    /// <summary>Mediation ad unit of the app-open ad; set per scene.</summary>
    public string appOpenId = "App Open ID";

    /// <summary>The first instance created.</summary>
    public static AppOpenManager? instance;

    static AppOpenManager() => Runtime.Resetting += () => instance = null;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Exists(instance))
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
    }

    /// <summary>Shows the app-open ad if one is ready; otherwise starts loading one.</summary>
    public void ShowAdIfReady()
    {
        var sdk = PlatformSdks.Mediation;
        if (sdk.IsAppOpenAdReady(appOpenId))
        {
            sdk.ShowAppOpenAd(appOpenId);
            return;
        }
        sdk.LoadAppOpenAd(appOpenId);
        Log.Info("Not Ready || Ads Hidden");
    }
}
