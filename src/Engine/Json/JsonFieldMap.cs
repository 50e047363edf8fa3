using System.Collections.Concurrent;
using System.Reflection;

namespace Ledgecat.Engine;

/// <summary>The serialisable fields of a record type, found once per type.</summary>
internal static class JsonFieldMap
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> s_cache = new();

    /// <summary>Writable instance fields in declaration order: public ones without
    /// <see cref="NonSerializedAttribute"/>, and private ones marked <see cref="SerializeFieldAttribute"/>.</summary>
    public static FieldInfo[] FieldsOf(Type type) => s_cache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var declaring = t; declaring is not null && declaring != typeof(object); declaring = declaring.BaseType)
        {
            foreach (var field in declaring.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly || field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                if (!field.IsPublic && !field.IsDefined(typeof(SerializeFieldAttribute), false)) continue;
                list.Add(field);
            }
        }
        // Reflection returns declaration order for one type; base fields follow derived ones,
        // which reads oddly in written files, so put the most basic type first.
        list.Sort((a, b) => Depth(a.DeclaringType!).CompareTo(Depth(b.DeclaringType!)) is var d && d != 0
            ? d : a.MetadataToken.CompareTo(b.MetadataToken));
        return list.ToArray();
    });

    static int Depth(Type t)
    {
        int depth = 0;
        for (var b = t.BaseType; b is not null; b = b.BaseType) depth++;
        return depth;
    }

    /// <summary>A new record with its constructor's defaults.</summary>
    /// <exception cref="ArgumentException">The type has no parameterless constructor.</exception>
    public static object CreateInstance(Type type)
    {
        if (type == typeof(string) || type.IsPrimitive || type.IsArray || type.IsAbstract || type.IsInterface)
            throw new ArgumentException("JSON records must be concrete classes or structs, not " + type.Name + ".");
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)
                ?? throw new ArgumentException("Cannot create " + type.Name + ".");
        }
        catch (MissingMethodException e)
        {
            throw new ArgumentException(type.Name + " needs a parameterless constructor to be read from JSON.", e);
        }
    }

    /// <summary>True for <c>List&lt;T&gt;</c>.</summary>
    public static bool IsList(Type type, out Type element)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            element = type.GetGenericArguments()[0];
            return true;
        }
        element = typeof(void);
        return false;
    }
}
