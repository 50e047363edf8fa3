/*
 * Checks which banners the ad controller puts on the simulated screen for given stored switches,
 * and what it logs on the way. Start stores the switches before the first scene loads and then
 * waits for the advertising SDK. Tests call the controller, or toggle a panel that leads to it,
 * and run the game loop so that simulated loads can finish. Sim.VisibleBanners gives what is on
 * screen, while Sim.Banners also counts a hidden view.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Ads;
using static Ledgecat.Game.Tests.Ads.AdsDevice;

namespace Ledgecat.Game.Tests.Ads;

public sealed class BannerTests : IDisposable
{
    readonly AdsDevice _device = new();

    public void Dispose() => _device.Dispose();

    void Start(int ads, int canShow, int dual)
    {
        _device.StartGame(prefs: () =>
        {
            PrefKeys.StartShowAds.Set(ads);
            PrefKeys.CanShowBanner.Set(canShow);
            PrefKeys.DualBanner.Set(dual);
        });
        WaitFor(() => Controller.isInitialize, "the advertising SDK");
    }

    /// <summary>
    /// Sorting by enum value makes the result independent of creation order, so expected arrays
    /// must be in that order too.
    /// </summary>
    static AdPosition[] Shown() => [.. Sim.VisibleBanners.Select(b => b.Position).Order()];

    /// <summary>
    /// Ads and canShow must both be 1 for a banner to appear; dual then only chooses between two
    /// corner banners and one at the top.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, new[] { AdPosition.TopLeft, AdPosition.TopRight }, "Showing Dual Banner")]
    [InlineData(1, 1, 0, new[] { AdPosition.Top }, "Showing Single Banner")]
    [InlineData(1, 0, 1, new AdPosition[0], null)]
    [InlineData(0, 1, 1, new AdPosition[0], null)]
    public void The_layout_follows_the_stored_switches(int ads, int canShow, int dual, AdPosition[] expected, string? logged)
    {
        Start(ads, canShow, dual);
        Controller.DisplayBannerAd();
        // The simulated load takes 0.5 s, so one second is enough for it to finish.
        GameLoop.RunFor(1f);
        Assert.Equal(expected, Shown());
        Assert.All(Sim.VisibleBanners, b => Assert.Equal(AdSize.Banner, b.Size));
        if (logged is not null) Assert.Contains(logged, Log.Memory.Messages);
    }

    [Fact]
    public void Dual_banners_log_their_creation_and_leave_an_earlier_single_banner_where_it_was()
    {
        Start(1, 1, 0);
        Controller.DisplayBannerAd();
        GameLoop.RunFor(1f);
        // The switch is read again on the next display call, without a new run of the game.
        PrefKeys.DualBanner.Set(1);
        Controller.DisplayBannerAd();
        GameLoop.RunFor(1f);
        Assert.Equal([AdPosition.Top, AdPosition.TopLeft, AdPosition.TopRight], Shown());
        Assert.Equal(["Creating bannerTC view", "Loading bannerTC ad.", "Showing Single Banner",
                      "Creating bannerTL view", "Loading bannerTL ad.", "Creating bannerTR view", "Loading bannerTR ad.", "Showing Dual Banner"],
            Log.Memory.Messages.Where(m => m.Contains("banner", StringComparison.OrdinalIgnoreCase) || m.StartsWith("Showing")).ToArray());
        Controller.DisplayBannerAd(); // views are reused
        Assert.Equal(3, Sim.Banners.Count);
    }

    [Fact]
    public void Before_the_sdk_has_started_the_layout_is_skipped_and_not_remembered()
    {
        _device.StartGame(prefs: () => { AdsOn(); PrefKeys.CanShowBanner.Set(1); });
        // StartGame returns before the SDK's simulated 0.2 s start has passed, so this call comes
        // too early.
        Controller.DisplayBannerAd();
        Assert.Contains("Admob IS NOT Initialized !!", Log.Memory.Messages);
        // Three seconds cover both the start and a load, so a remembered request would have
        // produced a banner by now.
        GameLoop.RunFor(3f);
        Assert.Empty(Sim.Banners);
    }

    [Fact]
    public void Hiding_a_slot_never_loaded_does_nothing_and_logs_nothing()
    {
        Start(1, 1, 1);
        int logged = Log.Memory.Messages.Length;
        Controller.HideAdBannerTC();
        Controller.HideAdBannerRec();
        Controller.Admob_HideBanners();
        Assert.Equal(logged, Log.Memory.Messages.Length);
    }

    [Fact]
    public void The_medium_rectangle_follows_its_panel()
    {
        Start(1, 0, 0);
        // The ordinary banner switch is 0 here and the rectangle still shows; it obeys this
        // switch, as setting it to 0 further down confirms.
        PrefKeys.ZuzedazUrorova.Set(1);
        var panel = new GameObject("Rec Panel");
        panel.AddComponent<MRECADSCRIPT>();
        panel.SetActive(false); // a quick enable and disable: the hide finds the view the load made
        Assert.Contains("Loading bannerRec ad.", Log.Memory.Messages);
        Assert.Contains("Hiding bannerRec view.", Log.Memory.Messages);
        // Hiding keeps the view: it still exists here although the panel is off.
        Assert.Single(Sim.Banners);

        panel.SetActive(true);
        GameLoop.RunFor(1f);
        var rec = Assert.Single(Sim.VisibleBanners);
        Assert.Equal((AdSize.MediumRectangle, AdPosition.BottomLeft), (rec.Size, rec.Position));

        panel.SetActive(false);
        Assert.Empty(Sim.VisibleBanners);
        PrefKeys.ZuzedazUrorova.Set(0);
        panel.SetActive(true);
        GameLoop.RunFor(1f);
        Assert.Empty(Sim.VisibleBanners);
    }
}
