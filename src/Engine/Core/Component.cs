/*
 * Ties a piece of behaviour to one game object and turns that object's state into awake, enable,
 * disable and destroy hooks. Lookups and messages go straight to the owner, so they throw until
 * Attach has run. Refresh compares the wanted state with Live and fires the enable or disable hook
 * only on a difference, so it can be repeated after activation changes. TearDown closes the cycle,
 * and DestroyNow adds removal from the owner's list.
 */
namespace Ledgecat.Engine;

/// <summary>A piece of behaviour or data attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached.");
    public Transform transform => gameObject.transform;

    /// <summary>
    /// Tolerates a missing owner, unlike gameObject: reading gives an empty string and writing is
    /// ignored.
    /// </summary>
    public override string name { get => _gameObject?.name ?? ""; set { if (_gameObject is not null) _gameObject.name = value; } }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string t) => gameObject.tag == t;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
    public bool TryGetComponent<T>(out T? component) where T : class => gameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public void SendMessage(string methodName, object? value = null) => gameObject.SendMessage(methodName, value);
    public void SendMessage<T>(string methodName, T value) => gameObject.SendMessage(methodName, value);

    // ---- engine life cycle (scripts see it through MonoBehaviour's hooks) ----

    internal bool Awoken { get; private set; }
    /// <summary>True while the component is enabled on an active object (between its enable and disable events).</summary>
    internal bool Live { get; private set; }

    /// <summary>The component's own switch (a behaviour's, collider's or renderer's <c>enabled</c>).</summary>
    internal virtual bool IsSelfEnabled => true;

    internal void Attach(GameObject go) => _gameObject = go;

    /// <summary>Brings awake/enable state in line with the object's activation and the component's switch.</summary>
    internal void Refresh()
    {
        if (IsDestroyed || _gameObject is null || _gameObject.IsTemplate) return;
        // An open batch remembers the object and calls Refresh again when it closes, unless it is
        // abandoned.
        if (CreationBatch.Defer(_gameObject)) return;
        bool active = _gameObject.activeInHierarchy;
        if (active && !Awoken)
        {
            // Set before the hook, so a Refresh triggered from inside it cannot awaken the
            // component twice.
            Awoken = true;
            EngineAwake();
            if (IsDestroyed || PendingDestroy) return;
            active = _gameObject.activeInHierarchy;
        }
        // activeInHierarchy ignores pending destruction but LiveInHierarchy counts it up the tree:
        // with a parent queued for destruction, active is true, want is false, and a live
        // component gets EngineDisable.
        bool want = active && IsSelfEnabled && !PendingDestroy && _gameObject.LiveInHierarchy;
        if (want == Live) return;
        Live = want;
        if (want) EngineEnable();
        else EngineDisable();
    }

    internal virtual void EngineAwake() { }
    internal virtual void EngineEnable() { }
    internal virtual void EngineDisable() { }
    internal virtual void EngineDestroy() { }

    /// <summary>Disable and destroy events, then marks the component destroyed.</summary>
    internal void TearDown()
    {
        if (IsDestroyed) return;
        if (Live)
        {
            Live = false;
            EngineDisable();
        }
        // A component that never woke, as on a template, ends without the destroy hook.
        if (Awoken) EngineDestroy();
        IsDestroyed = true;
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        if (this is Transform)
            throw new InvalidOperationException("A transform goes with its object: destroy the game object.");
        TearDown();
        // GameObject.DestroyNow calls TearDown directly instead, which leaves the list intact
        // while it loops over it by index.
        _gameObject?.RemoveComponent(this);
    }
}
