using System.Diagnostics;
using Ledgecat.Engine.Ads.Simulation;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;
using Ledgecat.Kit.Tests.Loading;
using Xunit.Abstractions;

namespace Ledgecat.Kit.Tests.Soak;

/// <summary>
/// Seeded random play over every level of the build order that has a level controller, 100,000 frames in all:
/// no exception, nothing that is not a finite number, no fall out of a level that does not end in a reload, no
/// cat stuck under a held stick. Without such a level yet, a small level on the level kit stands in.
/// </summary>
public sealed class LevelSoakTests(ITestOutputHelper output)
{
    const int TotalFrames = 100_000;
    const string FixtureScene = "soak-fixture";

    [Fact]
    public void Random_play_on_every_level_leaves_the_cat_sound()
    {
        DirectoryInfo? fixtureFolder = null;
        string oldScenes = SceneLoader.ScenesFolder;
        List<string> levels = LevelsOfTheBuildOrder();
        if (levels.Count == 0)
        {
            fixtureFolder = Directory.CreateTempSubdirectory("ledgecat-level-soak-");
            DataFolderCopy.CopyTree(oldScenes, fixtureFolder.FullName);
            File.WriteAllText(Path.Combine(fixtureFolder.FullName, FixtureScene + ".json"), FixtureLevel);
            levels.Add(FixtureScene);
        }
        var failures = new List<string>();
        var clock = Stopwatch.StartNew();
        try
        {
            for (int i = 0; i < levels.Count; i++)
            {
                // The remainder goes to the first levels, so the levels together play the whole total.
                int perLevel = TotalFrames / levels.Count + (i < TotalFrames % levels.Count ? 1 : 0);
                FreshEngine.Start();
                if (fixtureFolder is not null) SceneLoader.ScenesFolder = fixtureFolder.FullName;
                AdSimulator.Current.Settings = new AdSimSettings { FillRate = 0 }; // as the replays: no ad ever shows
                var run = new LevelSoakRun(levels[i], 4400 + i);
                try { run.Play(perLevel); }
                catch (Xunit.Sdk.XunitException e) { failures.Add(e.Message); }
                output.WriteLine($"{levels[i]}: {perLevel} frames, {run.Deaths} deaths, {run.Reloads} reloads, {run.Finishes} finishes, " +
                                 $"{run.Pauses} pauses, {run.Teleports} checkpoint jumps; abilities: {string.Join(", ", run.AbilitiesSeen.Order())}");
            }
        }
        finally
        {
            SceneLoader.ScenesFolder = oldScenes;
            FreshEngine.Start();
            fixtureFolder?.Delete(recursive: true);
        }
        output.WriteLine($"level soak: {TotalFrames} frames over {levels.Count} levels, {failures.Count} failures, {clock.Elapsed.TotalSeconds:F1} s of wall time");
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    // A level is a scene that places the level kit or a level controller of its own.
    static List<string> LevelsOfTheBuildOrder() =>
        [.. SceneManager.BuildOrder.Where(s =>
        {
            string file = Path.Combine(SceneLoader.ScenesFolder, s + ".json");
            if (!File.Exists(file)) return false;
            string text = File.ReadAllText(file);
            return text.Contains("\"level/level-kit\"", StringComparison.Ordinal) || text.Contains("\"LevelController\"", StringComparison.Ordinal);
        })];

    // Floor, a low wall, a raised deck, a gap over a killing volume far below, checkpoints, the finish.
    const string FixtureLevel = """
        { "objects": [
          { "name": "Floor", "layer": "Ground", "position": [0, -0.5, 6], "scale": [14, 1, 26], "components": [
              { "type": "Ledgecat.Engine.Physics.BoxCollider" } ] },
          { "name": "Low Wall", "layer": "Ground", "position": [0, 0.25, 4], "scale": [6, 0.5, 0.5], "components": [
              { "type": "Ledgecat.Engine.Physics.BoxCollider" } ] },
          { "name": "Deck", "layer": "Ground", "position": [-4, 0.6, 10], "scale": [4, 1.2, 4], "components": [
              { "type": "Ledgecat.Engine.Physics.BoxCollider" } ] },
          { "name": "Far Side", "layer": "Ground", "position": [0, -0.5, 26], "scale": [14, 1, 8], "components": [
              { "type": "Ledgecat.Engine.Physics.BoxCollider" } ] },
          { "name": "Pit Kill", "position": [0, -10, 15], "layer": "Trigger", "components": [
              { "type": "Ledgecat.Engine.Physics.BoxCollider", "fields": { "isTrigger": true, "size": [60, 2, 60] } },
              { "type": "Kelvaro.Components.DamageTrigger", "fields": { "DamagePoints": 1000 } } ] },
          { "id": "Level", "template": "level/level-kit", "overrides": [
              { "components": [ { "type": "LevelController", "fields": { "CurrentCheckPoint": "#Start Checkpoint" } } ] },
              { "object": "Cat", "position": [0, 0, 0], "rotation": [0, 0, 0] } ] },
          { "id": "Start Checkpoint", "name": "Start Checkpoint", "template": "level/checkpoint", "position": [0, 0, -3] },
          { "id": "Deck Checkpoint", "name": "Deck Checkpoint", "template": "level/checkpoint", "position": [3, 0, 12] },
          { "id": "Finish", "name": "Finish", "template": "level/finish", "position": [0, 0, 27], "components": [
              { "type": "LevelFinish", "fields": { "nextLevel": "" } } ] }
        ] }
        """;
}
