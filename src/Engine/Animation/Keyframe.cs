namespace Ledgecat.Engine.Animation;

/// <summary>A key of an <see cref="AnimationCurve"/>: a value at a time.</summary>
/// <param name="time">Time in seconds (or progress 0..1 for easing curves).</param>
/// <param name="value">Value at that time.</param>
public readonly record struct Keyframe(float time, float value);
