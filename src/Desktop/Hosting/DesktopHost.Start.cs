using Ledgecat.ConfigServer;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Desktop.Hosting;

internal sealed partial class DesktopHost
{
    ConfigServerHandle? _configServer;

    // Until the game has a build order (start-up, splash, menu…), a plain run opens the first playable level.
    const string FirstLevel = "playground";

    // The first scene: --scene by name (a scene file of data/scenes, else a built-in scene), otherwise the first
    // scene of the build order, otherwise the first level, otherwise the test scene.
    bool StartGame(out int exitCode)
    {
        exitCode = 0;
        StartConfiguration();
        string? scene = _options.Scene ?? (SceneManager.BuildOrder.Count > 0 ? SceneManager.BuildOrder[0] : null);
        scene ??= File.Exists(Path.Combine(SceneLoader.ScenesFolder, FirstLevel + ".json")) ? FirstLevel : BuiltInScenes.Test;
        if (File.Exists(Path.Combine(SceneLoader.ScenesFolder, scene + ".json")))
        {
            SceneManager.LoadScene(scene);
            if (SceneManager.GetActiveScene().name == scene) return true;
            Console.Error.WriteLine($"Scene '{scene}' could not be loaded; see the log above.");
            exitCode = 4;
            return false;
        }
        SceneManager.CreateScene(scene);
        if (BuiltInScenes.TryBuild(scene, _options.Seed))
        {
            Log.Info($"Scene '{scene}' started");
            return true;
        }
        Console.Error.WriteLine($"No scene named '{scene}' in {SceneLoader.ScenesFolder}. Built-in scenes: {string.Join(", ", BuiltInScenes.Names)}.");
        exitCode = 4;
        return false;
    }

    // The remote configuration comes from --config-url, or from the sample folder served in-process on a free
    // loopback port, so a first run downloads a real record over real HTTP with nothing else to start.
    void StartConfiguration()
    {
        string? url = _options.ConfigUrl;
        if (url is null && Directory.Exists(ConfigServerApp.BundledSampleRoot))
        {
            try
            {
                _configServer = ConfigServerApp.Start(ConfigServerApp.BundledSampleRoot);
                url = _configServer.RecordUrl;
                Log.Info($"Serving the sample remote configuration at {url}");
            }
            catch (Exception e) when (e is IOException or InvalidOperationException or DirectoryNotFoundException)
            {
                Log.Error($"The sample configuration server did not start: {e.Message}");
            }
        }
        if (url is null) return;
        bool force = _options.ConfigUrl is not null;
        SceneManager.sceneLoaded += _ => PointConfigurationAt(url, force);
    }

    // Runs after a scene's objects woke and before they start, so the download uses this address. The
    // option wins over the scene's own setting; the sample server only fills an empty one.
    static void PointConfigurationAt(string url, bool force)
    {
        CPManager_Script? manager = CPManager_Script.instance;
        if (manager is null || !EngineObject.Exists(manager)) return;
        if (force || string.IsNullOrEmpty(manager.DataBaseURL)) manager.DataBaseURL = url;
    }
}
