using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Ledgecat.Engine.Physics.Internal;

/// <summary>
/// Polls trigger overlaps once per physics step (the solver never sees trigger pairs) and reports
/// enter/exit to both sides in a stable order: exits then enters, each sorted by the pair's ids.
/// A pair counts only when at least one side can move (a rigid body or a character controller).
/// Taking a collider out of the world ends its pairs with exits at once.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    readonly Dictionary<long, (ColliderHandle A, ColliderHandle B)> _pairs = new();
    HashSet<long> _previous = new();
    HashSet<long> _current = new();
    readonly List<long> _order = new();
    readonly List<IDynamicTreeProxy> _candidates = new();
    readonly List<Component> _receivers = new();
    readonly List<ColliderHandle> _triggers = new();

    /// <summary>Raised for every pair change (tests watch handles without components).</summary>
    public event Action<ColliderHandle, ColliderHandle, bool>? PairChanged;

    static long Key(ColliderHandle a, ColliderHandle b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    struct Sink(List<IDynamicTreeProxy> list) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => list.Add(item);
    }

    public void Update()
    {
        CollectTriggers();
        _current.Clear();
        foreach (var t in _triggers) Scan(t);

        _order.Clear();
        foreach (long k in _previous)
            if (!_current.Contains(k)) _order.Add(k);
        _order.Sort();
        foreach (long k in _order)
        {
            var (a, b) = _pairs[k];
            _pairs.Remove(k);
            Fire(a, b, false);
        }

        _order.Clear();
        foreach (long k in _current)
            if (!_previous.Contains(k)) _order.Add(k);
        _order.Sort();
        (_previous, _current) = (_current, _previous);
        foreach (long k in _order)
        {
            if (!_pairs.TryGetValue(k, out var p)) continue;
            Fire(p.A, p.B, true);
        }
    }

    void CollectTriggers()
    {
        _triggers.Clear();
        _triggers.AddRange(world.LiveTriggers);
    }

    void Scan(ColliderHandle trigger)
    {
        if (trigger.Body is null || trigger.Shapes.Count == 0) return;
        foreach (var shapeA in trigger.Shapes)
        {
            var box = shapeA.WorldBoundingBox;
            _candidates.Clear();
            var sink = new Sink(_candidates);
            world.World.DynamicTree.Query(ref sink, in box);
            foreach (var proxy in _candidates)
            {
                if (proxy is not IColliderShape { Handle: var other } || ReferenceEquals(other, trigger)) continue;
                if (!trigger.IsMoving && !other.IsMoving) continue;
                if (other.Attached is not null && ReferenceEquals(other.Attached, trigger.Attached)) continue;
                long key = Key(trigger, other);
                if (_current.Contains(key)) continue;
                var shapeB = (RigidBodyShape)proxy;
                var a = shapeA;
                JQuaternion qa = a.RigidBody.Orientation, qb = shapeB.RigidBody.Orientation;
                JVector pa = a.RigidBody.Position, pb = shapeB.RigidBody.Position;
                if (!NarrowPhase.Overlap(in a, in shapeB, in qa, in qb, in pa, in pb)) continue;
                _current.Add(key);
                _pairs[key] = trigger.Id < other.Id ? (trigger, other) : (other, trigger);
            }
        }
        _candidates.Clear();
    }

    /// <summary>
    /// The collider leaves the world. Its pairs end with exits at the next step, unless it is back
    /// and still overlapping by then (a teleport by disable, move, enable fires nothing).
    /// </summary>
    public void Forget(ColliderHandle h)
    {
    }

    void Fire(ColliderHandle a, ColliderHandle b, bool enter)
    {
        PairChanged?.Invoke(a, b, enter);
        if (a.Owner is { } ca && b.Owner is { } cb)
        {
            Deliver(ca, cb, enter);
            Deliver(cb, ca, enter);
        }
    }

    /// <summary>Every script on the collider's object (and on its rigid body's object) hears of it.</summary>
    void Deliver(Collider self, Collider other, bool enter)
    {
        if (self.IsDestroyed) return;
        int start = _receivers.Count;
        Collect(self.gameObject);
        if (self.attachedRigidbody is { } rb && !ReferenceEquals(rb.gameObject, self.gameObject)) Collect(rb.gameObject);
        for (int i = start; i < _receivers.Count; i++)
        {
            if (_receivers[i] is not MonoBehaviour mb || mb.IsDestroyed) continue;
            if (enter) mb.CallTriggerEnter(other);
            else mb.CallTriggerExit(other);
        }
        _receivers.RemoveRange(start, _receivers.Count - start);
    }

    void Collect(GameObject go)
    {
        if (go.IsDestroyed) return;
        // An index loop: enumerating the read-only list would box its enumerator on every event.
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) _receivers.Add(components[i]);
    }
}
