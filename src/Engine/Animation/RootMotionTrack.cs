using System.Numerics;

namespace Ledgecat.Engine.Animation;

/// <summary>
/// Where the character's root has travelled since the clip's start: position in the start frame (x right, y up,
/// z forward, metres) and yaw (degrees, positive turns right), both linear between keys. Starts at zero.
/// </summary>
public sealed class RootMotionTrack
{
    internal readonly float[] times;
    internal readonly Vector3[] positions;
    internal readonly float[] yaws;

    /// <summary>Creates a track; values are cumulative from the clip start (the first key should be zero).</summary>
    public RootMotionTrack(float[] times, Vector3[] positions, float[] yawDegrees)
    {
        TrackKeys.Check("root motion", times, positions.Length);
        if (yawDegrees.Length != times.Length) throw new ArgumentException("Root motion: yaw keys must match the times.");
        this.times = times;
        this.positions = positions;
        yaws = yawDegrees;
    }

    /// <summary>Displacement at clip time <paramref name="time"/>, start frame, metres.</summary>
    public Vector3 Position(float time)
    {
        int i = TrackKeys.Segment(times, time, out float u);
        return u <= 0f ? positions[i] : Vector3.Lerp(positions[i], positions[i + 1], u);
    }

    /// <summary>Yaw at clip time <paramref name="time"/>, degrees.</summary>
    public float Yaw(float time)
    {
        int i = TrackKeys.Segment(times, time, out float u);
        return u <= 0f ? yaws[i] : yaws[i] + ((yaws[i + 1] - yaws[i]) * u);
    }

    /// <summary>Displacement over the whole clip, start frame, metres.</summary>
    public Vector3 totalPosition => positions[^1] - positions[0];

    /// <summary>Turn over the whole clip, degrees.</summary>
    public float totalYaw => yaws[^1] - yaws[0];
}
