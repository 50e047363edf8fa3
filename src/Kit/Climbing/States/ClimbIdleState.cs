using Ledgecat.Engine;

namespace Kelvaro.Climbing;

/// <summary>Hanging still (and shimmying, which the ability drives). Passes each move on to its state.</summary>
[Serializable]
public class ClimbIdleState : ClimbStateBase
{
    // Leaving and re-entering within this time (the per-frame corner-in probe) keeps the animation going.
    private const float ReentryGrace = 0.1f;

    /// <summary>Animation state of hanging still.</summary>
    public string climbIdleState = "Climb.Brace Idle";

    private float _exitTime;

    /// <summary>Time of the last exit, s.</summary>
    public float ExitTime => _exitTime;

    /// <inheritdoc/>
    public override void EnterState(ClimbStateContext context)
    {
        if (Time.time - _exitTime > ReentryGrace) context.animator?.CrossFadeInFixedTime(climbIdleState, 0.15f, 0);
    }

    /// <inheritdoc/>
    public override void ExitState(ClimbStateContext context) => _exitTime = Time.time;

    /// <inheritdoc/>
    public override void ClimbUp(ClimbStateContext context) => context.SetState(context.ClimbUp);

    /// <inheritdoc/>
    public override void Drop(ClimbStateContext context) => context.SetState(context.ClimbDrop);

    /// <inheritdoc/>
    public override void Jump(ClimbStateContext context) => context.SetState(context.ClimbJump);

    /// <inheritdoc/>
    public override void CornerOut(ClimbStateContext context) => context.SetState(context.CornerOut);

    /// <inheritdoc/>
    public override void CornerIn(ClimbStateContext context) => context.SetState(context.CornerIn);
}
