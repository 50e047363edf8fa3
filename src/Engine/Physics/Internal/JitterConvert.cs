/*
 * Converts vectors by reinterpreting their memory and quaternions by copying components, and
 * builds the rotation that turns Jitter's Y-aligned capsules onto another axis.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace Ledgecat.Engine.Physics.Internal;

/// <summary>Free conversions between System.Numerics and Jitter2 maths types (identical layouts).</summary>
internal static class JitterConvert
{
    /// <summary>
    /// Holds only while both types are three floats in the same order; a double-precision Jitter
    /// build would break it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JVector ToJ(this Vector3 v) => Unsafe.As<Vector3, JVector>(ref v);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 ToV(this JVector v) => Unsafe.As<JVector, Vector3>(ref v);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion ToQ(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>Rotation taking +Y (the axis of Jitter's capsules) onto <paramref name="axis"/> (unit).</summary>
    public static Quaternion FromUpTo(Vector3 axis)
    {
        float d = axis.Y;
        if (d > 0.99999f) return Quaternion.Identity;
        // Straight down the cross product vanishes, so a half turn about X is given outright.
        if (d < -0.99999f) return new Quaternion(1f, 0f, 0f, 0f);
        Vector3 c = Vector3.Cross(Vector3.UnitY, axis);
        // Cross product and 1 + dot, normalised, give the rotation without trigonometry: for +X
        // this is (0, 0, -1, 1), a turn of -90 degrees about Z.
        var q = new Quaternion(c.X, c.Y, c.Z, 1f + d);
        return Quaternion.Normalize(q);
    }
}
