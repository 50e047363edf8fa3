using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Desktop.Rendering;

/// <summary>The main camera's draw-only offsets (a shake, a field-of-view kick) laid onto the view it is drawn from.</summary>
internal static class ViewFeel
{
    const float Rad = MathF.PI / 180f;

    /// <summary><paramref name="pose"/> moved and turned in its own axes by the camera's view offsets.</summary>
    public static ViewPose Apply(in ViewPose pose, Camera? camera)
    {
        if (camera is null) return pose;
        Vector3 offset = camera.viewOffset, tilt = camera.viewTilt;
        float kick = camera.fieldOfViewOffset;
        if (offset == Vector3.Zero && tilt == Vector3.Zero && kick == 0f) return pose;
        Vector3 position = pose.Position + Vector3.Transform(offset, pose.Rotation);
        Quaternion rotation = pose.Rotation * Quaternion.CreateFromYawPitchRoll(tilt.Y * Rad, tilt.X * Rad, tilt.Z * Rad);
        return pose with { Position = position, Rotation = Quaternion.Normalize(rotation), FieldOfView = pose.FieldOfView + kick };
    }
}
