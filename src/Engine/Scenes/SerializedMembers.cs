using System.Collections.Concurrent;
using System.Reflection;

namespace Ledgecat.Engine.Scenes;

/// <summary>
/// The members of a type that scene data may set, by exact name: public fields and fields marked
/// <see cref="SerializeFieldAttribute"/> (own and inherited, the most derived winning), plus the
/// public settable properties of the engine's own types (a renderer's <c>mesh</c>, a camera's
/// <c>fieldOfView</c>). Copying a template carries the same members, so a copy holds
/// exactly the level data its scene file could give it.
/// </summary>
internal static class SerializedMembers
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, Dictionary<string, SerializedMember>> s_cache = new();

    /// <summary>Members of <paramref name="type"/> by name, in order: the most derived type's first, fields before properties.</summary>
    public static IReadOnlyDictionary<string, SerializedMember> Of(Type type) => s_cache.GetOrAdd(type, Build);

    private static Dictionary<string, SerializedMember> Build(Type type)
    {
        var map = new Dictionary<string, SerializedMember>(StringComparer.Ordinal);
        var engine = typeof(Component).Assembly;
        for (var t = type; t != null && t != typeof(object) && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(MonoBehaviour) && t != typeof(EngineObject); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Instance))
                if (Instantiator.IsSerialized(f) && !f.Name.Contains('<', StringComparison.Ordinal)) map.TryAdd(f.Name, new SerializedMember(f));
            if (t.Assembly != engine) continue;
            foreach (var p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (!p.CanRead || !p.CanWrite || p.GetIndexParameters().Length > 0 || p.SetMethod is not { IsPublic: true }) continue;
                if (p.Name is "enabled" or "name" or "tag") continue;
                map.TryAdd(p.Name, new SerializedMember(p));
            }
        }
        return map;
    }
}
