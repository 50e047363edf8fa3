using Ledgecat.Engine;
using Ledgecat.Engine.Storage;

namespace Ledgecat.Game.Tests.Menus;

/// <summary>A player's device for the menu tests: a fresh data folder and PrefStore file; each
/// <see cref="StartRun"/> is a new run of the game on it (a fresh engine reading the same file).</summary>
public sealed class MenuDevice : IDisposable
{
    readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("ledgecat-menus-");

    public MenuDevice() => StartRun();

    public string PrefsPath => Path.Combine(_root.FullName, "prefs.json");

    /// <summary>A new run: fresh engine, the device's stored values read again, the given platform.</summary>
    public void StartRun(RuntimePlatform platform = RuntimePlatform.LinuxPlayer)
    {
        FreshEngine.Start();
        Application.persistentDataPath = _root.FullName;
        PrefStore.FilePath = PrefsPath;
        Application.platform = platform;
        Content.Audio.GeneratedClips.RegisterWithScenes();
    }

    /// <summary>Loads a shipped scene and fails loudly, with the log, when it did not load.</summary>
    public static void Load(string scene)
    {
        SceneManager.LoadScene(scene);
        Assert.True(SceneManager.GetActiveScene().name == scene,
            $"the scene {scene} did not load: " + string.Join(" | ", Log.Memory.Errors));
    }

    /// <summary>Steps frames until <paramref name="done"/>, failing with <paramref name="what"/> after <paramref name="seconds"/>.</summary>
    public static void StepUntil(Func<bool> done, float seconds, string what)
    {
        for (int i = 0; i < (int)(seconds / GameLoop.StepLength); i++)
        {
            if (done()) return;
            GameLoop.Step(GameLoop.StepLength);
        }
        Assert.Fail($"waited {seconds} s for {what}; the active scene is {SceneManager.GetActiveScene().name}");
    }

    /// <summary>Steps until the active scene is <paramref name="scene"/> and returns the scaled time then.</summary>
    public static float TimeUntilScene(string scene, float seconds)
    {
        StepUntil(() => SceneManager.GetActiveScene().name == scene, seconds, "the scene " + scene);
        return Time.time;
    }

    /// <summary>The object named <paramref name="name"/>, active or not.</summary>
    public static GameObject Object(string name) =>
        EngineObject.FindObjectsOfType<Transform>(includeInactive: true).FirstOrDefault(t => t.gameObject.name == name)?.gameObject
        ?? throw new Xunit.Sdk.XunitException($"no object \"{name}\"");

    public static T Find<T>(string name) where T : Component =>
        Object(name).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"\"{name}\" has no {typeof(T).Name}");

    public void Dispose()
    {
        PrefStore.Save();
        FreshEngine.Start();
        try { _root.Delete(recursive: true); } catch (IOException) { }
    }
}
