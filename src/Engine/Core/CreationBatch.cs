namespace Ledgecat.Engine;

/// <summary>
/// Builds many objects before any of them wakes up (scene loading, instantiating a template):
/// while a batch is open, Awake/OnEnable wait; closing it wakes the objects in creation order.
/// </summary>
public sealed class CreationBatch : IDisposable
{
    private static int s_depth;
    private static readonly List<GameObject> s_pending = new();
    private static readonly HashSet<GameObject> s_seen = new();
    private bool _disposed;

    public CreationBatch() => s_depth++;

    /// <summary>True (and remembers the object) while a batch is open.</summary>
    internal static bool Defer(GameObject go)
    {
        if (s_depth == 0) return false;
        if (s_seen.Add(go)) s_pending.Add(go);
        return true;
    }

    /// <summary>Wakes everything built inside the batch, or, with <paramref name="abandon"/>, destroys it unseen.</summary>
    public void Dispose() => Close(abandon: false);

    /// <summary>Destroys what the batch built without waking it (a scene that failed to load).</summary>
    public void Abandon() => Close(abandon: true);

    private void Close(bool abandon)
    {
        if (_disposed) return;
        _disposed = true;
        if (--s_depth > 0) return;
        var work = s_pending.ToArray();
        s_pending.Clear();
        s_seen.Clear();
        if (abandon)
        {
            foreach (GameObject go in work)
            {
                if (go.IsDestroyed) continue;
                go.IsTemplate = true; // nothing wakes on the way out
                go.DestroyNow();
            }
            return;
        }
        foreach (GameObject go in work)
        {
            if (go.IsDestroyed) continue;
            foreach (Component c in go.Components.ToArray()) c.Refresh();
        }
    }

    internal static void Clear()
    {
        s_depth = 0;
        s_pending.Clear();
        s_seen.Clear();
    }
}
