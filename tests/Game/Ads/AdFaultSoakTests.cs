using Ledgecat.Engine;
using Ledgecat.Engine.Ads.Simulation;
using static Ledgecat.Game.Tests.Ads.AdsDevice;

namespace Ledgecat.Game.Tests.Ads;

/// <summary>
/// Headless, accelerated play through the advertising faults the simulator can make: every
/// moment that asks for an ad keeps coming, the player leaves and returns, pauses the game and
/// changes level, while the ads never fill, then never open, then take 5 s to load, then fill
/// every other time. Nothing may throw, stay paused, stay covered or stop loading.
/// </summary>
public sealed class AdFaultSoakTests : IDisposable
{
    readonly AdsDevice _device = new();

    public void Dispose() => _device.Dispose();

    const float PhaseSeconds = 600f;

    /// <summary>Counts the application's pauses and resumes as every script hears them.</summary>
    sealed class PauseProbe : MonoBehaviour
    {
        public int Pauses, Resumes;
        protected override void OnApplicationPause(bool paused)
        {
            if (paused) Pauses++;
            else Resumes++;
        }
    }

    sealed class LevelReceiver : MonoBehaviour, ILevelRewards
    {
        public static int Hints, Revives;
        protected override void Awake() => RewardListeners.Level = this;
        public void ShowHint() => Hints++;
        public void Revive() => Revives++;
    }

    static AdSimSettings Phase(string name) => name switch
    {
        "no fill" => new AdSimSettings { FillRate = 0, AdSeconds = 3, AutoCloseSeconds = 3.5 },
        "display failures" => new AdSimSettings { DisplayFailureRate = 1, AdSeconds = 3, AutoCloseSeconds = 3.5 },
        "5 s latency" => new AdSimSettings { LoadLatencySeconds = 5, AdSeconds = 3, AutoCloseSeconds = 3.5 },
        "alternating" => new AdSimSettings { FillPattern = FillPattern.Alternate, DisplayFailureRate = 0.5, AdSeconds = 3, AutoCloseSeconds = 2 },
        _ => throw new ArgumentOutOfRangeException(name),
    };

    [Fact]
    public void Ten_minutes_of_each_fault_leave_no_exception_no_pause_no_cover_and_a_working_flow()
    {
        _device.StartGame(prefs: () =>
        {
            AdsOn();
            PrefKeys.ShowAppOpen.Set(1);
            PrefKeys.CanShowBanner.Set(1);
            PrefKeys.DualBanner.Set(1);
            PrefKeys.ZuzedazUrorova.Set(1);
        });
        var probe = new GameObject("Pause Probe").AddComponent<PauseProbe>();
        EngineObject.DontDestroyOnLoad(probe.gameObject);
        var random = new Random(16);
        int asked = 0;

        foreach (var phase in new[] { "no fill", "display failures", "5 s latency", "alternating" })
        {
            Sim.Settings = Phase(phase);
            for (int frame = 0; frame < PhaseSeconds / GameLoop.StepLength; frame++)
            {
                if (frame % 60 == 0) asked += Play(frame / 60, random);
                GameLoop.Step(GameLoop.StepLength);
            }
            Settle(phase, probe);
        }

        // The faults gone, every format works again.
        Sim.Settings = new AdSimSettings { AdSeconds = 3, AutoCloseSeconds = 3.5 };
        GameLoop.RunFor(70f); // the longest retry wait, and a load
        int coins = PrefKeys.Coins.Get();
        Mediation.ShowRewardedAd(0);
        WaitFor(() => PrefKeys.Coins.Get() == coins + 250, "a coin reward after the soak", 10);
        Controller.DisplayInterstitialAd();
        WaitForFullScreen("an interstitial after the soak");
        Settle("recovery", probe);
        // An app-open load that failed is not tried again in the same run (only a shown one's close
        // or failure loads the next), so after the no-fill phase the return finds none and only arms.
        Assert.False(Controller.IsAppOpenAdAvailable);
        GameLoop.RaiseApplicationPause(true);
        GameLoop.RaiseApplicationPause(false);
        Assert.False(Controller.pauseScreen!.activeSelf);
        Assert.True(Controller.canShowAppOpen);

        // The next run loads one again and shows it on a return.
        _device.StartGame(sim: s => s.AutoCloseSeconds = 3);
        WaitForAdsReady();
        Controller.canShowAppOpen = true;
        GameLoop.RaiseApplicationPause(true);
        GameLoop.RaiseApplicationPause(false);
        WaitFor(() => Sim.FullScreen?.Format == FullScreenFormat.AppOpen, "an app-open ad on the next run", 3);
        WaitFor(() => Sim.FullScreen is null && !Controller.pauseScreen!.activeSelf, "the app-open ad and its cover to go", 8);
        Assert.True(asked > 400, $"only {asked} ad moments were played");
    }

    // One second of the player: the ad moments of the game, at their own rhythms.
    static int Play(int second, Random random)
    {
        int asked = 0;
        if (second % 7 == 0) { Controller.DisplayInterstitialAd(); asked++; }
        if (second % 11 == 3) { Mediation.ShowRewardedAd(random.Next(3)); asked++; }
        if (second % 13 == 5) { Controller.DisplayBannerAd(); Controller.DisplayRecBannerAd(); asked++; }
        if (second % 13 == 9) Controller.HideAdBannerRec();
        if (second % 17 == 2) { GameLoop.RaiseApplicationPause(true); GameLoop.RaiseApplicationPause(false); asked++; }
        if (second % 23 == 4) Time.timeScale = 0f; // the pause screen, for 3 s
        if (second % 23 == 7) Time.timeScale = 1f;
        if (second % 29 == 8)
        {
            SceneManager.LoadScene(random.Next(2) == 0 ? "Other" : Level);
            new GameObject("Level Controller").AddComponent<LevelReceiver>();
        }
        if (second % 31 == 6 && Sim.FullScreen is { } ad) ad.Close(); // the player closes one early
        return asked;
    }

    static void Settle(string phase, PauseProbe probe)
    {
        Time.timeScale = 1f;
        WaitFor(() => Sim.FullScreen is null && Sim.WaitingFullScreen == 0, $"the screen free of ads after {phase}", 120);
        GameLoop.RunFor(21f); // the cover's 2 s and 2 s, the 20 s flag
        Assert.True(Sim.FullScreen is null, $"an ad is still on screen after {phase}");
        Assert.False(Controller.pauseScreen!.activeSelf, $"the cover stayed up after {phase}");
        Assert.False(Controller.interAdShowed, $"interAdShowed stayed on after {phase}");
        Assert.Equal(probe.Pauses, probe.Resumes);
        Assert.Equal(1f, Time.timeScale);
    }
}
