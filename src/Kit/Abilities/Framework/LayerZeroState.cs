using Ledgecat.Engine.Animation;

namespace Kelvaro.Abilities;

/// <summary>What the moves that end with their clip read of animation layer 0.</summary>
internal static class LayerZeroState
{
    /// <summary>True while layer 0 cross-fades; false without an animator.</summary>
    public static bool InTransition(Animator? animator) => animator is not null && animator.IsInTransition(0);

    /// <summary>Normalised time of layer 0's current state, not wrapped; +∞ without an animator, so nothing waits on it.</summary>
    public static float NormalizedTime(Animator? animator) =>
        animator is null ? float.PositiveInfinity : animator.GetCurrentAnimatorStateInfo(0).normalizedTime;

    /// <summary>True when layer 0 currently plays <paramref name="state"/> (by path or short name).</summary>
    public static bool Plays(Animator? animator, string state) =>
        animator is not null && animator.GetCurrentAnimatorStateInfo(0).IsName(state);

    /// <summary>True when the controller has <paramref name="state"/> on layer 0.</summary>
    public static bool Has(Animator? animator, string state) =>
        animator is not null && animator.HasState(0, Animator.StringToHash(state));
}
