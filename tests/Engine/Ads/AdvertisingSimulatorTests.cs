/*
 * Drives the simulated advertising SDK through its interface and checks what it reports, in which
 * order and in which frame. A test sets the simulator with Use, makes its call, then runs frames
 * by hand, because answers arrive only while frames run. Callbacks and the application's pause and
 * resume go into the one Trace, so comparing its list checks the order across both. The
 * simulator's own state, such as the ad on screen, is read through Sim.
 */
using Ledgecat.Engine.Ads;
using Ledgecat.Engine.Ads.Simulation;

namespace Ledgecat.Engine.Tests.Ads;

public sealed class AdvertisingSimulatorTests : AdSimFixture
{
    /// <summary>
    /// C# runs this initializer before the fixture's constructor, so the SDK is fetched before the
    /// scratch folder becomes the state path.
    /// </summary>
    private readonly IAdvertisingSdk _sdk = PlatformSdks.Advertising;

    /// <summary>
    /// Runs single frames until the ad arrives, at most 600 (10 s at 60 frames a second). The error
    /// argument is ignored, so a load that fails shows up only as this exception after the last
    /// frame.
    /// </summary>
    private IInterstitialAd LoadedInterstitial()
    {
        IInterstitialAd? ad = null;
        _sdk.LoadInterstitial("unit-i", new AdRequest(), (a, _) => ad = a);
        for (int i = 0; i < 600 && ad is null; i++) Frames(1);
        return ad ?? throw new Xunit.Sdk.XunitException("the interstitial never loaded");
    }

    /// <summary>
    /// The join makes sure the call has returned before the test runs its next frame, so the timing
    /// stays the same on each run.
    /// </summary>
    private static void OnOtherThread(Action call)
    {
        var thread = new Thread(() => call());
        thread.Start();
        thread.Join();
    }

    /// <summary>
    /// Has to be called before Show, or the first events would be missing from the trace. It does
    /// not record rewards; those come through the callback given to Show.
    /// </summary>
    private void Watch(IFullScreenAd ad)
    {
        ad.OnAdFullScreenContentOpened += () => Trace.Add("opened");
        ad.OnAdImpressionRecorded += () => Trace.Add("impression");
        ad.OnAdFullScreenContentClosed += () => Trace.Add("closed");
        ad.OnAdFullScreenContentFailed += e => Trace.Add("failed: " + e.GetMessage());
        ad.OnAdClicked += () => Trace.Add("clicked");
    }

    /// <summary>
    /// A latency of 1 s is 60 frames: nothing may come in the first 59, and the answer must be
    /// there after 61, which leaves a frame for rounding. The thread noted by the trace must be the
    /// test's own, not the one that asked.
    /// </summary>
    [Fact]
    public void A_load_answers_after_its_latency_on_the_main_thread_even_when_asked_from_another()
    {
        Use(new AdSimSettings { LoadLatencySeconds = 1.0 });
        int main = Environment.CurrentManagedThreadId;
        OnOtherThread(() => _sdk.LoadInterstitial("unit-i", new AdRequest(), (ad, err) => Trace.Add(ad is not null ? "loaded" : "error")));

        Frames(59);
        Assert.Empty(Trace.Events);
        Frames(2);
        Assert.Equal(["loaded"], Trace.Events);
        Assert.Equal([main], Trace.Threads);
    }

    /// <summary>
    /// The callback must not run inside the load call itself, even with zero latency, so callers
    /// can rely on their own code after the call running first.
    /// </summary>
    [Fact]
    public void A_load_without_latency_still_answers_in_a_later_frame()
    {
        Use(new AdSimSettings { LoadLatencySeconds = 0 });
        _sdk.LoadInterstitial("unit-i", new AdRequest(), (_, _) => Trace.Add("loaded"));
        Assert.Empty(Trace.Events);
        Frames(1);
        Assert.Equal(["loaded"], Trace.Events);
    }

