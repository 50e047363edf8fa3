/*
 * Runs the whole cat over a floor and checks which footstep sounds it asks for. RunOn builds a new
 * world, swaps the cat's clip bank for a RecordingBank, drives the cat forward and returns the
 * recorded requests in order. The tests differ only in the floor material they pass.
 */
using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Audio;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Components;

public sealed class SurfaceFootstepScenarios
{
    /// <summary>Hands out a silent clip per step and notes what was asked for.</summary>
    sealed class RecordingBank : IFootstepBank
    {
        static readonly AudioClip s_clip = new("step", new float[64], 1, 22050);
        /// <summary>
        /// Requests in the order they were made; the tests rely on that order to compare
        /// neighbouring steps and whole runs.
        /// </summary>
        public readonly List<(SurfaceKind surface, int variant)> Asked = new();
        public int Variants => 4;
        public AudioClip Step(SurfaceKind surface, int variant)
        {
            Asked.Add((surface, variant));
            return s_clip;
        }
    }

    static List<(SurfaceKind surface, int variant)> RunOn(Material? floorMaterial)
    {
        var w = new KitWorld();
        GameObject floor = KitWorld.Ground(200, "Floor");
        // A null material means the floor gets no renderer at all, so there is no material to read
        // a surface from.
        if (floorMaterial is not null) floor.AddComponent<MeshRenderer>().sharedMaterial = floorMaterial;
        w.SpawnCat(Vector3.Zero);
        var bank = new RecordingBank();
        w.Cat.GetComponent<SimpleFootstep>()!.bank = bank;
        // The cat stands for ten steps before the stick is pushed.
        w.Step(10);
        w.Script = a => a.move = new Vector2(0, 1);
        w.Seconds(3f);
        return bank.Asked;
    }

    [Fact]
    public void Running_steps_ask_for_the_ground_s_surface_never_repeat_a_variant_and_sound_the_same_every_run()
    {
        var steps = RunOn(Wood());
        Assert.True(steps.Count >= 6, $"a 3 s run should take steps, took {steps.Count}");
        Assert.All(steps, s => Assert.Equal(SurfaceKind.Wood, s.surface));
        for (int i = 1; i < steps.Count; i++) Assert.NotEqual(steps[i - 1].variant, steps[i].variant);
        // All four variants must turn up; merely alternating between two would pass the check
        // above.
        Assert.Equal(4, steps.Select(s => s.variant).Distinct().Count());
        // A second world must give the same surfaces and variants in the same order, so the choice
        // of variant has to be repeatable.
        Assert.Equal(steps, RunOn(Wood()));
    }

    static Material Wood() => new(Color.grey) { surface = SurfaceKind.Wood };

    [Fact]
    public void Ground_without_a_renderer_steps_as_no_particular_surface()
    {
        var steps = RunOn(null);
        Assert.NotEmpty(steps);
        Assert.All(steps, s => Assert.Equal(SurfaceKind.None, s.surface));
    }
}
