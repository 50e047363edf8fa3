using Ledgecat.Desktop.Tests.Hosting;

namespace Ledgecat.Desktop.Tests.Levels;

/// <summary>
/// The host, copied without the window library, with one more level in its data folder: a short run on the
/// level kit (a floor, a low wall to jump, a checkpoint, the finish) and its replay, which shows the replay
/// harness at work whatever levels ship.
/// </summary>
public sealed class ReplayHost : IDisposable
{
    /// <summary>The fixture level's scene name.</summary>
    public const string FixtureScene = "replay-fixture";

    readonly HostWithoutWindowLibrary _copy = new();

    public ReplayHost()
    {
        string data = Path.Combine(Path.GetDirectoryName(_copy.HostDll)!, "data");
        File.WriteAllText(Path.Combine(data, "scenes", FixtureScene + ".json"), FixtureLevel);
        Directory.CreateDirectory(Path.Combine(data, "replays"));
        File.WriteAllText(LevelReplay.ShippedReplay(_copy.HostDll, FixtureScene), FixtureReplay);
    }

    /// <summary>The copy's host assembly.</summary>
    public string HostDll => _copy.HostDll;

    /// <summary>What the fixture's replay shows.</summary>
    internal static LevelExpectation FixtureExpectation { get; } = new(FixtureScene, ["Gate Checkpoint"], ["Locomotion", "AirControlAbility"], 420, -2f);

    const string FixtureLevel = """
        { "objects": [
          { "name": "Floor", "layer": "Ground", "position": [0, -0.5, 10], "scale": [12, 1, 40], "components": [
              { "type": "Ledgecat.Engine.Physics.BoxCollider" } ] },
          { "name": "Low Wall", "layer": "Ground", "position": [0, 0.2, 6], "scale": [12, 0.4, 0.5], "components": [
              { "type": "Ledgecat.Engine.Physics.BoxCollider" } ] },
          { "id": "Level", "template": "level/level-kit", "overrides": [
              { "components": [ { "type": "LevelController", "fields": { "CurrentCheckPoint": "#Start Checkpoint" } } ] },
              { "object": "Cat", "position": [0, 0, 0], "rotation": [0, 0, 0] } ] },
          { "id": "Start Checkpoint", "name": "Start Checkpoint", "template": "level/checkpoint", "position": [0, 0, -3] },
          { "id": "Gate Checkpoint", "name": "Gate Checkpoint", "template": "level/checkpoint", "position": [0, 0, 3] },
          { "id": "Finish", "name": "Finish", "template": "level/finish", "position": [0, 0, 13], "components": [
              { "type": "LevelFinish", "fields": { "nextLevel": "" } } ] }
        ] }
        """;

    // Forward from frame 1, a jump over the low wall, a pause resumed from the panel on the way.
    const string FixtureReplay = """
        { "events": [
          { "frame": 1, "action": "Move", "value": [0, 1] },
          { "frame": 60, "action": "Pause", "tap": true },
          { "frame": 90, "click": "Level/HUD/Pause Panel/Resume Button" },
          { "frame": 150, "action": "Jump", "tap": true }
        ] }
        """;

    public void Dispose() => _copy.Dispose();
}
