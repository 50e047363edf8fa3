using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Bench.Kit;

/// <summary>The shipped level data for benchmarks, which build in a folder of their own.</summary>
internal static class ContentData
{
    /// <summary>Points the loader at the data folder above the binaries and loads the content assembly its templates name.</summary>
    public static void Use()
    {
        _ = typeof(Ledgecat.Content.Characters.CatAppearance).Assembly;
        _ = typeof(LevelController).Assembly; // the level kit's components
        Ledgecat.Content.Audio.GeneratedClips.RegisterWithScenes(); // scenes name their music loops, as in the host
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            string scenes = Path.Combine(d.FullName, "data", "scenes");
            if (!File.Exists(Path.Combine(scenes, "playground.json"))) continue;
            SceneLoader.ScenesFolder = scenes;
            SceneLoader.TemplatesFolder = Path.Combine(d.FullName, "data", "templates");
            return;
        }
        throw new InvalidOperationException("no data/scenes/playground.json above " + AppContext.BaseDirectory);
    }

    /// <summary>A fresh engine with the shipped <paramref name="scene"/> loaded and stepped once; its player cat.</summary>
    public static GameObject LoadLevelCat(string scene = "playground")
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        Use();
        SceneManager.LoadScene(scene);
        GameLoop.Step(1f / 60f);
        return GameObject.FindWithTag("Player") ?? throw new InvalidOperationException($"the {scene} has no player: " +
            string.Join(" | ", Log.Memory.Entries.Select(e => e.ToString())));
    }
}
