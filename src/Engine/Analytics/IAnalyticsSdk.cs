namespace Ledgecat.Engine.Analytics;

/// <summary>The analytics SDK: initialisation and design events named by a string identifier.</summary>
public interface IAnalyticsSdk
{
    void Initialize();

    bool IsInitialized { get; }

    /// <summary>Records a design event ("CheckPoint" + name, "Hint", …).</summary>
    void NewDesignEvent(string eventId);
}
