/*
 * Checks particles at two levels: the fixed-size pool that moves, ages and replaces them, and the
 * ParticleSystem component that adds a quality budget and a look over the particle's life. Puff
 * builds the test particles, so a test names only the values it cares about. The quality setting
 * is global, and Dispose resets it after each test so that a lowered quality does not leak into
 * the next.
 */
using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Effects;
using Ledgecat.Engine.Presentation;
using Ledgecat.Tests;

namespace Ledgecat.Engine.Tests.Effects;

public sealed class ParticlePoolTests : FreshEngine, IDisposable
{
    public void Dispose() => PresentationSettings.Reset();

    private static Particle Puff(float lifetime, float age = 0f, Vector3 velocity = default) =>
        new() { lifetime = lifetime, age = age, velocity = velocity, startSize = 1f, endSize = 1f, color = Color.white };

    [Fact]
    public void A_step_moves_particles_under_gravity_and_drag_and_drops_the_expired()
    {
        var pool = new ParticlePool(8);
        pool.Emit(Puff(0.5f));
        pool.Emit(Puff(1f, velocity: new Vector3(2f, 0f, 0f)));
        // The first particle reaches age 0.6 with a lifetime of 0.5 and is dropped. Drag 0.5 over
        // 0.6 s leaves 1 - 0.3 = 70 % of the second one's speed, and the position moves with the
        // speed after gravity and drag.
        pool.Step(0.6f, new Vector3(0f, 1f, 0f), 0.5f);

        Assert.Equal(1, pool.Count);
        Particle p = pool.Live[0];
        Assert.Equal(1f, p.lifetime);
        // velocity (2, 0.6) kept at 70 % for 0.6 s
        Assert.True(Vector3.Distance(new Vector3(1.4f, 0.42f, 0f) * 0.6f, p.position) < 1e-5f, $"at {p.position}");
        Assert.Equal(0.6f, p.age, 5);
    }

    [Fact]
    public void A_full_pool_gives_the_place_of_the_particle_furthest_through_its_life_to_a_new_one()
    {
        var pool = new ParticlePool(3);
        pool.Emit(Puff(1f, age: 0.2f));
        pool.Emit(Puff(2f, age: 1.8f)); // 90 % through
        pool.Emit(Puff(1f, age: 0.5f));
        pool.Emit(Puff(4f));

        Assert.Equal(3, pool.Count);
        // The shares of life used are 20 %, 90 % and 50 %, so the new particle with age 0 takes
        // the middle slot and the others keep theirs.
        Assert.Equal([0.2f, 0f, 0.5f], pool.Live.ToArray().Select(p => p.age));
    }

    [Theory]
    [InlineData(PresentationQuality.High, 18, 18)]
    [InlineData(PresentationQuality.Medium, 18, 9)]
    [InlineData(PresentationQuality.Medium, 1, 1)]
    [InlineData(PresentationQuality.Low, 18, 0)]
    public void The_quality_switch_sets_how_many_particles_an_emitter_makes(PresentationQuality quality, int asked, int made)
    {
        PresentationSettings.Quality = quality;
        // Medium halves the number, yet a request for one still makes one, so single puffs do not
        // vanish; Low makes none.
        Assert.Equal(made, ParticleSystem.Budget(asked));
    }

    [Fact]
    public void At_low_quality_a_system_keeps_nothing()
    {
        var system = new GameObject("Dust").AddComponent<ParticleSystem>();
        system.Emit(Puff(1f));
        PresentationSettings.Quality = PresentationQuality.Low;
        system.Emit(Puff(1f));
        // The second Emit added nothing at Low quality. The particle already alive stays until the
        // next step clears it.
        Assert.Equal(1, system.particleCount);
        GameLoop.Step(1f / 60f);
        Assert.Equal(0, system.particleCount);
    }

    [Fact]
    public void A_puff_grows_and_fades_in_then_out_over_its_life()
    {
        var system = new GameObject("Dust").AddComponent<ParticleSystem>();
        system.fadeIn = 0.1f;
        system.fadeOut = 0.5f;
        Particle p = Puff(1f);
        p.startSize = 0.2f;
        p.endSize = 1f;
        float[] ages = [0f, 0.05f, 0.3f, 0.75f, 1f];
        // With lifetime 1, age 0.05 is halfway through the 0.1 fade-in and 0.75 is halfway through
        // the 0.5 fade-out, so both give alpha 0.5.
        var seen = ages.Select(a => { p.age = a; system.Evaluate(p, out float size, out float alpha); return (size, alpha); }).ToArray();
        Assert.Equal([0f, 0.5f, 1f, 0.5f, 0f], seen.Select(s => MathF.Round(s.alpha, 3)));
        Assert.Equal(0.2f, seen[0].size, 4);
        Assert.Equal(1f, seen[^1].size, 4);
        // Linear growth would give 0.2 + 0.8 * 0.3 = 0.44 at this age, so the size must rise
        // faster at first.
        Assert.True(seen[2].size > 0.6f, "a puff spreads early");
    }
}
