using System.Numerics;
using Kelvaro;
using Kelvaro.Abilities;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Kit.Tests.Soak;

/// <summary>
/// One seeded soak of a level with its level controller: random play through the real devices (moves, every
/// button, camera sweeps, pauses), now and then a jump to a random checkpoint, and the level's own deaths,
/// reloads and finishes followed. A fault throws, naming the level, seed, frame, position and running ability.
/// </summary>
public sealed class LevelSoakRun(string scene, int seed) : SeededSoak("level soak", scene, seed)
{
    public const float Frame = 1f / 60f;
    /// <summary>How long the cat's state may stay the same under a held stick.</summary>
    public const float StuckSeconds = 10f;
    /// <summary>Below the lowest solid collider by this much, the cat has left the level.</summary>
    public const float KillMargin = 2f;
    /// <summary>Time a fall below the kill height has, beyond the controller's restart delay, to end in a reload.</summary>
    public const float ReloadGraceSeconds = 5f;

    private GameObject _cat = null!;
    private Health _health = null!;
    private IMover _mover = null!;
    private AbilityScheduler _scheduler = null!;
    private Animator? _animator;
    private LevelFinish? _finish;
    private GameObject[] _checkpoints = [];
    private float _killHeight, _restartDelay;
    private int _belowSince = -1;
    private float _teleportTimer, _pauseTimer;
    private bool _paused, _deathCounted;

    // The stuck watch: the state since when it has not changed, and the held-stick frames since.
    private (Vector3 Position, float Yaw, Type? Ability, int State) _watch;
    private int _watchHeldFrames;

    public int Reloads { get; private set; }
    public int Deaths { get; private set; }
    public int Finishes { get; private set; }
    public int Pauses { get; private set; }
    public int Teleports { get; private set; }
    public HashSet<string> AbilitiesSeen { get; } = new();

    /// <summary>Plays <paramref name="frames"/> frames, throwing at the first fault.</summary>
    public void Play(int frames)
    {
        Load();
        for (FrameIndex = 0; FrameIndex < frames; FrameIndex++)
        {
            Input.Next();
            PauseNowAndThen();
            Step(() => GameLoop.Step(Frame));
            if (SceneManager.GetActiveScene().name != Scene) { Load(); continue; } // a button left the level
            if (!EngineObject.Exists(_cat))
            {
                Reloads++;
                Attach();
                continue;
            }
            CheckFinite(_cat.transform, _mover.GetVelocity());
            CheckFall();
            CheckStuck();
            if (!_health.IsAlive && !_deathCounted) { Deaths++; _deathCounted = true; }
            if (_finish is { Finished: true })
            {
                Finishes++;
                Load();
                continue;
            }
            if ((_teleportTimer -= Frame) <= 0f) TryTeleport();
        }
        if (_paused) Time.timeScale = 1f;
    }

    private void Load()
    {
        Input.Release();
        _paused = false;
        SceneManager.LoadScene(Scene);
        GameLoop.Step(Frame);
        Attach();
        _killHeight = float.MaxValue;
        foreach (Collider c in EngineObject.FindObjectsOfType<Collider>())
            if (!c.isTrigger && !c.transform.IsChildOf(_cat.transform)) _killHeight = MathF.Min(_killHeight, c.bounds.min.Y);
        _killHeight -= KillMargin;
        _restartDelay = LevelController.instance?.delayToRestartLevel ?? 3f;
        _pauseTimer = Between(10f, 40f);
    }

    private void Attach()
    {
        _cat = GameObject.FindWithTag("Player") ?? throw Fault("the level has no object tagged Player");
        _health = _cat.GetComponent<Health>() ?? throw Fault("the cat has no Health");
        _mover = _cat.GetComponent<IMover>()!;
        _scheduler = _cat.GetComponent<AbilityScheduler>()!;
        _scheduler.OnAbilityStarted += a => AbilitiesSeen.Add(a.GetType().Name);
        _animator = _cat.GetComponentInChildren<Animator>();
        _finish = EngineObject.FindObjectOfType<LevelFinish>();
        _checkpoints = GameObject.FindGameObjectsWithTag("Checkpoint");
        _teleportTimer = Between(8f, 25f);
        _belowSince = -1;
        _deathCounted = false;
        _watch = default;
        _watchHeldFrames = 0;
    }

    protected override string Where() => EngineObject.Exists(_cat)
        ? $"at {_cat.transform.position}, velocity {_mover.GetVelocity()}, running {_scheduler.CurrentAbility?.GetType().Name ?? "none"}, grounded {_mover.IsGrounded()}, health {_health.CurrentHP}"
        : "no cat";

    protected override string InputState() => Input.Describe() + (_paused ? " (paused)" : "");

    // The pause action (Escape) tapped now and then, and tapped again a little later to resume.
    private void PauseNowAndThen()
    {
        var feed = InputDevices.Scripted;
        feed.SetKey(Key.Escape, false);
        if ((_pauseTimer -= Frame) > 0f || !_health.IsAlive || _finish is { Finished: true }) return;
        feed.SetKey(Key.Escape, true);
        _paused = !_paused;
        if (_paused) Pauses++;
        _pauseTimer = _paused ? Between(0.3f, 3f) : Between(10f, 40f);
    }

    // Only from the ground moves: a jump mid-climb is not something a player can do.
    private void TryTeleport()
    {
        _teleportTimer = Between(8f, 25f);
        if (_paused || _checkpoints.Length == 0 || !_health.IsAlive || _scheduler.CurrentAbility is not (null or Locomotion or Strafe)) return;
        GameObject to = _checkpoints[Random.Next(_checkpoints.Length)];
        if (!EngineObject.Exists(to)) return;
        Input.Release();
        _mover.SetPosition(to.transform.position + Vector3.UnitY * 0.05f);
        _cat.transform.rotation = to.transform.rotation;
        _mover.StopMovement();
        Input.HeadForward();
        Teleports++;
        _watch = default;
    }

    // Below every solid collider of the level the cat can only fall: the level must kill it and reload.
    private void CheckFall()
    {
        if (_cat.transform.position.Y >= _killHeight) return;
        if (_belowSince < 0) _belowSince = FrameIndex;
        if ((FrameIndex - _belowSince) * Frame > _restartDelay + ReloadGraceSeconds)
            throw Fault($"fell below the kill height {_killHeight:F1} at frame {_belowSince} and the level has not reloaded since");
    }

    // Stuck: position (5 cm), facing (2°), running ability and animator state all the same for 10 s of held stick, outside pause.
    private void CheckStuck()
    {
        if (_paused || Time.timeScale == 0f || !_health.IsAlive) return;
        Transform t = _cat.transform;
        var now = (t.position, t.eulerAngles.Y, _scheduler.CurrentAbility?.GetType(), _animator?.GetCurrentAnimatorStateInfo(0).fullPathHash ?? 0);
        if (Vector3.Distance(now.position, _watch.Position) > 0.05f || MathF.Abs(Mathf.DeltaAngle(now.Y, _watch.Yaw)) > 2f
            || now.Item3 != _watch.Ability || now.Item4 != _watch.State)
        {
            _watch = now;
            _watchHeldFrames = 0;
            return;
        }
        if (Input.MoveHeld && ++_watchHeldFrames * Frame >= StuckSeconds)
            throw Fault($"stuck: nothing about the cat has changed for {StuckSeconds} s with the stick held (state {_watch.State}, ability {_watch.Ability?.Name ?? "none"})");
    }
}
