using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Ledgecat.Engine.Physics.Internal;

/// <summary>
/// The physics side of one collider: its Jitter shapes, the body they sit in, layer and trigger flag.
/// A collider either owns a body of its own (static or kinematic, following its object) or sits as
/// shapes in the body of a <c>Rigidbody</c> (offset by its pose relative to that body).
/// </summary>
internal sealed class ColliderHandle
{
    public ColliderHandle(int id) => Id = id;

    /// <summary>Creation order; breaks ties when sorting hits and fires trigger events in a stable order.</summary>
    public readonly int Id;

    /// <summary>Layer index 0..31.</summary>
    public int Layer;

    /// <summary>A trigger takes part in queries (when asked) and trigger events, never in contacts.</summary>
    public bool IsTrigger;

    /// <summary>The component this handle stands for; null for bodies made directly (tests, benchmarks).</summary>
    public Collider? Owner;

    /// <summary>A character controller's capsule: it moves by sweeps, not by the solver.</summary>
    public bool IsCharacter;

    public ColliderGeometry Geometry;

    /// <summary>The body holding <see cref="Shapes"/>; null while disabled.</summary>
    public RigidBody? Body;

    /// <summary>True when <see cref="Body"/> belongs to this handle alone.</summary>
    public bool OwnsBody;

    /// <summary>Motion of an own body (static or kinematic).</summary>
    public MotionType OwnMotion = MotionType.Static;

    /// <summary>Pose of the collider's object relative to the attached body (compound colliders).</summary>
    public Vector3 LocalPosition;

    public Quaternion LocalRotation = Quaternion.Identity;

    /// <summary>World pose of the collider's object as last given.</summary>
    public Vector3 Position;

    public Quaternion Rotation = Quaternion.Identity;

    public readonly List<RigidBodyShape> Shapes = new(1);

    /// <summary>The attached rigid body's handle-side record, if any.</summary>
    public BodyRecord? Attached;

    public bool InWorld => Body is not null;

    /// <summary>True when this collider can be moved by the engine (so trigger pairs involving it are tracked).</summary>
    public bool IsMoving => IsCharacter || Attached is not null || OwnMotion != MotionType.Static;

    public override string ToString() => $"ColliderHandle#{Id}({Geometry.Kind}, layer {Layer}{(IsTrigger ? ", trigger" : "")})";
}
