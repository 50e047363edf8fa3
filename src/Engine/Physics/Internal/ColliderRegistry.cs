using System.Numerics;
using Jitter2.Dynamics;

namespace Ledgecat.Engine.Physics.Internal;

/// <summary>
/// Live collider components and their handles: makes a handle when a collider is enabled (inside
/// the nearest live rigid body, or with a static body of its own), keeps its pose, scale and layer
/// in step with the object, and removes it when disabled.
/// </summary>
internal sealed class ColliderRegistry(PhysicsWorld world)
{
    struct Entry
    {
        public Collider Collider;
        public Transform Transform;
        public GameObject Object;
        public long Stamp;
        public int Layer;
        public Vector3 Scale;
    }

    readonly List<Entry> _entries = new();
    readonly Dictionary<Collider, int> _index = new(ReferenceEqualityComparer.Instance);

    public int Count => _entries.Count;

    public void Add(Collider c)
    {
        if (_index.ContainsKey(c)) return;
        var t = c.transform;
        Vector3 scale = t.lossyScale;
        var geometry = c.BuildGeometry(scale);
        int layer = c.gameObject.layer;
        ColliderHandle h;
        var rb = FindBody(c);
        if (rb?.record is { } rec)
        {
            var rt = rb.transform;
            var inv = Quaternion.Inverse(rt.rotation);
            h = world.CreateAttached(geometry, rec, Vector3.Transform(t.position - rt.position, inv),
                inv * t.rotation, layer, c.isTrigger, c.physicsId);
        }
        else
        {
            h = world.CreateStatic(geometry, t.position, t.rotation, layer, c.isTrigger,
                c.IsCharacter ? MotionType.Kinematic : MotionType.Static, c.IsCharacter, c.physicsId);
        }
        c.physicsId = h.Id;
        h.Owner = c;
        c.handle = h;
        _index[c] = _entries.Count;
        _entries.Add(new Entry { Collider = c, Transform = t, Object = c.gameObject, Stamp = Stamp(t), Layer = layer, Scale = scale });
    }

    public void Remove(Collider c)
    {
        if (!_index.Remove(c, out int i)) return;
        int last = _entries.Count - 1;
        if (i != last)
        {
            _entries[i] = _entries[last];
            _index[_entries[i].Collider] = i;
        }
        _entries.RemoveAt(last);
        if (c.handle is { } h) world.Destroy(h);
        c.handle = null;
    }

    /// <summary>
    /// Brings the collider up to date after a change of size, centre, radius, mesh or attachment:
    /// in place when its shape can take the new sizes, otherwise by building it again.
    /// </summary>
    public void Reshape(Collider c)
    {
        if (!_index.TryGetValue(c, out int i)) return;
        if (TryResize(c, i)) return;
        Rebuild(c);
    }

    void Rebuild(Collider c)
    {
        Remove(c);
        Add(c);
    }

    /// <summary>Takes pose, layer, scale and shape from the object as <see cref="Add"/> would, keeping the body.</summary>
    bool TryResize(Collider c, int i)
    {
        if (c.handle is not { } h) return false;
        var rb = FindBody(c);
        if (!ReferenceEquals(rb?.record, h.Attached)) return false;
        ref var e = ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries)[i];
        var t = e.Transform;
        if (rb is not null)
        {
            var rt = rb.transform;
            var inv = Quaternion.Inverse(rt.rotation);
            h.LocalPosition = Vector3.Transform(t.position - rt.position, inv);
            h.LocalRotation = inv * t.rotation;
        }
        else
        {
            h.Position = t.position;
            h.Rotation = t.rotation;
        }
        Vector3 scale = t.lossyScale;
        if (!world.TryResize(h, c.BuildGeometry(scale))) return false;
        int layer = c.gameObject.layer;
        h.Layer = layer;
        world.UsedLayers |= 1u << (layer & 31);
        e.Layer = layer;
        e.Scale = scale;
        e.Stamp = Stamp(t);
        return true;
    }

    /// <summary>Puts every live collider under <paramref name="root"/> back through <see cref="Add"/> (a rigid body came or went).</summary>
    public void Reattach(Transform root)
    {
        foreach (var c in root.gameObject.GetComponentsInChildren<Collider>(true))
            if (_index.ContainsKey(c)) Rebuild(c);
    }

    static Rigidbody? FindBody(Collider c)
    {
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.record is not null) return rb;
        }
        return null;
    }

    /// <summary>Sum of pose versions up the parent chain: changes whenever the world pose may have.</summary>
    internal static long Stamp(Transform t)
    {
        long s = 0;
        for (var x = t; x is not null; x = x.parent) s += x.Version;
        return s;
    }

    /// <summary>Copies moved objects' poses, scales and layers onto their colliders.</summary>
    public void Sync()
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            ref var e = ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries)[i];
            var t = e.Transform;
            long stamp = Stamp(t);
            int layer = e.Object.layer;
            if (stamp == e.Stamp && layer == e.Layer) continue;
            var c = e.Collider;
            var h = c.handle;
            if (h is null) continue;
            if (layer != e.Layer)
            {
                e.Layer = layer;
                h.Layer = layer;
                world.UsedLayers |= 1u << (layer & 31);
            }
            if (stamp == e.Stamp) continue;
            e.Stamp = stamp;
            // Shape changes come through the collider's own setters; here only a new scale reshapes.
            Vector3 scale = t.lossyScale;
            if (Vector3.DistanceSquared(scale, e.Scale) > 1e-10f)
            {
                Reshape(c);
                continue;
            }
            if (h.OwnsBody)
            {
                world.SetPose(h, t.position, t.rotation);
            }
            else if (h.Attached?.Owner is { } rb)
            {
                var rt = rb.transform;
                var inv = Quaternion.Inverse(rt.rotation);
                Vector3 lp = Vector3.Transform(t.position - rt.position, inv);
                Quaternion lq = inv * t.rotation;
                if (Vector3.DistanceSquared(lp, h.LocalPosition) > 1e-8f || MathF.Abs(Quaternion.Dot(lq, h.LocalRotation)) < 0.999999f)
                {
                    h.LocalPosition = lp;
                    h.LocalRotation = lq;
                    world.Rebuild(h);
                }
            }
        }
    }

    public void Clear()
    {
        foreach (var e in _entries) e.Collider.handle = null;
        _entries.Clear();
        _index.Clear();
    }
}
