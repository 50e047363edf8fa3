/*
 * Overlap tests and closest points for the query engine. An overlap runs in two phases: the tree
 * passes proxies whose bounds meet the caster's box to AddCandidate, which filters them, and
 * TestCandidates then runs the exact test and collects handles. Begin must come before the tree
 * query because the filter reads the state it sets. Results stay in a reused buffer, exposed by
 * Found, until the next overlap query overwrites them.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Ledgecat.Engine.Physics.Internal;

internal sealed partial class QueryEngine
{
    /// <summary>
    /// Both buffers double when full and are never shrunk; the counts, not the array lengths, say
    /// how much is valid. The penetration query fills the same candidate buffer.
    /// </summary>
    IDynamicTreeProxy[] _candidates = new IDynamicTreeProxy[64];
    int _candidateCount;
    ColliderHandle[] _found = new ColliderHandle[32];
    int _foundCount;

    /// <summary>Colliders found by the last overlap query, in creation order.</summary>
    public ReadOnlySpan<ColliderHandle> Found => _found.AsSpan(0, _foundCount);

    /// <summary>
    /// Holds only a reference to the engine, so the candidates land in the engine's buffer even if
    /// the struct itself is copied.
    /// </summary>
    struct CandidateSink(QueryEngine engine) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => engine.AddCandidate(item);
    }

    void AddCandidate(IDynamicTreeProxy p)
    {
        // Filtering here keeps rejected layers, triggers and the ignored collider out of the
        // costlier exact test.
        if (p is not IColliderShape s || !Passes(s.Handle)) return;
        if (_candidateCount == _candidates.Length) Array.Resize(ref _candidates, _candidates.Length * 2);
        _candidates[_candidateCount++] = p;
    }

    /// <summary>
    /// Every collider the sphere or capsule overlaps (touching counts), each once, in creation order;
    /// with <paramref name="firstOnly"/> it stops at the first found. See <see cref="Found"/>.
    /// </summary>
    public int Overlap(in CastShape shape, int mask, bool triggers, ColliderHandle? ignore = null, bool firstOnly = false)
    {
        // The distance is 0 because overlaps do not read it. Begin also resets the hit count, so
        // Hits is empty after an overlap query.
        Begin(mask, triggers, ignore, 0f);
        _candidateCount = 0;
        _foundCount = 0;
        // Half extents of the caster's bounds: a half axis of (0, 1, 0) with radius 0.5 gives
        // (0.5, 1.5, 0.5).
        Vector3 ext = Vector3.Abs(shape.HalfAxis) + new Vector3(shape.Radius);
        var box = new JBoundingBox((shape.Center - ext).ToJ(), (shape.Center + ext).ToJ());
        var sink = new CandidateSink(this);
        _tree.Query(ref sink, in box);

        var pos = shape.Center.ToJ();
        if (shape.IsSphere)
        {
            var sphere = SupportPrimitives.CreateSphere(shape.Radius);
            TestCandidates(ref sphere, JQuaternion.Identity, pos, firstOnly);
        }
        else
        {
            float half = shape.HalfLength;
            var capsule = SupportPrimitives.CreateCapsule(shape.Radius, half);
            // Dividing by the half length leaves a unit direction, and the rotation turns the
            // capsule's up axis onto it.
            TestCandidates(ref capsule, JitterConvert.FromUpTo(shape.HalfAxis / half).ToJ(), pos, firstOnly);
        }
        // Drops the references so that the buffer does not keep removed shapes alive.
        Array.Clear(_candidates, 0, _candidateCount);
        SortFound();
        return _foundCount;
    }

    void TestCandidates<T>(ref T support, JQuaternion orientation, JVector position, bool firstOnly)
        where T : struct, ISupportMappable
    {
        for (int i = 0; i < _candidateCount; i++)
        {
            var shape = (RigidBodyShape)_candidates[i];
            var h = ((IColliderShape)shape).Handle;
            // A mesh collider has one shape per triangle, all sharing a handle; once one has
            // matched, the rest need no test.
            if (AlreadyFound(h)) continue;
            var body = shape.RigidBody;
            var bq = body.Orientation;
            var bp = body.Position;
            if (!NarrowPhase.Overlap(in support, in shape, in orientation, in bq, in position, in bp)) continue;
            if (_foundCount == _found.Length) Array.Resize(ref _found, _found.Length * 2);
            _found[_foundCount++] = h;
            // This is the first match in tree order, not necessarily the collider with the lowest
            // id.
            if (firstOnly) return;
        }
    }

    bool AlreadyFound(ColliderHandle h)
    {
        for (int i = 0; i < _foundCount; i++)
            if (ReferenceEquals(_found[i], h)) return true;
        return false;
    }

    // Insertion sort by creation order: few results, and the library sort would box a comparer.
    void SortFound()
    {
        for (int i = 1; i < _foundCount; i++)
        {
            var x = _found[i];
            int j = i - 1;
            while (j >= 0 && _found[j].Id > x.Id)
            {
                _found[j + 1] = _found[j];
                j--;
            }
            _found[j + 1] = x;
        }
    }

    /// <summary>
    /// Closest point on the collider to <paramref name="point"/>; the point itself when it lies inside.
    /// </summary>
    public Vector3 ClosestPoint(ColliderHandle h, Vector3 point)
    {
        // A collider out of the world, or one without shapes, has no surface to measure, so the
        // point is handed back.
        if (h.Body is null || h.Shapes.Count == 0) return point;
        var p = point.ToJ();
        var support = SupportPrimitives.CreatePoint();
        var identity = JQuaternion.Identity;
        float best = float.MaxValue;
        Vector3 result = point;
        foreach (var s in h.Shapes)
        {
            var shape = s;
            var bq = shape.RigidBody.Orientation;
            var bp = shape.RigidBody.Position;
            // No separation from one shape means the point touches or lies in the collider, so the
            // remaining shapes cannot change the answer.
            if (!NarrowPhase.Distance(in support, in shape, in identity, in bq, in p, in bp,
                    out _, out var pointB, out _, out float distance))
                return point;
            // With several shapes, such as a mesh's triangles, the nearest one wins.
            if (distance < best)
            {
                best = distance;
                result = pointB.ToV();
            }
        }
        return result;
    }
}
