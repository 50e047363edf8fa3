using System.Numerics;

namespace Ledgecat.Desktop.Rendering;

/// <summary>An axis-aligned box round what a draw covers, world metres: for culling, ordering and picking the lights that reach it.</summary>
internal readonly record struct DrawBounds(Vector3 Min, Vector3 Max)
{
    /// <summary>A box that grows to the first point added to it.</summary>
    public static DrawBounds Empty => new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    /// <summary>True before any point was added.</summary>
    public bool IsEmpty => Min.X > Max.X;

    /// <summary>The box grown to hold <paramref name="p"/>.</summary>
    public DrawBounds With(Vector3 p) => new(Vector3.Min(Min, p), Vector3.Max(Max, p));

    /// <summary>The box grown to hold <paramref name="o"/> as well.</summary>
    public DrawBounds With(in DrawBounds o) => new(Vector3.Min(Min, o.Min), Vector3.Max(Max, o.Max));

    /// <summary>The box of <paramref name="points"/>.</summary>
    public static DrawBounds Of(ReadOnlySpan<Vector3> points)
    {
        DrawBounds b = Empty;
        foreach (Vector3 p in points) b = b.With(p);
        return b;
    }

    /// <summary>The world box round this local box placed by <paramref name="m"/> (any scale, rotation, translation).</summary>
    public DrawBounds Transform(in Matrix4x4 m)
    {
        Vector3 centre = Vector3.Transform((Min + Max) * 0.5f, m);
        Vector3 e = (Max - Min) * 0.5f;
        // each world axis gathers the absolute contributions of the three local half extents
        var half = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new DrawBounds(centre - half, centre + half);
    }

    /// <summary>Squared distance from <paramref name="p"/> to the nearest point of the box (0 inside).</summary>
    public float DistanceSquared(Vector3 p) => Vector3.DistanceSquared(p, Vector3.Clamp(p, Min, Max));

    /// <summary>Squared distance from <paramref name="p"/> to the farthest corner of the box.</summary>
    public float FarthestSquared(Vector3 p) => Vector3.Max(Vector3.Abs(p - Min), Vector3.Abs(p - Max)).LengthSquared();

    /// <summary>True when the box and the ball overlap.</summary>
    public bool TouchesSphere(Vector3 centre, float radius) => DistanceSquared(centre) <= radius * radius;

    /// <summary>True when the two boxes overlap.</summary>
    public bool Touches(in DrawBounds o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;
}
