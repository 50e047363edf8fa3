using Ledgecat.Engine.Analytics;

namespace Ledgecat.Game.Tests.LevelFlow;

/// <summary>An analytics SDK that keeps the design events it is sent.</summary>
public sealed class RecordingAnalytics : IAnalyticsSdk
{
    public List<string> Events { get; } = [];
    public bool IsInitialized { get; private set; }
    public void Initialize() => IsInitialized = true;
    public void NewDesignEvent(string eventId) => Events.Add(eventId);
}
