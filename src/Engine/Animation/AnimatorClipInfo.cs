namespace Ledgecat.Engine.Animation;

/// <summary>A clip playing on a layer with its share of the final pose.</summary>
/// <param name="clip">The clip.</param>
/// <param name="weight">Its blend weight 0..1 (state weight × blend tree weight × layer weight).</param>
public readonly record struct AnimatorClipInfo(AnimationClip clip, float weight);
