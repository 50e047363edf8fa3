using System.Numerics;

namespace Ledgecat.Engine.Physics.Internal;

/// <summary>A sphere (no half axis) or capsule used as a query shape; ends are the cap centres.</summary>
internal readonly struct CastShape
{
    public readonly Vector3 Center;
    public readonly Vector3 HalfAxis;
    public readonly float Radius;

    /// <summary>Smallest radius a query shape gets (m): zero, negative or NaN radii act as this.</summary>
    public const float MinRadius = 1e-4f;

    CastShape(Vector3 center, Vector3 halfAxis, float radius)
    {
        Center = center;
        HalfAxis = halfAxis;
        Radius = radius > MinRadius ? radius : MinRadius;
    }

    public static CastShape Sphere(Vector3 center, float radius) => new(center, Vector3.Zero, radius);

    public static CastShape Capsule(Vector3 point1, Vector3 point2, float radius) =>
        new((point1 + point2) * 0.5f, (point2 - point1) * 0.5f, radius);

    public bool IsSphere => HalfAxis.LengthSquared() < 1e-12f;

    public float HalfLength => HalfAxis.Length();

    public Vector3 Point1 => Center - HalfAxis;

    public Vector3 Point2 => Center + HalfAxis;

    /// <summary>Closest point of the cap-centre segment to <paramref name="p"/> when the shape sits at <paramref name="center"/>.</summary>
    public Vector3 ClosestOnSegment(Vector3 center, Vector3 p)
    {
        float len2 = HalfAxis.LengthSquared();
        if (len2 < 1e-12f) return center;
        float t = Math.Clamp(Vector3.Dot(p - center, HalfAxis) / len2, -1f, 1f);
        return center + HalfAxis * t;
    }
}
