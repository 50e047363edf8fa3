using Ledgecat.Engine;
using Ledgecat.Engine.Cloud;

/// <summary>Starts the cloud-services core once, without holding up the frame.</summary>
public class InitializeCloudServices : MonoBehaviour
{
    /// <summary>The cloud-services environment; may be set per scene.</summary>
    public string environment = "production";

    /// <summary>The running initialisation (tests await it).</summary>
    internal Task? Initialization { get; private set; }

    /// <inheritdoc/>
    protected override void Start() => Initialization = Initialize();

    async Task Initialize()
    {
        try
        {
            var options = new CloudInitializationOptions().SetEnvironmentName(environment);
            await PlatformSdks.CloudServices.InitializeAsync(options);
        }
        catch (Exception e)
        {
            // Nothing waits on it: report it as the engine reports an unhandled error, and go on.
            var text = $"{e.GetType().Name} in InitializeCloudServices: {e.Message}";
            MainThread.Post(() => Log.Error(text));
        }
    }
}
