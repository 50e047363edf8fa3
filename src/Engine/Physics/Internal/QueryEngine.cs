using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Ledgecat.Engine.Physics.Internal;

/// <summary>
/// Ray, sweep and overlap queries over the world's dynamic tree, filtered by layer mask, trigger rule
/// and an optional ignored collider. Every delegate handed to Jitter is made once here, and results
/// go into buffers that grow only when a query finds more than ever before, so queries allocate
/// nothing in steady state. Main thread only.
/// </summary>
internal sealed partial class QueryEngine
{
    /// <summary>Farthest a sweep looks when asked for an infinite distance (m).</summary>
    public const float MaxSweepDistance = 10_000f;

    readonly PhysicsWorld _world;
    readonly DynamicTree _tree;

    // Filter state of the query in flight.
    int _mask;
    bool _triggers;
    ColliderHandle? _ignore;
    float _maxDistance;

    // Caster of the sweep in flight (for hit refinement and all-hit records).
    CastShape _cast;
    Vector3 _origin;
    Vector3 _dir;

    HitInfo[] _hits = new HitInfo[32];
    int _hitCount;

    readonly DynamicTree.RayCastFilterPre _rayPre;
    readonly DynamicTree.RayCastFilterPost _rayPostFirst;
    readonly DynamicTree.RayCastFilterPost _rayPostAll;
    readonly DynamicTree.SweepCastFilterPre _sweepPre;
    readonly DynamicTree.SweepCastFilterPost _sweepPostFirst;
    readonly DynamicTree.SweepCastFilterPost _sweepPostAll;

    public QueryEngine(PhysicsWorld world)
    {
        _world = world;
        _tree = world.World.DynamicTree;
        _rayPre = Accept;
        _sweepPre = Accept;
        _rayPostFirst = RayPostFirst;
        _rayPostAll = RayPostAll;
        _sweepPostFirst = SweepPostFirst;
        _sweepPostAll = SweepPostAll;
    }

    /// <summary>Hits of the last all-hit query, sorted by distance then creation order.</summary>
    public ReadOnlySpan<HitInfo> Hits => _hits.AsSpan(0, _hitCount);

    void Begin(int mask, bool triggers, ColliderHandle? ignore, float maxDistance)
    {
        _mask = mask;
        _triggers = triggers;
        _ignore = ignore;
        _maxDistance = maxDistance;
        _hitCount = 0;
    }

    /// <summary>
    /// The pre-filter for the query in flight, or none when it would pass everything in the world
    /// (every used layer in the mask, no trigger to drop, nothing ignored).
    /// </summary>
    T? PreFilter<T>(T filter) where T : class =>
        _ignore is null && ((uint)_mask & _world.UsedLayers) == _world.UsedLayers && (_triggers || _world.TriggerCount == 0)
            ? null
            : filter;

    bool Accept(IDynamicTreeProxy proxy) => proxy is IColliderShape s && Passes(s.Handle);

    bool Passes(ColliderHandle h) =>
        (_mask & (1 << (h.Layer & 31))) != 0 && (_triggers || !h.IsTrigger) && !ReferenceEquals(h, _ignore);

    // ---------------------------------------------------------------- rays

    /// <summary>Nearest hit of a ray; a ray starting inside a collider does not hit that collider.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers, out HitInfo hit)
    {
        hit = default;
        if (!Normalise(ref direction) || !(maxDistance > 0f)) return false;
        Begin(mask, triggers, null, maxDistance);
        if (!_tree.RayCast(origin.ToJ(), direction.ToJ(), MathF.Min(maxDistance, float.MaxValue), PreFilter(_rayPre), _rayPostFirst,
                out var proxy, out var normal, out float lambda) || proxy is not IColliderShape s)
            return false;
        hit = new HitInfo
        {
            Handle = s.Handle,
            Distance = lambda,
            Point = origin + direction * lambda,
            Normal = normal.ToV(),
            Shape = proxy as Jitter2.Collision.Shapes.RigidBodyShape,
        };
        RefineRay(ref hit, origin, direction);
        return true;
    }

    /// <summary>Every collider a ray passes into, each once with its nearest entry; see <see cref="Hits"/>.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers)
    {
        _hitCount = 0;
        if (!Normalise(ref direction) || !(maxDistance > 0f)) return 0;
        Begin(mask, triggers, null, maxDistance);
        _origin = origin;
        _dir = direction;
        _tree.RayCast(origin.ToJ(), direction.ToJ(), maxDistance, PreFilter(_rayPre), _rayPostAll, out _, out _, out _);
        for (int i = 0; i < _hitCount; i++) RefineRay(ref _hits[i], origin, direction);
        SortHits();
        return _hitCount;
    }

    static bool RayPostFirst(DynamicTree.RayCastResult r) => r.Lambda > 0f;

    bool RayPostAll(DynamicTree.RayCastResult r)
    {
        if (r.Lambda > 0f && r.Lambda <= _maxDistance && r.Entity is IColliderShape s)
            Record(s.Handle, r.Lambda, _origin + _dir * r.Lambda, r.Normal.ToV(), r.Entity as Jitter2.Collision.Shapes.RigidBodyShape);
        return false;
    }

    // ---------------------------------------------------------------- sweeps

