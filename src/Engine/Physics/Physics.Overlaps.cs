using System.Numerics;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Engine.Physics;

public static partial class Physics
{
    /// <summary>Every collider touching or inside the sphere, each once, in creation order (allocates).</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        ToColliders(Overlap(CastShape.Sphere(position, radius), layerMask, queryTriggerInteraction, false));

    /// <summary>As <see cref="OverlapSphere"/>, written into <paramref name="results"/>; returns how many were written.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        return Copy(Overlap(CastShape.Sphere(position, radius), layerMask, queryTriggerInteraction, false), results);
    }

    /// <summary>Every collider touching or inside the capsule (cap centres <paramref name="point0"/>, <paramref name="point1"/>), in creation order (allocates).</summary>
    public static Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        ToColliders(Overlap(CastShape.Capsule(point0, point1, radius), layerMask, queryTriggerInteraction, false));

    /// <summary>As <see cref="OverlapCapsule"/>, written into <paramref name="results"/>; returns how many were written.</summary>
    public static int OverlapCapsuleNonAlloc(Vector3 point0, Vector3 point1, float radius, Collider[] results,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        return Copy(Overlap(CastShape.Capsule(point0, point1, radius), layerMask, queryTriggerInteraction, false), results);
    }

    /// <summary>True when any collider touches or lies inside the sphere.</summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Overlap(CastShape.Sphere(position, radius), layerMask, queryTriggerInteraction, true).Length > 0;

    /// <summary>True when any collider touches or lies inside the capsule (cap centres <paramref name="start"/>, <paramref name="end"/>).</summary>
    public static bool CheckCapsule(Vector3 start, Vector3 end, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Overlap(CastShape.Capsule(start, end, radius), layerMask, queryTriggerInteraction, true).Length > 0;

    /// <summary>The point of <paramref name="collider"/> nearest to <paramref name="point"/>; the point itself when inside or when the collider is disabled.</summary>
    public static Vector3 ClosestPoint(Collider collider, Vector3 point)
    {
        ArgumentNullException.ThrowIfNull(collider);
        return collider.handle is { } h ? Engine.ClosestPoint(h, point) : point;
    }

    static ReadOnlySpan<ColliderHandle> Overlap(in CastShape shape, int layerMask, QueryTriggerInteraction q, bool firstOnly)
    {
        var engine = Engine;
        engine.Overlap(shape, layerMask, Triggers(q), null, firstOnly);
        QueryDebug.Overlap(shape, engine.Found.Length > 0);
        return engine.Found;
    }

    static Collider[] ToColliders(ReadOnlySpan<ColliderHandle> found)
    {
        int n = 0;
        foreach (var h in found) if (h.Owner is not null) n++;
        if (n == 0) return [];
        var a = new Collider[n];
        n = 0;
        foreach (var h in found) if (h.Owner is { } c) a[n++] = c;
        return a;
    }

    static int Copy(ReadOnlySpan<ColliderHandle> found, Collider[] results)
    {
        int n = 0;
        foreach (var h in found)
        {
            if (n == results.Length) break;
            if (h.Owner is { } c) results[n++] = c;
        }
        return n;
    }
}
