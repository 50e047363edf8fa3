/*
 * Turns two-axis input into the velocity that Update later moves the capsule by. The shorter Move
 * looks up the camera rotation and hands over to the longer one, which eases the speed, smooths
 * the turn, feeds the animator and writes _velocity. It also rearms the countdown in SpeedReset,
 * so a caller repeats the call while steering.
 */
using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;

namespace Kelvaro.Components;

public partial class Mover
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
        // A paused frame: the capsule's velocity of a zero-time move reads zero, and easing from it
        // would throw the speed away.
        if (Time.deltaTime <= 0f) return;
        // Compares the squared length, so input shorter than 0.00001 counts as none and Normalize
        // below never gets a zero vector.
        bool noInput = moveInput.LengthSquared() < 1e-10f;
        if (noInput) targetSpeed = 0f;

        // Easing starts from the controller's measured velocity, so a capsule held back by a wall
        // resumes from its real speed.
        Vector3 actual = _controller.velocity;
        float currentHorizontalSpeed = new Vector2(actual.X, actual.Z).Length();
        float inputMagnitude = MathF.Min(moveInput.Length(), 1f);
        float dt = Time.deltaTime;

        if (currentHorizontalSpeed < targetSpeed - 0.1f || currentHorizontalSpeed > targetSpeed + 0.1f)
        {
            // From 0 m/s with full input, target 5, rate 10 and a 0.02 s frame, the factor is 0.2
            // and the result 1 m/s.
            float eased = Mathf.Lerp(currentHorizontalSpeed, targetSpeed * inputMagnitude, dt * SpeedChangeRate);
            _speed = RoundToThousandths(eased);
        }
        else
        {
            _speed = targetSpeed * inputMagnitude;
        }

        _animationBlend = Mathf.Lerp(_animationBlend, targetSpeed * inputMagnitude, dt * SpeedChangeRate);

        if (!noInput)
        {
            Vector2 dir = Vector2.Normalize(moveInput);
            float cameraYaw = _useCameraOrientation ? cameraRotation.eulerAngles.Y : 0f;
            _targetRotation = MainCamera.StickYaw(dir, cameraYaw);
            // Smoothed even when rotateCharacter is false, so _rotationVelocity keeps advancing;
            // only the facing is left alone.
            float yaw = Mathf.SmoothDampAngle(transform.eulerAngles.Y, _targetRotation, ref _rotationVelocity,
                RotationSmoothTime);
            if (rotateCharacter) transform.rotation = Quaternion.Euler(0f, yaw, 0f);
        }

        if (_hasAnimator)
        {
            _animator!.SetFloat(_animIDSpeed, _animationBlend);
            _animator.SetFloat(_animIDMotionSpeed, inputMagnitude);
        }

        // Travel follows the target yaw, not the smoothed one; without input the last yaw stays,
        // so the character slows along its old heading.
        Vector3 direction = Quaternion.Euler(0f, _targetRotation, 0f) * Vector3.UnitZ;
        _velocity = new Vector3(direction.X * _speed, _velocity.Y, direction.Z * _speed);
        _timeoutToResetVars = 0.5f;
    }

    /// <summary>Rounds to three decimals, halves to even.</summary>
    public static float RoundToThousandths(float value) => MathF.Round(value * 1000f, MidpointRounding.ToEven) / 1000f;

    /// <inheritdoc/>
    public Vector3 GetRelativeInput(Vector2 input)
    {
        GameObject? cam = CameraObject();
        if (cam is null) return new Vector3(input.X, 0f, input.Y);
        Vector3 forward = cam.transform.forward;
        forward.Y = 0f;
        // A camera pitched 60° down leaves forward only 0.5 long, so input.Y counts half.
        return input.X * cam.transform.right + input.Y * forward;
    }

    /// <inheritdoc/>
    public Quaternion GetRotationFromDirection(Vector3 direction)
    {
        // Yaw is measured from +Z towards +X: (1, 0, 0) gives 90°, and a zero direction gives 0°.
        float yaw = MathF.Atan2(direction.X, direction.Z) * Mathf.Rad2Deg;
        return Quaternion.Euler(0f, yaw, 0f);
    }

    private GameObject? CameraObject() => MainCamera.Refresh(ref _mainCamera);
}
