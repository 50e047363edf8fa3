namespace Ledgecat.Game.Tests.Menus;

/// <summary>An ad controller stand-in that records what the menus ask of it.</summary>
public sealed class FakeAdController : IMenuAdController
{
    /// <summary>The first check that finds an app-open ad (1-based), or 0 for never.</summary>
    public int AvailableFromCheck { get; set; }

    public int Checks { get; private set; }
    public List<string> Calls { get; } = [];

    public bool IsAppOpenAdAvailable
    {
        get
        {
            Checks++;
            return AvailableFromCheck > 0 && Checks >= AvailableFromCheck;
        }
    }

    public void AppOpenMethod() => Calls.Add(nameof(AppOpenMethod));
    public void DisplayInterstitialAd() => Calls.Add(nameof(DisplayInterstitialAd));
    public void HideAdBannerRec() => Calls.Add(nameof(HideAdBannerRec));
    public void DisplayBannerAd() => Calls.Add(nameof(DisplayBannerAd));
}
