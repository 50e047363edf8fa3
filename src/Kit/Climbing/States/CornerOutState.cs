namespace Kelvaro.Climbing;

/// <summary>
/// Turning round an outer corner. Corners are not built yet: on entry no corner is possible, so
/// the machine goes straight back to idle; every other request is ignored.
/// </summary>
[Serializable]
public class CornerOutState : ClimbStateBase
{
    /// <summary>The side asked for, stored by the climb ability before the request.</summary>
    public CornerSide cornerSide;

    /// <inheritdoc/>
    public override void EnterState(ClimbStateContext context) => context.SetState(context.Idle);

    /// <inheritdoc/>
    public override void ExitState(ClimbStateContext context) { }
}
