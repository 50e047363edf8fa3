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

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var ha = a.Handle;
        var hb = b.Handle;
        if (ha.IsTrigger || hb.IsTrigger) return false;
        return (IgnoredLayers[ha.Layer & 31] & (1u << (hb.Layer & 31))) == 0;
    }
}
