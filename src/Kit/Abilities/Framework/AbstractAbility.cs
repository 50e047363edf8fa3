using Ledgecat.Engine;

namespace Kelvaro.Abilities;

/// <summary>
/// Base of every ability: a component that says when it is ready, takes control of the
/// character while it runs and gives control back when it is done. Only the
/// <see cref="AbilityScheduler"/> starts abilities.
/// </summary>
public abstract partial class AbstractAbility : MonoBehaviour
{
    /// <summary>Minimum run time in seconds before a stop takes effect.</summary>
    public const float MinimumRunTime = 0.1f;

    /// <summary>Priority set per instance in the level data; higher wins.</summary>
    public int abilityPriority;

    /// <summary>True between <see cref="StartAbility"/> and an effective <see cref="StopAbility"/>.</summary>
    public bool IsAbilityRunning { get; private set; }

    /// <summary>
    /// Fired by an effective <see cref="StopAbility"/>, with the ability itself. Subscribing twice
    /// delivers twice (the scheduler's subscription on every start relies on it).
    /// </summary>
    public event Action<AbstractAbility>? abilityStopped
    {
        add => _abilityStopped.Add(value);
        remove => _abilityStopped.Remove(value);
    }

    // Not a plain event: a stacked subscription (an ability pre-empted in its first 0.1 s and
    // started again) must not allocate a new delegate list on every start and stop.
    private readonly HandlerList<AbstractAbility> _abilityStopped = new();

    /// <summary>Fired by <see cref="StartAbility"/>, with the ability itself.</summary>
    public event Action<AbstractAbility>? abilityStarted;

    /// <summary>Scaled time in seconds of the last <see cref="StartAbility"/>.</summary>
    public float StartTime { get; private set; }

    /// <summary>Scaled time in seconds of the last effective <see cref="StopAbility"/>.</summary>
    public float StopTime { get; private set; }

    /// <summary>The shared input record; none until the scheduler is created.</summary>
    protected CharacterActions _action = null!;

    /// <summary>The priority of this ability (read access to <see cref="abilityPriority"/>).</summary>
    public int AbilityPriority => abilityPriority;

    /// <summary>The shared input record this ability reads.</summary>
    public CharacterActions Actions => _action;

    /// <summary>Fetches the character's animator once before the first frame.</summary>
    protected override void Start() => FetchAnimator();

    /// <summary>True when the ability may start this frame; may keep probe results for the start.</summary>
    public abstract bool ReadyToRun();

    /// <summary>Called when the ability takes control.</summary>
    public abstract void OnStartAbility();

    /// <summary>Called every frame while the ability is current.</summary>
    public abstract void UpdateAbility();

    /// <summary>Called by an effective stop; the base does nothing.</summary>
    public virtual void OnStopAbility() { }

    /// <summary>Starts the ability. Only the scheduler calls it.</summary>
    public void StartAbility()
    {
        IsAbilityRunning = true;
        StartTime = Time.time;
        OnStartAbility();
        abilityStarted?.Invoke(this);
    }

    /// <summary>
    /// Gives control back. Ignored without a report within <see cref="MinimumRunTime"/> of the start.
    /// </summary>
    public void StopAbility()
    {
        if (Time.time - StartTime < MinimumRunTime) return;
        IsAbilityRunning = false;
        StopTime = Time.time;
        OnStopAbility();
        _abilityStopped.Invoke(this);
    }

    /// <summary>Makes the ability share the given input record.</summary>
    public void SetActionReference(CharacterActions actions) => _action = actions;
}
