using System.Numerics;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Engine.Physics;

// How far a collider may reach, checked before a scene replaces the current one.
public abstract partial class Collider
{
    /// <summary>Most a collider may reach from the world origin, its size included (m): far beyond
    /// any level, far inside what the physics library's tree accepts.</summary>
    internal const float MaxReach = 1e6f;

    /// <summary>Why the physics library would refuse this collider where it stands, or null.</summary>
    internal string? PlacementProblem()
    {
        var t = transform;
        var g = BuildGeometry(t.lossyScale);
        var extent = MaxAbs(g.Center) + MaxAbs(g.Size) + MathF.Abs(g.Radius) + MathF.Abs(g.Height);
        if (g.Vertices is { } vertices)
            foreach (var v in vertices) extent = MathF.Max(extent, MaxAbs(v));
        var reach = MaxAbs(t.position) + extent;
        if (float.IsFinite(reach) && reach <= MaxReach) return null;
        return float.IsFinite(reach)
            ? $"the collider reaches {reach:0.###e0} m from the world's origin (at most {MaxReach:0e0} m; check the sizes and scales of the object and its parents)"
            : "the collider's size or place is not a finite number (check the sizes and scales of the object and its parents)";
    }

    private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
