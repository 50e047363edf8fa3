/*
 * Checks the timed ad cycle of a level against game time: a notice, then three seconds later the
 * first interstitial, then cycles that bring only the notice. Start stores the period before the
 * level loads, and the tests step the loop while counting the calls recorded by the fake ad
 * controller.
 */
using Ledgecat.Engine;
using Ledgecat.Game.Tests.Menus;

namespace Ledgecat.Game.Tests.LevelFlow;

public sealed class TimedInterstitialTests : IDisposable
{
    const float Slack = 0.05f;
    /// <summary>
    /// Stays null if building the level throws, which is why Dispose uses a null check.
    /// </summary>
    LevelRun? _run;

    public void Dispose() => _run?.Dispose();

    static bool NoticeShown => MenuDevice.Object("Ad Notice").activeSelf;

    /// <summary>
    /// A null frequency passes no callback, so nothing is stored and the level falls back to its
    /// default period.
    /// </summary>
    LevelRun Start(int? frequency, bool withAds = true) =>
        _run = new LevelRun(withAds, frequency is int f ? () => PrefKeys.AdsFrequency.Set(f) : null);

    static int Interstitials(LevelRun run) => run.Ads.Calls.Count(c => c == nameof(FakeAdController.DisplayInterstitialAd));

    /// <summary>
    /// The notice is due at the period less 3 s, but never before zero: 10 gives 7, while 3 and -5
    /// both give 0. The interstitial then follows at 3 s even for -5.
    /// </summary>
    [Theory]
    [InlineData(60, 57f)]
    [InlineData(null, 57f)]   // nothing stored: 60 s
    [InlineData(10, 7f)]
    [InlineData(3, 0f)]       // the notice at once
    [InlineData(-5, 0f)]
    public void The_notice_shows_three_seconds_before_the_first_interstitial(int? frequency, float noticeAt)
    {
        var run = Start(frequency);
        // LevelRun has already taken one step, so this goes back to the moment the level started.
        float start = Time.time - GameLoop.StepLength;
        Assert.Equal(["HideAdBannerRec", "DisplayBannerAd"], run.Ads.Calls);
        MenuDevice.StepUntil(() => NoticeShown, noticeAt + 1f, "the ad notice");
        Assert.InRange(Time.time - start, noticeAt - Slack, noticeAt + 2 * GameLoop.StepLength + Slack);
        Assert.Equal(0, Interstitials(run));
        MenuDevice.StepUntil(() => Interstitials(run) == 1, 3.5f, "the first timed interstitial");
        Assert.InRange(Time.time - start, noticeAt + 3f - Slack, noticeAt + 3f + 3 * GameLoop.StepLength + Slack);
        Assert.True(LevelRun.Controller.isFirstAd);
        Assert.True(NoticeShown); // the interstitial covers it
        Assert.Contains("isFirstAd :True", Log.Memory.Messages);
    }

    [Fact]
    public void Later_cycles_show_the_notice_every_period_and_ask_for_no_interstitial()
    {
        var run = Start(10);
        GameLoop.RunFor(10.2f);
        Assert.Equal(1, Interstitials(run));
        // The notice is still up after the interstitial, so without this the check at 17.1 s would
        // pass even if no new notice came.
        MenuDevice.Object("Ad Notice").SetActive(false); // as the scene hides it
        GameLoop.RunFor(6.9f);                            // 17.1 s: the notice again at 17
        Assert.True(NoticeShown);
        GameLoop.RunFor(3.1f);                            // 20.2 s: the cycle hides it
        Assert.False(NoticeShown);
        Assert.Equal(1, Interstitials(run));
        Assert.Equal(3, run.Analytics.Events.Count(e => e == "TimerAd"));
    }

    [Fact]
    public void Time_on_the_pause_screen_does_not_count_towards_the_interstitial()
    {
        Start(10);
        GameLoop.RunFor(5f);
        LevelRun.Controller.PauseGame();
        // Far longer than the period, so any paused time that counted would bring up the notice.
        // Play time is 5 s before and 1.9 s after, 6.9 s in all, just short of the 7 s mark.
        GameLoop.RunFor(30f);
        Assert.False(NoticeShown);
        LevelRun.Controller.ResumeGame();
        GameLoop.RunFor(1.9f);
        Assert.False(NoticeShown);
        MenuDevice.StepUntil(() => NoticeShown, 0.3f, "the notice 7 s of play in");
    }

    [Fact]
    public void A_level_without_ad_singletons_runs_its_whole_flow()
    {
        var run = Start(4, withAds: false);
        var controller = LevelRun.Controller;
        // Runs past the interstitial due at 4 s, to show that the cycle completes with no
        // controller to call.
        GameLoop.RunFor(5f);
        Assert.True(controller.isFirstAd);
        controller.PauseGame();
        controller.ResumeGame();
        controller.ShowInterstitialAd();
        controller.ShowRewardedAd();
        controller.ShowRewardedHint();
        Assert.Empty(run.Ads.Calls);
        Assert.Empty(Log.Memory.Errors);
        controller.LoadScene("Menu");
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }
}
