/*
 * Turns stick input into the rigid body's horizontal velocity and the character's yaw. The shorter
 * Move looks up the camera rotation and hands over to the longer one, which eases the speed and
 * blend, turns the character, feeds the animator and writes the velocity last. The heading in
 * _targetRotation outlives each call, so a body with no input slows down along its last direction.
 */
using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;

namespace Kelvaro.Components;

public partial class RigidbodyMover
{
    /// <inheritdoc/>
    public void Move(Vector2 moveInput, float targetSpeed, bool rotateCharacter)
    {
        GameObject? cam = CameraObject();
        Quaternion rotation = cam is null ? Quaternion.Identity : cam.transform.rotation;
        Move(moveInput, targetSpeed, rotation, rotateCharacter);
    }

    /// <inheritdoc/>
    public void Move(Vector2 moveInput, float targetSpeed, Quaternion cameraRotation, bool rotateCharacter)
    {
        // A paused frame: nothing eases and nothing turns.
        if (Time.deltaTime <= 0f) return;
        bool noInput = moveInput.LengthSquared() < 1e-10f;
        if (noInput) targetSpeed = 0f;

        // Easing starts from the body's measured velocity, so speed lost in a collision counts.
        Vector3 actual = _rigidbody.velocity;
        float currentHorizontalSpeed = new Vector2(actual.X, actual.Z).Length();
        float inputMagnitude = MathF.Min(moveInput.Length(), 1f);
        float dt = Time.deltaTime;

        // Unlike the controller body, neither the snap nor the blend is scaled by the stick.
        if (currentHorizontalSpeed < targetSpeed - 0.1f || currentHorizontalSpeed > targetSpeed + 0.1f)
            _speed = Mover.RoundToThousandths(Mathf.Lerp(currentHorizontalSpeed, targetSpeed * inputMagnitude, dt * SpeedChangeRate));
        else
            _speed = targetSpeed;

        // At half stick and a target of 4, _speed eases towards 2 while this still heads for 4.
        _animationBlend = Mathf.Lerp(_animationBlend, targetSpeed, dt * SpeedChangeRate);

        // Normalizing a zero stick would give NaN and leave it in _targetRotation.
        if (!noInput)
        {
            _targetRotation = MainCamera.StickYaw(Vector2.Normalize(moveInput), cameraRotation.eulerAngles.Y);
            float yaw = Mathf.SmoothDampAngle(transform.eulerAngles.Y, _targetRotation, ref _rotationVelocity, RotationSmoothTime);
            if (rotateCharacter && !_useRotationRootMotion) transform.rotation = Quaternion.Euler(0f, yaw, 0f);
        }

        if (_hasAnimator)
        {
            _animator!.SetFloat(_animIDSpeed, _animationBlend);
            _animator.SetFloat(_animIDMotionSpeed, inputMagnitude);
        }

        if (_useRootMotion) return;
        // Uses the target yaw, not the smoothed one: travel changes direction at once while the
        // facing catches up.
        Vector3 direction = Quaternion.Euler(0f, _targetRotation, 0f) * Vector3.UnitZ;
        // Keeping the measured Y preserves falling and jumping.
        _rigidbody.velocity = new Vector3(direction.X * _speed, actual.Y, direction.Z * _speed);
    }

    /// <inheritdoc/>
    public Vector3 GetRelativeInput(Vector2 input)
    {
        GameObject? cam = CameraObject();
        if (cam is null) return new Vector3(input.X, 0f, input.Y);
        Vector3 forward = cam.transform.forward;
        forward.Y = 0f;
        return input.X * cam.transform.right + input.Y * forward;
    }

    /// <inheritdoc/>
    public Quaternion GetRotationFromDirection(Vector3 direction)
    {
        // Yaw is measured from +Z: (1, 0, 0) gives 90 degrees, and Y is ignored.
        float yaw = MathF.Atan2(direction.X, direction.Z) * Mathf.Rad2Deg;
        return Quaternion.Euler(0f, yaw, 0f);
    }

    private GameObject? CameraObject() => MainCamera.Refresh(ref _mainCamera);
}
