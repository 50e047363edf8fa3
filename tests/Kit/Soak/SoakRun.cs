using System.Numerics;
using Kelvaro.Abilities;
using Kelvaro.Climbing;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Scenes;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Soak;

/// <summary>
/// One seeded soak of a shipped level: random play through the real devices and random teleports
/// to the stations' start markers, with the cat checked every frame. A fault throws, naming the
/// seed, frame, position and running ability.
/// </summary>
public sealed class SoakRun(string scene, int seed) : SeededSoak("soak", scene, seed)
{
    /// <summary>Below this height the cat has left the world.</summary>
    public const float FloorLimit = -5f;
    /// <summary>How long an ability may hold the cat still under a held stick.</summary>
    public const float StuckSeconds = 10f;

    private readonly Collider[] _overlaps = new Collider[16];
    private KitWorld _world = null!;
    private string[] _starts = [];
    private Vector3 _home;
    private float _teleportTimer;

    // The stuck watch: since when the same ability has run with the cat inside a small box.
    private AbstractAbility? _watched;
    private int _watchStateHash;
    private Vector3 _watchFrom;
    private int _watchFrames, _watchHeldFrames;

    /// <summary>Stations visited (start markers teleported to), by name.</summary>
    public HashSet<string> Visited { get; } = new();
    /// <summary>Abilities that started at least once, by type name.</summary>
    public HashSet<string> AbilitiesSeen { get; } = new();
    public int Teleports { get; private set; }
    public int RealDrops { get; private set; }
    public int Deaths { get; private set; }

    /// <summary>Plays <paramref name="frames"/> frames, throwing at the first fault.</summary>
    public void Play(int frames)
    {
        Load();
        _teleportTimer = 0f;
        for (FrameIndex = 0; FrameIndex < frames; FrameIndex++)
        {
            Input.Next();
            Step(() => _world.Step());
            CheckFinite(_world.Cat.transform, _world.Mover.GetVelocity(), _world.Mover.Controller.velocity);
            CheckFloor();
            CheckStuck();
            CheckNotInside();
            if (!_world.Cat.GetComponent<Health>()!.IsAlive) { Deaths++; Load(); continue; }
            if ((_teleportTimer -= KitWorld.Frame) <= 0f) TryTeleport();
        }
    }

    private void Load()
    {
        _world = KitWorld.Level(Scene);
        _world.Scheduler.OnAbilityStarted += a => AbilitiesSeen.Add(a.GetType().Name);
        _starts = [.. SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name).Where(n => n.EndsWith(" Start", StringComparison.Ordinal))];
        _home = _world.Position;
        _teleportTimer = Between(3f, 12f);
        _watched = null;
    }

    protected override string Where()
    {
        var s = _world.Scheduler;
        return $"at {_world.Position}, velocity {_world.Mover.GetVelocity()}, " +
               $"running {s.CurrentAbility?.GetType().Name ?? "none"} (last {s.LastAbility?.GetType().Name ?? "none"}), grounded {_world.Mover.IsGrounded()}";
    }

    // Teleports only from the ground moves: a teleport mid-climb is not something a player can do.
    private void TryTeleport()
    {
        if (_world.Scheduler.CurrentAbility is not (null or Locomotion or Strafe)) return;
        Input.Release();
        if (_starts.Length > 0)
        {
            string start = _starts[Random.Next(_starts.Length)];
            _world.PlaceAt(start);
            Visited.Add(start);
            Input.HeadForward();
        }
        else _world.Mover.SetPosition(_home);
        Teleports++;
        _teleportTimer = Between(3f, 12f);
        _watched = null;
    }

    // Below the limit with solid ground above the cat's feet there: it fell through the world.
    // With nothing there it walked off the world's edge (a real drop): start again at a station.
    private void CheckFloor()
    {
        Vector3 p = _world.Position;
        if (p.Y >= FloorLimit) return;
        foreach (RaycastHit hit in Physics.RaycastAll(new Vector3(p.X, 500f, p.Z), -Vector3.UnitY, 600f, Physics.AllLayers, QueryTriggerInteraction.Ignore))
        {
            if (hit.collider is not { } floor || floor.transform.IsChildOf(_world.Cat.transform) || hit.point.Y <= FloorLimit) continue;
            throw Fault($"fell through \"{floor.gameObject.name}\" (its top at y {hit.point.Y:F2})");
        }
        RealDrops++;
        Load();
    }

    // Stuck: the same ability (not plain locomotion, which idles against a wall by right) has run
    // for 10 s in the same animator state, the stick held most of that time in changing directions
    // with jump and drop pressed now and then, and the cat has not left a 5 cm box.
    private void CheckStuck()
    {
        AbstractAbility? running = _world.Scheduler.CurrentAbility;
        int state = _world.Cat.GetComponentInChildren<Animator>()?.GetCurrentAnimatorStateInfo(0).fullPathHash ?? 0;
        if (running is null or Locomotion || running != _watched || state != _watchStateHash || Vector3.Distance(_world.Position, _watchFrom) > 0.05f)
        {
            _watched = running;
            _watchStateHash = state;
            _watchFrom = _world.Position;
            _watchFrames = _watchHeldFrames = 0;
            return;
        }
        _watchFrames++;
        if (Input.MoveHeld) _watchHeldFrames++;
        if (_watchFrames * KitWorld.Frame >= StuckSeconds && _watchHeldFrames * 2 >= _watchFrames)
            throw Fault($"stuck: {running.GetType().Name} has held the cat within 5 cm for {StuckSeconds} s with the stick held");
    }

    // At rest on the ground after any move, the capsule (less a small tolerance) is clear of the
    // level's solid colliders: a climb or vault that ends inside a block shows here.
    private void CheckNotInside()
    {
        if (!_world.Mover.IsGrounded() || _world.Scheduler.CurrentAbility is not (null or Locomotion or Strafe)) return;
        if (_world.Mover.GetVelocity().Length() > 0.05f) return;
        CharacterController c = _world.Mover.Controller;
        if (!c.enabled) return;
        const float Tolerance = 0.03f;
        float r = c.radius - Tolerance;
        Vector3 centre = _world.Cat.transform.TransformPoint(c.center);
        float half = MathF.Max(0f, c.height / 2f - c.radius);
        int n = Physics.OverlapCapsuleNonAlloc(centre - Vector3.UnitY * half, centre + Vector3.UnitY * half, r, _overlaps,
            Physics.AllLayers, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < n; i++)
        {
            Collider other = _overlaps[i];
            if (other == c || other.transform.IsChildOf(_world.Cat.transform)) continue;
            throw Fault($"at rest inside \"{other.gameObject.name}\" (layer {LayerMask.LayerToName(other.gameObject.layer)})");
        }
    }
}
