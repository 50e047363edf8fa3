using System.Numerics;

namespace Ledgecat.Engine.Physics;

/// <summary>An axis-aligned box in world space: centre and full size (m).</summary>
public readonly record struct Bounds(Vector3 center, Vector3 size)
{
    /// <summary>Half the size.</summary>
    public Vector3 extents => size * 0.5f;

    /// <summary>Lowest corner.</summary>
    public Vector3 min => center - extents;

    /// <summary>Highest corner.</summary>
    public Vector3 max => center + extents;

    /// <summary>True when <paramref name="point"/> lies inside or on the box.</summary>
    public bool Contains(Vector3 point) =>
        point.X >= min.X && point.Y >= min.Y && point.Z >= min.Z && point.X <= max.X && point.Y <= max.Y && point.Z <= max.Z;
}
