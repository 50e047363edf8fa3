using System.Numerics;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Components;

/// <summary>
/// The character's body as abilities and controllers see it: input moves, velocity, gravity,
/// ground, root motion and teleports. Units: metres, seconds, degrees of yaw; y is up.
/// </summary>
public interface IMover
{
    /// <summary>Camera-relative input move at <paramref name="targetSpeed"/> m/s, using the main camera's rotation.</summary>
    void Move(Vector2 moveInput, float targetSpeed, bool rotateCharacter);

    /// <summary>Input move relative to <paramref name="cameraRotation"/>'s yaw.</summary>
    void Move(Vector2 moveInput, float targetSpeed, Quaternion cameraRotation, bool rotateCharacter);

    /// <summary>Sets the velocity in m/s; while gravity is on the vertical component is kept.</summary>
    void Move(Vector3 velocity);

    /// <summary>Clears velocity and speed and the speed animation floats.</summary>
    void StopMovement();

    /// <summary>Sets all three components of the velocity, m/s.</summary>
    void SetVelocity(Vector3 velocity);

    /// <summary>The velocity applied every frame, m/s.</summary>
    Vector3 GetVelocity();

    /// <summary>Vertical acceleration, m/s² (negative).</summary>
    float GetGravity();

    /// <summary>Turns gravity on.</summary>
    void EnableGravity();

    /// <summary>Turns gravity off; the vertical velocity keeps its value.</summary>
    void DisableGravity();

    /// <summary>
    /// Teleports the character without colliding; the velocity is kept. Until the mover's next
    /// ground test the character counts as not grounded.
    /// </summary>
    void SetPosition(Vector3 newPosition);

    /// <summary>The yaw-only rotation facing the horizontal part of <paramref name="direction"/>.</summary>
    Quaternion GetRotationFromDirection(Vector3 direction);

    /// <summary>Result of the last ground test.</summary>
    bool IsGrounded();

    /// <summary>The collider under the feet, or null when not grounded.</summary>
    Collider? GetGroundCollider();

    /// <summary>Lets the animation drive the body.</summary>
    void ApplyRootMotion(Vector3 multiplier, bool applyRotation);

    /// <summary>Gives the body back to velocity and gravity.</summary>
    void StopRootMotion();

    /// <summary>input.x × camera right + input.y × flattened camera forward (not normalised).</summary>
    Vector3 GetRelativeInput(Vector2 input);
}
