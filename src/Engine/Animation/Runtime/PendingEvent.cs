namespace Ledgecat.Engine.Animation;

/// <summary>An event passed this frame, waiting to be delivered.</summary>
internal readonly record struct PendingEvent(AnimationEvent source, AnimatorClipInfo clipInfo, AnimatorStateInfo stateInfo);
