namespace Ledgecat.Engine.Cloud;

/// <summary>The cloud-services core: one asynchronous initialisation for an environment.</summary>
public interface ICloudServicesCore
{
    CloudServicesState State { get; }

    /// <summary>Starts the initialisation; the task completes (or faults) on the main thread.</summary>
    Task InitializeAsync(CloudInitializationOptions options);
}
