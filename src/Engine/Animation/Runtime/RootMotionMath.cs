using System.Numerics;

namespace Ledgecat.Engine.Animation;

/// <summary>Root travel of a clip between two normalised times, in the root's frame at the first time.</summary>
internal static class RootMotionMath
{
    /// <summary>Travel from <paramref name="from"/> to <paramref name="to"/> (unwrapped normalised times); loops add whole cycles.</summary>
    public static void Delta(AnimationClip clip, float from, float to, out Vector3 position, out float yaw)
    {
        position = Vector3.Zero;
        yaw = 0f;
        var rm = clip.rootMotion;
        if (rm is null || from == to) return;
        float len = clip.length;
        if (!clip.loop)
        {
            Segment(rm, Math.Clamp(from, 0f, 1f) * len, Math.Clamp(to, 0f, 1f) * len, out position, out yaw);
            return;
        }
        if (to < from)
        {
            // Playing backwards: the reverse of the forward travel.
            Delta(clip, to, from, out var p, out float y);
            yaw = -y;
            position = -Rotate(-y, p);
            return;
        }
        float fa = MathF.Floor(from), fb = MathF.Floor(to);
        if (fa == fb)
        {
            Segment(rm, (from - fa) * len, (to - fb) * len, out position, out yaw);
            return;
        }
        Segment(rm, (from - fa) * len, len, out position, out yaw);
        int whole = (int)Math.Min(fb - fa - 1f, 4f);
        for (int i = 0; i < whole; i++) Append(ref position, ref yaw, rm.totalPosition, rm.totalYaw);
        Segment(rm, 0f, (to - fb) * len, out var p2, out float y2);
        Append(ref position, ref yaw, p2, y2);
    }

    /// <summary>Travel between two clip times (seconds) expressed in the root's frame at <paramref name="t0"/>.</summary>
    public static void Segment(RootMotionTrack rm, float t0, float t1, out Vector3 position, out float yaw)
    {
        float y0 = rm.Yaw(t0);
        position = Rotate(-y0, rm.Position(t1) - rm.Position(t0));
        yaw = rm.Yaw(t1) - y0;
    }

    /// <summary>Adds a further move given in the frame reached so far.</summary>
    public static void Append(ref Vector3 position, ref float yaw, Vector3 addPosition, float addYaw)
    {
        position += Rotate(yaw, addPosition);
        yaw += addYaw;
    }

    /// <summary>Rotates <paramref name="v"/> by <paramref name="yawDegrees"/> about +y (positive turns +z towards +x).</summary>
    public static Vector3 Rotate(float yawDegrees, Vector3 v)
    {
        if (yawDegrees == 0f) return v;
        float r = yawDegrees * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector3((v.X * c) + (v.Z * s), v.Y, (-v.X * s) + (v.Z * c));
    }

    /// <summary>A yaw as a quaternion.</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * (MathF.PI / 180f));
}
