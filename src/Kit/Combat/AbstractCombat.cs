using Kelvaro.Abilities;
using Ledgecat.Engine;

namespace Kelvaro.Combat;

/// <summary>
/// An optional overlay that runs alongside the current ability and restricts which abilities
/// may start. The cat carries none; the scheduler's combat steps then find an empty list.
/// </summary>
public abstract class AbstractCombat : MonoBehaviour
{
    /// <summary>Abilities that may run while this combat runs, and during which it may start.</summary>
    public AbstractAbility?[] AllowedAbilities = [];

    /// <summary>True while running.</summary>
    public bool IsCombatRunning { get; set; }

    /// <summary>Own record until the scheduler hands over the shared one.</summary>
    protected CharacterActions _action = new();

    /// <summary>The character's current ability as last told by the scheduler.</summary>
    protected AbstractAbility? _abilityRunning;

    /// <summary>Fired by <see cref="StopCombat"/>.</summary>
    public event Action? OnCombatStop;

    /// <summary>Scaled time in seconds of the last start.</summary>
    public float startedTime;

    /// <summary>Scaled time in seconds of the last stop.</summary>
    public float stoppedTime;

    /// <summary>The ability last told by the scheduler.</summary>
    public AbstractAbility? AbilityRunning => _abilityRunning;

    /// <summary>True when the combat may start.</summary>
    public abstract bool CombatReadyToRun();

    /// <summary>Called every frame while current.</summary>
    public abstract void UpdateCombat();

    /// <summary>Called on start.</summary>
    public abstract void OnStartCombat();

    /// <summary>Called on stop.</summary>
    public abstract void OnStopCombat();

    /// <summary>Starts the combat (the scheduler uses its own steps instead).</summary>
    public void StartCombat()
    {
        IsCombatRunning = true;
        OnStartCombat();
        startedTime = Time.time;
    }

    /// <summary>Stops the combat and notifies the scheduler.</summary>
    public void StopCombat()
    {
        stoppedTime = Time.time;
        IsCombatRunning = false;
        OnStopCombat();
        _abilityRunning = null;
        OnCombatStop?.Invoke();
    }

    /// <summary>True when <paramref name="ability"/> is one of <see cref="AllowedAbilities"/> (by identity).</summary>
    public bool IsAbilityAllowed(AbstractAbility? ability)
    {
        foreach (AbstractAbility? a in AllowedAbilities)
            if (ReferenceEquals(a, ability)) return true;
        return false;
    }

    /// <summary>Records the character's current ability.</summary>
    public void SetCurrentAbility(AbstractAbility? ability) => _abilityRunning = ability;

    /// <summary>Makes the combat share the given input record.</summary>
    public void SetActionReference(CharacterActions actions) => _action = actions;
}
