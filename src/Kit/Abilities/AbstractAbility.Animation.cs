namespace Kelvaro.Abilities;

public abstract partial class AbstractAbility
{
    /// <summary>Normalised-time fraction from which a state counts as finished.</summary>
    public const float FinishedFraction = 0.95f;

    internal IAbilityAnimation? _animation;

    /// <summary>Looks up the character's animator; called once before the first frame.</summary>
    protected virtual void FetchAnimator() => _animation ??= AbilityAnimationSource.For(gameObject);

    /// <summary>
    /// Cross-fades layer 0 to <paramref name="stateName"/> over <paramref name="transitionDuration"/>
    /// seconds when the controller has that state; otherwise does nothing.
    /// </summary>
    public void SetAnimationState(string stateName, float transitionDuration)
    {
        IAbilityAnimation? a = _animation;
        if (a is null || !a.HasState(stateName)) return;
        a.CrossFadeInFixedTime(stateName, transitionDuration);
    }

    /// <summary>
    /// True when layer 0 is not in a transition, plays <paramref name="state"/>, and the wrapped
    /// normalised time is at least <see cref="FinishedFraction"/>.
    /// </summary>
    public bool HasFinishedAnimation(string state)
    {
        IAbilityAnimation? a = _animation;
        if (a is null || a.IsInTransition || !a.IsCurrentState(state)) return false;
        float t = a.CurrentNormalizedTime;
        return t - MathF.Floor(t) >= FinishedFraction;
    }
}
