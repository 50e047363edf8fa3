namespace Ledgecat.Engine.Ads.Simulation;

/// <summary>What one simulated SDK asks of the screen for one show, and what it hears back.</summary>
internal sealed record FullScreenShow(
    string AdUnitId,
    FullScreenFormat Format,
    bool Rewarded,
    Action Opened,
    Action<string> Failed,
    Action Clicked,
    Action<bool> Closed);
