/*
 * Measures rays, sphere casts, capsule casts and overlaps through the engine's query layer, and
 * sets bare calls on the physics library's tree beside them. Setup builds the level, draws the
 * query cases and then takes the tree from the current world. Each benchmark walks the whole case
 * table and returns a count, which keeps the query results in use. The hit arrays and the
 * candidate list are shared scratch space, reused by the next query, so only the counts carry
 * meaning.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Physics.Internal;
using P = Ledgecat.Engine.Physics.Physics;

namespace Ledgecat.Bench.Physics;

/// <summary>
/// Queries on a static world of 2,000 boxes: our layer (masks, trigger rule, hit refinement, hit
/// records) against the same query made on Jitter2's tree directly, in the same run. The bare
/// sweeps carry the one post-filter needed for the same answer (skip shapes the cast starts in:
/// a quarter of the 2 m cases start inside a box or the ground, and without it the library stops
/// there at once). Each operation is one query; the cases cycle through 512 fixed origins and
/// directions.
/// </summary>
[MemoryDiagnoser]
public class PhysicsQueryBenchmarks
{
    const int N = QueryWorld.Cases;
    const float RayLength = 20f;
    /// <summary>Sweep length (m): 2 m is what the abilities' probes use, 10 m a long look-ahead.</summary>
    [Params(2f, 10f)]
    public float CastLength { get; set; }

    const float Radius = 0.3f;

    Vector3[] _origins = [];
    Vector3[] _directions = [];
    readonly RaycastHit[] _hits = new RaycastHit[64];
    readonly Collider[] _colliders = new Collider[64];
    DynamicTree _tree = null!;
    readonly List<IDynamicTreeProxy> _candidates = new(64);
    /// <summary>
    /// True keeps a hit. A shape that overlaps the start reports a Lambda of 0 and is passed over,
    /// so the sweep goes on to what lies ahead. The static field lets the loops reuse one delegate.
    /// </summary>
    static readonly DynamicTree.SweepCastFilterPost SkipStartOverlap = r => r.Lambda > 0f;
    static readonly DynamicTree.RayCastFilterPost SkipStartInside = r => r.Lambda > 0f;

    [GlobalSetup]
    public void Setup()
    {
        // Has to come first, since it resets the runtime and creates the world whose tree is
        // fetched below.
        QueryWorld.Build();
        (_origins, _directions) = QueryWorld.MakeCases();
        _tree = PhysicsWorld.Current.World.DynamicTree;
    }

    [GlobalCleanup]
    public void Cleanup() => Ledgecat.Engine.Runtime.Reset();

    // ---------------------------------------------------------------- rays

    [Benchmark(OperationsPerInvoke = N)]
    public int Raycast_ours()
    {
        int n = 0;
        for (int i = 0; i < N; i++)
            if (P.Raycast(_origins[i], _directions[i], out _, RayLength, P.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) n++;
        return n;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public int Raycast_bareJitter()
    {
        int n = 0;
        for (int i = 0; i < N; i++)
            if (_tree.RayCast(_origins[i].ToJ(), _directions[i].ToJ(), RayLength, null, SkipStartInside, out _, out _, out _)) n++;
        return n;
    }

    // ---------------------------------------------------------------- sphere casts

    [Benchmark(OperationsPerInvoke = N)]
    public int SphereCast_ours()
    {
        int n = 0;
        for (int i = 0; i < N; i++)
            if (P.SphereCast(_origins[i], Radius, _directions[i], out _, CastLength, P.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) n++;
        return n;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public int SphereCast_bareJitter()
    {
        int n = 0;
        var q = JQuaternion.Identity;
        var sphere = SupportPrimitives.CreateSphere(Radius);
        for (int i = 0; i < N; i++)
        {
            var p = _origins[i].ToJ();
            var d = _directions[i].ToJ();
            if (_tree.SweepCast(in sphere, in q, in p, in d, CastLength, null, SkipStartOverlap, out _, out _, out _, out _, out _)) n++;
        }
        return n;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public int SphereCastNonAlloc_ours()
    {
        // Adds up hits, not queries that hit, so one case can add several and the total differs in
        // meaning from SphereCast_ours.
        int n = 0;
        for (int i = 0; i < N; i++)
            n += P.SphereCastNonAlloc(_origins[i], Radius, _directions[i], _hits, CastLength, P.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        return n;
    }

    // ---------------------------------------------------------------- capsule casts (2 m tall)

    [Benchmark(OperationsPerInvoke = N)]
    public int CapsuleCast_ours()
    {
        int n = 0;
        // Half the distance between the cap centres: 1 - 0.3 = 0.7 m. With a 0.3 m cap at each end
        // the capsule is 2 m tall, and raising its centre by 1 m puts its lower tip at the case's
        // origin.
        var half = new Vector3(0, 1f - Radius, 0);
        for (int i = 0; i < N; i++)
        {
            var c = _origins[i] + new Vector3(0, 1f, 0);
            if (P.CapsuleCast(c - half, c + half, Radius, _directions[i], out _, CastLength, P.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) n++;
        }
        return n;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public int CapsuleCast_bareJitter()
    {
        int n = 0;
        var q = JQuaternion.Identity;
        // The second argument is half the straight part, 0.7 m, which gives the same capsule as
        // the two end points in CapsuleCast_ours.
        var capsule = SupportPrimitives.CreateCapsule(Radius, 1f - Radius);
        for (int i = 0; i < N; i++)
        {
            var p = (_origins[i] + new Vector3(0, 1f, 0)).ToJ();
            var d = _directions[i].ToJ();
            if (_tree.SweepCast(in capsule, in q, in p, in d, CastLength, null, SkipStartOverlap, out _, out _, out _, out _, out _)) n++;
        }
        return n;
    }

    // ---------------------------------------------------------------- overlaps (sphere of 1 m)

    [Benchmark(OperationsPerInvoke = N)]
    public int OverlapSphereNonAlloc_ours()
    {
        int n = 0;
        for (int i = 0; i < N; i++)
            n += P.OverlapSphereNonAlloc(_origins[i], 1f, _colliders, P.AllLayers, QueryTriggerInteraction.Ignore);
        return n;
    }

    /// <summary>
    /// Collects the tree's candidates into the list it is given. As a struct passed by ref, it
    /// needs no heap object per query.
    /// </summary>
    struct Sink(List<IDynamicTreeProxy> list) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => list.Add(item);
    }

    [Benchmark(OperationsPerInvoke = N)]
    public int OverlapSphere_bareJitter()
    {
        int n = 0;
        var sphere = SupportPrimitives.CreateSphere(1f);
        var q = JQuaternion.Identity;
        for (int i = 0; i < N; i++)
        {
            var p = _origins[i].ToJ();
            // The smallest box round the 1 m sphere, used as a first sieve. A box corner is about
            // 1.73 m from the centre, so shapes found there can still miss the sphere.
            var box = new JBoundingBox(p - new JVector(1f), p + new JVector(1f));
            // Without this the candidates of earlier cases would be tested and counted again.
            _candidates.Clear();
            var sink = new Sink(_candidates);
            _tree.Query(ref sink, in box);
            foreach (var proxy in _candidates)
            {
                // The narrow phase needs the pose of the shape's body; the cast throws on a proxy
                // that is not a rigid body shape.
                var shape = (Jitter2.Collision.Shapes.RigidBodyShape)proxy;
                var bq = shape.RigidBody.Orientation;
                var bp = shape.RigidBody.Position;
                if (NarrowPhase.Overlap(in sphere, in shape, in q, in bq, in p, in bp)) n++;
            }
        }
        return n;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public int CheckSphere_ours()
    {
        int n = 0;
        for (int i = 0; i < N; i++)
            if (P.CheckSphere(_origins[i], 1f, P.AllLayers, QueryTriggerInteraction.Ignore)) n++;
        return n;
    }
}
