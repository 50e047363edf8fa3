using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Engine.Physics;

/// <summary>
/// Ties this object's <see cref="Rigidbody"/> to <see cref="connectedBody"/> (or to the world when
/// none). The two jointed bodies do not collide with each other.
/// </summary>
public abstract class Joint : Component
{
    internal readonly List<Constraint> constraints = new(3);
    Rigidbody? _connected;
    Vector3 _anchor;
    Vector3 _axis = Vector3.UnitX;

    /// <summary>The body this one hangs on; null ties it to the world.</summary>
    public Rigidbody? connectedBody
    {
        get => _connected;
        set
        {
            _connected = value;
            Rebuild();
        }
    }

    /// <summary>Joint centre in this object's local space (m).</summary>
    public Vector3 anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            Rebuild();
        }
    }

    /// <summary>Main axis in this object's local space (twist axis, hinge axis).</summary>
    public Vector3 axis
    {
        get => _axis;
        set
        {
            _axis = value;
            Rebuild();
        }
    }

    /// <summary>True while the joint's constraints are in the world.</summary>
    public bool isConnected => constraints.Count > 0;

    internal override void EngineEnable()
    {
        PhysicsWorld.Current.Joints.Add(this);
    }

    internal override void EngineDisable()
    {
        if (PhysicsWorld.Exists) PhysicsWorld.Current.Joints.Remove(this);
    }

    void Rebuild()
    {
        if (PhysicsWorld.Exists && Live) PhysicsWorld.Current.Joints.Rebuild(this);
    }

    /// <summary>Makes the constraints between <paramref name="own"/> and <paramref name="other"/> at the current pose.</summary>
    internal abstract void Create(Jitter2.World world, RigidBody own, RigidBody other, Vector3 worldAnchor, Vector3 worldAxis);

    internal Vector3 WorldAnchor => transform.TransformPoint(_anchor);

    internal Vector3 WorldAxis
    {
        get
        {
            var a = transform.TransformDirection(_axis);
            return a.LengthSquared() > 1e-12f ? Vector3.Normalize(a) : Vector3.UnitX;
        }
    }
}
