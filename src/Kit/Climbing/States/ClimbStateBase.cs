namespace Kelvaro.Climbing;

/// <summary>
/// A state of the climb machine. Every move request is forwarded to the current state, which acts
/// on it, switches state, or ignores it; the base ignores them all.
/// </summary>
[Serializable]
public abstract class ClimbStateBase
{
    /// <summary>Every frame the ledge is held (not while tweening or waiting for an animation).</summary>
    public virtual void Idle(ClimbStateContext context) { }

    /// <summary>The player asks to climb up.</summary>
    public virtual void ClimbUp(ClimbStateContext context) { }

    /// <summary>The player asks to let go.</summary>
    public virtual void Drop(ClimbStateContext context) { }

    /// <summary>The player asks for a jump in the input's direction.</summary>
    public virtual void Jump(ClimbStateContext context) { }

    /// <summary>The side probe found the end of the ledge while the input pushes that way.</summary>
    public virtual void CornerOut(ClimbStateContext context) { }

    /// <summary>Every frame the ledge is held, after <see cref="Idle"/>.</summary>
    public virtual void CornerIn(ClimbStateContext context) { }

    /// <summary>Runs when the state becomes current.</summary>
    public abstract void EnterState(ClimbStateContext context);

    /// <summary>Runs when the state stops being current.</summary>
    public abstract void ExitState(ClimbStateContext context);
}
