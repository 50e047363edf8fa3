using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ledgecat.Engine;
using Ledgecat.Engine.Effects;

namespace Ledgecat.Bench.Effects;

/// <summary>
/// The particle pool's frame: stepping a full dust pool (the cat template's 160) while expired puffs are
/// replaced, and a hard landing's ring of 18 emitted into a full pool (each one replacing the oldest).
/// </summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    const float Frame = 1f / 60f;
    const int Capacity = 160;
    ParticlePool _pool = null!;
    EffectRandom _random;

    [GlobalSetup]
    public void Setup()
    {
        _pool = new ParticlePool(Capacity);
        _random = new EffectRandom(5);
        for (int i = 0; i < Capacity; i++) _pool.Emit(Puff(_random.Range(0f, 0.9f)));
    }

    Particle Puff(float age) => new()
    {
        position = new Vector3(_random.Range(-1f, 1f), 0.1f, _random.Range(-1f, 1f)),
        velocity = new Vector3(_random.Range(-2f, 2f), _random.Range(0.2f, 0.7f), _random.Range(-2f, 2f)),
        age = age,
        lifetime = 1f,
        startSize = 0.35f,
        endSize = 1f,
        color = new Color(0.86f, 0.8f, 0.7f, 0.6f),
    };

    /// <summary>One frame of a full pool, topped up again so every frame steps 160 particles.</summary>
    [Benchmark]
    public int StepFullPool()
    {
        _pool.Step(Frame, new Vector3(0f, 0.6f, 0f), 3.2f);
        while (_pool.Count < Capacity) _pool.Emit(Puff(0f));
        return _pool.Count;
    }

    /// <summary>A hard landing's ring into a full pool.</summary>
    [Benchmark]
    public int LandingRingIntoFullPool()
    {
        for (int i = 0; i < 18; i++) _pool.Emit(Puff(0f));
        return _pool.Count;
    }
}