    /// <summary>
    /// Nearest hit of a sphere or capsule swept along <paramref name="direction"/>; colliders the shape
    /// already overlaps at the start are skipped.
    /// </summary>
    public bool Sweep(in CastShape shape, Vector3 direction, float maxDistance, int mask, bool triggers,
        ColliderHandle? ignore, out HitInfo hit)
    {
        hit = default;
        if (!Normalise(ref direction) || maxDistance < 0f) return false;
        maxDistance = MathF.Min(maxDistance, MaxSweepDistance);
        Begin(mask, triggers, ignore, maxDistance);
        _cast = shape;
        _dir = direction;
        bool found = SweepTree(shape, direction, maxDistance, _sweepPostFirst, out var proxy, out var pointB,
            out var normal, out float lambda);
        if (!found || proxy is not IColliderShape s) return false;
        hit = new HitInfo
        {
            Handle = s.Handle,
            Distance = lambda,
            Point = pointB.ToV(),
            Normal = -normal.ToV(),
            Shape = proxy as Jitter2.Collision.Shapes.RigidBodyShape,
        };
        RefineSweep(ref hit);
        return true;
    }

    /// <summary>
    /// Every collider the swept shape touches, each once with its own first contact; colliders overlapped
    /// at the start come with distance 0, point zero and the normal against the sweep. See <see cref="Hits"/>.
    /// </summary>
    public int SweepAll(in CastShape shape, Vector3 direction, float maxDistance, int mask, bool triggers,
        ColliderHandle? ignore = null)
    {
        _hitCount = 0;
        if (!Normalise(ref direction) || maxDistance < 0f) return 0;
        maxDistance = MathF.Min(maxDistance, MaxSweepDistance);
        Begin(mask, triggers, ignore, maxDistance);
        _cast = shape;
        _dir = direction;
        SweepTree(shape, direction, maxDistance, _sweepPostAll, out _, out _, out _, out _);
        for (int i = 0; i < _hitCount; i++)
            if (_hits[i].Distance > 0f) RefineSweep(ref _hits[i]);
        SortHits();
        return _hitCount;
    }

    bool SweepTree(in CastShape shape, Vector3 direction, float maxDistance, DynamicTree.SweepCastFilterPost post,
        out IDynamicTreeProxy? proxy, out JVector pointB, out JVector normal, out float lambda)
    {
        var pos = shape.Center.ToJ();
        var dir = direction.ToJ();
        if (shape.IsSphere)
        {
            var sphere = SupportPrimitives.CreateSphere(shape.Radius);
            var q = JQuaternion.Identity;
            return _tree.SweepCast(in sphere, in q, in pos, in dir, maxDistance, PreFilter(_sweepPre), post,
                out proxy, out _, out pointB, out normal, out lambda);
        }
        float half = shape.HalfLength;
        var capsule = SupportPrimitives.CreateCapsule(shape.Radius, half);
        var orientation = JitterConvert.FromUpTo(shape.HalfAxis / half).ToJ();
        return _tree.SweepCast(in capsule, in orientation, in pos, in dir, maxDistance, PreFilter(_sweepPre), post,
            out proxy, out _, out pointB, out normal, out lambda);
    }

    static bool SweepPostFirst(DynamicTree.SweepCastResult r) => r.Lambda > 0f;

    bool SweepPostAll(DynamicTree.SweepCastResult r)
    {
        if (r.Entity is not IColliderShape s || r.Lambda > _maxDistance) return false;
        if (r.Lambda <= 0f) Record(s.Handle, 0f, Vector3.Zero, -_dir, null);
        else Record(s.Handle, r.Lambda, r.PointB.ToV(), -r.Normal.ToV(), r.Entity as Jitter2.Collision.Shapes.RigidBodyShape);
        return false;
    }

    // ---------------------------------------------------------------- shared

    void Record(ColliderHandle h, float distance, Vector3 point, Vector3 normal, Jitter2.Collision.Shapes.RigidBodyShape? shape)
    {
        for (int i = 0; i < _hitCount; i++)
        {
            ref var e = ref _hits[i];
            if (!ReferenceEquals(e.Handle, h)) continue;
            if (distance < e.Distance) e = new HitInfo { Handle = h, Distance = distance, Point = point, Normal = normal, Shape = shape };
            return;
        }
        if (_hitCount == _hits.Length) Array.Resize(ref _hits, _hits.Length * 2);
        _hits[_hitCount++] = new HitInfo { Handle = h, Distance = distance, Point = point, Normal = normal, Shape = shape };
    }

    void SortHits()
    {
        // Insertion sort: few hits, and the library sort would box the comparer.
        var cmp = default(HitInfo.Comparer);
        for (int i = 1; i < _hitCount; i++)
        {
            var x = _hits[i];
            int j = i - 1;
            while (j >= 0 && cmp.Compare(_hits[j], x) > 0)
            {
                _hits[j + 1] = _hits[j];
                j--;
            }
            _hits[j + 1] = x;
        }
    }

    static bool Normalise(ref Vector3 v)
    {
        float l2 = v.LengthSquared();
        if (!(l2 > 1e-12f) || float.IsInfinity(l2)) return false;
        v /= MathF.Sqrt(l2);
        return true;
    }
}
