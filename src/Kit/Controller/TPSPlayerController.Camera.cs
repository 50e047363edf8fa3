using Ledgecat.Engine;
using System.Numerics;

namespace Kelvaro.Controller;

public partial class TPSPlayerController
{
    protected override void LateUpdate() => CameraRotation();

    /// <summary>Turns the orbit by the look input and applies it to the camera target.</summary>
    protected void CameraRotation()
    {
        if (Look.LengthSquared() >= _threshold && !LockCameraPosition)
        {
            float dt = Time.deltaTime;
            _cameraTargetYaw += Look.X * CameraTurnSpeed.X * dt;
            _cameraTargetPitch += Look.Y * CameraTurnSpeed.Y * dt;
        }

        _cameraTargetYaw = ClampAngle(_cameraTargetYaw, float.MinValue, float.MaxValue);
        _cameraTargetPitch = ClampAngle(_cameraTargetPitch, BottomClamp, TopClamp);

        if (EngineObject.Exists(CameraTarget))
            CameraTarget!.transform.rotation = Quaternion.Euler(_cameraTargetPitch + CameraAngleOverride, _cameraTargetYaw, 0f);
    }

    /// <summary>Wraps the angle once into −360..360 degrees, then clamps it to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Mathf.Clamp(angle, min, max);
    }
}
