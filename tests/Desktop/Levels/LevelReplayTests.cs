namespace Ledgecat.Desktop.Tests.Levels;

/// <summary>
/// Every level with an expectation file (Expectations/&lt;scene&gt;.json) replayed headless from its shipped
/// timeline (data/replays/&lt;scene&gt;.json): the finish reached, its checkpoints in order, its abilities seen,
/// no death, no fall below its kill height, nothing that is not a number. The fixture level shows the harness.
/// </summary>
public sealed class LevelReplayTests(ReplayHost host) : IClassFixture<ReplayHost>
{
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string> { ReplayHost.FixtureScene };
        foreach (string scene in LevelExpectation.Scenes()) data.Add(scene);
        return data;
    }

    static LevelExpectation Expectation(string scene) =>
        scene == ReplayHost.FixtureScene ? ReplayHost.FixtureExpectation : LevelExpectation.Load(scene);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_s_replay_finishes_it(string scene)
    {
        LevelExpectation expect = Expectation(scene);
        string replay = LevelReplay.ShippedReplay(host.HostDll, scene);
        Assert.True(File.Exists(replay), $"{scene} has an expectation but no replay at data/replays/{scene}.json");
        var result = LevelReplay.Run(host.HostDll, scene, replay, expect.Frames);
        List<string> faults = LevelReplayCheck.Faults(expect, result);
        Assert.True(faults.Count == 0, $"the replay of {scene}:\n  " + string.Join("\n  ", faults));
    }

    [Fact]
    public void A_replay_that_no_longer_finishes_names_where_the_cat_stopped()
    {
        // The same level with the jump left out: the cat runs into the low wall and stays there.
        string dir = Directory.CreateTempSubdirectory("ledgecat-replay-").FullName;
        string replay = Path.Combine(dir, "short.json");
        File.WriteAllText(replay, """{ "events": [ { "frame": 1, "action": "Move", "value": [0, 1] } ] }""");
        var result = LevelReplay.Run(host.HostDll, ReplayHost.FixtureScene, replay, 300);
        Directory.Delete(dir, recursive: true);

        string fault = Assert.Single(LevelReplayCheck.Faults(ReplayHost.FixtureExpectation with { Abilities = ["Locomotion"] }, result));
        Assert.StartsWith("the replay did not reach the finish of replay-fixture: at the last frame 299 the cat is at (", fault);
        Assert.Contains("running [Locomotion]", fault);
        Assert.Matches(@"within 5 cm of there since frame \d+", fault);
    }
}
