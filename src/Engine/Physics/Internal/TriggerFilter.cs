using Jitter2.Collision;

namespace Ledgecat.Engine.Physics.Internal;

/// <summary>
/// Broad-phase filter: triggers never make contacts (their pairs are polled by the trigger tracker),
/// and layer pairs switched off in the collision matrix never meet.
/// </summary>
internal sealed class TriggerFilter : IBroadPhaseFilter
{
    /// <summary>Bit b of entry a set: layers a and b do not collide.</summary>
    public readonly uint[] IgnoredLayers = new uint[32];

    /// <summary>Bodies tied by a joint (ragdoll neighbours) do not collide with each other.</summary>
    static bool Jointed(ColliderHandle a, ColliderHandle b)
    {
        if (a.Body is not { } ba || b.Body is not { } bb || ba.Constraints.Count == 0) return false;
        var links = ba.Connections;
        for (int i = 0; i < links.Count; i++)
            if (ReferenceEquals(links[i], bb)) return true;
        return false;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var ha = a.Handle;
        var hb = b.Handle;
        if (ha.IsTrigger || hb.IsTrigger) return false;
        if (Jointed(ha, hb)) return false;
        return (IgnoredLayers[ha.Layer & 31] & (1u << (hb.Layer & 31))) == 0;
    }
}