    /// <summary>
    /// Columns are a label for the test output, the settings, whether the network is reachable, and
    /// the expected trace entry. The last row has full fill and still fails, which shows that the
    /// network is checked ahead of the fill rate.
    /// </summary>
    public static TheoryData<string, AdSimSettings, bool, string> LoadCases => new()
    {
        { "full fill", new AdSimSettings { FillRate = 1 }, true, "ad" },
        { "no fill", new AdSimSettings { FillRate = 0 }, true, "Code: 1, Message: No fill." },
        { "network error mode", new AdSimSettings { FillRate = 0, LoadFailure = LoadFailureKind.NetworkError }, true, "Code: 2, Message: Network error." },
        { "timeout mode", new AdSimSettings { FillRate = 0, LoadFailure = LoadFailureKind.Timeout }, true, "Code: 3, Message: Request timed out." },
        { "no network, whatever the fill", new AdSimSettings { FillRate = 1 }, false, "Code: 2, Message: Network error." },
    };

    [Theory]
    [MemberData(nameof(LoadCases))]
    public void Loads_follow_the_fill_settings_and_the_network(string _, AdSimSettings settings, bool network, string expected)
    {
        Use(settings);
        if (!network) Application.internetReachability = NetworkReachability.NotReachable;
        // The whole error text goes into the trace, so both the code and the message have to
        // match.
        _sdk.LoadRewardedInterstitial("unit-r", new AdRequest().AddKeyword("cats"), (ad, err) => Trace.Add(ad is not null ? "ad" : err!.ToString()));
        Trace.RunUntil(expected);
    }

    /// <summary>
    /// The alternating pattern starts with a filled load. For the seeded rate, assigning new
    /// settings with the same seed must restart the sequence, so 40 decisions repeat exactly; the
    /// last two checks rule out a sequence that is constant.
    /// </summary>
    [Fact]
    public void The_alternate_pattern_fills_every_other_load_and_a_seeded_rate_repeats()
    {
        Use(new AdSimSettings { FillPattern = FillPattern.Alternate });
        Assert.Equal("+-+-+-", Decisions(6));
        Use(new AdSimSettings { FillRate = 0.5, Seed = 7 });
        string first = Decisions(40);
        Use(new AdSimSettings { FillRate = 0.5, Seed = 7 });
        Assert.Equal(first, Decisions(40));
        Assert.Contains('+', first);
        Assert.Contains('-', first);
    }

    /// <summary>
    /// DecideLoad returns null when the load is filled and an error otherwise, so a plus is an ad.
    /// Each call moves the pattern or the random sequence on by one.
    /// </summary>
    private static string Decisions(int n) => string.Concat(Enumerable.Range(0, n).Select(_ => Sim.DecideLoad() is null ? '+' : '-'));

    [Fact]
    public void An_interstitial_pauses_the_application_before_it_opens_and_resumes_it_after_it_closes()
    {
        Use(new AdSimSettings { LoadLatencySeconds = 0, AdSeconds = 3 });
        IInterstitialAd ad = LoadedInterstitial();
        Watch(ad);
        Assert.True(ad.CanShowAd());
        ad.Show();
        // Show uses the ad up at once, before a frame has run and before anything is on screen.
        Assert.False(ad.CanShowAd());
        Trace.RunUntil("opened");
        Assert.Equal(["pause", "opened", "impression"], Trace.Events);
        FullScreenPresentation on = Sim.FullScreen!;
        Assert.Equal(("unit-i", FullScreenFormat.Interstitial, 3), (on.AdUnitId, on.Format, on.SecondsLeft));

        // 60 frames are one second, so the countdown goes from 3 to 2.
        Frames(60);
        Assert.Equal(2, Sim.FullScreen!.SecondsLeft);
        // Click and close are both asked for between two frames; the next frame delivers them in
        // this order, and the application resumes only after the SDK has heard of the close.
        on.Click();
        on.Close();
        Assert.DoesNotContain("closed", Trace.Events); // the SDK hears of the close inside the next frame
        Frames(1);
        Assert.Equal(["pause", "opened", "impression", "clicked", "closed", "resume"], Trace.Events);
        Assert.Null(Sim.FullScreen);
    }

