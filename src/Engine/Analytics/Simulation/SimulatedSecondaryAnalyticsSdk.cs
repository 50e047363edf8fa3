namespace Ledgecat.Engine.Analytics;

/// <summary>The second analytics SDK as the desktop simulates it: it only records that it started.</summary>
public sealed class SimulatedSecondaryAnalyticsSdk : ISecondaryAnalyticsSdk
{
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Log.Info("Secondary analytics: initialised (simulated)");
    }
}
