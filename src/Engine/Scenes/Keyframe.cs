namespace Ledgecat.Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes either side.</summary>
/// <param name="time">Where the key sits on the curve's x axis (progress 0..1 for easing curves).</param>
/// <param name="value">The curve's value there.</param>
/// <param name="inTangent">Slope (value per unit of time) arriving at the key.</param>
/// <param name="outTangent">Slope leaving the key.</param>
public readonly record struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f);
