/*
 * Reduces spheres and capsules to a world-space segment plus a radius, and finds closest points on
 * such segments. TryGetRound extracts the segment from a physics shape; the two closest-point
 * methods work on bare endpoints and ignore the radius, so callers must account for it. The
 * methods hold no state, and zero-length segments, which spheres produce, are valid input.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ledgecat.Engine.Physics.Internal;

/// <summary>Exact closest-point maths for the round shapes (spheres and capsules are segments with a radius).</summary>
internal static class SegmentMath
{
    /// <summary>Closest point to <paramref name="p"/> on segment a–b.</summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        Vector3 ab = b - a;
        float l2 = ab.LengthSquared();
        // Avoids dividing by zero when both ends coincide, as they do for a sphere.
        if (l2 < 1e-12f) return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / l2, 0f, 1f);
    }

    /// <summary>Closest points between segments p1–q1 and p2–q2.</summary>
    public static void ClosestBetween(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        const float Eps = 1e-12f;
        if (a <= Eps && e <= Eps)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Eps)
        {
            s = 0f;
            // Segment 1 is a point here, so this projects p1 onto segment 2.
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // denom reaches zero for parallel segments, where many pairs may be equally close;
                // s = 0 picks one and t follows from it.
                s = denom > Eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                // Left unclamped so the branches below can see an overshoot. Clamping t alone
                // would leave s stale, so s is recomputed against the chosen end of segment 2: p2
                // or q2.
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>World segment and radius of a sphere or capsule shape (also inside a transformed shape).</summary>
    public static bool TryGetRound(RigidBodyShape shape, out Vector3 a, out Vector3 b, out float radius)
    {
        // The shape must be attached to a body, since its pose is read before the shape type is
        // checked.
        var body = shape.RigidBody;
        Vector3 bp = body.Position.ToV();
        Quaternion bq = body.Orientation.ToQ();
        RigidBodyShape inner = shape;
        Vector3 localPos = Vector3.Zero;
        JMatrix localRot = JMatrix.Identity;
        // Only one wrapper level is opened; a nested one ends in the default case and returns
        // false.
        if (shape is TransformedShape t)
        {
            inner = t.OriginalShape;
            localPos = t.Translation.ToV();
            localRot = t.Transformation;
        }
        Vector3 half;
        switch (inner)
        {
            case SphereShape s:
                radius = s.Radius;
                half = Vector3.Zero;
                break;
            case CapsuleShape c:
                radius = c.Radius;
                // Length spans the cap centres along local Y: length 2 gives ends at -1 and +1.
                half = new Vector3(0f, c.Length * 0.5f, 0f);
                break;
            default:
                a = b = default;
                radius = 0f;
                return false;
        }
        var jh = half.ToJ();
        Vector3 h = JVector.Transform(jh, localRot).ToV();
        a = bp + Vector3.Transform(localPos - h, bq);
        b = bp + Vector3.Transform(localPos + h, bq);
        return true;
    }
}
