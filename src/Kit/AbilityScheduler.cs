using Kelvaro.Abilities;
using Kelvaro.Combat;
using Ledgecat.Engine;

namespace Kelvaro;

/// <summary>
/// Runs at most one ability at a time on its character: every frame it asks the idle abilities
/// whether they are ready, lets a strictly higher priority pre-empt the current one, drives the
/// current ability, then announces the end of its update.
/// </summary>
public class AbilityScheduler : MonoBehaviour
{
    /// <summary>Every ability on the character, in component order (which breaks priority ties).</summary>
    public AbstractAbility[] CharAbilities = [];

    /// <summary>Every combat on the character, in component order.</summary>
    public AbstractCombat[] CharCombats = [];

    /// <summary>The running ability, or null.</summary>
    public AbstractAbility? CurrentAbility { get; private set; }

    /// <summary>The ability that was current when the last stop notification arrived.</summary>
    public AbstractAbility? LastAbility { get; private set; }

    /// <summary>The running combat, or null.</summary>
    public AbstractCombat? CurrentCombat { get; private set; }

    /// <summary>The shared input record; the player controller writes through it.</summary>
    public readonly CharacterActions characterActions = new();

    /// <summary>Fired at the end of every scheduler update.</summary>
    public event Action? OnUpdatedAbilities;

    /// <summary>Fired when the current ability has stopped, with <see cref="LastAbility"/>.</summary>
    public event Action<AbstractAbility?>? OnAbilityStopped;

    /// <summary>Fired after a new current ability has been started.</summary>
    public event Action<AbstractAbility>? OnAbilityStarted;

    /// <summary>Fired when a combat starts or stops.</summary>
    public event Action? OnCombatUpdate;

    private readonly Action<AbstractAbility> _abilityHasStopped;
    private readonly Action _combatStopped;

    /// <summary>Creates the scheduler and its shared input record.</summary>
    public AbilityScheduler()
    {
        KitExecutionOrder.Apply();
        _abilityHasStopped = AbilityHasStopped;
        _combatStopped = CombatStopped;
    }

    /// <summary>Collects the character's abilities and combats and hands them the shared record.</summary>
    protected override void Awake()
    {
        CharAbilities = gameObject.GetComponents<AbstractAbility>();
        CharCombats = gameObject.GetComponents<AbstractCombat>();
        foreach (AbstractAbility a in CharAbilities) a.SetActionReference(characterActions);
        foreach (AbstractCombat c in CharCombats) c.SetActionReference(characterActions);
    }

    /// <summary>Selection, the current ability's update, combats, then <see cref="OnUpdatedAbilities"/>.</summary>
    protected override void Update()
    {
        CheckAbilitiesStates();
        CurrentAbility?.UpdateAbility();
        UpdateCombats();
        OnUpdatedAbilities?.Invoke();
    }

    /// <summary>Stops the current combat and disables the scheduler; the current ability stays current.</summary>
    public void StopScheduler()
    {
        CurrentCombat?.StopCombat();
        enabled = false;
    }

    /// <summary>Handler of the current ability's stop notification.</summary>
    public void AbilityHasStopped(AbstractAbility ability)
    {
        LastAbility = CurrentAbility;
        CurrentAbility = null;
        ability.abilityStopped -= _abilityHasStopped;
        OnAbilityStopped?.Invoke(LastAbility);
    }

    /// <summary>Handler of the current combat's stop notification.</summary>
    public void CombatStopped()
    {
        if (CurrentCombat is not null) CurrentCombat.OnCombatStop -= _combatStopped;
        CurrentCombat = null;
        OnCombatUpdate?.Invoke();
    }

    private void CheckAbilitiesStates()
    {
        AbstractAbility? candidate = CurrentAbility;
        foreach (AbstractAbility ability in CharAbilities)
        {
            if (ReferenceEquals(ability, CurrentAbility)) continue;
            if (!ability.ReadyToRun()) continue;
            if (candidate is not null && ability.AbilityPriority <= candidate.AbilityPriority) continue;
            if (CurrentCombat is not null && !CurrentCombat.IsAbilityAllowed(ability)) continue;
            candidate = ability;
        }

        if (ReferenceEquals(candidate, CurrentAbility) || candidate is null) return;

        CurrentAbility?.StopAbility();
        candidate.StartAbility();
        CurrentAbility = candidate;
        candidate.abilityStopped += _abilityHasStopped;
        OnAbilityStarted?.Invoke(candidate);
        CurrentCombat?.SetCurrentAbility(candidate);
    }

    private void UpdateCombats()
    {
        if (CurrentCombat is not null)
        {
            CurrentCombat.UpdateCombat();
            return;
        }

        foreach (AbstractCombat combat in CharCombats)
        {
            if (!combat.CombatReadyToRun() || !combat.IsAbilityAllowed(CurrentAbility)) continue;
            CurrentCombat = combat;
            combat.SetCurrentAbility(CurrentAbility);
            combat.IsCombatRunning = true;
            combat.OnStartCombat();
            combat.startedTime = Time.time;
            combat.OnCombatStop += _combatStopped;
            OnCombatUpdate?.Invoke();
            return;
        }
    }
}
