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
public sealed class SoakRun
{
    /// <summary>Below this height the cat has left the world.</summary>
    public const float FloorLimit = -5f;
    /// <summary>How long an ability may hold the cat still under a held stick.</summary>
    public const float StuckSeconds = 10f;

    private readonly string _scene;
    private readonly int _seed;
    private readonly Random _random;
    private readonly SoakInput _input;
    private readonly Collider[] _overlaps = new Collider[16];
    private KitWorld _world = null!;
    private string[] _starts = [];
    private Vector3 _home;
    private int _frame;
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

    public SoakRun(string scene, int seed)
    {
        _scene = scene;
        _seed = seed;
        _random = new Random(seed);
        _input = new SoakInput(_random);
    }

    /// <summary>Plays <paramref name="frames"/> frames, throwing at the first fault.</summary>
    public void Play(int frames)
    {
        Load();
        _teleportTimer = 0f;
        for (_frame = 0; _frame < frames; _frame++)
        {
            _input.Next();
            try { _world.Step(); }
            catch (Exception e) { throw Fault($"{e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
            CheckFinite();
            CheckFloor();
            CheckStuck();
            CheckNotInside();
            if (!_world.Cat.GetComponent<Health>()!.IsAlive) { Deaths++; Load(); continue; }
            if ((_teleportTimer -= KitWorld.Frame) <= 0f) TryTeleport();
        }
    }

    private void Load()
    {
        _world = KitWorld.Level(_scene);
        _world.Scheduler.OnAbilityStarted += a => AbilitiesSeen.Add(a.GetType().Name);
        _starts = [.. SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name).Where(n => n.EndsWith(" Start", StringComparison.Ordinal))];
        _home = _world.Position;
        _teleportTimer = Between(3f, 12f);
        _watched = null;
    }

    private float Between(float a, float b) => a + (float)_random.NextDouble() * (b - a);

    private Exception Fault(string what)
    {
        var s = _world.Scheduler;
        return new Xunit.Sdk.XunitException(
            $"soak {_scene} seed {_seed} frame {_frame}: {what}\n  at {_world.Position}, velocity {_world.Mover.GetVelocity()}, " +
            $"running {s.CurrentAbility?.GetType().Name ?? "none"} (last {s.LastAbility?.GetType().Name ?? "none"}), grounded {_world.Mover.IsGrounded()}\n  input: {_input.Describe()}");
    }

    // Teleports only from the ground moves: a teleport mid-climb is not something a player can do.
    private void TryTeleport()
    {
        if (_world.Scheduler.CurrentAbility is not (null or Locomotion or Strafe)) return;
        _input.Release();
        if (_starts.Length > 0)
        {
            string start = _starts[_random.Next(_starts.Length)];
            _world.PlaceAt(start);
            Visited.Add(start);
            _input.HeadForward();
        }
        else _world.Mover.SetPosition(_home);
        Teleports++;
        _teleportTimer = Between(3f, 12f);
        _watched = null;
    }

    private void CheckFinite()
    {
        Transform t = _world.Cat.transform;
        if (!FinitePoses.Finite(t.position) || !FinitePoses.Finite(t.rotation) || !FinitePoses.Finite(_world.Mover.GetVelocity()) || !FinitePoses.Finite(_world.Mover.Controller.velocity))
            throw Fault($"not a finite number: position {t.position}, rotation {t.rotation}, velocity {_world.Mover.GetVelocity()}");
        if (_frame % 30 != 0) return;
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            if (FinitePoses.FirstBad(root.transform) is { } bad)
                throw Fault($"object \"{bad.gameObject.name}\" has a pose that is not finite: {bad.position} {bad.rotation} {bad.localScale}");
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
        if (_input.MoveHeld) _watchHeldFrames++;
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
