namespace Ledgecat.Engine;

/// <summary>Display settings the host applies: vertical sync.</summary>
public static class QualitySettings
{
    /// <summary>1: frames wait for the screen's refresh (no tearing); 0: they do not; −1 (the default) the host decides.</summary>
    public static int vSyncCount { get; set; } = -1;

    internal static void Reset() => vSyncCount = -1;
}
