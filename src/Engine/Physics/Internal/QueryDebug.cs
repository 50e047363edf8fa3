/*
 * Draws finished queries as lines, wire spheres and wire capsules, without affecting their
 * results. Each public method first checks On, then turns the query's direction into a unit vector
 * where it has one and picks the colour from whether anything was hit. Unbounded distances are cut
 * by Reach, and DrawShape draws the caster at an offset from its start.
 */
using System.Numerics;
using Ledgecat.Engine.Debugging;

namespace Ledgecat.Engine.Physics.Internal;

/// <summary>
/// Records queries for the debug drawer when <see cref="Physics.debugDrawQueries"/> and
/// <see cref="DebugDraw.Enabled"/> are on: the cast path, the shape where it stopped, the hit points.
/// Hits are red, misses green.
/// </summary>
internal static class QueryDebug
{
    /// <summary>
    /// Read again on each call, so switching either flag takes effect with the next query.
    /// </summary>
    static bool On => Physics.debugDrawQueries && DebugDraw.Enabled;

    static float Duration => Physics.debugDrawDuration;

    static readonly Color s_hit = Color.red;
    static readonly Color s_miss = Color.green;

    /// <summary>
    /// An infinite or NaN distance would give a line without a usable end point, so it is drawn 100
    /// units long; finite distances are kept as they are.
    /// </summary>
    static float Reach(float maxDistance) => float.IsFinite(maxDistance) ? maxDistance : 100f;

    public static void Ray(Vector3 origin, Vector3 direction, float maxDistance, bool hit, in RaycastHit info)
    {
        if (!On) return;
        // The caller's direction may have any length; without this, a direction of length 2 would
        // draw a 10 unit ray 20 units long.
        var dir = Vector3.Normalize(direction);
        if (hit)
        {
            DebugDraw.Line(origin, info.point, s_hit, Duration);
            DebugDraw.Line(info.point, info.point + info.normal * 0.2f, Color.yellow, Duration);
        }
        else
        {
            DebugDraw.Line(origin, origin + dir * Reach(maxDistance), s_miss, Duration);
        }
    }

    public static void RayAll(Vector3 origin, Vector3 direction, float maxDistance, ReadOnlySpan<HitInfo> hits)
    {
        if (!On) return;
        var dir = Vector3.Normalize(direction);
        // The line runs the full reach even when something was hit, because an all-hit ray carries
        // on past its hits.
        DebugDraw.Line(origin, origin + dir * Reach(maxDistance), hits.Length > 0 ? s_hit : s_miss, Duration);
        foreach (var h in hits) DebugDraw.WireSphere(h.Point, 0.03f, s_hit, Duration);
    }

    public static void Sweep(in CastShape shape, Vector3 direction, float maxDistance, bool hit, in RaycastHit info)
    {
        if (!On) return;
        var dir = Vector3.Normalize(direction);
        // On a hit the second shape is drawn at the contact distance, on a miss at the end of the
        // sweep.
        float d = hit ? info.distance : Reach(maxDistance);
        DrawShape(shape, Vector3.Zero, hit ? s_hit : s_miss);
        DrawShape(shape, dir * d, hit ? s_hit : s_miss);
        DebugDraw.Line(shape.Center, shape.Center + dir * d, hit ? s_hit : s_miss, Duration);
        if (hit) DebugDraw.Line(info.point, info.point + info.normal * 0.2f, Color.yellow, Duration);
    }

    public static void SweepAll(in CastShape shape, Vector3 direction, float maxDistance, ReadOnlySpan<HitInfo> hits)
    {
        if (!On) return;
        var dir = Vector3.Normalize(direction);
        var c = hits.Length > 0 ? s_hit : s_miss;
        DrawShape(shape, Vector3.Zero, c);
        DrawShape(shape, dir * Reach(maxDistance), c);
        // Colliders overlapped at the start are recorded with distance 0 and point zero, so
        // drawing them would put a stray normal at the world origin.
        foreach (var h in hits)
            if (h.Distance > 0f) DebugDraw.Line(h.Point, h.Point + h.Normal * 0.2f, Color.yellow, Duration);
    }

    public static void Overlap(in CastShape shape, bool found)
    {
        if (!On) return;
        DrawShape(shape, Vector3.Zero, found ? s_hit : s_miss);
    }

    static void DrawShape(in CastShape shape, Vector3 offset, Color color)
    {
        // The offset is added to both capsule ends, which moves the shape without turning it.
        if (shape.IsSphere) DebugDraw.WireSphere(shape.Center + offset, shape.Radius, color, Duration);
        else DebugDraw.WireCapsule(shape.Point1 + offset, shape.Point2 + offset, shape.Radius, color, Duration);
    }
}
