using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;

namespace Kelvaro.Debugging;

/// <summary>
/// The player the trace follows and the parts it reads, looked up once: the scene is searched again only when
/// the object held is gone, inactive or no longer tagged "Player" (a reload, a respawn).
/// </summary>
internal sealed class PlayerTraceSubject
{
    public const string PlayerTag = "Player";

    public GameObject? Player { get; private set; }
    public IMover? Mover { get; private set; }
    public AbilityScheduler? Scheduler { get; private set; }
    public Animator? Animator { get; private set; }
    public Health? Health { get; private set; }

    /// <summary>True when a player is in the scene this frame.</summary>
    public bool Refresh()
    {
        if (Holds(Player)) return true;
        Player = GameObject.FindWithTag(PlayerTag);
        Mover = Player?.GetComponent<IMover>();
        Scheduler = Player?.GetComponent<AbilityScheduler>();
        Animator = Player?.GetComponentInChildren<Animator>(includeInactive: true);
        Health = Player?.GetComponent<Health>();
        return Player is not null;
    }

    /// <summary>The part when it still exists, else null (a destroyed component reads as missing).</summary>
    public static T? Live<T>(T? part) where T : class => part is EngineObject o && !EngineObject.Exists(o) ? null : part;

    private static bool Holds(GameObject? go) =>
        EngineObject.Exists(go) && go.activeInHierarchy && go.tag == PlayerTag;
}