    /// <summary>
    /// The automatic close after 0.5 s stands in for the player. The second Show must answer
    /// through the failed event rather than throw, and the single pause proves that it never
    /// reached the screen.
    /// </summary>
    [Fact]
    public void A_used_interstitial_cannot_be_shown_again()
    {
        Use(new AdSimSettings { LoadLatencySeconds = 0, AutoCloseSeconds = 0.5 });
        IInterstitialAd ad = LoadedInterstitial();
        Watch(ad);
        ad.Show();
        Trace.RunUntil("resume");
        ad.Show();
        Trace.RunUntil("failed: The ad has already been shown.");
        Assert.Single(Trace.Events, "pause");
    }

    [Fact]
    public void A_display_failure_reports_without_pausing_the_application()
    {
        Use(new AdSimSettings { LoadLatencySeconds = 0, DisplayFailureRate = 1 });
        IInterstitialAd ad = LoadedInterstitial();
        Watch(ad);
        ad.Show();
        Trace.RunUntil("failed: The simulated ad failed to open (display failure setting).");
        // A few more frames give a late pause the chance to show up before the test says there was
        // none.
        Frames(10);
        Assert.DoesNotContain("pause", Trace.Events);
        Assert.Null(Sim.FullScreen);
    }

    /// <summary>
    /// The ad lasts 5 s. Closing at exactly 5 s counts as watched, 4.5 s does not, and 0 s still
    /// goes through opened and closed. The reward, when due, comes before the close.
    /// </summary>
    [Theory]
    [InlineData(5.0, true)]
    [InlineData(4.5, false)]
    [InlineData(0.0, false)]
    public void A_rewarded_interstitial_pays_only_when_watched_to_the_end(double closeAfter, bool pays)
    {
        Use(new AdSimSettings { LoadLatencySeconds = 0, AdSeconds = 5, AutoCloseSeconds = closeAfter });
        IRewardedInterstitialAd? ad = null;
        _sdk.LoadRewardedInterstitial("unit-r", new AdRequest(), (a, _) => ad = a);
        Frames(1);
        Watch(ad!);
        ad!.Show(r => Trace.Add($"reward {r.Amount}"));
        Trace.RunUntil("resume");
        string[] expected = pays
            ? ["pause", "opened", "impression", "reward 1", "closed", "resume"]
            : ["pause", "opened", "impression", "closed", "resume"];
        Assert.Equal(expected, Trace.Events);
    }

    /// <summary>
    /// AutoCloseSeconds is left unset, so only the unattended mode can end the ad. It lasts 2 s, or
    /// 120 frames: still up after 1 + 119 frames, gone within two more. Watch is not called, so the
    /// trace holds only the pause, the reward and the resume.
    /// </summary>
    [Fact]
    public void Without_a_player_a_full_screen_ad_closes_itself_once_watched_and_pays()
    {
        Use(new AdSimSettings { LoadLatencySeconds = 0, AdSeconds = 2 });
        AdSimulator.Unattended = true;
        try
        {
            IRewardedInterstitialAd? ad = null;
            _sdk.LoadRewardedInterstitial("unit-r", new AdRequest(), (a, _) => ad = a);
            Frames(1);
            ad!.Show(_ => Trace.Add("reward"));
            Frames(1);
            Assert.NotNull(Sim.FullScreen);
            Frames(119);
            Assert.NotNull(Sim.FullScreen);
            Frames(2);
            Assert.Equal(["pause", "reward", "resume"], Trace.Events);
        }
        finally
        {
            // The switch is static and would otherwise leak into tests that expect an ad to stay
            // open.
            AdSimulator.Unattended = false;
        }
    }

