namespace Ledgecat.Engine.Animation;

/// <summary>A clip reached through a state's motion, with the product of the time scales on its way.</summary>
internal readonly record struct LeafDef(AnimationClip clip, int clipIndex, float timeScale);
