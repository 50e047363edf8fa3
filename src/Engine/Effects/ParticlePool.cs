using System.Numerics;

namespace Ledgecat.Engine.Effects;

/// <summary>
/// A fixed pool of particles: emitting, stepping and expiring never allocate. When the pool is full a new
/// particle takes the place of the one furthest through its life, so fresh puffs always show.
/// </summary>
public sealed class ParticlePool
{
    private readonly Particle[] _items;

    /// <summary>A pool holding at most <paramref name="capacity"/> particles (at least one).</summary>
    public ParticlePool(int capacity) => _items = new Particle[Math.Max(1, capacity)];

    /// <summary>Most particles alive at once.</summary>
    public int Capacity => _items.Length;

    /// <summary>Particles alive now.</summary>
    public int Count { get; private set; }

    /// <summary>The live particles (valid until the next emit or step).</summary>
    public ReadOnlySpan<Particle> Live => _items.AsSpan(0, Count);

    /// <summary>Adds a particle, replacing the oldest when full.</summary>
    public void Emit(in Particle particle)
    {
        if (Count < _items.Length)
        {
            _items[Count++] = particle;
            return;
        }
        int oldest = 0;
        float most = -1f;
        for (int i = 0; i < Count; i++)
        {
            float p = _items[i].Progress;
            if (p > most) { most = p; oldest = i; }
        }
        _items[oldest] = particle;
    }

    /// <summary>
    /// Ages and moves every particle by <paramref name="deltaTime"/> seconds under <paramref name="gravity"/>
    /// (m/s², world) and <paramref name="drag"/> (fraction of speed lost per second), dropping the expired.
    /// </summary>
    public void Step(float deltaTime, Vector3 gravity, float drag)
    {
        if (deltaTime <= 0f) return;
        float keep = MathF.Max(0f, 1f - drag * deltaTime);
        int i = 0;
        while (i < Count)
        {
            ref Particle p = ref _items[i];
            p.age += deltaTime;
            if (p.age >= p.lifetime)
            {
                _items[i] = _items[--Count]; // order does not matter: puffs blend softly, prints lie flat
                continue;
            }
            p.velocity = (p.velocity + gravity * deltaTime) * keep;
            p.position += p.velocity * deltaTime;
            p.rotation += p.spin * deltaTime;
            i++;
        }
    }

    /// <summary>Drops every particle.</summary>
    public void Clear() => Count = 0;
}
