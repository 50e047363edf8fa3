namespace Ledgecat.Engine;

// Loading scenes from their files: build order, immediate and background loads.
public static partial class SceneManager
{
    /// <summary>Runs queued scene loads at the end of a frame.</summary>
    internal static void RunLoadQueue()
    {
    }
}
