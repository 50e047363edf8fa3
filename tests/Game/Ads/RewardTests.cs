/*
 * Follows a rewarded ad from the request to the payment and checks that coins, hints and revives
 * are paid only when due. StartWithReceiver stores 40 coins and registers one Receiver as both
 * reward listeners; WatchRewarded then shows an ad, lets it run and closes it. The remaining tests
 * cover a missing listener, a level left during the ad, no ad ready and a failed display.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Ads.Simulation;
using static Ledgecat.Game.Tests.Ads.AdsDevice;

namespace Ledgecat.Game.Tests.Ads;

public sealed class RewardTests : IDisposable
{
    readonly AdsDevice _device = new();

    public void Dispose() => _device.Dispose();

    /// <summary>Stands in for the level controller and the selection screen until they exist.</summary>
    sealed class Receiver : MonoBehaviour, ILevelRewards, ICoinDisplay
    {
        /// <summary>
        /// Counters and not flags, so that a reward paid twice would show as 2.
        /// </summary>
        public int Hints, Revives, CoinRedraws;
        public void ShowHint() => Hints++;
        public void Revive() => Revives++;
        public void UpdateCoins() => CoinRedraws++;
    }

    /// <summary>
    /// The balance of 40 makes both a payment and a wrong reset visible. The listeners are static,
    /// so they are set anew after each start.
    /// </summary>
    Receiver StartWithReceiver()
    {
        _device.StartGame(prefs: () => PrefKeys.Coins.Set(40));
        WaitForAdsReady();
        var receiver = new GameObject("Level Controller").AddComponent<Receiver>();
        RewardListeners.Level = receiver;
        RewardListeners.Coins = receiver;
        return receiver;
    }

    static void WatchRewarded(int type, double watchSeconds)
    {
        Mediation.ShowRewardedAd(type);
        var ad = WaitForFullScreen("the rewarded ad");
        Assert.Equal(FullScreenFormat.MediationRewarded, ad.Format);
        GameLoop.RunFor((float)watchSeconds);
        Close(ad);
        // Leaves time after the close for a payment that arrives late.
        GameLoop.RunFor(2f);
    }

    /// <summary>
    /// Type 0 watched for 6 s gives 40 + 250 = 290 coins and one redraw; type 1 gives a hint and
    /// type 2 a revive. Type 7 has no reward and pays nothing, like an ad closed after 1 or 2 s.
    /// </summary>
    [Theory]
    [InlineData(0, 6.0, 290, 0, 0, 1)]
    [InlineData(0, 2.0, 40, 0, 0, 0)] // closed early: nothing
    [InlineData(1, 6.0, 40, 1, 0, 0)]
    [InlineData(2, 6.0, 40, 0, 1, 0)]
    [InlineData(2, 1.0, 40, 0, 0, 0)]
    [InlineData(7, 6.0, 40, 0, 0, 0)]
    public void A_rewarded_ad_pays_its_kind_once_and_only_when_watched_to_the_end(int type, double watched, int coins, int hints, int revives, int redraws)
    {
        var receiver = StartWithReceiver();
        WatchRewarded(type, watched);
        Assert.Equal((coins, hints, revives, redraws), (PrefKeys.Coins.Get(), receiver.Hints, receiver.Revives, receiver.CoinRedraws));
        Assert.Equal(type, Mediation.rewardType);
        Assert.Contains("RV Displayed", Log.Memory.Messages);
        // Checking the coins again once the next ad has loaded shows that the reload does not pay
        // a second time.
        WaitFor(() => MediationSdk.IsRewardedAdReady(Mediation.rewardedId), "the next rewarded ad");
        Assert.Equal(coins, PrefKeys.Coins.Get());
    }

    [Fact]
    public void A_coin_reward_without_the_selection_screen_still_adds_250_and_is_stored()
    {
        StartWithReceiver();
        RewardListeners.Coins = null;
        WatchRewarded(0, 6);
        Assert.Equal(290, PrefKeys.Coins.Get());
        // A new run on the same device has to find the sum in storage.
        _device.StartGame();
        Assert.Equal(290, PrefKeys.Coins.Get());
    }

    [Fact]
    public void A_revive_earned_after_leaving_the_level_pays_nothing()
    {
        var receiver = StartWithReceiver();
        Mediation.ShowRewardedAd(2);
        var ad = WaitForFullScreen("the revive ad");
        // The load destroys the receiver while the static listener still refers to it, so the
        // payment has to notice a destroyed object.
        SceneManager.LoadScene("Other"); // the player leaves the level while the ad runs
        GameLoop.RunFor(6f);
        Close(ad);
        Assert.False(EngineObject.Exists(receiver));
        // Destroying the engine object leaves the C# object readable, so its counter can still be
        // checked.
        Assert.Equal(0, receiver.Revives);
    }

    [Fact]
    public void Nothing_ready_means_no_show_no_message_and_no_extra_load()
    {
        _device.StartGame(sim: s => s.FillRate = 0);
        GameLoop.RunFor(1f);
        int logged = Log.Memory.Messages.Length;
        // Preset to 1 so that an overwrite by the call with 0 would show: the type is stored only
        // when an ad can be shown.
        Mediation.rewardType = 1;
        Mediation.ShowRewardedAd(0);
        Mediation.ShowMaxInterstitial();
        GameLoop.Run(2);
        Assert.Null(Sim.FullScreen);
        Assert.Equal(1, Mediation.rewardType);
        Assert.Equal(logged, Log.Memory.Messages.Length);
    }

    [Fact]
    public void A_failed_show_pays_nothing_and_loads_again()
    {
        var receiver = StartWithReceiver();
        // Changed after the ads have loaded, so they are ready but fail on display, while new
        // loads can still succeed.
        Sim.Settings = new AdSimSettings { DisplayFailureRate = 1, LoadLatencySeconds = 0.5 };
        Mediation.ShowRewardedAd(0);
        WaitFor(() => Log.Memory.Contains("Failed to Display RV"), "the display failure");
        WaitFor(() => MediationSdk.IsRewardedAdReady(Mediation.rewardedId), "the reload after the failure");
        Assert.Equal((40, 0), (PrefKeys.Coins.Get(), receiver.CoinRedraws));
        // The interstitial loaded at the start is still unused, so this show gets as far as the
        // display failure.
        Mediation.ShowMaxInterstitial();
        WaitFor(() => Log.Memory.Contains("Failed to Display Interstitial"), "the interstitial's display failure");
    }
}
