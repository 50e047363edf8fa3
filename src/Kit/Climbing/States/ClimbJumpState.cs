namespace Kelvaro.Climbing;

/// <summary>
/// Jumping from the ledge. Jumps are not built yet: on entry no jump is possible, so the machine
/// goes straight back to idle; every other request is ignored.
/// </summary>
[Serializable]
public class ClimbJumpState : ClimbStateBase
{
    /// <inheritdoc/>
    public override void EnterState(ClimbStateContext context) => context.SetState(context.Idle);

    /// <inheritdoc/>
    public override void ExitState(ClimbStateContext context) { }
}
