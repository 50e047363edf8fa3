namespace Ledgecat.Engine.Analytics;

/// <summary>The second analytics SDK: the game only initialises it.</summary>
public interface ISecondaryAnalyticsSdk
{
    void Initialize();

    bool IsInitialized { get; }
}
