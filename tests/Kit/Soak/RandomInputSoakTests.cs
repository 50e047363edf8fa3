using Xunit.Abstractions;

namespace Ledgecat.Kit.Tests.Soak;

/// <summary>
/// Random play, seeded, over the shipped levels with the real cat: no exception, nothing that is
/// not a finite number, no fall through the world, no ability that holds the cat stuck, and never
/// at rest inside a block.
/// </summary>
public sealed class RandomInputSoakTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("playground", 1101, 20_000)]
    [InlineData("climbing-course", 2202, 45_000)]
    [InlineData("ground-course", 3303, 35_000)]
    public void Random_play_leaves_the_cat_sound(string scene, int seed, int frames)
    {
        var run = new SoakRun(scene, seed);
        run.Play(frames);
        output.WriteLine($"{scene} seed {seed}: {frames} frames, {run.Teleports} teleports, {run.Visited.Count} stations visited, " +
                         $"{run.RealDrops} walks off the edge, {run.Deaths} deaths; abilities started: {string.Join(", ", run.AbilitiesSeen.Order())}");
    }
}
