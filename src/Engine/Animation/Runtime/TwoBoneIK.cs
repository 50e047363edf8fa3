using System.Numerics;

namespace Ledgecat.Engine.Animation;

/// <summary>Analytic two-bone limb solver (thigh-shin-paw, upper arm-forearm-paw) in world space.</summary>
internal static class TwoBoneIK
{
    /// <summary>
    /// Rotations that bring the limb end <paramref name="end"/> onto <paramref name="target"/> (or as close as the
    /// limb reaches), keeping the bend in the plane of <paramref name="bendHint"/>: first turn the upper bone by
    /// <paramref name="upperDelta"/>, then, measured after that turn, the middle bone by <paramref name="midDelta"/>.
    /// </summary>
    public static void Solve(Vector3 root, Vector3 mid, Vector3 end, Vector3 target, Vector3 bendHint,
        out Quaternion upperDelta, out Quaternion midDelta)
    {
        float l1 = Vector3.Distance(root, mid), l2 = Vector3.Distance(mid, end);
        upperDelta = midDelta = Quaternion.Identity;
        if (l1 < 1e-5f || l2 < 1e-5f) return;
        var toTarget = target - root;
        float d = toTarget.Length();
        if (d < 1e-5f) return;
        var dir = toTarget / d;
        // Stay a hair short of straight so the bend plane stays defined.
        d = Math.Clamp(d, MathF.Abs(l1 - l2) + 1e-4f, (l1 + l2) * 0.9999f);

        var bend = mid - root - (dir * Vector3.Dot(mid - root, dir));
        if (bend.LengthSquared() < 1e-8f) bend = bendHint - (dir * Vector3.Dot(bendHint, dir));
        if (bend.LengthSquared() < 1e-8f) bend = Perpendicular(dir);
        bend = Vector3.Normalize(bend);

        float cosA = Math.Clamp(((l1 * l1) + (d * d) - (l2 * l2)) / (2f * l1 * d), -1f, 1f);
        float sinA = MathF.Sqrt(MathF.Max(0f, 1f - (cosA * cosA)));
        var newMid = root + (dir * (l1 * cosA)) + (bend * (l1 * sinA));

        upperDelta = FromTo(mid - root, newMid - root);
        var movedEnd = root + Vector3.Transform(end - root, upperDelta);
        midDelta = FromTo(movedEnd - newMid, root + (dir * d) - newMid);
    }

    /// <summary>Shortest rotation taking direction <paramref name="from"/> to direction <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float lf = from.Length(), lt = to.Length();
        if (lf < 1e-8f || lt < 1e-8f) return Quaternion.Identity;
        var a = from / lf;
        var b = to / lt;
        float dot = Vector3.Dot(a, b);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f) return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Perpendicular(a)), MathF.PI);
        var axis = Vector3.Cross(a, b);
        var q = new Quaternion(axis.X, axis.Y, axis.Z, 1f + dot);
        return Quaternion.Normalize(q);
    }

    private static Vector3 Perpendicular(Vector3 v) =>
        Vector3.Cross(v, MathF.Abs(v.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX);
}
