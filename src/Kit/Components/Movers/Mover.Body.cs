using System.Numerics;
using Ledgecat.Engine;

namespace Kelvaro.Components;

public partial class Mover
{
    /// <inheritdoc/>
    public void Move(Vector3 velocity)
    {
        if (UseGravity) velocity.Y = _velocity.Y;
        _velocity = velocity;
    }

    /// <inheritdoc/>
    public void StopMovement()
    {
        _velocity = Vector3.Zero;
        _speed = 0f;
        _animator?.SetFloat(_animIDSpeed, 0f);
        _animator?.SetFloat(_animIDMotionSpeed, 0f);
    }

    /// <inheritdoc/>
    public void SetVelocity(Vector3 velocity) => _velocity = velocity;

    /// <inheritdoc/>
    public Vector3 GetVelocity() => _velocity;

    /// <inheritdoc/>
    public float GetGravity() => Gravity;

    /// <inheritdoc/>
    public void EnableGravity() => UseGravity = true;

    /// <inheritdoc/>
    public void DisableGravity() => UseGravity = false;

    /// <inheritdoc/>
    public void SetPosition(Vector3 newPosition)
    {
        // The controller moves from wherever its transform is and its body follows the transform at
        // the next sync, so no off-and-on: that would rebuild the body on every call (climbing
        // teleports twice a frame).
        transform.position = newPosition;
        // A plain teleport: the velocity stays as it was. The capsule's last contact and the last
        // ground test belong to the old place, so neither counts here: no ground press at the new
        // place, and no ground until the next regular test answers for it.
        _contactLeftBehind = true;
        Grounded = false;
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
        _useRootMotion = false;
        _useRotationRootMotion = false;
    }

    /// <summary>Follows the animation's motion of the frame while root motion is on; discards it otherwise.</summary>
    protected override void OnAnimatorMove()
    {
        if (!_useRootMotion || _animator is null) return;
        if (_controller.enabled) Collide(_animator.deltaPosition);
        else _animator.ApplyBuiltinRootMotion();
        // The rotation delta is applied whatever applyRotation asked; built-in motion above already did.
        if (_controller.enabled) transform.rotation = Quaternion.Normalize(_animator.deltaRotation * transform.rotation);
    }

    /// <inheritdoc/>
    public void SetCapsuleSize(float newHeight, float newRadius) => CapsuleSizing.Resize(_controller, newHeight, newRadius);

    /// <inheritdoc/>
    public void ResetCapsuleSize() => SetCapsuleSize(_initialCapsuleHeight, _initialCapsuleRadius);

    /// <inheritdoc/>
    public float GetCapsuleHeight() => _controller.height;

    /// <inheritdoc/>
    public float GetCapsuleRadius() => _controller.radius;

    /// <inheritdoc/>
    public void EnableCollision() => _controller.enabled = true;

    /// <inheritdoc/>
    public void DisableCollision() => _controller.enabled = false;
}
