using System.Numerics;
using Ledgecat.Engine.Presentation;

namespace Ledgecat.Engine.Effects;

/// <summary>
/// A fixed pool of short-lived world-space particles (dust puffs, paw prints) that scripts emit into and the
/// host draws in one batch per system. Its storage is made once when the object wakes, so a frame allocates
/// nothing; the generator is seeded from <see cref="seed"/> at that moment, so every scene load starts the
/// same sequence. The player's quality switch thins it: Low draws and keeps none, Medium half.
/// </summary>
public sealed class ParticleSystem : MonoBehaviour
{
    private static readonly List<ParticleSystem> s_live = new();

    static ParticleSystem() => Runtime.Resetting += s_live.Clear;

    /// <summary>Most particles alive at once (read when the object wakes).</summary>
    public int capacity = 128;
    /// <summary>How the host draws the particles.</summary>
    public ParticleShape shape = ParticleShape.Puff;
    /// <summary>Acceleration on every particle, world m/s² (a gentle rise for dust).</summary>
    public Vector3 gravity = Vector3.Zero;
    /// <summary>Share of its speed a particle loses per second.</summary>
    public float drag = 2f;
    /// <summary>Part of the life over which a particle fades in, 0..1.</summary>
    public float fadeIn = 0.1f;
    /// <summary>Part of the life over which a particle fades out, 0..1.</summary>
    public float fadeOut = 0.6f;
    /// <summary>Seed of the emitters' generator, applied on each scene load.</summary>
    public int seed = 1;

    private ParticlePool? _pool;
    private EffectRandom _random;

    /// <summary>The systems enabled on active objects (the host draws these).</summary>
    public static IReadOnlyList<ParticleSystem> LiveSystems => s_live;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => _pool is null ? ReadOnlySpan<Particle>.Empty : _pool.Live;

    /// <summary>Particles alive now.</summary>
    public int particleCount => _pool?.Count ?? 0;

    /// <summary>Particles emitted since the object woke.</summary>
    public int emittedCount { get; private set; }

    /// <summary>The emitters' generator for this system.</summary>
    public ref EffectRandom random => ref _random;

    /// <summary>How many of <paramref name="count"/> particles the quality switch lets an emitter make.</summary>
    public static int Budget(int count) => PresentationSettings.Quality switch
    {
        PresentationQuality.Low => 0,
        PresentationQuality.Medium => (count + 1) / 2,
        _ => count,
    };

    /// <summary>The share of the full effect the quality switch allows: 0, one half or 1 (for emitters' rates).</summary>
    public static float Share => PresentationSettings.Quality switch
    {
        PresentationQuality.Low => 0f,
        PresentationQuality.Medium => 0.5f,
        _ => 1f,
    };

    /// <summary>True when the quality switch draws particles at all.</summary>
    public static bool Enabled => PresentationSettings.Quality != PresentationQuality.Low;

    protected override void Awake()
    {
        _pool ??= new ParticlePool(capacity);
        _random = new EffectRandom(seed);
    }

    protected override void OnEnable() => s_live.Add(this);

    protected override void OnDisable() => s_live.Remove(this);

    protected override void Update()
    {
        if (_pool is null) return;
        if (!Enabled) { _pool.Clear(); return; }
        _pool.Step(Time.deltaTime, gravity, drag);
    }

    /// <summary>Adds a particle unless the quality switch is Low.</summary>
    public void Emit(in Particle particle)
    {
        if (!Enabled) return;
        (_pool ??= new ParticlePool(capacity)).Emit(particle);
        emittedCount++;
    }

    /// <summary>Drops every particle.</summary>
    public void Clear() => _pool?.Clear();

    /// <summary>The drawn edge length (metres) and opacity of <paramref name="p"/> at its age.</summary>
    public void Evaluate(in Particle p, out float size, out float alpha)
    {
        float t = p.Progress;
        float grow = 1f - (1f - t) * (1f - t); // puffs spread fast, then hang
        size = p.startSize + (p.endSize - p.startSize) * grow;
        float inW = fadeIn > 0f ? Math.Min(1f, t / fadeIn) : 1f;
        float outW = fadeOut > 0f ? Math.Min(1f, (1f - t) / fadeOut) : 1f;
        alpha = p.color.a * inW * outW;
    }
}
