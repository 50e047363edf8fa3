using System.Numerics;

namespace Ledgecat.Engine.Animation;

/// <summary>Keyframed bone rotations (and positions) over time, with optional root motion, parameter curves and events.</summary>
public sealed class AnimationClip : Motion
{
    private readonly List<RotationTrack> _rotations = [];
    private readonly List<PositionTrack> _positions = [];
    private readonly Dictionary<string, AnimationCurve> _curves = [];
    private readonly List<AnimationEvent> _events = [];

    /// <summary>Creates an empty clip of <paramref name="length"/> seconds.</summary>
    public AnimationClip(string name, float length, bool loop)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}': length must be positive.");
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    /// <summary>Duration of one play, seconds.</summary>
    public float length { get; }

    /// <summary>Whether the clip repeats.</summary>
    public bool loop { get; }

    /// <inheritdoc/>
    public override bool isLooping => loop;

    /// <summary>Bone rotation tracks.</summary>
    public IReadOnlyList<RotationTrack> rotationTracks => _rotations;

    /// <summary>Bone position tracks (the hips' bob and crouch).</summary>
    public IReadOnlyList<PositionTrack> positionTracks => _positions;

    /// <summary>Root motion, or null when the clip plays in place.</summary>
    public RootMotionTrack? rootMotion { get; private set; }

    /// <summary>Float curves that drive parameters of the same name while the clip plays.</summary>
    public IReadOnlyDictionary<string, AnimationCurve> curves => _curves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    /// <summary>Root travel over the whole clip, metres (zero for in-place clips).</summary>
    public Vector3 rootMotionDistance => rootMotion?.totalPosition ?? Vector3.Zero;

    /// <summary>Adds a rotation track; one already there for the same bone is replaced.</summary>
    public void AddRotationTrack(RotationTrack track)
    {
        _rotations.RemoveAll(t => t.bone == track.bone);
        _rotations.Add(track);
    }

    /// <summary>Adds a position track; one already there for the same bone is replaced.</summary>
    public void AddPositionTrack(PositionTrack track)
    {
        _positions.RemoveAll(t => t.bone == track.bone);
        _positions.Add(track);
    }

    /// <summary>Sets the root motion.</summary>
    public void SetRootMotion(RootMotionTrack track) => rootMotion = track;

    /// <summary>Sets the curve that drives parameter <paramref name="parameter"/>; times in seconds.</summary>
    public void SetCurve(string parameter, AnimationCurve curve) => _curves[parameter] = curve;

    /// <summary>Adds an event; events stay sorted by time.</summary>
    public void AddEvent(AnimationEvent evt)
    {
        if (evt.time < 0f || evt.time > length) throw new ArgumentOutOfRangeException(nameof(evt), $"Clip '{name}': event time outside the clip.");
        int i = _events.Count;
        while (i > 0 && _events[i - 1].time > evt.time) i--;
        _events.Insert(i, evt);
    }
}
