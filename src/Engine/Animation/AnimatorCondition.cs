namespace Ledgecat.Engine.Animation;

/// <summary>One condition of a transition: a parameter tested against a threshold.</summary>
/// <param name="mode">The test.</param>
/// <param name="parameter">Parameter name.</param>
/// <param name="threshold">Threshold of numeric tests.</param>
public readonly record struct AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f);
