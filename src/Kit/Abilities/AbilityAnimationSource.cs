using Ledgecat.Engine;

namespace Kelvaro.Abilities;

/// <summary>Finds the animation view of a character object (the engine animator once present).</summary>
internal static class AbilityAnimationSource
{
    public static IAbilityAnimation? For(GameObject owner) => owner.GetComponent<IAbilityAnimation>();
}
