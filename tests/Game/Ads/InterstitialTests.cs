/*
 * Checks which full-screen ad appears when the game asks for one, and when none may appear, using
 * simulated advertising and mediation SDKs. A test usually starts with a chosen priority, waits
 * until ads are loaded, makes a request through Controller or Mediation, and then advances
 * GameLoop until Sim presents an ad or the time allowed has passed. Prefs and unit ids are often
 * changed after loading, so that a missing ad is due to the rule under test and not to an
 * unfinished load. Log messages serve as counters for loads and reloads.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Ads;
using Ledgecat.Engine.Ads.Simulation;
using static Ledgecat.Game.Tests.Ads.AdsDevice;

namespace Ledgecat.Game.Tests.Ads;

public sealed class InterstitialTests : IDisposable
{
    readonly AdsDevice _device = new();

    public void Dispose() => _device.Dispose();

    /// <summary>
    /// Returns only when ads are ready, so callers can treat a later absence of an ad as a decision
    /// of the game.
    /// </summary>
    void StartWithAdsLoaded(int priority)
    {
        _device.StartGame(prefs: () => AdsOn(priority));
        WaitForAdsReady();
    }

    /// <summary>
    /// Priority 0 prefers the advertising SDK and turns to the mediation once its own ad is used;
    /// priority 1 asks the mediation first.
    /// </summary>
    [Theory]
    [InlineData(0, true, FullScreenFormat.Interstitial)]
    [InlineData(0, false, FullScreenFormat.MediationInterstitial)] // this SDK's ad already used
    [InlineData(1, true, FullScreenFormat.MediationInterstitial)]
    public void The_priority_picks_which_sdk_shows_the_interstitial(int priority, bool ownAdFresh, FullScreenFormat shown)
    {
        StartWithAdsLoaded(priority);
        if (!ownAdFresh)
        {
            // Uses up the advertising SDK's ad, then waits for the mediation's, so that the second
            // request finds the mediation's ad ready to take over.
            Controller.DisplayInterstitialAd();
            Close(WaitForFullScreen("the first interstitial"));
            WaitFor(() => MediationSdk.IsInterstitialReady(Mediation.interstitialId), "the mediation interstitial");
        }
        // Set to true first, so that the false asserted below can only come from the request.
        Controller.canShowAppOpen = true;
        Controller.DisplayInterstitialAd();
        GameLoop.RunFor(0.2f);
        Assert.Null(Sim.FullScreen); // the request waits a quarter of a second first
        var ad = WaitForFullScreen("the interstitial");
        Assert.Equal(shown, ad.Format);
        Assert.True(Controller.interAdShowed);
        Assert.False(Controller.canShowAppOpen);
        Close(ad);
        // One load at the start and one after the first ad was used make two.
        if (!ownAdFresh) Assert.Equal(2, Count("Loading the interstitial ad.")); // the used one is replaced
    }

    [Fact]
    public void Priority_one_falls_back_on_the_advertising_sdk_when_the_mediation_has_none()
    {
        StartWithAdsLoaded(1);
        // No ad was loaded under this id, so the mediation reports none ready while the
        // advertising SDK's ad is still available.
        Mediation.interstitialId = "unit-that-never-loaded";
        Controller.DisplayInterstitialAd();
        Assert.Equal(FullScreenFormat.Interstitial, WaitForFullScreen("the fallback interstitial").Format);
    }

    [Fact]
    public void Priority_two_shows_nothing_but_the_flag_still_goes_on_for_twenty_real_seconds()
    {
        StartWithAdsLoaded(2);
        Time.timeScale = 0f; // the waits are real time: a paused game does not hold them
        Controller.DisplayInterstitialAd();
        GameLoop.RunFor(0.3f);
        Assert.True(Controller.interAdShowed);
        // This brings the total to 20.1 s with the flag still on; the next 0.3 s reaches 20.4 s
        // with it off. A quarter-second wait followed by twenty seconds ends at 20.25 s, between
        // the two.
        GameLoop.RunFor(19.8f);
        Assert.True(Controller.interAdShowed);
        GameLoop.RunFor(0.3f);
        Assert.False(Controller.interAdShowed);
        Assert.Null(Sim.FullScreen);
        // Nothing is queued either, so no ad could appear later.
        Assert.Equal(0, Sim.WaitingFullScreen);
    }

    /// <summary>
    /// The cases are actions, not values, so that each pref can be changed inside the test after
    /// the ads have loaded.
    /// </summary>
    public static TheoryData<string, Action> Silences() => new()
    {
        { "ads off", () => PrefKeys.StartShowAds.Set(0) },
        { "interstitials hidden", () => PrefKeys.HideInit.Set(1) },
    };

    [Theory]
    [MemberData(nameof(Silences))]
    public void Switched_off_interstitials_end_after_the_wait_with_nothing_shown(string what, Action switchOff)
    {
        StartWithAdsLoaded(0);
        switchOff(); // read at the moment of use
        Controller.DisplayInterstitialAd();
        // Three seconds is well past the quarter-second wait but short of the twenty seconds after
        // which the flag goes off, so it must still be on.
        GameLoop.RunFor(3f);
        Assert.True(Sim.FullScreen is null, what);
        Assert.True(Controller.interAdShowed, what);
    }

    [Fact]
    public void With_ads_off_only_the_rewarded_ad_the_player_asks_for_still_shows()
    {
        StartWithAdsLoaded(0);
        PrefKeys.StartShowAds.Set(0);
        // These prefs and the flag are switched on so that the ads switch alone accounts for the
        // silence below.
        PrefKeys.CanShowBanner.Set(1);
        PrefKeys.ZuzedazUrorova.Set(1);
        PrefKeys.ShowAppOpen.Set(1);
        Controller.canShowAppOpen = true;

        Controller.DisplayInterstitialAd();
        Controller.DisplayBannerAd();
        Controller.DisplayRecBannerAd();
        Controller.ShowRewardedInterstitialAd();
        // A pause followed by a resume plays the part of leaving the app and coming back, the
        // occasion for an app-open ad.
        GameLoop.RaiseApplicationPause(true);
        GameLoop.RaiseApplicationPause(false);
        GameLoop.RunFor(5f);
        Assert.Null(Sim.FullScreen);
        Assert.Empty(Sim.Banners);
        Assert.False(Controller.pauseScreen!.activeSelf);

        // The rewarded ad is requested from the mediation wrapper and appears although
        // StartShowAds is still 0.
        Mediation.ShowRewardedAd(0);
        Assert.Equal(FullScreenFormat.MediationRewarded, WaitForFullScreen("the rewarded ad").Format);
    }

    [Fact]
    public void Load_failures_are_logged_with_the_sdks_error()
    {
        // A fill rate of 0 makes the loads fail, which is the only way to reach these messages.
        _device.StartGame(sim: s => s.FillRate = 0, prefs: () => AdsOn());
        WaitFor(() => Logged("interstitial ad failed to load an ad with error : "), "the interstitial load failure");
        WaitFor(() => Logged("rewarded interstitial ad failed to load an ad with error : "), "the rewarded interstitial load failure");
        WaitFor(() => Logged("app open ad failed to load an ad with error : "), "the app-open load failure");
        // The prefix is exactly 50 characters long, so a longer entry proves that the SDK's own
        // error text follows it.
        Assert.Contains(Log.Memory.Errors, e => e.StartsWith("interstitial ad failed to load an ad with error : ") && e.Length > 50);
    }

    [Fact]
    public void Test_mode_replaces_every_unit_set_in_the_scene()
    {
        var go = new GameObject("Controller");
        // An inactive object does not wake its components. The ids can therefore be set first, and
        // activating the object then runs the code that must replace them.
        go.SetActive(false);
        var c = go.AddComponent<AdmobAdsContrtoller_Script>();
        c.isTestMode = true;
        c.InterstitialId = c.BannerIdTL = c.AppOpenId = "scene-unit";
        go.SetActive(true);
        var units = PlatformSdks.Advertising.TestUnits;
        Assert.Equal(("ca-app-pub-3940256099942544/1033173712", "ca-app-pub-3940256099942544/5354046379", "ca-app-pub-3940256099942544/9257395921"),
            (c.InterstitialId, c.RewardedinterstitialId, c.AppOpenId));
        Assert.All(new[] { c.BannerIdTL, c.BannerIdTC, c.BannerIdTR, c.BannerIdRec }, u => Assert.Equal(units.Banner, u));
    }

    [Fact]
    public void The_rewarded_interstitial_reloads_after_it_closes_and_pays_nothing()
    {
        StartWithAdsLoaded(0);
        WaitFor(() => Logged("Rewarded interstitial ad loaded with response : "), "the rewarded interstitial");
        Controller.ShowRewardedInterstitialAd();
        var ad = WaitForFullScreen("the rewarded interstitial");
        Assert.Equal(FullScreenFormat.RewardedInterstitial, ad.Format);
        GameLoop.RunFor(6f);
        Close(ad);
        // The log below reports a paid amount for this ad, yet the player's coins do not move.
        Assert.Equal(0, PrefKeys.Coins.Get());
        Assert.Contains("Rewarded interstitial ad full screen content closed.", Log.Memory.Messages);
        Assert.Contains("Rewarded interstitial ad paid 1000 USD.", Log.Memory.Messages);
        // The first load belongs to the start of the game, the second to the reload after the
        // close.
        WaitFor(() => Count("Loading the rewarded interstitial ad.") == 2, "the reload after the close");
    }
}
