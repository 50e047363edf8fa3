using Ledgecat.Engine.Ads.Simulation;

namespace Ledgecat.Engine.Cloud;

/// <summary>
/// The cloud-services core as the desktop simulates it: the initialisation completes on the main
/// thread after the simulator's initialisation time, or faults when <see cref="FailWith"/> is set.
/// </summary>
public sealed class SimulatedCloudServicesCore : ICloudServicesCore
{
    private Task? _running;

    public CloudServicesState State { get; private set; }

    /// <summary>The environment of the last initialisation, or null.</summary>
    public string? EnvironmentName { get; private set; }

    /// <summary>When set, the initialisation faults with this message (tests).</summary>
    public string? FailWith { get; set; }

    public Task InitializeAsync(CloudInitializationOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (_running is not null) return _running;
        EnvironmentName = options.EnvironmentName;
        State = CloudServicesState.Initializing;
        // Continuations run where the task completes: on the main thread, inside the frame.
        var done = new TaskCompletionSource(TaskCreationOptions.None);
        AdSimulator sim = AdSimulator.Current;
        sim.Clock.After(sim.Settings.InitializationSeconds, () =>
        {
            if (FailWith is { } why)
            {
                State = CloudServicesState.Uninitialized;
                _running = null;
                done.SetException(new InvalidOperationException(why));
                return;
            }
            State = CloudServicesState.Initialized;
            Log.Info($"Cloud services: initialised for \"{EnvironmentName}\" (simulated)");
            done.SetResult();
        });
        return _running = done.Task;
    }
}
