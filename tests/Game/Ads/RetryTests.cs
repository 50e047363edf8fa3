/*
 * Measures how long the mediation wrapper waits before it loads again after a failure.
 * StartWithFill puts a recording SDK in place during the start, and Waits turns its list of loads
 * into gaps in scaled time. The fill rate decides whether loads succeed or fail, and a fixed
 * latency is subtracted so that only the wait remains.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Ads.Simulation;
using static Ledgecat.Game.Tests.Ads.AdsDevice;

namespace Ledgecat.Game.Tests.Ads;

public sealed class RetryTests : IDisposable
{
    readonly AdsDevice _device = new();
    /// <summary>
    /// Assigned inside StartGame's callback, so Waits can be used only after StartWithFill.
    /// </summary>
    RecordingMediationSdk _sdk = null!;

    public void Dispose() => _device.Dispose();

    const float Latency = 0.5f;

    void StartWithFill(double fill)
    {
        // The recorder wraps the SDK found at that moment and has to be there before the game's
        // first load, or the first gap would be lost.
        _device.StartGame(sim: s => { s.FillRate = fill; s.LoadLatencySeconds = Latency; },
            prefs: () => PlatformSdks.Mediation = _sdk = new RecordingMediationSdk(PlatformSdks.Mediation));
    }

    // Seconds between one load of the format and the next, in scaled time, less the load's latency.
    float[] Waits(string format) =>
        _sdk.Loads.Where(l => l.Format == format).Select(l => l.Time).Zip(_sdk.Loads.Where(l => l.Format == format).Skip(1).Select(l => l.Time))
            .Select(p => MathF.Round(p.Second - p.First - Latency)).ToArray();

    [Fact]
    public void Failures_of_both_formats_share_one_counter_that_doubles_the_wait_up_to_64_s()
    {
        StartWithFill(0);
        // Five interstitial loads span 4.5 + 16.5 + 64.5 + 64.5 = 150 s and the rewarded ones 170
        // s, so 200 s yields the four gaps checked for each.
        GameLoop.RunFor(200f);
        // One counter starting at 1: failures alternate between the formats, each doubling the wait.
        Assert.Equal([4, 16, 64, 64], Waits("interstitial")[..4]);
        Assert.Equal([8, 32, 64, 64], Waits("rewarded")[..4]);
        Assert.Equal(["Failed to Load Interstitial", "Failed to Load RV"], Log.Memory.Messages.Where(m => m.StartsWith("Failed")).Take(2));
    }

    [Fact]
    public void After_a_success_the_first_failure_waits_2_s()
    {
        StartWithFill(1);
        WaitFor(() => Log.Memory.Contains("Interstitial Loaded") && Log.Memory.Contains("RV loaded"), "both mediation ads");
        Assert.Equal(0, Mediation.retryAttempt);
        Sim.Settings = new AdSimSettings { FillRate = 0, LoadLatencySeconds = Latency };
        Mediation.ShowMaxInterstitial(); // shown and closed: the reload fails
        Close(WaitForFullScreen("the interstitial"));
        // The reload fails after 0.5 s and its retry follows 2 s later, at 2.5 s, so 3 s is enough
        // to record it.
        GameLoop.RunFor(3f);
        Assert.Equal(2, Waits("interstitial")[^1]);
    }

    [Fact]
    public void The_retry_waits_stand_still_while_the_time_scale_is_0()
    {
        StartWithFill(0);
        WaitFor(() => Log.Memory.Contains("Failed to Load Interstitial"), "the first failure");
        int loads = _sdk.Loads.Count;
        Time.timeScale = 0f;
        GameLoop.RunFor(120f);
        Assert.Equal(loads, _sdk.Loads.Count);
        Time.timeScale = 1f;
        // The interstitial's 4 s wait runs out here while the rewarded ad's 8 s wait does not, so
        // exactly one load is added.
        GameLoop.RunFor(4.1f);
        Assert.Equal(loads + 1, _sdk.Loads.Count);
    }
}
