using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.Scenes;
using Ledgecat.Game.Tests.Menus;

namespace Ledgecat.Game.Tests.LevelFlow;

/// <summary>
/// A small level built on the shipped level kit: a floor, the cat at the origin facing +z, a
/// checkpoint 4 m ahead, the finish 9 m ahead (leading to "second", or nowhere), in a scenes folder
/// of its own next to stand-ins for the menu and the next level.
/// </summary>
public sealed class KitLevel : IDisposable
{
    public const string SceneName = "kit-level";
    readonly MenuDevice _device = new();
    readonly DirectoryInfo _scenes = Directory.CreateTempSubdirectory("ledgecat-kit-level-");
    /// <summary>
    /// Read by the field initializer, before the constructor body replaces the folder, so Dispose
    /// can put it back.
    /// </summary>
    readonly string _oldFolder = SceneLoader.ScenesFolder;

    public KitLevel(string nextLevel = "second", int? adsFrequency = null)
    {
        // Stored before the level loads; null leaves the stored value as it is.
        if (adsFrequency is int f) PrefKeys.AdsFrequency.Set(f);
        File.WriteAllText(Path.Combine(_scenes.FullName, SceneName + ".json"), SceneText(nextLevel));
        foreach (var stand in new[] { "Menu", "second" })
            File.WriteAllText(Path.Combine(_scenes.FullName, stand + ".json"), $$"""{ "objects": [ { "name": "{{stand}} Root" } ] }""");
        SceneLoader.ScenesFolder = _scenes.FullName;
        MenuDevice.Load(SceneName);
        GameLoop.Step(GameLoop.StepLength);
    }

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so the JSON braces and {Jump} stay
    /// as written. The floor is 1 high and centred at y -0.5, which puts its top at y 0 under the
    /// cat; it runs from z -10 to 30.
    /// </summary>
    static string SceneText(string next) => $$"""
        { "objects": [
          { "name": "Floor", "layer": "Ground", "position": [0, -0.5, 10], "scale": [12, 1, 40], "components": [
              { "type": "Ledgecat.Engine.Physics.BoxCollider" } ] },
          { "id": "Level", "template": "level/level-kit", "overrides": [
              { "components": [ { "type": "LevelController", "fields": { "CurrentCheckPoint": "#Start Checkpoint" } } ] },
              { "object": "Cat", "position": [0, 0, 0], "rotation": [0, 0, 0] } ] },
          { "id": "Start Checkpoint", "name": "Start Checkpoint", "template": "level/checkpoint", "position": [0, 0, -3] },
          { "id": "Gate Checkpoint", "name": "Gate Checkpoint", "template": "level/checkpoint", "position": [0, 0, 4] },
          { "id": "Finish", "name": "Finish", "template": "level/finish", "position": [0, 0, 9], "components": [
              { "type": "LevelFinish", "fields": { "nextLevel": "{{next}}" } } ] },
          { "id": "Jump Hint", "name": "Jump Hint", "template": "level/tutorial-hint", "parent": "#Level/HUD", "overrides": [
              { "object": "Text", "components": [ { "type": "BindingHint", "fields": { "format": "Press {Jump} to jump" } } ] } ] },
          { "id": "Jump Volume", "name": "Jump Volume", "template": "level/tutorial-volume", "position": [0, 0, 1], "components": [
              { "type": "TutorialTrigger", "fields": { "targetTutorial": "#Jump Hint" } } ] }
        ] }
        """;

    /// <summary>Holds forward until <paramref name="done"/>, failing with <paramref name="what"/>.</summary>
    public static void RunForwardUntil(Func<bool> done, float seconds, string what)
    {
        // No later event lets go of Move, so forward stays held after this returns, until another
        // timeline is played or Dispose stops it.
        InputSystem.Play(InputTimeline.Parse("""{ "events": [ { "frame": 1, "action": "Move", "value": [0, 1] } ] }"""));
        MenuDevice.StepUntil(done, seconds, what);
    }

    /// <summary>
    /// Looked up on each use, so after a reload it gives the new cat.
    /// </summary>
    public static GameObject Cat => GameObject.FindWithTag("Player") ?? throw new Xunit.Sdk.XunitException("no cat");

    public void Dispose()
    {
        InputSystem.StopTimeline();
        SceneLoader.ScenesFolder = _oldFolder;
        _device.Dispose();
        try { _scenes.Delete(recursive: true); } catch (IOException) { }
    }
}
