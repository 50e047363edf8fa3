using System.Numerics;

namespace Ledgecat.Engine.Animation;

/// <summary>Keyed local positions of one bone (or root-motion positions); linear between keys, held outside them.</summary>
public sealed class PositionTrack
{
    internal readonly float[] times;
    internal readonly Vector3[] values;

    /// <summary>Creates a track; <paramref name="times"/> (seconds) must rise and match <paramref name="values"/> in length.</summary>
    public PositionTrack(string bone, float[] times, Vector3[] values)
    {
        TrackKeys.Check(bone, times, values.Length);
        this.bone = bone;
        this.times = times;
        this.values = values;
    }

    /// <summary>Bone name the track drives.</summary>
    public string bone { get; }

    /// <summary>Position at clip time <paramref name="time"/> (seconds), metres.</summary>
    public Vector3 Evaluate(float time)
    {
        int i = TrackKeys.Segment(times, time, out float u);
        return u <= 0f ? values[i] : Vector3.Lerp(values[i], values[i + 1], u);
    }

    /// <summary>Value of the last key.</summary>
    public Vector3 last => values[^1];
}
