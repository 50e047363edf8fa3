using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Engine.Physics;

/// <summary>
/// Puts an object under physics: colliders on it and its children (without a nearer rigid body)
/// become one body. Dynamic bodies drive their transform after each physics step; kinematic ones
/// follow their transform or <see cref="MovePosition"/> and push dynamic bodies out of the way.
/// </summary>
public sealed partial class Rigidbody : Component
{
    internal BodyRecord? record;
    float _mass = 1f;
    bool _isKinematic;
    bool _useGravity = true;
    float _drag;
    float _angularDrag = 0.05f;
    RigidbodyConstraints _constraints;
    Vector3 _velocity;
    Vector3 _angularVelocity;
    bool _ccd;

    // Step bookkeeping (see BodyRegistry).
    internal long writtenStamp = -1;
    internal Vector3? pendingPosition;
    internal Quaternion? pendingRotation;
    internal bool movedKinematically;
    internal Vector3 previousPosition, currentPosition;
    internal Quaternion previousRotation = Quaternion.Identity, currentRotation = Quaternion.Identity;

    RigidBody? Body => record?.Body;

    /// <summary>Mass (kg), greater than 0.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            ApplyMass();
        }
    }

    /// <summary>Linear velocity (m/s, world); zero while asleep.</summary>
    public Vector3 velocity
    {
        get => Body is { } b ? (b.IsActive ? b.Velocity.ToV() : Vector3.Zero) : _velocity;
        set
        {
            _velocity = value;
            if (Body is { } b && b.MotionType != MotionType.Static)
            {
                b.Velocity = value.ToJ();
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>Angular velocity (radians/s, world); zero while asleep.</summary>
    public Vector3 angularVelocity
    {
        get => Body is { } b ? (b.IsActive ? b.AngularVelocity.ToV() : Vector3.Zero) : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is { } b && b.MotionType != MotionType.Static)
            {
                b.AngularVelocity = value.ToJ();
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>
    /// Body position (m, world); setting it teleports the body and its object. Before the body
    /// exists (not yet enabled, or a template being copied) the object's own pose rules.
    /// </summary>
    public Vector3 position
    {
        get => Body is { } b ? b.Position.ToV() : transform.position;
        set
        {
            if (Body is not { } b) return;
            b.Position = value.ToJ();
            transform.position = value;
            currentPosition = previousPosition = value;
            MarkWritten();
        }
    }

    /// <summary>Body rotation (world); setting it teleports (ignored before the body exists).</summary>
    public Quaternion rotation
    {
        get => Body is { } b ? b.Orientation.ToQ() : transform.rotation;
        set
        {
            if (Body is not { } b) return;
            b.Orientation = value.ToJ();
            transform.rotation = value;
            currentRotation = previousRotation = value;
            MarkWritten();
        }
    }

    /// <summary>Kinematic bodies ignore forces and gravity; they follow their transform or <see cref="MovePosition"/>.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body is { } b)
            {
                b.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                if (!value) ApplyMass();
                b.Velocity = JVector.Zero;
                b.AngularVelocity = JVector.Zero;
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>Whether world gravity pulls this body.</summary>
    public bool useGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is { } b)
            {
                b.AffectedByGravity = value;
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>Linear damping (per second).</summary>
    public float drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    /// <summary>Angular damping (per second).</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    /// <summary>Frozen axes of motion.</summary>
    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            ApplyConstraints();
        }
    }

    /// <summary>Continuous collision detection for fast bodies.</summary>
    public bool continuousCollision
    {
        get => _ccd;
        set
        {
            _ccd = value;
            if (Body is { } b) b.EnableCcd = value;
        }
    }

    /// <summary>How the drawn pose moves between physics steps.</summary>
    public RigidbodyInterpolation interpolation { get; set; }

    /// <summary>True while the body rests (asleep in the solver).</summary>
    public bool IsSleeping() => Body is { } b && !b.IsActive;

    /// <summary>Wakes the body.</summary>
    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Puts the body to rest until something touches it.</summary>
    public void Sleep() => Body?.SetActivationState(false);

    /// <summary>
    /// Moves the body to <paramref name="target"/> by the next physics step: a kinematic body travels
    /// there (pushing what is in the way), a dynamic one is placed there.
    /// </summary>
    public void MovePosition(Vector3 target) => pendingPosition = target;

    /// <summary>Turns the body to <paramref name="target"/> by the next physics step.</summary>
    public void MoveRotation(Quaternion target) => pendingRotation = target;

    /// <summary>Adds a force or velocity change; see <see cref="ForceMode"/>.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } b || b.MotionType != MotionType.Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force:
                var f = force.ToJ();
                b.AddForce(f, true);
                break;
            case ForceMode.Acceleration:
                var a = (force * _mass).ToJ();
                b.AddForce(a, true);
                break;
            case ForceMode.Impulse:
                b.Velocity += (force / _mass).ToJ();
                b.SetActivationState(true);
                break;
            case ForceMode.VelocityChange:
                b.Velocity += force.ToJ();
                b.SetActivationState(true);
                break;
        }
    }

    internal override void EngineEnable()
    {
        PhysicsWorld.Current.Bodies.Add(this);
    }

    internal override void EngineDisable()
    {
        if (PhysicsWorld.Exists) PhysicsWorld.Current.Bodies.Remove(this);
    }

    /// <summary>Called by the world once the body exists, before colliders join it.</summary>
    internal void Configure()
    {
        var b = Body!;
        b.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.AffectedByGravity = _useGravity;
        b.EnableCcd = _ccd;
        if (!_isKinematic)
        {
            b.Velocity = _velocity.ToJ();
            b.AngularVelocity = _angularVelocity.ToJ();
        }
        ApplyDamping();
        ApplyConstraints();
        currentPosition = previousPosition = transform.position;
        currentRotation = previousRotation = transform.rotation;
    }

    internal void OnShapesChanged() => ApplyMass();

    void ApplyMass()
    {
        if (Body is not { } b || b.Shapes.Count == 0 || b.MotionType != MotionType.Dynamic) return;
        bool anySolid = false;
        foreach (var s in b.Shapes)
            if (s is IColliderShape { Handle.IsTrigger: false }) anySolid = true;
        if (anySolid) b.SetMassInertia(_mass);
        else
        {
            var inertia = JSymmetricMatrix.Identity;
            b.SetMassInertia(in inertia, _mass, false);
        }
    }

    void ApplyDamping()
    {
        if (Body is not { } b) return;
        // Jitter damps by a factor per step; about drag × 0.02 s of the 0.02 s step.
        float lin = Math.Clamp(_drag * Time.fixedDeltaTime, 0f, 1f);
        float ang = Math.Clamp(_angularDrag * Time.fixedDeltaTime, 0f, 1f);
        b.Damping = (lin, ang);
    }

    void ApplyConstraints()
    {
        if (Body is not { } b) return;
        var axes = MotionAxes.All;
        if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((_constraints & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((_constraints & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((_constraints & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        b.AllowedMotion = axes;
    }

    /// <summary>Remembers the transform as written by physics, so only script moves count as teleports.</summary>
    internal void MarkWritten() => writtenStamp = ColliderRegistry.Stamp(transform);
}