    /// <summary>
    /// Both ads are loaded before either is shown, so the second Show has to queue. The application
    /// resumes between the two instead of staying paused across them.
    /// </summary>
    [Fact]
    public void A_second_full_screen_ad_waits_for_the_first_to_close()
    {
        Use(new AdSimSettings { LoadLatencySeconds = 0, AutoCloseSeconds = 1 });
        IInterstitialAd first = LoadedInterstitial(), second = LoadedInterstitial();
        first.OnAdFullScreenContentClosed += () => Trace.Add("first closed");
        second.OnAdFullScreenContentOpened += () => Trace.Add("second opened");
        first.Show();
        second.Show();
        Trace.RunUntil("second opened");
        Assert.Equal(["pause", "first closed", "resume", "pause", "second opened"], Trace.Events);
    }

    /// <summary>
    /// The latency of 0.5 s is 30 frames, so 31 are enough for a load. Show brings a hidden banner
    /// back without a new load, while a later load makes it visible by itself. A destroyed view
    /// also leaves the simulator's list.
    /// </summary>
    [Fact]
    public void A_banner_shows_each_ad_it_loads_and_a_hide_takes_it_off_until_the_next_load()
    {
        Use(new AdSimSettings { LoadLatencySeconds = 0.5 });
        var view = (SimulatedBannerView)_sdk.CreateBannerView("unit-b", AdSize.Banner, AdPosition.TopLeft);
        Assert.Empty(Sim.VisibleBanners);
        view.LoadAd(new AdRequest());
        Frames(31);
        Assert.Equal([view], Sim.VisibleBanners);
        view.Hide();
        Assert.Empty(Sim.VisibleBanners);
        view.Show();
        Assert.True(view.IsVisible);
        view.Hide();
        view.LoadAd(new AdRequest());
        Frames(31);
        Assert.True(view.IsVisible);
        view.Destroy();
        Assert.Empty(Sim.Banners);
    }

    /// <summary>
    /// Loads counts the request although it brought no ad, which proves the banner stayed hidden
    /// for lack of fill and not because nothing was asked.
    /// </summary>
    [Fact]
    public void A_banner_load_without_fill_leaves_the_screen_as_it_was()
    {
        Use(new AdSimSettings { LoadLatencySeconds = 0, FillRate = 0 });
        var view = (SimulatedBannerView)_sdk.CreateBannerView("unit-b", AdSize.MediumRectangle, AdPosition.BottomLeft);
        view.LoadAd(new AdRequest());
        Frames(5);
        Assert.False(view.IsVisible);
        Assert.Equal(1, view.Loads);
    }

    /// <summary>
    /// The work is handed over from another thread and runs in the very next frame, well before the
    /// initialisation, which takes 0.2 s or 12 frames. The 60 extra frames would expose a second
    /// completion.
    /// </summary>
    [Fact]
    public void The_main_thread_executor_runs_the_work_at_the_next_update_and_initialisation_completes_once()
    {
        Use(new AdSimSettings { InitializationSeconds = 0.2 });
        _sdk.Initialize(status => Trace.Add($"init {status.IsReady}"));
        OnOtherThread(() => _sdk.ExecuteInUpdate(() => Trace.Add("work")));
        Assert.Empty(Trace.Events);
        Frames(1);
        Assert.Equal(["work"], Trace.Events);
        Trace.RunUntil("init True");
        Frames(60);
        Assert.Equal(["work", "init True"], Trace.Events);
        Assert.All(Trace.Threads, t => Assert.Equal(Environment.CurrentManagedThreadId, t));
    }

    /// <summary>
    /// The registry keeps a replacement only until the engine is reset, so a fake set by one test
    /// cannot reach a test that starts with a reset.
    /// </summary>
    [Fact]
    public void An_engine_reset_puts_a_fresh_simulator_behind_the_registry()
    {
        var fake = new SimulatedAdvertisingSdk();
        PlatformSdks.Advertising = fake;
        Assert.Same(fake, PlatformSdks.Advertising);
        Runtime.Reset();
        Assert.NotSame(fake, PlatformSdks.Advertising);
        Assert.IsType<SimulatedAdvertisingSdk>(PlatformSdks.Advertising);
    }
}
