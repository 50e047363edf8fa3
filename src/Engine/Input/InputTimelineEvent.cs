using System.Numerics;

namespace Ledgecat.Engine.Input;

/// <summary>
/// One step of an <see cref="InputTimeline"/>: due at a gameplay frame (counted from the
/// timeline's start, the first frame is 0) or at a time in seconds of unscaled gameplay time
/// since the start.
/// </summary>
public sealed record InputTimelineEvent
{
    /// <summary>Frame the event is due at, or null when it is due by <see cref="Time"/>.</summary>
    public int? Frame { get; init; }

    /// <summary>Seconds after the start the event is due at, or null when due by <see cref="Frame"/>.</summary>
    public double? Time { get; init; }

    /// <summary>What it does.</summary>
    public InputTimelineEventKind Kind { get; init; }

    /// <summary>Action, key, button, axis or message name.</summary>
    public string Name { get; init; } = "";

    /// <summary>Press (true) or release (false) for button-like kinds.</summary>
    public bool Down { get; init; }

    /// <summary>For button actions: a press for one frame, released by itself.</summary>
    public bool Tap { get; init; }

    /// <summary>For actions: the event sets a vector (<see cref="Value"/>), not a button.</summary>
    public bool IsVector { get; init; }

    /// <summary>Vector value (vector actions, mouse move) or x = axis value.</summary>
    public Vector2 Value { get; init; }

    /// <summary>Message argument: bool, float or <see cref="Vector2"/>; null sends none.</summary>
    public object? Argument { get; init; }

    /// <summary>Message receiver chosen by tag (null: by <see cref="ObjectName"/>).</summary>
    public string? Tag { get; init; }

    /// <summary>Message receiver chosen by object name.</summary>
    public string? ObjectName { get; init; }
}
