using Jitter2.Dynamics;

namespace Ledgecat.Engine.Physics.Internal;

/// <summary>The physics side of one rigid body: its Jitter body and the colliders attached to it.</summary>
internal sealed class BodyRecord(RigidBody body)
{
    public readonly RigidBody Body = body;

    public readonly List<ColliderHandle> Colliders = new(2);

    /// <summary>The component this record stands for; null for bodies made directly.</summary>
    public Rigidbody? Owner;
}
