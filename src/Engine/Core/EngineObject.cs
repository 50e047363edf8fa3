using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Ledgecat.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object stays a valid reference but
/// counts as absent: test with <see cref="Exists"/>, never with a plain null check.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;
    private readonly int _id = Interlocked.Increment(ref s_nextId);

    /// <summary>The object's name (a component shares its game object's name).</summary>
    public virtual string name { get; set; } = "";

    /// <summary>True once the object has really been destroyed (at the end of the frame it was asked).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between <see cref="Destroy"/> and the end of the frame.</summary>
    internal bool PendingDestroy { get; set; }

    public int GetInstanceID() => _id;

    /// <summary>The one "is it there" test: false for null and for destroyed objects.</summary>
    public static bool Exists([NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!Exists(obj) || obj.PendingDestroy) return;
        if (delay > 0f) Runtime.Objects.DestroyLater(obj, Time.time + delay);
        else Runtime.Objects.QueueDestroy(obj);
    }

    /// <summary>Destroys the object now. Prefer <see cref="Destroy"/> inside the frame.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!Exists(obj)) return;
        obj.DestroyNow();
    }

    internal abstract void DestroyNow();

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        GameObject? go = obj switch { GameObject g => g, Component c => c.gameObject, _ => null };
        if (!Exists(go)) return;
        go.transform.root.gameObject.MoveToScene(SceneManager.PersistentScene);
    }

    /// <summary>Clones a game object (with its children) or a component's game object into the active scene.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => Instantiator.Clone(original, null, null, null);

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject
        => Instantiator.Clone(original, parent, null, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject
        => Instantiator.Clone(original, null, position, rotation);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject
        => Instantiator.Clone(original, parent, position, rotation);

    /// <summary>First live component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (GameObject go in SceneManager.AllObjects())
        {
            if (!includeInactive && !go.activeInHierarchy) continue;
            T? c = go.GetComponentDirect<T>(includeInactive);
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the loaded scenes, in hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (GameObject go in SceneManager.AllObjects())
        {
            if (!includeInactive && !go.activeInHierarchy) continue;
            go.CollectComponentsDirect(list, includeInactive);
        }
        return list.ToArray();
    }

    public override string ToString() => $"{name} ({GetType().Name})";
}
