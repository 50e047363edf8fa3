using System.Numerics;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Engine.Physics;

/// <summary>
/// The physics queries the game sees the world through: rays, sphere and capsule casts (first hit or
/// all hits), overlaps and checks, each with a layer mask and a trigger rule. First-hit casts skip
/// colliders the shape already overlaps at its start; all-hit casts report those with distance 0.
/// All-hit results are sorted by distance (ties by creation order). The <c>NonAlloc</c> forms write
/// into caller buffers and allocate nothing. Main thread only.
/// </summary>
public static partial class Physics
{
    /// <summary>Layer mask with every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Layer mask with every layer except "Ignore Raycast" (layer 2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> count triggers; default true.</summary>
    public static bool queriesHitTriggers { get; set; } = true;

    /// <summary>When true every query first copies moved objects onto their colliders (otherwise that happens each frame and physics step).</summary>
    public static bool autoSyncTransforms { get; set; }

    /// <summary>Copies moved objects' poses onto their colliders now.</summary>
    public static void SyncTransforms() => PhysicsWorld.Current.SyncTransforms();

    /// <summary>When true every query is recorded for the debug drawer.</summary>
    public static bool debugDrawQueries { get; set; }

    /// <summary>How long recorded queries stay drawn (s); 0 draws each once.</summary>
    public static float debugDrawDuration { get; set; }

    /// <summary>World gravity (m/s²); changing it affects every body at once.</summary>
    public static Vector3 gravity
    {
        get => PhysicsWorld.Current.World.Gravity.ToV();
        set => PhysicsWorld.Current.SetGravity(value);
    }

    internal static void ResetSettings()
    {
        queriesHitTriggers = true;
        autoSyncTransforms = false;
        debugDrawQueries = false;
        debugDrawDuration = 0f;
    }

    static QueryEngine Engine => PhysicsWorld.Current.PrepareQuery();

    static bool Triggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);

    static float SafeDistance(float maxDistance) => float.IsNaN(maxDistance) ? 0f : maxDistance;

    /// <summary>Makes layers <paramref name="layer1"/> and <paramref name="layer2"/> pass through each other (or not).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        PhysicsWorld.Current.SetLayerCollision(layer1, layer2, ignore);

    /// <summary>True when the two layers are set to pass through each other.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        PhysicsWorld.Current.GetLayerCollisionIgnored(layer1, layer2);

    // ------------------------------------------------------------------ rays

    /// <summary>True when a ray from <paramref name="origin"/> along <paramref name="direction"/> hits within <paramref name="maxDistance"/> metres.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Nearest hit of a ray; a collider the ray starts inside is not hit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        bool hit = Engine.Raycast(origin, direction, SafeDistance(maxDistance), layerMask, Triggers(queryTriggerInteraction), out var info);
        hitInfo = hit ? info.ToHit() : default;
        QueryDebug.Ray(origin, direction, maxDistance, hit, hitInfo);
        return hit;
    }

    /// <summary>Every collider along the ray, each once, nearest first (allocates the array).</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var engine = Engine;
        engine.RaycastAll(origin, direction, SafeDistance(maxDistance), layerMask, Triggers(queryTriggerInteraction));
        QueryDebug.RayAll(origin, direction, maxDistance, engine.Hits);
        return ToArray(engine.Hits);
    }

    /// <summary>Every collider along the ray, nearest first, written into <paramref name="results"/>; returns how many were written.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var engine = Engine;
        engine.RaycastAll(origin, direction, SafeDistance(maxDistance), layerMask, Triggers(queryTriggerInteraction));
        QueryDebug.RayAll(origin, direction, maxDistance, engine.Hits);
        return Copy(engine.Hits, results);
    }

    internal static RaycastHit[] ToArray(ReadOnlySpan<HitInfo> hits)
    {
        if (hits.Length == 0) return [];
        var a = new RaycastHit[hits.Length];
        for (int i = 0; i < a.Length; i++) a[i] = hits[i].ToHit();
        return a;
    }

    internal static int Copy(ReadOnlySpan<HitInfo> hits, RaycastHit[] results)
    {
        int n = Math.Min(hits.Length, results.Length);
        for (int i = 0; i < n; i++) results[i] = hits[i].ToHit();
        return n;
    }
}
