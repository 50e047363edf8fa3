/*
 * Points the static SceneLoader at a fresh folder under the temp path, which tests fill through
 * the chainable Scene and Template calls and remove with Dispose.
 */
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Engine.Tests.Scenes;

/// <summary>A throw-away data folder with scenes/ and templates/ that the loader reads.</summary>
internal sealed class SceneFolder : IDisposable
{
    public SceneFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "ledgecat-scenes-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        Directory.CreateDirectory(Path.Combine(Root, "templates"));
        // These paths are static, so the folder created last is the one the loader reads.
        SceneLoader.ScenesFolder = Path.Combine(Root, "scenes");
        SceneLoader.TemplatesFolder = Path.Combine(Root, "templates");
    }

    public string Root { get; }

    /// <summary>Writes scenes/NAME.json.</summary>
    public SceneFolder Scene(string name, string json)
    {
        File.WriteAllText(Path.Combine(Root, "scenes", name + ".json"), json);
        return this;
    }

    /// <summary>Writes templates/NAME.json.</summary>
    public SceneFolder Template(string name, string json)
    {
        var path = Path.Combine(Root, "templates", name + ".json");
        // A template name may hold a subfolder, which has to exist before the write.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        return this;
    }

    public void Dispose()
    {
        // A file still in use must not fail a test that has passed.
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
