/*
 * Checks the simulated mediation SDK, which reports through events on shared objects and not
 * through a callback for each call. The constructor subscribes to the events, and each handler
 * writes a line to the Trace. Most tests then choose settings, call Initialised, load and show by
 * unit id, and run frames until an expected line appears. The settings have to come first, as they
 * also decide how long the initialisation takes.
 */
using Ledgecat.Engine.Ads;
using Ledgecat.Engine.Ads.Simulation;

namespace Ledgecat.Engine.Tests.Ads;

public sealed class MediationSimulatorTests : AdSimFixture
{
    private readonly IMediationSdk _sdk = PlatformSdks.Mediation;

    /// <summary>
    /// The fixture's constructor has already run here, so Trace and the pause recorder exist. The
    /// handlers are attached before a test makes its first call, so no event is missed.
    /// </summary>
    public MediationSimulatorTests()
    {
        Hook("inter", _sdk.Interstitial);
        Hook("rv", _sdk.Rewarded);
        _sdk.Rewarded.OnAdReceivedRewardEvent += (unit, _, _) => Trace.Add($"rv reward {unit}");
        _sdk.OnSdkInitialized += c => Trace.Add($"initialised {c.IsSuccessfullyInitialized}");
    }

    /// <summary>
    /// Both formats write to one trace, so the name in front tells them apart.
    /// </summary>
    private void Hook(string name, MediationAdEvents e)
    {
        e.OnAdLoadedEvent += (unit, _) => Trace.Add($"{name} loaded {unit}");
        e.OnAdLoadFailedEvent += (unit, err) => Trace.Add($"{name} load failed {err.Code}");
        e.OnAdDisplayedEvent += (unit, _) => Trace.Add($"{name} displayed");
        e.OnAdDisplayFailedEvent += (unit, err, _) => Trace.Add($"{name} display failed");
        e.OnAdHiddenEvent += (unit, _) => Trace.Add($"{name} hidden");
        e.OnAdClickedEvent += (unit, _) => Trace.Add($"{name} clicked");
    }

    private void Initialised()
    {
        _sdk.SetSdkKey("key");
        _sdk.SetUserId("USER_ID");
        _sdk.SetCreativeDebuggerEnabled(false);
        _sdk.InitializeSdk();
        Trace.RunUntil("initialised True");
        // Lets a test compare the whole list without the initialisation line. Only Events is
        // emptied, so Threads no longer lines up with it afterwards.
        Trace.Events.Clear();
    }

    /// <summary>
    /// The initialisation takes 0.5 s, or 30 frames, so it is not done after 29. The second call
    /// must not cause a second event in the 60 frames that follow. The creative debugger was not
    /// touched and keeps its default of true.
    /// </summary>
    [Fact]
    public void Initialisation_is_reported_once_and_the_settings_are_kept()
    {
        Use(new AdSimSettings { InitializationSeconds = 0.5 });
        _sdk.SetHasUserConsent(false);
        _sdk.InitializeSdk();
        _sdk.InitializeSdk();
        Frames(29);
        Assert.False(_sdk.IsInitialized);
        Frames(60);
        Assert.Equal(["initialised True"], Trace.Events);
        var sim = (SimulatedMediationSdk)_sdk;
        Assert.Equal((false, true), (sim.HasUserConsent, sim.CreativeDebuggerEnabled));
    }

    /// <summary>
    /// The failure comes as a load event in a later frame, not as an exception from the call.
    /// </summary>
    [Fact]
    public void A_load_before_initialisation_fails()
    {
        _sdk.LoadInterstitial("i");
        Trace.RunUntil($"inter load failed {MediationErrorCode.NotInitialized}");
    }

    [Fact]
    public void A_ready_interstitial_is_taken_by_its_show_and_closes_with_hidden()
    {
        Use(new AdSimSettings { LoadLatencySeconds = 0.25, InitializationSeconds = 0 });
        Initialised();
        _sdk.LoadInterstitial("i");
        _sdk.LoadInterstitial("i"); // already loading: no second answer
        Assert.False(_sdk.IsInterstitialReady("i"));
        Trace.RunUntil("inter loaded i");
        Assert.True(_sdk.IsInterstitialReady("i"));
        // Readiness is kept for each unit id, so a load for one does not make another ready.
        Assert.False(_sdk.IsInterstitialReady("other"));

        _sdk.ShowInterstitial("i");
        // The show takes the ad at once, before it is displayed, so a second show could not use it
        // again.
        Assert.False(_sdk.IsInterstitialReady("i"));
        Trace.RunUntil("inter displayed");
        Sim.FullScreen!.Click();
        Sim.FullScreen!.Close();
        Trace.RunUntil("resume");
        Assert.Equal(["inter loaded i", "pause", "inter displayed", "inter clicked", "inter hidden", "resume"], Trace.Events);
    }

    /// <summary>
    /// A show with no ad loaded is answered with the display failed event and leaves the
    /// application running.
    /// </summary>
    [Fact]
    public void A_show_with_nothing_ready_fails_to_display()
    {
        Use(new AdSimSettings { InitializationSeconds = 0 });
        Initialised();
        _sdk.ShowRewardedAd("r");
        Trace.RunUntil("rv display failed");
        Assert.DoesNotContain("pause", Trace.Events);
    }

    /// <summary>
    /// The ad lasts 3 s. With null the test closes it after about 1 s, and 2 s is also too short; 3
    /// s is the full length and pays.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(2.0, false)]
    [InlineData(3.0, true)]
    public void A_rewarded_ad_reports_its_reward_only_when_watched_to_the_end(double? closeAfter, bool pays)
    {
        Use(new AdSimSettings { LoadLatencySeconds = 0, InitializationSeconds = 0, AdSeconds = 3, AutoCloseSeconds = closeAfter });
        Initialised();
        _sdk.LoadRewardedAd("r");
        Trace.RunUntil("rv loaded r");
        _sdk.ShowRewardedAd("r");
        Trace.RunUntil("rv displayed");
        if (closeAfter is null)
        {
            Frames(60); // the player closes after a second
            Sim.FullScreen!.Close();
        }
        Trace.RunUntil("resume");
        Assert.Equal(pays, Trace.Events.Contains("rv reward r"));
        // Game code that reacts to hidden can count on the reward having been reported already.
        if (pays) Assert.True(Trace.Events.IndexOf("rv reward r") < Trace.Events.IndexOf("rv hidden"));
    }

    /// <summary>
    /// In the first row the load fails, so the show is skipped. In the second the load succeeds and
    /// the show fails, and the ad is used up all the same: the unit is not ready at the end.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0, "inter load failed NoFill")]
    [InlineData(1.0, 1.0, "inter display failed")]
    public void Fill_and_display_failures_reach_the_events(double fill, double displayFailure, string expected)
    {
        Use(new AdSimSettings { LoadLatencySeconds = 0, InitializationSeconds = 0, FillRate = fill, DisplayFailureRate = displayFailure });
        Initialised();
        _sdk.LoadInterstitial("i");
        Frames(1);
        if (_sdk.IsInterstitialReady("i")) _sdk.ShowInterstitial("i");
        Trace.RunUntil(expected);
        Frames(5);
        Assert.DoesNotContain("pause", Trace.Events);
        Assert.False(_sdk.IsInterstitialReady("i"));
    }
}
