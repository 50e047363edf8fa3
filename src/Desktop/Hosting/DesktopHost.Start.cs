using Ledgecat.ConfigServer;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Desktop.Hosting;

internal sealed partial class DesktopHost
{
    ConfigServerHandle? _configServer;
    FileLogSink? _logFile;

    // The scene that holds the objects living for the whole run (the configuration manager).
    const string StartupScene = "Startup";

    // Without a start-up scene or a build order, the first playable level.
    const string FirstLevel = "playground";

    // The start-up scene first (when the build order begins with it), so its persistent objects exist
    // whatever scene is asked for. Without --scene that is all: the start-up scene moves on along the build
    // order by itself (consent, splash, menu). With --scene that scene follows (a scene file of data/scenes,
    // else a built-in scene). Without a start-up scene: --scene, otherwise the first scene of the build
    // order, otherwise the first level, otherwise the test scene.
    bool StartGame(out int exitCode)
    {
        exitCode = ExitCodes.Success;
        StartConfiguration();
        SceneManager.sceneLoaded += s => Log.Info($"Scene '{s.name}' loaded");
        if (_options.Body == HostOptions.RigidBody)
        {
            SceneLoader.SubstituteTemplate("cat", "cat-rigid");
            Log.Info("The cat has a rigid body (template cat-rigid)");
        }
        var order = SceneManager.BuildOrder;
        bool startup = order.Count > 0 && order[0] == StartupScene;
        if (startup)
        {
            if (!LoadStartupScene(out exitCode)) return false;
            if (_options.Scene is null) return true;
        }
        string? scene = _options.Scene ?? (order.Count > 0 ? order[0] : null);
        scene ??= File.Exists(Path.Combine(SceneLoader.ScenesFolder, FirstLevel + ".json")) ? FirstLevel : BuiltInScenes.Test;
        if (File.Exists(Path.Combine(SceneLoader.ScenesFolder, scene + ".json"))) return LoadSceneFile(scene, out exitCode);
        // A built-in scene replaces what the start-up scene left loaded (its consent panel), as a scene file would.
        while (SceneManager.sceneCount > 0) SceneManager.UnloadNow(SceneManager.GetSceneAt(0));
        SceneManager.CreateScene(scene);
        if (BuiltInScenes.TryBuild(scene, _options.Seed))
        {
            Log.Info($"Scene '{scene}' started");
            return true;
        }
        Console.Error.WriteLine($"No scene named '{scene}' in {SceneLoader.ScenesFolder}. Built-in scenes: {string.Join(", ", BuiltInScenes.Names)}.");
        exitCode = ExitCodes.SceneNotLoaded;
        return false;
    }

    // The start-up scene may already have moved on when the load returns (consent given on an earlier run).
    static bool LoadStartupScene(out int exitCode)
    {
        exitCode = ExitCodes.Success;
        bool loaded = false;
        void Seen(Scene s) => loaded |= s.name == StartupScene;
        SceneManager.sceneLoaded += Seen;
        try
        {
            SceneManager.LoadScene(StartupScene);
        }
        finally
        {
            SceneManager.sceneLoaded -= Seen;
        }
        if (loaded) return true;
        Console.Error.WriteLine($"Scene '{StartupScene}' could not be loaded; see the log above.");
        exitCode = ExitCodes.SceneNotLoaded;
        return false;
    }

    static bool LoadSceneFile(string scene, out int exitCode)
    {
        exitCode = ExitCodes.Success;
        SceneManager.LoadScene(scene);
        if (SceneManager.GetActiveScene().name == scene) return true;
        Console.Error.WriteLine($"Scene '{scene}' could not be loaded; see the log above.");
        exitCode = ExitCodes.SceneNotLoaded;
        return false;
    }

    // The remote configuration comes from --config-url, else the scene's own setting, else the sample folder
    // served in-process on a free loopback port (started only when a configuration manager asks), so a first
    // run downloads a real record over real HTTP with nothing else to start.
    void StartConfiguration()
    {
        RemoteConfigAddress.CommandLine = _options.ConfigUrl;
        RemoteConfigAddress.Fallback = ServeBundledSample;
    }

    string? ServeBundledSample()
    {
        if (!Directory.Exists(ConfigServerApp.BundledSampleRoot)) return null;
        try
        {
            _configServer = ConfigServerApp.StartBundledSample();
            Log.Info($"Serving the sample remote configuration at {_configServer.RecordUrl}");
            return _configServer.RecordUrl;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or DirectoryNotFoundException)
        {
            Log.Error($"The sample configuration server did not start: {e.Message}");
            return null;
        }
    }
}
