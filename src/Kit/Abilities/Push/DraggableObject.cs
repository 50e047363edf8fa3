using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Abilities;

/// <summary>
/// A block the character can push and pull: a rigid body that stays frozen (kinematic) until a grab
/// volume of it is taken hold of, and slides by the velocity it is given while dragged.
/// </summary>
public class DraggableObject : MonoBehaviour
{
    private Rigidbody? _rigidbody;

    /// <summary>The block's rigid body; null when the object has none.</summary>
    public Rigidbody? Body => _rigidbody;

    /// <summary>Fetches the block's rigid body.</summary>
    protected override void Awake()
    {
        _rigidbody = GetComponent<Rigidbody>();
        if (_rigidbody is null) Log.Error($"{name}: a draggable block needs a Rigidbody; it will not move.");
    }

    /// <summary>
    /// Sets the horizontal velocity, keeping the vertical one (the block still falls). A frozen block
    /// takes none (the frame that lets go still asks): a kinematic body never carries a velocity into the physics.
    /// </summary>
    public virtual bool Move(Vector3 velocity)
    {
        if (_rigidbody is null || _rigidbody.isKinematic) return false;
        _rigidbody.velocity = new Vector3(velocity.X, _rigidbody.velocity.Y, velocity.Z);
        return true;
    }

    /// <summary>Unfreezes the block, at rest.</summary>
    public void EnablePhysics()
    {
        if (_rigidbody is null) return;
        _rigidbody.isKinematic = false;
        _rigidbody.velocity = Vector3.Zero;
    }

    /// <summary>Freezes the block where it is.</summary>
    public virtual void DisablePhysics()
    {
        if (_rigidbody is null) return;
        _rigidbody.isKinematic = true;
        _rigidbody.velocity = Vector3.Zero;
    }
}
