namespace Kelvaro.Abilities;

/// <summary>
/// What abilities need of layer 0 of the character's animator. Kept narrow so abilities can be
/// driven by the engine animator or, in unit tests, by a scripted stand-in.
/// </summary>
internal interface IAbilityAnimation
{
    /// <summary>True when layer 0 has a state of that name or path.</summary>
    bool HasState(string stateName);

    /// <summary>Cross-fades layer 0 to the state over <paramref name="seconds"/> of fixed time.</summary>
    void CrossFadeInFixedTime(string stateName, float seconds);

    /// <summary>True while layer 0 cross-fades.</summary>
    bool IsInTransition { get; }

    /// <summary>True when the current state of layer 0 has that name or path.</summary>
    bool IsCurrentState(string stateName);

    /// <summary>Normalised time of layer 0's current state, never wrapped.</summary>
    float CurrentNormalizedTime { get; }
}
