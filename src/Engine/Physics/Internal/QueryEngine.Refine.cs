using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ledgecat.Engine.Physics.Internal;

internal sealed partial class QueryEngine
{
    /// <summary>
    /// The library's sweep normals drift up to a degree on edges and its contact points a few
    /// millimetres on faces. At the impact pose the caster's core (the centre point or segment) is
    /// exactly one radius from the target, so the closest points between core and target give the
    /// normal and the contact exactly: analytically for round targets, by an exact distance query for
    /// boxes and triangles (polytopes, where it terminates exactly).
    /// </summary>
    void RefineSweep(ref HitInfo hit)
    {
        if (hit.Shape is not { } shape) return;
        Vector3 center = _cast.Center + _dir * hit.Distance;
        Vector3 coreA = center - _cast.HalfAxis, coreB = center + _cast.HalfAxis;
        Vector3 onCore, onTarget, n;
        if (SegmentMath.TryGetRound(shape, out var ta, out var tb, out float tr))
        {
            SegmentMath.ClosestBetween(coreA, coreB, ta, tb, out onCore, out var axis);
            Vector3 v = onCore - axis;
            float len = v.Length();
            if (len < 1e-6f) return;
            n = v / len;
            onTarget = axis + n * tr;
        }
        else if (PolytopeMath.TryClosest(shape, coreA, coreB, out onCore, out onTarget))
        {
            Vector3 v = onCore - onTarget;
            float len = v.Length();
            if (len < 1e-6f) return;
            n = v / len;
        }
        else
        {
            var pos = center.ToJ();
            bool separated;
            JVector pA, pB;
            if (_cast.IsSphere)
            {
                var point = SupportPrimitives.CreatePoint();
                var q = JQuaternion.Identity;
                separated = shape.Distance(in point, in q, in pos, out pA, out pB, out _, out _);
            }
            else
            {
                float half = _cast.HalfLength;
                var segment = SupportPrimitives.CreateCapsule(1e-5f, half);
                var q = JitterConvert.FromUpTo(_cast.HalfAxis / half).ToJ();
                separated = shape.Distance(in segment, in q, in pos, out pA, out pB, out _, out _);
            }
            if (!separated) return;
            onCore = pA.ToV();
            onTarget = pB.ToV();
            Vector3 v = onCore - onTarget;
            float len = v.Length();
            if (len < 1e-6f) return;
            n = v / len;
        }
        hit.Normal = n;
        hit.Point = onTarget;
        // Close the remaining gap (the core should sit exactly one radius off the surface).
        float gap = Vector3.Dot(onCore - onTarget, n) - _cast.Radius;
        float closing = -Vector3.Dot(n, _dir);
        if (closing > 0.05f && MathF.Abs(gap) < 0.01f) hit.Distance = MathF.Max(0f, hit.Distance + gap / closing);
    }

    /// <summary>Rays on round shapes: normal from the shape's axis, distance corrected onto the surface.</summary>
    static void RefineRay(ref HitInfo hit, Vector3 origin, Vector3 direction)
    {
        if (hit.Shape is not { } shape || shape is SphereShape || !SegmentMath.TryGetRound(shape, out var a, out var b, out float r))
            return;
        float d = hit.Distance;
        Vector3 n = hit.Normal;
        for (int i = 0; i < 3; i++)
        {
            Vector3 p = origin + direction * d;
            Vector3 axis = SegmentMath.ClosestOnSegment(a, b, p);
            Vector3 v = p - axis;
            float len = v.Length();
            if (len < 1e-6f) return;
            n = v / len;
            float closing = -Vector3.Dot(n, direction);
            if (closing < 0.05f) break;
            d += (len - r) / closing;
        }
        hit.Distance = d;
        hit.Point = origin + direction * d;
        hit.Normal = n;
    }
}
