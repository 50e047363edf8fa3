namespace Ledgecat.Engine.Cloud;

/// <summary>Options of the cloud-services initialisation.</summary>
public sealed class CloudInitializationOptions
{
    /// <summary>The environment name ("production" unless set).</summary>
    public string EnvironmentName { get; private set; } = "production";

    /// <summary>Sets the environment; returns these options.</summary>
    public CloudInitializationOptions SetEnvironmentName(string environmentName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(environmentName);
        EnvironmentName = environmentName;
        return this;
    }
}
