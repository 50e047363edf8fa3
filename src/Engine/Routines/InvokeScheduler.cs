/*
 * Keeps a list of pending calls, each with its method looked up once in Add and the scaled time it
 * falls due. Run makes the calls that are due, through GameLoop.Guard. Cancel only marks entries
 * and Run drops marked ones after its loop, so a called method can cancel or add entries without
 * shifting the indexes in use.
 */
using System.Reflection;

namespace Ledgecat.Engine;

/// <summary>Delayed calls by operation name, counted in scaled time.</summary>
internal static class InvokeScheduler
{
    private sealed class Entry
    {
        public required MonoBehaviour Owner;
        public required string Name;
        public required MethodInfo Method;
        public float Due;
        public float Repeat;
        public bool Cancelled;
    }

    private static readonly List<Entry> s_entries = new();

    public static void Add(MonoBehaviour owner, string name, float delay, float repeat)
    {
        // The same receiver SendMessage would call with no value.
        MethodInfo? m = MessageCache.Find(owner.GetType(), name, null);
        if (m is null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{name} couldn't be called.");
            return;
        }
        s_entries.Add(new Entry { Owner = owner, Name = name, Method = m, Due = Time.time + MathF.Max(0f, delay), Repeat = repeat });
    }

    public static void Cancel(MonoBehaviour owner, string? name)
    {
        foreach (Entry e in s_entries)
            if (e.Owner == owner && (name is null || e.Name == name)) e.Cancelled = true;
    }

    public static bool IsInvoking(MonoBehaviour owner, string? name)
    {
        foreach (Entry e in s_entries)
            if (!e.Cancelled && e.Owner == owner && (name is null || e.Name == name)) return true;
        return false;
    }

    public static void Run()
    {
        // Entries added by the calls below wait for the next Run.
        int count = s_entries.Count;
        bool removed = false;
        for (int i = 0; i < count; i++)
        {
            Entry e = s_entries[i];
            if (e.Cancelled) { removed = true; continue; }
            if (e.Owner.IsDestroyed) { e.Cancelled = true; removed = true; continue; }
            if (Time.time < e.Due - 1e-5f) continue;
            // Updated before the call, so a one-shot method asking IsInvoking no longer finds this
            // entry. A repeat steps from its old due time, once per pass: due at 1.0 with a repeat
            // of 0.5, at time 2.2 it runs, becomes due at 1.5 and runs again next pass.
            if (e.Repeat > 0f) e.Due += e.Repeat;
            else { e.Cancelled = true; removed = true; }
            GameLoop.Guard(e.Owner, e.Method, null);
        }
        if (removed) s_entries.RemoveAll(static e => e.Cancelled);
    }

    public static void Clear() => s_entries.Clear();
}
