/*
 * Measures when the splash leaves and how often it asks for an app-open ad, for each mix of
 * platform, stored switches and network. StartSplash begins a new run, sets those conditions and
 * loads the scene without stepping a frame, so a test can still adjust the splash or the fake
 * controller before the first check. The controller counts each availability query and finds an ad
 * from a chosen query on. Times are compared with the run's own clock, which is near zero when the
 * splash loads.
 */
using Ledgecat.Engine;

namespace Ledgecat.Game.Tests.Menus;

// The splash in a small chain (splash, then the test scene), its next scene by build order.
public sealed class SplashTests : IDisposable
{
    /// <summary>
    /// Three frames of 1/60 s, the tolerance for waits that end on a frame boundary.
    /// </summary>
    const float Slack = 0.05f;
    readonly MenuDevice _device = new();
    readonly FakeAdController _ads = new();

    public void Dispose() => _device.Dispose();

    Splash StartSplash(RuntimePlatform platform, int startShowAds, int showAppOpen, bool online = true)
    {
        // Must come first: it starts a fresh engine, and the build order, network state and
        // controller set below belong to this new run.
        _device.StartRun(platform);
        SceneManager.SetBuildOrder(["Startup", "Splash", "TestScene"]);
        PrefKeys.StartShowAds.Set(startShowAds);
        PrefKeys.ShowAppOpen.Set(showAppOpen);
        if (!online) Application.internetReachability = NetworkReachability.NotReachable;
        MenuAds.Controller = _ads;
        MenuDevice.Load("Splash");
        return EngineObject.FindObjectOfType<Splash>()!;
    }

    /// <summary>
    /// Compares the absolute time of the run, so it is valid only directly after StartSplash,
    /// before other frames have run. The extra second on the limit lets a late departure be
    /// reported with its time.
    /// </summary>
    static void LeavesAt(float seconds)
    {
        float left = MenuDevice.TimeUntilScene("TestScene", seconds + 1f);
        Assert.InRange(left, seconds - Slack, seconds + Slack);
    }

    [Theory]
    [InlineData(RuntimePlatform.LinuxPlayer, 1, 1, true, 1f)]   // off the phone: the logo for a second, no ads asked
    [InlineData(RuntimePlatform.Android, 0, 0, true, 2f)]       // ads switched off
    [InlineData(RuntimePlatform.Android, 1, 0, true, 2f)]       // app-open ads switched off
    [InlineData(RuntimePlatform.Android, 1, 1, false, 2f)]      // no network
    public void Without_an_app_open_try_the_splash_leaves_after_its_wait(RuntimePlatform platform, int startShowAds, int showAppOpen, bool online, float wait)
    {
        StartSplash(platform, startShowAds, showAppOpen, online);
        LeavesAt(wait);
        // No availability query at all, not merely no ad shown.
        Assert.Equal(0, _ads.Checks);
        Assert.Empty(_ads.Calls);
    }

    [Fact]
    public void With_no_ad_loaded_it_checks_three_times_five_seconds_apart_and_leaves_a_tenth_after_the_last()
    {
        var splash = StartSplash(RuntimePlatform.Android, 1, 1);
        var checkTimes = new List<float>();
        int seen = 0;
        MenuDevice.StepUntil(() =>
        {
            // Reading Checks does not count as a check; only the availability property raises it.
            // The time is noted once per new check, within a frame of it.
            if (_ads.Checks > seen) { seen = _ads.Checks; checkTimes.Add(Time.time); }
            return SceneManager.GetActiveScene().name == "TestScene";
        }, 12f, "the splash to leave after its checks");
        Assert.Equal(3, _ads.Checks);
        Assert.Equal(3, splash.checks);
        // Zip stops at the shorter list, so the count of three asserted above is what guarantees
        // that all three times are compared.
        Assert.All(checkTimes.Zip([0f, 5f, 10f]), p => Assert.InRange(p.First, p.Second - Slack, p.Second + Slack));
        // The last check is at 10 s and the splash leaves 0.1 s later.
        Assert.InRange(Time.time, 10.1f - Slack, 10.1f + Slack);
        Assert.DoesNotContain(nameof(FakeAdController.AppOpenMethod), _ads.Calls);
    }

    [Fact]
    public void With_one_try_a_failed_check_leaves_after_a_tenth_without_retrying()
    {
        StartSplash(RuntimePlatform.Android, 1, 1).checkTry = 1; // before its first frame
        LeavesAt(0.1f);
        Assert.Equal(1, _ads.Checks);
    }

    [Fact]
    public void An_ad_found_on_the_second_check_is_shown_and_the_splash_leaves_a_second_after_the_game_resumes()
    {
        var splash = StartSplash(RuntimePlatform.Android, 1, 1);
        // The check at 0 s fails and the one at 5 s succeeds, hence the 6 s limit below.
        _ads.AvailableFromCheck = 2;
        MenuDevice.StepUntil(() => _ads.Calls.Contains(nameof(FakeAdController.AppOpenMethod)), 6f, "the app-open ad to be asked for");
        Assert.True(splash.appOpenCalled);
        GameLoop.RaiseApplicationPause(true); // the ad covers the game
        GameLoop.RunFor(20f);                 // however long the player watches
        Assert.Equal("Splash", SceneManager.GetActiveScene().name);
        // The third check would have been due at 10 s; twenty seconds behind the ad have passed
        // without it.
        Assert.Equal(2, _ads.Checks);
        float resumed = Time.time;
        GameLoop.RaiseApplicationPause(false);
        Assert.InRange(MenuDevice.TimeUntilScene("TestScene", 3f) - resumed, 1f - Slack, 1f + Slack);
    }

    [Fact]
    public void An_app_open_ad_that_fails_to_open_still_lets_the_splash_leave()
    {
        StartSplash(RuntimePlatform.Android, 1, 1);
        _ads.AvailableFromCheck = 1;
        // The first check happens in the first frame, so with an ad ready from check 1 a single
        // step is enough.
        GameLoop.Step(GameLoop.StepLength);
        Assert.Contains(nameof(FakeAdController.AppOpenMethod), _ads.Calls);
        // Neither a pause nor a failure has been reported yet, so the splash keeps waiting for the
        // ad's outcome.
        GameLoop.RunFor(3f);
        Assert.Equal("Splash", SceneManager.GetActiveScene().name);
        float failed = Time.time;
        MenuAds.ReportAppOpenFailed();
        Assert.InRange(MenuDevice.TimeUntilScene("TestScene", 3f) - failed, 1f - Slack, 1f + Slack);
    }
}
