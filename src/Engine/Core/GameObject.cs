using System.Reflection;

namespace Ledgecat.Engine;

/// <summary>A scene object: a name, tag, layer, activation, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private int _layer;
    internal Scene? _scene;

    /// <summary>Creates an object in the active scene (or a template when <paramref name="template"/> is true).</summary>
    public GameObject(string name = "GameObject") : this(name, template: false) { }

    private GameObject(string name, bool template)
    {
        this.name = name;
        IsTemplate = template;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        if (!template)
        {
            _scene = SceneManager.GetActiveScene();
            _scene.AddRoot(this);
        }
    }

    /// <summary>
    /// An object outside every scene (a prefab): never awoken, never updated; <see cref="EngineObject.Instantiate{T}(T)"/> makes live copies.
    /// </summary>
    public static GameObject CreateTemplate(string name) => new(name, template: true);

    /// <summary>True for prefab objects that live outside the scenes.</summary>
    public bool IsTemplate { get; internal set; }

    public Transform transform { get; }
    public GameObject gameObject => this;

    public string tag { get; set; } = "Untagged";

    /// <summary>Collision layer 0..31 (see <see cref="Layers"/>).</summary>
    public int layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31u) throw new ArgumentOutOfRangeException(nameof(value), "A layer is 0..31.");
            if (_layer == value) return;
            _layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes (physics keeps its filters in step).</summary>
    internal static event Action<GameObject>? LayerChanged;

    public bool activeSelf => _activeSelf;

    /// <summary>Active in the hierarchy and not on its way out (destroy pending on it or a parent).</summary>
    internal bool LiveInHierarchy => ActiveUpTheTree(countPendingDestroy: true);

    private bool ActiveUpTheTree(bool countPendingDestroy)
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            GameObject go = t.gameObject;
            if (!go._activeSelf || (countPendingDestroy && go.PendingDestroy)) return false;
        }
        return !IsDestroyed;
    }

    /// <summary>Active itself and every parent active.</summary>
    public bool activeInHierarchy => ActiveUpTheTree(countPendingDestroy: false);

    /// <summary>The scene the object's root lives in (null for templates).</summary>
    public Scene? scene => transform.root.gameObject._scene;

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshTree();
    }

    internal IReadOnlyList<Component> Components => _components;

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponentInternal(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        return AddComponentInternal((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponentInternal(Component c)
    {
        c.Attach(this);
        _components.Add(c);
        if (!IsTemplate && !CreationBatch.Defer(this)) c.Refresh();
        return c;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object, in component order.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>First match on this object or its children, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        T? own = GetComponentDirect<T>(includeInactive);
        if (own is not null) return own;
        foreach (Transform child in transform.Children)
        {
            T? found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        CollectComponentsDirect(list, includeInactive);
        foreach (Transform child in transform.Children)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>First match on this object or its parents.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            T? c = t.gameObject.GetComponentDirect<T>(true);
            if (c is not null) return c;
        }
        return null;
    }

    internal T? GetComponentDirect<T>(bool includeDisabled) where T : class
    {
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed && (includeDisabled || c.IsSelfEnabled)) return t;
        return null;
    }

    internal void CollectComponentsDirect<T>(List<T> list, bool includeDisabled) where T : class
    {
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed && (includeDisabled || c.IsSelfEnabled)) list.Add(t);
    }

    // ---- messages ----

    /// <summary>
    /// Calls the method <paramref name="methodName"/> on every script of this object whose parameter
    /// accepts <paramref name="value"/> (or that takes none). No receiver: no effect.
    /// </summary>
    public void SendMessage(string methodName, object? value = null)
    {
        if (!activeInHierarchy) return;
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is not MonoBehaviour mb || mb.IsDestroyed) continue;
            MethodInfo? m = MessageCache.Find(mb.GetType(), methodName, value?.GetType());
            if (m is null) continue;
            GameLoop.Guard(mb, m, value);
        }
    }

    /// <summary>
    /// Typed form of <see cref="SendMessage(string, object?)"/>: picks the same receivers, but calls
    /// them without boxing <paramref name="value"/> (messages sent every frame allocate nothing).
    /// </summary>
    public void SendMessage<T>(string methodName, T value)
    {
        if (!typeof(T).IsValueType && !typeof(T).IsSealed)
        {
            SendMessage(methodName, (object?)value);
            return;
        }
        if (!activeInHierarchy) return;
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is not MonoBehaviour mb || mb.IsDestroyed) continue;
            MethodInfo? m = MessageCache.Find(mb.GetType(), methodName, typeof(T));
            if (m is null) continue;
            try { MessageInvoker<T>.For(m)(mb, value); }
            catch (Exception e) when (GameLoop.Report(e, mb)) { }
        }
    }

    // ---- finding ----

    /// <summary>The first active object with this name in the loaded scenes.</summary>
    public static GameObject? Find(string name)
    {
        foreach (GameObject go in SceneManager.AllObjects())
            if (go.name == name && go.activeInHierarchy) return go;
        return null;
    }

    public static GameObject? FindWithTag(string tag) => FindGameObjectWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag)
    {
        foreach (GameObject go in SceneManager.AllObjects())
            if (go.tag == tag && go.activeInHierarchy) return go;
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (GameObject go in SceneManager.AllObjects())
            if (go.tag == tag && go.activeInHierarchy) list.Add(go);
        return list.ToArray();
    }

    // ---- life cycle ----

    /// <summary>Re-evaluates enable state of every component here and below (after activation changes).</summary>
    internal void RefreshTree()
    {
        if (IsTemplate || CreationBatch.Defer(this)) return;
        for (int i = 0; i < _components.Count; i++) _components[i].Refresh();
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.RefreshTree();
    }

    internal void MoveToScene(Scene target)
    {
        if (transform.parent is not null || _scene == target) return;
        _scene?.RemoveRoot(this);
        _scene = target;
        target.AddRoot(this);
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        // Children first, so a parent's OnDestroy still sees itself intact.
        for (int i = transform.Children.Count - 1; i >= 0; i--)
            transform.Children[i].gameObject.DestroyNow();
        for (int i = _components.Count - 1; i >= 0; i--) _components[i].TearDown();
        IsDestroyed = true;
        if (transform.parent is not null) transform.DetachFromParent();
        else _scene?.RemoveRoot(this);
        _scene = null;
    }
}
