using Ledgecat.Engine;

namespace Ledgecat.Desktop.Hosting;

internal sealed partial class DesktopHost
{
    // Loads the first scene: --scene by name (a built-in scene, for now), else the test scene.
    bool StartGame(out int exitCode)
    {
        exitCode = 0;
        string scene = _options.Scene ?? BuiltInScenes.Test;
        SceneManager.CreateScene(scene);
        if (BuiltInScenes.TryBuild(scene, _options.Seed))
        {
            Log.Info($"Scene '{scene}' started");
            return true;
        }
        Console.Error.WriteLine($"No scene named '{scene}'. Built-in scenes: {string.Join(", ", BuiltInScenes.Names)}.");
        exitCode = 4;
        return false;
    }
}
