/*
 * Checks the app-open manager and the cloud start as parts of a running game. The manager tests
 * cover a duplicate and a request made before and after an ad is ready. The cloud test replaces
 * the service with one that fails and expects a log entry while the game moves on to the level.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Ads.Simulation;
using Ledgecat.Engine.Cloud;
using static Ledgecat.Game.Tests.Ads.AdsDevice;

namespace Ledgecat.Game.Tests.Ads;

public sealed class ServicesStartupTests : IDisposable
{
    readonly AdsDevice _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void A_second_app_open_manager_removes_its_own_object()
    {
        _device.StartGame();
        var first = AppOpenManager.instance;
        var later = new GameObject("Later").AddComponent<AppOpenManager>();
        GameLoop.Run(1);
        Assert.Same(first, AppOpenManager.instance);
        Assert.False(EngineObject.Exists(later));
    }

    [Fact]
    public void The_app_open_manager_loads_when_nothing_is_ready_and_shows_once_loaded()
    {
        _device.StartGame();
        WaitFor(() => PlatformSdks.Mediation.IsInitialized, "the mediation SDK");
        var manager = AppOpenManager.instance!;
        // The SDK has only just initialized, so no ad is ready: the call logs and shows nothing.
        // The same call after the wait below shows the ad.
        manager.ShowAdIfReady();
        Assert.Contains("Not Ready || Ads Hidden", Log.Memory.Messages);
        WaitFor(() => PlatformSdks.Mediation.IsAppOpenAdReady(manager.appOpenId), "the mediation app-open ad");
        manager.ShowAdIfReady();
        Assert.Equal(FullScreenFormat.MediationAppOpen, WaitForFullScreen("the mediation app-open ad").Format);
    }

    sealed class FailingCloud : ICloudServicesCore
    {
        public CloudServicesState State => CloudServicesState.Uninitialized;
        public string? Environment;
        public Task InitializeAsync(CloudInitializationOptions options)
        {
            // Kept before failing, so the test can check which environment the game asked for.
            Environment = options.EnvironmentName;
            // The error travels in the returned task and not as a direct throw, so it surfaces
            // where the task is awaited.
            return Task.FromException(new InvalidOperationException("no cloud today"));
        }
    }

    [Fact]
    public void A_failed_cloud_start_is_logged_and_the_game_goes_on()
    {
        var cloud = new FailingCloud();
        // Swapped in during the start, so that the game initializes this service and not the
        // simulated one.
        _device.StartGame(prefs: () => PlatformSdks.CloudServices = cloud);
        GameLoop.Run(5);
        Assert.Equal("production", cloud.Environment);
        Assert.Contains("InvalidOperationException in InitializeCloudServices: no cloud today", Log.Memory.Errors);
        Assert.Equal(Level, ActiveScene);
    }
}
