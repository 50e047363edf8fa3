/*
 * Stands in for a character's mover and capsule so that tests can read back what a controller
 * switched. Gravity, collision, root motion and velocity calls write straight to public fields,
 * while stick moves and capsule resizing do nothing and the queries return fixed answers.
 */
using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Controller;

/// <summary>A body that records the switches the controller throws, without any physics.</summary>
public sealed class FakeBody : MonoBehaviour, IMover, ICapsule
{
    /// <summary>
    /// Gravity and collision start on, so a call that switches them off leaves a visible trace.
    /// </summary>
    public bool gravity = true, collision = true, rootMotion, rootRotation = true;
    /// <summary>
    /// Starts non-zero so that a stop, which sets it to zero, can be told from no call at all.
    /// </summary>
    public Vector3 velocity = new(1, 2, 3);
    public Vector3 rootMultiplier;

    public void Move(Vector2 moveInput, float targetSpeed, bool rotateCharacter) { }
    public void Move(Vector2 moveInput, float targetSpeed, Quaternion cameraRotation, bool rotateCharacter) { }
    public void Move(Vector3 v) => velocity = v;
    public void StopMovement() => velocity = Vector3.Zero;
    public void SetVelocity(Vector3 v) => velocity = v;
    public Vector3 GetVelocity() => velocity;
    /// <summary>
    /// Stays -15 even after DisableGravity; only the flag changes.
    /// </summary>
    public float GetGravity() => -15f;
    public void EnableGravity() => gravity = true;
    public void DisableGravity() => gravity = false;
    public void SetPosition(Vector3 p) => transform.position = p;
    public Quaternion GetRotationFromDirection(Vector3 d) => Quaternion.Identity;
    /// <summary>
    /// The body counts as grounded wherever it is, though it reports no ground collider.
    /// </summary>
    public bool IsGrounded() => true;
    public Collider? GetGroundCollider() => null;
    public void ApplyRootMotion(Vector3 multiplier, bool applyRotation) { rootMotion = true; rootMultiplier = multiplier; rootRotation = applyRotation; }
    /// <summary>
    /// Clears both flags but keeps the last multiplier, so it can still be read afterwards.
    /// </summary>
    public void StopRootMotion() { rootMotion = false; rootRotation = false; }
    public Vector3 GetRelativeInput(Vector2 input) => new(input.X, 0, input.Y);
    public void SetCapsuleSize(float h, float r) { }
    public void ResetCapsuleSize() { }
    public float GetCapsuleHeight() => 2f;
    public float GetCapsuleRadius() => 0.28f;
    public void EnableCollision() => collision = true;
    public void DisableCollision() => collision = false;
}
