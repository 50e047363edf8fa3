using System.Numerics;

namespace Ledgecat.Engine.Animation;

/// <summary>How strongly target matching corrects each world axis of position (0..1) and the rotation (0..1).</summary>
/// <param name="positionXYZWeight">Per-axis weight of the position correction (world x, y, z).</param>
/// <param name="rotationWeight">Weight of the rotation correction.</param>
public readonly record struct MatchTargetWeightMask(Vector3 positionXYZWeight, float rotationWeight);
