using System.Collections.Concurrent;

namespace Ledgecat.Engine;

/// <summary>Work handed to the game's thread by background tasks (downloads, SDK callbacks).</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> s_queue = new();

    /// <summary>Runs <paramref name="action"/> at the start of the next frame, on the main thread.</summary>
    public static void Post(Action action) => s_queue.Enqueue(action);

    /// <summary>Number of actions waiting.</summary>
    public static int Pending => s_queue.Count;

    internal static void Drain()
    {
        int budget = s_queue.Count; // work posted while draining waits for the next frame
        while (budget-- > 0 && s_queue.TryDequeue(out Action? a))
        {
            try { a(); } catch (Exception e) when (GameLoop.Report(e, null)) { }
        }
    }

    internal static void Clear() => s_queue.Clear();
}
