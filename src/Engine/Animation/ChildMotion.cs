using System.Numerics;

namespace Ledgecat.Engine.Animation;

/// <summary>A child of a blend tree.</summary>
/// <param name="motion">Clip or nested tree.</param>
/// <param name="threshold">Parameter value of full weight (1-D trees).</param>
/// <param name="position">Parameter point of full weight (2-D trees).</param>
/// <param name="timeScale">Playback factor of this child.</param>
public readonly record struct ChildMotion(Motion motion, float threshold, Vector2 position, float timeScale = 1f);
