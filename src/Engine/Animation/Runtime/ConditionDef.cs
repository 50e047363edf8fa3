namespace Ledgecat.Engine.Animation;

/// <summary>A compiled transition condition.</summary>
internal readonly record struct ConditionDef(AnimatorConditionMode mode, int parameter, float threshold);
