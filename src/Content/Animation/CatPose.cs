using System.Numerics;
using Ledgecat.Content.Cat;

namespace Ledgecat.Content.Animation;

/// <summary>A pose of the cat for clip authoring: Euler angles per bone (degrees, x pitch, y yaw, z roll) and the hips' offset from rest.</summary>
internal sealed class CatPose
{
    /// <summary>Euler angles by bone index.</summary>
    public readonly Vector3[] euler = new Vector3[CatBones.Count];

    /// <summary>Hips offset from the rest height, metres (x right, y up, z forward).</summary>
    public Vector3 hips;

    public CatPose Clone()
    {
        var p = new CatPose { hips = hips };
        Array.Copy(euler, p.euler, euler.Length);
        return p;
    }

    /// <summary>Sets a bone's angles.</summary>
    public CatPose Set(int bone, float x, float y = 0f, float z = 0f)
    {
        euler[bone] = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Adds to a bone's angles.</summary>
    public CatPose Add(int bone, float x, float y = 0f, float z = 0f)
    {
        euler[bone] += new Vector3(x, y, z);
        return this;
    }

    /// <summary>Sets a left bone and its right twin mirrored (yaw and roll change sign).</summary>
    public CatPose Both(int left, int right, float x, float y = 0f, float z = 0f)
    {
        euler[left] = new Vector3(x, y, z);
        euler[right] = new Vector3(x, -y, -z);
        return this;
    }

    /// <summary>Adds to a left bone and its right twin mirrored.</summary>
    public CatPose AddBoth(int left, int right, float x, float y = 0f, float z = 0f)
    {
        euler[left] += new Vector3(x, y, z);
        euler[right] += new Vector3(x, -y, -z);
        return this;
    }

    /// <summary>Moves the hips.</summary>
    public CatPose Hips(float x, float y, float z)
    {
        hips = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Adds angles to every tail segment, each later segment <paramref name="lag"/> of a cycle behind in <paramref name="wave"/>.</summary>
    public CatPose Tail(float curl, float swayDegrees = 0f, float u = 0f, float lag = 0.08f, float liftDegrees = 0f)
    {
        for (int i = 0; i < CatBones.TailSegments; i++)
        {
            float phase = 2f * MathF.PI * (u - (i * lag));
            euler[CatBones.Tail1 + i] += new Vector3(curl + (liftDegrees * MathF.Cos(phase)), swayDegrees * MathF.Sin(phase), 0f);
        }
        return this;
    }

    /// <summary>The left-right mirror image of this pose.</summary>
    public CatPose Mirrored()
    {
        var p = new CatPose { hips = new Vector3(-hips.X, hips.Y, hips.Z) };
        var map = CatSkeleton.Shared.MirrorIndices();
        for (int i = 0; i < euler.Length; i++)
        {
            var e = euler[i];
            p.euler[map[i]] = new Vector3(e.X, -e.Y, -e.Z);
        }
        return p;
    }

    /// <summary>Blend of two poses, angle by angle.</summary>
    public static CatPose Lerp(CatPose a, CatPose b, float t)
    {
        var p = new CatPose { hips = Vector3.Lerp(a.hips, b.hips, t) };
        for (int i = 0; i < p.euler.Length; i++) p.euler[i] = Vector3.Lerp(a.euler[i], b.euler[i], t);
        return p;
    }

    /// <summary>Pose along keyed poses at progress <paramref name="u"/>, easing in and out of each key.</summary>
    public static CatPose Timeline(float u, params (float at, CatPose pose)[] keys)
    {
        if (u <= keys[0].at) return keys[0].pose.Clone();
        for (int i = 0; i + 1 < keys.Length; i++)
        {
            var (a, pa) = keys[i];
            var (b, pb) = keys[i + 1];
            if (u <= b) return Lerp(pa, pb, Ease.Smooth((u - a) / (b - a)));
        }
        return keys[^1].pose.Clone();
    }
}
