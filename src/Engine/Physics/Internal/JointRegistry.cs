/*
 * Holds the enabled joints, connected or not, and makes or removes their Jitter constraints as
 * bodies come and go. A joint that cannot connect yet stays listed, and BodyAdded tries it again.
 */
namespace Ledgecat.Engine.Physics.Internal;

/// <summary>Live joints: connects them once both bodies exist and drops them when either goes.</summary>
internal sealed class JointRegistry(PhysicsWorld world)
{
    readonly List<Joint> _joints = new();

    public void Add(Joint j)
    {
        if (!_joints.Contains(j)) _joints.Add(j);
        Connect(j);
    }

    public void Remove(Joint j)
    {
        Disconnect(j);
        _joints.Remove(j);
    }

    public void Rebuild(Joint j)
    {
        Disconnect(j);
        Connect(j);
    }

    public void BodyAdded(Rigidbody rb)
    {
        foreach (var j in _joints)
            if (!j.isConnected && (ReferenceEquals(j.connectedBody, rb) || ReferenceEquals(j.gameObject, rb.gameObject))) Connect(j);
    }

    public void BodyRemoved(Rigidbody rb)
    {
        // The joint stays in the list, so it connects again if the body comes back.
        foreach (var j in _joints)
            if (ReferenceEquals(j.connectedBody, rb) || ReferenceEquals(j.gameObject, rb.gameObject)) Disconnect(j);
    }

    void Connect(Joint j)
    {
        if (j.isConnected) return;
        var own = j.gameObject.GetComponent<Rigidbody>();
        if (own?.record is not { } a) return;
        var other = j.connectedBody;
        // Without a connected body the joint is pinned to the world through Jitter's null body; a
        // connected body that is not live yet gives null and the joint waits.
        var b = other is null ? world.World.NullBody : other.record?.Body;
        if (b is null || ReferenceEquals(b, a.Body)) return;
        j.Create(world.World, a.Body, b, j.WorldAnchor, j.WorldAxis);
    }

    static void Disconnect(Joint j)
    {
        // Constraints that are no longer valid are skipped, and the list is emptied either way so
        // a later connect starts afresh.
        foreach (var c in j.constraints)
            if (c.IsValid) c.Body1.World.Remove(c);
        j.constraints.Clear();
    }

    public void Clear() => _joints.Clear();
}
