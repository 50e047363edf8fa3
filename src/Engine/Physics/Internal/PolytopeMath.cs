/*
 * Closed-form closest points for boxes and triangles, used by the sweep refinement to get contacts
 * without a general distance query. The point overload picks the shape kind, brings the shape into
 * world space through its body's pose and projects the point onto it. The segment overload calls
 * the point overload repeatedly, swapping between segment and shape until the pair stops moving.
 * Both return false for other shapes, which tells the caller to take another route.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ledgecat.Engine.Physics.Internal;

/// <summary>Exact closest points on boxes and triangles, cheaper than a general distance query.</summary>
internal static class PolytopeMath
{
    /// <summary>Closest point of a box or triangle shape to <paramref name="p"/>; false for other shapes.</summary>
    public static bool TryClosest(RigidBodyShape shape, Vector3 p, out Vector3 closest)
    {
        switch (shape)
        {
            case BoxShape box:
            {
                var body = shape.RigidBody;
                closest = ClosestOnBox(body.Position.ToV(), body.Orientation.ToQ(), box.Size.ToV() * 0.5f, p);
                return true;
            }
            case TriangleShape tri:
            {
                tri.GetWorldVertices(out var a, out var b, out var c);
                closest = ClosestOnTriangle(p, a.ToV(), b.ToV(), c.ToV());
                return true;
            }
            case TransformedShape { OriginalShape: BoxShape inner } t:
            {
                var body = shape.RigidBody;
                var bq = body.Orientation.ToQ();
                // The shape's offset is stored in body space, so it is turned by the body before
                // being added; likewise bq * lq applies the shape's own rotation first and the
                // body's second.
                Vector3 center = body.Position.ToV() + Vector3.Transform(t.Translation.ToV(), bq);
                var m = t.Transformation;
                var lq = JQuaternion.CreateFromMatrix(m).ToQ();
                closest = ClosestOnBox(center, bq * lq, inner.Size.ToV() * 0.5f, p);
                return true;
            }
            default:
                closest = default;
                return false;
        }
    }

    /// <summary>Closest points between segment a–b and a box or triangle shape (alternating projections).</summary>
    public static bool TryClosest(RigidBodyShape shape, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onShape)
    {
        // The midpoint is only a first guess, and this call also rejects unsupported shapes, so
        // the loop can ignore the result of its own calls.
        onSegment = (a + b) * 0.5f;
        if (!TryClosest(shape, onSegment, out onShape)) return false;
        // A segment shorter than about 1e-6 is treated as a point, for which the first projection
        // is already the answer.
        if ((b - a).LengthSquared() < 1e-12f) return true;
        for (int i = 0; i < 6; i++)
        {
            var s = SegmentMath.ClosestOnSegment(a, b, onShape);
            TryClosest(shape, s, out var q);
            // Compared before onSegment is overwritten: a step under about 1e-6 ends the loop,
            // otherwise it stops after six rounds.
            bool settled = Vector3.DistanceSquared(s, onSegment) < 1e-12f;
            onSegment = s;
            onShape = q;
            if (settled) break;
        }
        return true;
    }

    static Vector3 ClosestOnBox(Vector3 center, Quaternion rotation, Vector3 half, Vector3 p)
    {
        // In the box's own frame the closest point is a per-axis clamp. A point inside is left
        // unchanged by it, so it comes back as its own closest point.
        var local = Vector3.Transform(p - center, Quaternion.Conjugate(rotation));
        local = Vector3.Clamp(local, -half, half);
        return center + Vector3.Transform(local, rotation);
    }

    static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        // The tests go through corners, edges and finally the face; each return relies on the
        // earlier regions having been ruled out.
        if (d1 <= 0f && d2 <= 0f) return a;
        Vector3 bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        // d1 / (d1 - d3) is the fraction along ab: with ab 2 long and p a quarter of the way
        // along, d1 = 1 and d3 = -3 give 1 / 4.
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        Vector3 cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        // What is left projects inside the face, so va, vb and vc become barycentric weights once
        // divided by their sum.
        float denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }
}
