/*
 * Works out a push that frees a capsule from the collider shape it sinks into deepest. Candidates
 * come from the same tree query, filter and buffer as the overlap query, then each is tested
 * exactly and the greatest depth is kept. Pushes are not added up, so other overlaps can remain
 * after the caller applies the result.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ledgecat.Engine.Physics.Internal;

internal sealed partial class QueryEngine
{
    /// <summary>
    /// The push that takes a capsule out of the deepest solid collider it overlaps (plus a little air);
    /// false when it overlaps nothing.
    /// </summary>
    public bool Penetration(in CastShape shape, int mask, ColliderHandle? ignore, out Vector3 push)
    {
        push = Vector3.Zero;
        // Triggers are excluded, since they must not push anything.
        Begin(mask, false, ignore, 0f);
        _candidateCount = 0;
        Vector3 ext = Vector3.Abs(shape.HalfAxis) + new Vector3(shape.Radius);
        var box = new JBoundingBox((shape.Center - ext).ToJ(), (shape.Center + ext).ToJ());
        var sink = new CandidateSink(this);
        _tree.Query(ref sink, in box);
        float half = shape.HalfLength;
        // A capsule without length is given a tiny one, and below 1e-6 the rotation is identity,
        // which avoids dividing by a zero half length.
        var capsule = SupportPrimitives.CreateCapsule(shape.Radius, MathF.Max(half, 1e-5f));
        var qa = (half > 1e-6f ? JitterConvert.FromUpTo(shape.HalfAxis / half) : Quaternion.Identity).ToJ();
        var pa = shape.Center.ToJ();
        float deepest = 0f;
        for (int i = 0; i < _candidateCount; i++)
        {
            var target = (RigidBodyShape)_candidates[i];
            var qb = target.RigidBody.Orientation;
            var pb = target.RigidBody.Position;
            if (!NarrowPhase.Overlap(in capsule, in target, in qa, in qb, in pa, in pb)) continue;
            if (!NarrowPhase.Collision(in capsule, in target, in qa, in qb, in pa, in pb, out _, out _, out var normal, out float depth))
                continue;
            if (depth <= deepest) continue;
            deepest = depth;
            // The normal is reversed to move the capsule away from the target; a depth of 0.02
            // gives a push of 0.021.
            push = -normal.ToV() * (depth + 1e-3f);
        }
        Array.Clear(_candidates, 0, _candidateCount);
        return deepest > 0f;
    }
}
