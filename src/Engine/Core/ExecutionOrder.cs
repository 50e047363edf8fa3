namespace Ledgecat.Engine;

/// <summary>
/// The order in which script types get their frame calls: lower first, 0 by default.
/// Configuration, not code: the game sets it once at start (input, controller, scheduler, then the rest).
/// </summary>
public static class ExecutionOrder
{
    private static readonly Dictionary<Type, int> s_orders = new();
    private static readonly Dictionary<string, int> s_byName = new();

    /// <summary>Sets the order of a type (and of types derived from it that have none of their own).</summary>
    public static void Set(Type type, int order)
    {
        lock (s_orders) { s_orders[type] = order; s_cache.Clear(); }
    }

    /// <summary>Sets the order by type name (full or short), for configuration files.</summary>
    public static void Set(string typeName, int order)
    {
        lock (s_orders) { s_byName[typeName] = order; s_cache.Clear(); }
    }

    private static readonly Dictionary<Type, int> s_cache = new();

    public static int Of(Type type)
    {
        lock (s_orders)
        {
            if (s_cache.TryGetValue(type, out int cached)) return cached;
            int order = 0;
            for (Type? t = type; t is not null; t = t.BaseType)
            {
                if (s_orders.TryGetValue(t, out order)) break;
                if (s_byName.TryGetValue(t.FullName ?? t.Name, out order) || s_byName.TryGetValue(t.Name, out order)) break;
                order = 0;
            }
            s_cache[type] = order;
            return order;
        }
    }

    internal static void Clear()
    {
        lock (s_orders) { s_orders.Clear(); s_byName.Clear(); s_cache.Clear(); }
    }
}
