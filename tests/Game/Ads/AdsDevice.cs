using Ledgecat.Engine;
using Ledgecat.Engine.Ads;
using Ledgecat.Engine.Ads.Simulation;
using Ledgecat.Engine.Scenes;
using Ledgecat.Engine.Storage;

namespace Ledgecat.Game.Tests.Ads;

/// <summary>
/// A player's device for the advertising tests: its own data folder and PrefStore file, and a
/// scenes folder holding the game's real first scene followed by a tiny level. Each
/// <see cref="StartGame"/> is a new run of the game on the same device, with the simulated SDKs.
/// </summary>
public sealed class AdsDevice : IDisposable
{
    /// <summary>The scene after the first one in this device's build order.</summary>
    public const string Level = "AdsLevel";

    readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("ledgecat-ads-");

    public AdsDevice()
    {
        DataFolder = Path.Combine(_root.FullName, "data");
        PrefsPath = Path.Combine(_root.FullName, "prefs", "prefs.json");
        ScenesFolder = Path.Combine(_root.FullName, "scenes");
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(ScenesFolder);
        var shipped = Path.Combine(AppContext.BaseDirectory, "data", "scenes", "Startup.json");
        File.Copy(shipped, Path.Combine(ScenesFolder, "Startup.json"));
        File.WriteAllText(Path.Combine(ScenesFolder, Level + ".json"), """{ "objects": [ { "name": "Level Root" } ] }""");
        File.WriteAllText(Path.Combine(ScenesFolder, "Other.json"), """{ "objects": [ { "name": "Elsewhere" } ] }""");
        File.WriteAllText(Path.Combine(ScenesFolder, "Loose.json"), """{ "objects": [ { "name": "Not In The Build" } ] }""");
        File.WriteAllText(Path.Combine(ScenesFolder, "build.json"), $$"""{ "scenes": ["Startup", "{{Level}}", "Other"] }""");
    }

    public string DataFolder { get; }
    public string PrefsPath { get; }
    public string ScenesFolder { get; }

    public static AdmobAdsContrtoller_Script Controller => AdmobAdsContrtoller_Script.instance ?? throw new InvalidOperationException("no ad controller");
    public static ApplovinInitializer Mediation => ApplovinInitializer.instance ?? throw new InvalidOperationException("no mediation wrapper");
    public static SimulatedMediationSdk MediationSdk => (SimulatedMediationSdk)PlatformSdks.Mediation;
    public static AdSimulator Sim => AdSimulator.Current;
    public static string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>
    /// A new run: fresh engine, the device's stored values, the simulator set up, then the first
    /// scene loaded. <paramref name="prefs"/> writes stored values before the scene wakes (the
    /// switches a previous run's remote record left); the remote record itself is out of reach.
    /// </summary>
    public void StartGame(Action<AdSimSettings>? sim = null, Action? prefs = null, bool consentTaken = true)
    {
        FreshEngine.Start();
        Application.persistentDataPath = DataFolder;
        PrefStore.FilePath = PrefsPath;
        SceneLoader.ScenesFolder = ScenesFolder;
        RemoteConfigAddress.Clear();
        RemoteConfigAddress.CommandLine = "http://127.0.0.1:9/config.json"; // nothing listens there
        var settings = new AdSimSettings { LoadLatencySeconds = 0.5, InitializationSeconds = 0.2, AdSeconds = 5 };
        sim?.Invoke(settings);
        Sim.Settings = settings;
        if (consentTaken) PrefKeys.ConsentTaken.Set(1);
        prefs?.Invoke();
        SceneManager.LoadScene("Startup");
    }

    /// <summary>Ads switched on as a downloaded record would leave them.</summary>
    public static void AdsOn(int priority = 0)
    {
        PrefKeys.StartShowAds.Set(1);
        PrefKeys.AdsPriority.Set(priority);
    }

    /// <summary>Runs frames until <paramref name="done"/>, failing with <paramref name="what"/> after <paramref name="seconds"/> of play.</summary>
    public static void WaitFor(Func<bool> done, string what, float seconds = 30f)
    {
        int frames = (int)(seconds / GameLoop.StepLength);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return;
            GameLoop.Step(GameLoop.StepLength);
        }
        if (!done()) throw new TimeoutException($"waited {seconds} s for {what}");
    }

    /// <summary>Both SDKs started and every format loaded once.</summary>
    public static void WaitForAdsReady()
    {
        WaitFor(() => Exists(AdmobAdsContrtoller_Script.instance) && Controller.isInitialize, "the advertising SDK's initialisation");
        WaitFor(() => MediationSdk.IsInterstitialReady(Mediation.interstitialId) && MediationSdk.IsRewardedAdReady(Mediation.rewardedId), "the mediation ads to load");
        WaitFor(() => Logged("Interstitial ad loaded with response : "), "the interstitial to load");
        WaitFor(() => Controller.IsAppOpenAdAvailable, "the app-open ad to load");
    }

    public static bool Logged(string start) => Log.Memory.Messages.Any(m => m.StartsWith(start, StringComparison.Ordinal));

    public static int Count(string message) => Log.Memory.Messages.Count(m => m == message);

    /// <summary>The full-screen ad on screen, after waiting for it.</summary>
    public static FullScreenPresentation WaitForFullScreen(string what, float seconds = 5f)
    {
        WaitFor(() => Sim.FullScreen is not null, what, seconds);
        return Sim.FullScreen!;
    }

    /// <summary>Closes the ad on screen and waits until the SDKs have heard of it.</summary>
    public static void Close(FullScreenPresentation ad)
    {
        ad.Close();
        WaitFor(() => Sim.FullScreen is null || Sim.FullScreen != ad, "the ad to close");
        GameLoop.Run(2);
    }

    static bool Exists(EngineObject? o) => EngineObject.Exists(o);

    public void Dispose()
    {
        RemoteConfigAddress.Clear();
        Runtime.Reset();
        PrefStore.UseTemporaryFile();
        try
        {
            _root.Delete(true);
        }
        catch (IOException)
        {
        }
    }
}
