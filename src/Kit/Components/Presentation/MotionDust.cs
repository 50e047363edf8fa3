using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Effects;

namespace Kelvaro.Components;

/// <summary>
/// Dust kicked up by the cat's body: a ring of puffs on a landing (a big one on a hard landing), a burst and a
/// trail while rolling, and puffs scuffed off the wall while running along it. It only emits into
/// <see cref="dust"/>; how many it makes follows the player's quality switch.
/// </summary>
public class MotionDust : MonoBehaviour
{
    /// <summary>The pool the puffs go into.</summary>
    public ParticleSystem? dust;
    /// <summary>Puffs in the ring of a hard landing.</summary>
    public int hardLandingPuffs = 18;
    /// <summary>Puffs in the ring of a brisk, not hard, landing.</summary>
    public int landingPuffs = 6;
    /// <summary>Puffs at the start of a roll.</summary>
    public int rollPuffs = 8;
    /// <summary>Seconds between trail puffs while rolling or running along a wall.</summary>
    public float trailInterval = 0.04f;
    /// <summary>Colour and peak opacity of the dust.</summary>
    public Color dustColor = new(0.86f, 0.8f, 0.7f, 0.75f);

    private AirControlAbility? _air;
    private AbilityScheduler? _scheduler;
    private AbstractAbility? _last;
    private Action? _onLanded;
    private float _trailClock;

    /// <summary>Landing rings made so far (hard and brisk ones).</summary>
    public int LandingBursts { get; private set; }

    protected override void Start()
    {
        _air = GetComponent<AirControlAbility>();
        _scheduler = GetComponent<AbilityScheduler>();
        _onLanded = Landed;
        _air?.OnLanded.AddListener(_onLanded);
    }

    protected override void OnDestroy()
    {
        if (_onLanded is not null) _air?.OnLanded.RemoveListener(_onLanded);
    }

    protected override void Update()
    {
        if (!EngineObject.Exists(dust)) return;
        AbstractAbility? current = _scheduler?.CurrentAbility;
        if (!ReferenceEquals(current, _last))
        {
            _last = current;
            _trailClock = 0f;
            if (current is Roll roll) Ring(transform.position, ParticleSystem.Budget(rollPuffs), 1.8f, 0.4f, 1.1f, -roll.RollDirection);
        }
        if (current is Roll r) Trail(transform.position - r.RollDirection * 0.25f, Vector3.UnitY * 0.4f - r.RollDirection * 0.6f);
        else if (current is WallRun w && w.Wall?.WallContact is { } contact)
            Trail(transform.position - contact.forward * 0.3f + Vector3.UnitY * 0.5f, contact.forward * 0.8f - transform.forward * 0.8f);
    }

    private void Landed()
    {
        if (!EngineObject.Exists(dust)) return;
        bool hard = _air is { IsHardLanding: true };
        LandingBursts++;
        int count = ParticleSystem.Budget(hard ? hardLandingPuffs : landingPuffs);
        Ring(transform.position, count, hard ? 3.2f : 1.8f, hard ? 0.5f : 0.35f, hard ? 1.6f : 1f, Vector3.Zero);
    }

    // Puffs spread out along the ground round a point; a bias leans the ring (a roll's dust trails behind it).
    private void Ring(Vector3 at, int count, float speed, float startSize, float endSize, Vector3 bias)
    {
        ref EffectRandom rnd = ref dust!.random;
        for (int i = 0; i < count; i++)
        {
            float angle = (i + rnd.Range(-0.3f, 0.3f)) * MathF.Tau / Math.Max(1, count);
            var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            Vector3 v = (outward * rnd.Range(0.7f, 1.3f) + bias * 0.6f) * speed + Vector3.UnitY * rnd.Range(0.2f, 0.7f);
            Puff(at + outward * 0.2f + Vector3.UnitY * 0.1f, v, startSize, endSize, rnd.Range(0.7f, 1.05f), ref rnd);
        }
    }

    private void Trail(Vector3 at, Vector3 velocity)
    {
        if (ParticleSystem.Share <= 0f || trailInterval <= 0f) return;
        float interval = trailInterval / ParticleSystem.Share;
        _trailClock += Time.deltaTime;
        ref EffectRandom rnd = ref dust!.random;
        while (_trailClock >= interval)
        {
            _trailClock -= interval;
            var jitter = new Vector3(rnd.Range(-0.12f, 0.12f), rnd.Range(0f, 0.1f), rnd.Range(-0.12f, 0.12f));
            Puff(at + jitter, velocity + jitter * 2f, 0.3f, 0.9f, rnd.Range(0.5f, 0.8f), ref rnd);
        }
    }

    private void Puff(Vector3 at, Vector3 velocity, float startSize, float endSize, float life, ref EffectRandom rnd)
    {
        float shade = rnd.Range(0.9f, 1.05f);
        dust!.Emit(new Particle
        {
            position = at,
            velocity = velocity,
            lifetime = life,
            startSize = startSize * rnd.Range(0.8f, 1.2f),
            endSize = endSize * rnd.Range(0.8f, 1.2f),
            rotation = rnd.Range(0f, MathF.Tau),
            spin = rnd.Range(-1.5f, 1.5f),
            color = new Color(dustColor.r * shade, dustColor.g * shade, dustColor.b * shade, dustColor.a),
        });
    }
}
