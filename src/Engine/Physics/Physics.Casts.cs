using System.Numerics;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Engine.Physics;

public static partial class Physics
{
    /// <summary>Nearest hit of a sphere of <paramref name="radius"/> swept from <paramref name="origin"/>; colliders it starts inside are skipped.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Cast(CastShape.Sphere(origin, radius), direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider the swept sphere touches, each once, nearest first; start overlaps have distance 0 (allocates).</summary>
    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        ToArray(CastAll(CastShape.Sphere(origin, radius), direction, maxDistance, layerMask, queryTriggerInteraction));

    /// <summary>As <see cref="SphereCastAll"/>, written into <paramref name="results"/>; returns how many were written.</summary>
    public static int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        return Copy(CastAll(CastShape.Sphere(origin, radius), direction, maxDistance, layerMask, queryTriggerInteraction), results);
    }

    /// <summary>True when a capsule between cap centres <paramref name="point1"/> and <paramref name="point2"/> swept along <paramref name="direction"/> hits something.</summary>
    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Cast(CastShape.Capsule(point1, point2, radius), direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Nearest hit of a swept capsule (cap centres <paramref name="point1"/>, <paramref name="point2"/>); colliders it starts inside are skipped.</summary>
    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hitInfo,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Cast(CastShape.Capsule(point1, point2, radius), direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider the swept capsule touches, each once, nearest first; start overlaps have distance 0 (allocates).</summary>
    public static RaycastHit[] CapsuleCastAll(Vector3 point1, Vector3 point2, float radius, Vector3 direction,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        ToArray(CastAll(CastShape.Capsule(point1, point2, radius), direction, maxDistance, layerMask, queryTriggerInteraction));

    /// <summary>As <see cref="CapsuleCastAll"/>, written into <paramref name="results"/>; returns how many were written.</summary>
    public static int CapsuleCastNonAlloc(Vector3 point1, Vector3 point2, float radius, Vector3 direction, RaycastHit[] results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        return Copy(CastAll(CastShape.Capsule(point1, point2, radius), direction, maxDistance, layerMask, queryTriggerInteraction), results);
    }

    static bool Cast(in CastShape shape, Vector3 direction, out RaycastHit hitInfo, float maxDistance, int layerMask,
        QueryTriggerInteraction q)
    {
        bool hit = Engine.Sweep(shape, direction, SafeDistance(maxDistance), layerMask, Triggers(q), null, out var info);
        hitInfo = hit ? info.ToHit() : default;
        QueryDebug.Sweep(shape, direction, maxDistance, hit, hitInfo);
        return hit;
    }

    static ReadOnlySpan<HitInfo> CastAll(in CastShape shape, Vector3 direction, float maxDistance, int layerMask,
        QueryTriggerInteraction q)
    {
        var engine = Engine;
        engine.SweepAll(shape, direction, SafeDistance(maxDistance), layerMask, Triggers(q));
        QueryDebug.SweepAll(shape, direction, maxDistance, engine.Hits);
        return engine.Hits;
    }
}
