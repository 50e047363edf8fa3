/*
 * Drives the character through a rigidbody, whose own velocity and gravity switch hold the motion
 * state, so the physics step carries out what is set here. ApplyRootMotion and StopRootMotion only
 * flip flags; while they are on, OnAnimatorMove overwrites the velocity from the animation.
 * Capsule size and collision act on _capsule, and the ground collider is looked up only while
 * Grounded is true.
 */
using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Components;

public partial class RigidbodyMover
{
    /// <summary>
    /// Reused by each lookup to avoid allocating; only the first entry is read, so overlaps beyond
    /// eight don't matter.
    /// </summary>
    private readonly Collider[] _groundColliders = new Collider[8];

    /// <inheritdoc/>
    public void Move(Vector3 velocity)
    {
        // With gravity on, a request of (3, 0, 0) during a fall at -4 m/s becomes (3, -4, 0).
        if (_rigidbody.useGravity) velocity.Y = _rigidbody.velocity.Y;
        _rigidbody.velocity = velocity;
    }

    /// <inheritdoc/>
    public void StopMovement()
    {
        // Clears the vertical part too, so a fall starts again from zero if gravity is still on.
        _rigidbody.velocity = Vector3.Zero;
        _speed = 0f;
        _animator?.SetFloat(_animIDSpeed, 0f);
        _animator?.SetFloat(_animIDMotionSpeed, 0f);
    }

    /// <inheritdoc/>
    public void SetVelocity(Vector3 velocity) => _rigidbody.velocity = velocity;

    /// <inheritdoc/>
    public Vector3 GetVelocity() => _rigidbody.velocity;

    /// <inheritdoc/>
    public float GetGravity() => Gravity;

    /// <inheritdoc/>
    public void EnableGravity() => _rigidbody.useGravity = true;

    /// <inheritdoc/>
    public void DisableGravity() => _rigidbody.useGravity = false;

    /// <inheritdoc/>
    public void SetPosition(Vector3 newPosition) =>
        // One step of the body's own motion ahead, where the next step would have carried it.
        _rigidbody.position = newPosition + _rigidbody.velocity * Time.fixedDeltaTime;

    /// <inheritdoc/>
    public bool IsGrounded() => Grounded;

    /// <inheritdoc/>
    public Collider? GetGroundCollider()
    {
        if (!Grounded) return null;
        Vector3 centre = transform.position - Vector3.UnitY * GroundedCheckDistance;
        int n = Physics.OverlapSphereNonAlloc(centre, _capsule.radius, _groundColliders, GroundLayers, QueryTriggerInteraction.Ignore);
        // Takes the first overlap without comparing distances, and gives null if the sphere finds
        // nothing even though Grounded is true.
        return n > 0 ? _groundColliders[0] : null;
    }

    /// <inheritdoc/>
    public void ApplyRootMotion(Vector3 multiplier, bool applyRotation)
    {
        _rootMotionMultiplier = multiplier;
        _useRotationRootMotion = applyRotation;
        _useRootMotion = true;
    }

    /// <inheritdoc/>
    public void StopRootMotion()
    {
        // The body keeps the last velocity the animation gave it until something else sets it.
        _useRootMotion = false;
        _useRotationRootMotion = false;
    }

    /// <summary>While root motion is on, the animation's motion of the frame becomes the body's velocity.</summary>
    protected override void OnAnimatorMove()
    {
        // The time check also guards the division below on a paused frame.
        if (!_useRootMotion || _animator is null || Time.deltaTime <= 0f) return;
        // A delta of 0.05 m in 0.02 s becomes 2.5 m/s; the vertical part is replaced as well,
        // gravity's share included.
        _rigidbody.velocity = _animator.deltaPosition / Time.deltaTime;
        // Normalising keeps rounding errors from building up as deltas are multiplied in frame
        // after frame.
        transform.rotation = Quaternion.Normalize(_animator.deltaRotation * transform.rotation);
    }

    /// <inheritdoc/>
    public void SetCapsuleSize(float newHeight, float newRadius) => CapsuleSizing.Resize(_capsule, newHeight, newRadius);

    /// <inheritdoc/>
    public void ResetCapsuleSize() => SetCapsuleSize(_initialCapsuleHeight, _initialCapsuleRadius);

    /// <inheritdoc/>
    public float GetCapsuleHeight() => _capsule.height;

    /// <inheritdoc/>
    public float GetCapsuleRadius() => _capsule.radius;

    /// <inheritdoc/>
    public void EnableCollision() => _capsule.enabled = true;

    /// <inheritdoc/>
    public void DisableCollision() => _capsule.enabled = false;
}
