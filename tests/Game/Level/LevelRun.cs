/*
 * Writes a tiny level and a menu scene to a temporary folder, points the static scene folder and
 * preference file there, and loads the level through the normal SceneManager. The constructor's
 * order matters: a fresh engine, then preferences, scene files and recording SDKs, and only then
 * the load, because the level uses them as it starts. Dispose restores the scene folder, resets
 * the engine and deletes the files, so callers must dispose each run.
 */
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;
using Ledgecat.Engine.Storage;
using Ledgecat.Game.Tests.Menus;

namespace Ledgecat.Game.Tests.LevelFlow;

/// <summary>
/// A tiny level in a scenes folder of its own: the controller (pause panel, notice, a two-marker
/// hint path, a preset start checkpoint), a cat with health and a mover (no gravity: it floats where it is put), and a second checkpoint.
/// </summary>
public sealed class LevelRun : IDisposable
{
    public const string Scene = "tiny-level";
    readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("ledgecat-level-");
    /// <summary>
    /// Read by the field initializer, before the constructor body changes the static folder, so
    /// Dispose can put the old value back.
    /// </summary>
    readonly string _oldFolder = SceneLoader.ScenesFolder;

    public RecordingAnalytics Analytics { get; } = new();
    public FakeAdController Ads { get; } = new();

    public LevelRun(bool withAds = true, Action? prefs = null, bool presetCheckPoint = true, string extraObjects = "")
    {
        FreshEngine.Start();
        PrefStore.FilePath = System.IO.Path.Combine(_root.FullName, "prefs.json");
        // Runs once the store points at the temporary file and before the scene loads, so values
        // such as the ad frequency are in place when the level reads them.
        prefs?.Invoke();
        File.WriteAllText(System.IO.Path.Combine(_root.FullName, Scene + ".json"), SceneText(presetCheckPoint, extraObjects));
        File.WriteAllText(System.IO.Path.Combine(_root.FullName, "Menu.json"), """{ "objects": [ { "name": "Menu Root" } ] }""");
        SceneLoader.ScenesFolder = _root.FullName;
        PlatformSdks.Analytics = Analytics;
        // Set before the load because the level already makes banner calls while starting. Without
        // ads the Ads property still exists but nothing is sent to it.
        if (withAds) MenuAds.Controller = Ads;
        SceneManager.LoadScene(Scene);
        // Stops here with the logged errors, instead of letting a failed load show up later as a
        // missing object.
        Assert.True(SceneManager.GetActiveScene().name == Scene, "the tiny level did not load: " + string.Join(" | ", Log.Memory.Errors));
        // The level is one step old when the constructor returns; timing tests subtract that step
        // to find its start.
        GameLoop.Step(GameLoop.StepLength);
    }

    /// <summary>
    /// With the double dollar sign, single braces are literal JSON and double braces insert values.
    /// Extra objects follow the last entry directly, so that text must begin with a comma.
    /// </summary>
    static string SceneText(bool preset, string extra) => $$"""
        { "objects": [
          { "name": "Level", "components": [ { "type": "LevelController", "fields": {
              "PausePanel": "#Pause", "Ad_loading": "#Notice", "delayToRestartLevel": 2,
              "Path": ["#Hint 1", "#Hint 2"]{{(preset ? ", \"CurrentCheckPoint\": \"#Start\"" : "")}} } } ] },
          { "id": "Pause", "name": "Pause Panel", "active": false },
          { "id": "Notice", "name": "Ad Notice" },
          { "id": "Hint 1", "name": "Hint 1", "active": false },
          { "id": "Hint 2", "name": "Hint 2", "active": false },
          { "id": "Start", "name": "Start", "tag": "Checkpoint", "position": [0, 0, 0] },
          { "id": "Ridge", "name": "Ridge", "tag": "Checkpoint", "position": [10, 4, 2] },
          { "name": "Cat", "tag": "Player", "position": [3, 0, 5], "components": [
              { "type": "Ledgecat.Engine.Physics.CharacterController" },
              { "type": "Kelvaro.Components.Mover", "fields": { "UseGravity": false } },
              { "type": "Kelvaro.Components.Health" } ] }{{extra}}
        ] }
        """;

    public static LevelController Controller => LevelController.instance ?? throw new Xunit.Sdk.XunitException("no level controller");
    public static GameObject Cat => GameObject.FindWithTag("Player") ?? throw new Xunit.Sdk.XunitException("no cat");
    public static Health CatHealth => Cat.GetComponent<Health>()!;
    public static Mover CatMover => Cat.GetComponent<Mover>()!;

    public void Dispose()
    {
        SceneLoader.ScenesFolder = _oldFolder;
        FreshEngine.Start();
        // An IOException, for instance from a file still in use, is ignored so that cleanup cannot
        // fail a test that passed.
        try { _root.Delete(recursive: true); } catch (IOException) { }
    }
}
