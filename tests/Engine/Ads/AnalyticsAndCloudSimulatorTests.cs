/*
 * Checks the simulated analytics and cloud SDKs behind the PlatformSdks registry. Analytics events
 * are read back from the log file in the fixture's scratch folder. Cloud initialisation is a task
 * that finishes only while the game loop runs, so those tests start it, step the frames by hand
 * and await it last.
 */
using System.Text.Json;
using Ledgecat.Engine.Analytics;
using Ledgecat.Engine.Ads.Simulation;
using Ledgecat.Engine.Cloud;

namespace Ledgecat.Engine.Tests.Ads;

public sealed class AnalyticsAndCloudSimulatorTests : AdSimFixture
{
    private string LogPath => Path.Combine(Folder, SimulatedAnalyticsSdk.FileName);

    /// <summary>
    /// The event sent before Initialize is dropped, not kept for later: the file ends with two
    /// lines, not three. The quotes in the first id check the JSON escaping, and the frame field of
    /// the second must be 3 after three frames.
    /// </summary>
    [Fact]
    public void Design_events_are_appended_as_json_lines_after_the_initialisation_only()
    {
        IAnalyticsSdk sdk = PlatformSdks.Analytics;
        sdk.NewDesignEvent("Early");
        Assert.False(File.Exists(LogPath));
        sdk.Initialize();
        sdk.NewDesignEvent("CheckPointRoof \"2\"");
        Frames(3);
        sdk.NewDesignEvent("Hint");

        string[] lines = File.ReadAllLines(LogPath);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal(("design", "CheckPointRoof \"2\""), (first.RootElement.GetProperty("type").GetString(), first.RootElement.GetProperty("eventId").GetString()));
        Assert.Equal(("Hint", 3), (second.RootElement.GetProperty("eventId").GetString(), second.RootElement.GetProperty("frame").GetInt32()));
    }

    /// <summary>
    /// A folder of the same name makes the append fail. The error has to end up in the log, not as
    /// an exception in the caller.
    /// </summary>
    [Fact]
    public void A_log_that_cannot_be_written_is_reported_and_the_game_goes_on()
    {
        Directory.CreateDirectory(LogPath); // a folder where the file should be
        PlatformSdks.Analytics.Initialize();
        PlatformSdks.Analytics.NewDesignEvent("Hint");
        Assert.Contains(Log.Memory.Errors, m => m.Contains("could not append"));
    }

    [Fact]
    public async Task The_cloud_services_complete_on_the_main_thread_inside_a_frame_with_their_environment()
    {
        Use(new AdSimSettings { InitializationSeconds = 0.5 });
        ICloudServicesCore core = PlatformSdks.CloudServices;
        int main = Environment.CurrentManagedThreadId;
        var where = new List<(int thread, int frame)>();
        async Task Start()
        {
            await core.InitializeAsync(new CloudInitializationOptions().SetEnvironmentName("staging"));
            where.Add((Environment.CurrentManagedThreadId, Time.frameCount));
        }
        // Start runs on this thread up to its await, so the state is already Initializing when it
        // returns.
        Task started = Start();
        Assert.Equal(CloudServicesState.Initializing, core.State);
        Frames(29);
        Assert.Empty(where);
        Frames(2);
        Assert.Equal([(main, 30)], where); // 0.5 s after the call, in the frame that reaches it
        Assert.Equal((CloudServicesState.Initialized, "staging"), (core.State, ((SimulatedCloudServicesCore)core).EnvironmentName));
        await started;
    }

    [Fact]
    public async Task A_failed_cloud_initialisation_faults_its_task()
    {
        var core = (SimulatedCloudServicesCore)PlatformSdks.CloudServices;
        core.FailWith = "no such environment";
        Task init = core.InitializeAsync(new CloudInitializationOptions());
        // The frames must complete the task before it is awaited, since nothing steps the loop
        // during the await.
        Frames(30);
        var e = await Assert.ThrowsAsync<InvalidOperationException>(() => init);
        // After a failure the state goes back to Uninitialized instead of staying at Initializing.
        Assert.Equal(("no such environment", CloudServicesState.Uninitialized), (e.Message, core.State));
    }

    [Fact]
    public void The_second_analytics_sdk_only_starts()
    {
        ISecondaryAnalyticsSdk sdk = PlatformSdks.SecondaryAnalytics;
        sdk.Initialize();
        Assert.True(sdk.IsInitialized);
    }
}
