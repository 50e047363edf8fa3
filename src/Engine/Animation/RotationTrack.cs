using System.Numerics;

namespace Ledgecat.Engine.Animation;

/// <summary>Keyed local rotations of one bone; spherical interpolation between keys, held outside them.</summary>
public sealed class RotationTrack
{
    internal readonly float[] times;
    internal readonly Quaternion[] values;

    /// <summary>Creates a track; <paramref name="times"/> (seconds) must rise and match <paramref name="values"/> in length.</summary>
    public RotationTrack(string bone, float[] times, Quaternion[] values)
    {
        TrackKeys.Check(bone, times, values.Length);
        this.bone = bone;
        this.times = times;
        this.values = new Quaternion[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            var q = Quaternion.Normalize(values[i]);
            // Keep neighbours in one hemisphere so each segment takes the short way round.
            if (i > 0 && Quaternion.Dot(this.values[i - 1], q) < 0f) q = -q;
            this.values[i] = q;
        }
    }

    /// <summary>Bone name the track drives.</summary>
    public string bone { get; }

    /// <summary>Number of keys.</summary>
    public int keyCount => times.Length;

    /// <summary>Rotation at clip time <paramref name="time"/> (seconds).</summary>
    public Quaternion Evaluate(float time)
    {
        int i = TrackKeys.Segment(times, time, out float u);
        return u <= 0f ? values[i] : Quaternion.Slerp(values[i], values[i + 1], u);
    }
}
