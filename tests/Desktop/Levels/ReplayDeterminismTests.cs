/*
 * Plays the longest shipped replay through the host two times with the same inputs and frame
 * count, then compares the two traces entry by entry, so the first frame where the runs part is
 * named.
 */
namespace Ledgecat.Desktop.Tests.Levels;

/// <summary>The longest level replay, run twice on fresh folders, traces the same bytes.</summary>
public sealed class ReplayDeterminismTests(ReplayHost host) : IClassFixture<ReplayHost>
{
    [Fact]
    public void The_longest_replay_run_twice_traces_the_same_bytes()
    {
        // The fixture is appended so that MaxBy has an element even when no level has an
        // expectation file; the null-forgiving mark rests on that.
        LevelExpectation longest = LevelExpectation.Scenes().Select(LevelExpectation.Load)
            .Append(ReplayHost.FixtureExpectation).MaxBy(e => e.Frames)!;
        string replay = LevelReplay.ShippedReplay(host.HostDll, longest.Scene);
        var a = LevelReplay.Run(host.HostDll, longest.Scene, replay, longest.Frames);
        var b = LevelReplay.Run(host.HostDll, longest.Scene, replay, longest.Frames);
        Assert.True(a.Run.ExitCode == 0 && b.Run.ExitCode == 0, a.Run.StandardError + b.Run.StandardError);
        // Without this, two runs that both stopped early at the same frame would pass as equal.
        Assert.Equal(longest.Frames, a.Trace.Length);
        Assert.Equal(a.Trace.Length, b.Trace.Length);
        for (int i = 0; i < a.Trace.Length; i++)
            Assert.True(a.Trace[i] == b.Trace[i], $"{longest.Scene} frame {i} differs between two runs:\n {a.Trace[i]}\n {b.Trace[i]}");
    }
}
