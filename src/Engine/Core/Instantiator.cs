/*
 * Duplicates a game object with its children and components in two passes. CopyTree first builds
 * the new objects and records each original with its copy in a map; CopyData then fills the new
 * components, using that map to redirect references. Both passes and the final placement run
 * inside one CreationBatch. Cloning a component copies its whole game object and returns the
 * matching component of the copy.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Engine;

/// <summary>
/// Copies a game object hierarchy: every component's level data (public and [SerializeField]
/// fields; public settable properties of engine components), with references into the copied
/// hierarchy pointed at their copies.
/// </summary>
internal static class Instantiator
{
    private const BindingFlags InstanceFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static T Clone<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation) where T : EngineObject
    {
        if (!EngineObject.Exists(original)) throw new ArgumentException("Cannot instantiate a destroyed or missing object.", nameof(original));
        GameObject source = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"Cannot instantiate a {original.GetType().Name}.", nameof(original)),
        };

        // Keys are compared by identity, so two distinct objects can never share an entry,
        // whatever equality their type defines.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        GameObject copy;
        using (new CreationBatch())
        {
            // The whole tree must exist before data is copied: a field on the root may refer to a
            // component on the last child, whose copy has to be in the map by then.
            copy = CopyTree(source, map);
            foreach (var (from, to) in map)
                if (from is Component fc && to is Component tc && from is not Transform) CopyData(fc, tc, map);
            // Without a given position or rotation, the copy keeps the source's local pose under
            // the new parent. Those two are world values converted through the parent, so they are
            // set after it.
            if (parent is not null) copy.transform.SetParent(parent, false);
            if (position is { } p) copy.transform.position = p;
            if (rotation is { } r) copy.transform.rotation = r;
            copy.name = source.name + "(Clone)";
        }
        return original is GameObject ? (T)(EngineObject)copy : (T)map[original];
    }

    private static GameObject CopyTree(GameObject src, Dictionary<EngineObject, EngineObject> map)
    {
        var dst = new GameObject(src.name) { tag = src.tag, layer = src.layer };
        map[src] = dst;
        // The new object already has its own Transform, so it is mapped here and skipped in the
        // component loop below.
        map[src.transform] = dst.transform;
        dst.transform.SetLocalPositionAndRotation(src.transform.localPosition, src.transform.localRotation);
        dst.transform.localScale = src.transform.localScale;
        if (!src.activeSelf) dst.SetActive(false);
        foreach (Component c in src.Components)
        {
            // Destroyed components get no map entry, so a copied reference to one still points at
            // the original.
            if (c is Transform || c.IsDestroyed) continue;
            var nc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            map[c] = nc;
            dst.AddComponentInternal(nc);
        }
        foreach (Transform child in src.transform.Children)
        {
            GameObject childCopy = CopyTree(child.gameObject, map);
            childCopy.transform.SetParent(dst.transform, false);
        }
        return dst;
    }

    private static void CopyData(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        if (from is SwitchableComponent fs && to is SwitchableComponent ts) ts.enabled = fs.enabled;
        // A copy carries what a scene file may set: one rule for level data.
        foreach (SerializedMember member in SerializedMembers.Of(from.GetType()).Values)
            member.Set(to, CopyValue(member.Get(from), map));
    }

    /// <summary>
    /// Readonly and const fields, delegates and [NonSerialized] fields are refused even when
    /// public; a private field needs [SerializeField].
    /// </summary>
    internal static bool IsSerialized(FieldInfo f)
        => !f.IsInitOnly && !f.IsLiteral && !f.IsDefined(typeof(NonSerializedAttribute)) && !typeof(Delegate).IsAssignableFrom(f.FieldType)
           && (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute)));

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null: return null;
            // An object inside the copied hierarchy is swapped for its copy; one outside stays
            // shared with the original.
            case EngineObject eo: return map.TryGetValue(eo, out EngineObject? m) ? m : eo;
            case string: return value;
            case Array arr:
            {
                var copy = Array.CreateInstance(arr.GetType().GetElementType()!, arr.Length);
                for (int i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (object? item in list) copy.Add(CopyValue(item, map));
                return copy;
            }
        }
        Type type = value.GetType();
        // Value types are returned as they are, and a class not itself marked [Serializable] is
        // shared by reference. A marked one, such as PersistentCall, is cloned field by field, so
        // its target is redirected as well.
        if (type.IsValueType || !type.IsDefined(typeof(SerializableAttribute), false)) return value;
        object clone = Activator.CreateInstance(type, nonPublic: true)!;
        // Reflection on a derived type does not return the private fields of its bases, so each
        // level is read separately.
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (FieldInfo f in t.GetFields(InstanceFlags | BindingFlags.DeclaredOnly))
                if (IsSerialized(f)) f.SetValue(clone, CopyValue(f.GetValue(value), map));
        return clone;
    }
}
