using System.Numerics;

namespace Ledgecat.Engine.Physics.Internal;

/// <summary>Records queries for the debug drawer when <see cref="Physics.debugDrawQueries"/> is on.</summary>
internal static class QueryDebug
{
    public static void Ray(Vector3 origin, Vector3 direction, float maxDistance, bool hit, in RaycastHit info) { }
    public static void RayAll(Vector3 origin, Vector3 direction, float maxDistance, ReadOnlySpan<HitInfo> hits) { }
    public static void Sweep(in CastShape shape, Vector3 direction, float maxDistance, bool hit, in RaycastHit info) { }
    public static void SweepAll(in CastShape shape, Vector3 direction, float maxDistance, ReadOnlySpan<HitInfo> hits) { }
    public static void Overlap(in CastShape shape, bool found) { }
}
