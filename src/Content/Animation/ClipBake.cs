using System.Numerics;
using Ledgecat.Content.Cat;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Content.Animation;

/// <summary>Turns procedural pose functions into keyframed clips (30 keys a second).</summary>
internal static class ClipBake
{
    private const float KeysPerSecond = 30f;

    /// <summary>
    /// Samples <paramref name="pose"/> over progress 0..1 into bone rotation and hips position tracks; root
    /// motion from <paramref name="root"/> (start frame, metres) and <paramref name="yaw"/> (degrees).
    /// </summary>
    public static AnimationClip Bake(string name, float length, bool loop, Func<float, CatPose> pose,
        Func<float, Vector3>? root = null, Func<float, float>? yaw = null)
    {
        var clip = new AnimationClip(name, length, loop);
        int n = Math.Max(2, (int)MathF.Ceiling(length * KeysPerSecond));
        var times = new float[n + 1];
        var poses = new CatPose[n + 1];
        for (int i = 0; i <= n; i++)
        {
            times[i] = length * i / n;
            poses[i] = pose(i / (float)n);
        }
        var skeleton = CatSkeleton.Shared;
        for (int b = 0; b < CatBones.Count; b++)
        {
            var values = new Quaternion[n + 1];
            bool moves = false;
            for (int i = 0; i <= n; i++)
            {
                var e = poses[i].euler[b];
                moves |= e != Vector3.Zero;
                values[i] = Quaternion.Euler(e);
            }
            if (moves) clip.AddRotationTrack(new RotationTrack(skeleton.bones[b].name, times, values));
        }
        var rest = skeleton.bones[CatBones.Hips].restPosition;
        clip.AddPositionTrack(new PositionTrack("Hips", times, [.. poses.Select(p => rest + p.hips)]));
        if (root != null || yaw != null)
        {
            var r0 = root?.Invoke(0f) ?? Vector3.Zero;
            float y0 = yaw?.Invoke(0f) ?? 0f;
            clip.SetRootMotion(new RootMotionTrack(times,
                [.. times.Select(t => (root?.Invoke(t / length) ?? Vector3.Zero) - r0)],
                [.. times.Select(t => (yaw?.Invoke(t / length) ?? 0f) - y0)]));
        }
        return clip;
    }

    /// <summary>A float curve over progress keys (u, value), in clip seconds.</summary>
    public static AnimationCurve Curve(float length, params (float u, float value)[] keys) =>
        new([.. keys.Select(k => new Keyframe(k.u * length, k.value))]);

    /// <summary>Adds a named event at progress <paramref name="u"/>.</summary>
    public static AnimationClip Event(this AnimationClip clip, string function, float u)
    {
        clip.AddEvent(new AnimationEvent { functionName = function, time = u * clip.length });
        return clip;
    }

    /// <summary>Sets a curve driving <paramref name="parameter"/> over progress keys.</summary>
    public static AnimationClip Drive(this AnimationClip clip, string parameter, params (float u, float value)[] keys)
    {
        clip.SetCurve(parameter, Curve(clip.length, keys));
        return clip;
    }

    /// <summary>A smooth function through progress keys (u, value).</summary>
    public static Func<float, float> Path(params (float u, float value)[] keys)
    {
        var c = new AnimationCurve([.. keys.Select(k => new Keyframe(k.u, k.value))]);
        return c.Evaluate;
    }
}
