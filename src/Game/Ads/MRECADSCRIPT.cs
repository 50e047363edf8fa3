using Ledgecat.Engine;

/// <summary>Ties the medium rectangle to the panel that carries it: shown (a new load) while the
/// panel is enabled, hidden when it is disabled.</summary>
public class MRECADSCRIPT : MonoBehaviour
{
    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (Exists(AdmobAdsContrtoller_Script.instance)) AdmobAdsContrtoller_Script.instance.DisplayRecBannerAd();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (Exists(AdmobAdsContrtoller_Script.instance)) AdmobAdsContrtoller_Script.instance.HideAdBannerRec();
    }
}
