namespace Kelvaro.Climbing;

/// <summary>
/// Turning into an inner corner. Corners are not built yet: on entry no inner corner is found,
/// so the machine goes straight back to idle; every other request is ignored.
/// </summary>
[Serializable]
public class CornerInState : ClimbStateBase
{
    /// <inheritdoc/>
    public override void EnterState(ClimbStateContext context) => context.SetState(context.Idle);

    /// <inheritdoc/>
    public override void ExitState(ClimbStateContext context) { }
}
