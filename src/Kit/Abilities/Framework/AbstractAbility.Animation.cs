using Ledgecat.Engine.Animation;

namespace Kelvaro.Abilities;

public abstract partial class AbstractAbility
{
    /// <summary>Wrapped normalised time from which a state counts as finished.</summary>
    public const float FinishedFraction = 0.95f;

    /// <summary>The character's animator, fetched once before the first frame; may be absent.</summary>
    protected Animator? _animator;

    private readonly StateIdCache _stateIds = new();

    /// <summary>Looks up the character's animator; called once before the first frame.</summary>
    protected void FetchAnimator() => _animator = GetComponent<Animator>();

    /// <summary>
    /// Cross-fades layer 0 to <paramref name="stateName"/> over <paramref name="transitionDuration"/>
    /// seconds when the controller has that state; otherwise does nothing.
    /// </summary>
    public void SetAnimationState(string stateName, float transitionDuration)
    {
        Animator? a = _animator;
        if (a is null) return;
        int id = _stateIds.Get(stateName);
        if (!a.HasState(0, id)) return;
        a.CrossFadeInFixedTime(id, transitionDuration, 0);
    }

    /// <summary>
    /// True when layer 0 is not in a transition, plays <paramref name="state"/>, and the wrapped
    /// normalised time is at least <see cref="FinishedFraction"/>.
    /// </summary>
    public bool HasFinishedAnimation(string state)
    {
        Animator? a = _animator;
        if (a is null || a.IsInTransition(0)) return false;
        AnimatorStateInfo info = a.GetCurrentAnimatorStateInfo(0);
        if (!info.IsName(state)) return false;
        float t = info.normalizedTime;
        return t - MathF.Floor(t) >= FinishedFraction;
    }
}
