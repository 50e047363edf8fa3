/*
 * Finds the instance method that should receive a named message and remembers the answer,
 * including a null for no receiver. Find is the entry point and calls Resolve for a key it has not
 * cached.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ledgecat.Engine;

/// <summary>Resolves a named message to the receiving method, once per (type, name, argument type).</summary>
internal static class MessageCache
{
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> s_cache = new();
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static MethodInfo? Find(Type type, string name, Type? argType)
        => s_cache.GetOrAdd((type, name, argType), static key => Resolve(key.Item1, key.Item2, key.Item3));

    /// <summary>
    /// A method that accepts the argument beats a parameterless one, even from further up. With a
    /// float argument, OnHit(float) on a base class wins over OnHit() on the derived one; without
    /// an argument only OnHit() can match.
    /// </summary>
    private static MethodInfo? Resolve(Type type, string name, Type? argType)
    {
        MethodInfo? parameterless = null;
        for (Type? t = type; t is not null && t != typeof(MonoBehaviour); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                ParameterInfo[] ps = m.GetParameters();
                if (ps.Length == 0) { parameterless ??= m; continue; }
                if (ps.Length != 1 || argType is null) continue;
                if (ps[0].ParameterType.IsAssignableFrom(argType)) return m;
            }
        }
        return parameterless;
    }
}
