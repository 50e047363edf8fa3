namespace Ledgecat.Engine.Animation;

/// <summary>A compiled parameter; <see cref="curveDriven"/> when some clip's curve writes it.</summary>
internal readonly record struct ParameterDef(string name, int hash, AnimatorControllerParameterType type, float defaultValue, bool curveDriven);
