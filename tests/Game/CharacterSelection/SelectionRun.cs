using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.Storage;
using Ledgecat.Engine.Scenes;
using Ledgecat.Engine.UI;

namespace Ledgecat.Game.Tests.CharacterSelection;

/// <summary>
/// A headless run of the shipped selection scene on a fresh data folder: stored values set before
/// it opens, buttons pressed as a player would, the screen read back.
/// </summary>
public sealed class SelectionRun : IDisposable
{
    public const float Frame = 1f / 60f;

    readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("ledgecat-selection-");
    readonly string _oldScenes = SceneLoader.ScenesFolder;

    // The scene names components of the content assembly: have it loaded first.
    static SelectionRun() => _ = typeof(Ledgecat.Content.Characters.CatAppearance).Assembly;

    public SelectionRun()
    {
        FreshEngine.Start();
        Application.persistentDataPath = _root.FullName;
        PrefStore.FilePath = PrefsPath;
        // The shipped scene beside a stand-in menu, so the way back can be followed.
        string scenes = Directory.CreateDirectory(Path.Combine(_root.FullName, "scenes")).FullName;
        File.Copy(Path.Combine(_oldScenes, "CharacterSelection.json"), Path.Combine(scenes, "CharacterSelection.json"));
        File.WriteAllText(Path.Combine(scenes, "Menu.json"), """{ "objects": [ { "name": "Menu Stand-in" } ] }""");
        SceneLoader.ScenesFolder = scenes;
    }

    /// <summary>The store's file in this run's data folder.</summary>
    public string PrefsPath => Path.Combine(_root.FullName, "prefs.json");

    public CharactorSelection_Script Screen { get; private set; } = null!;
    public CharacterUnlockManager Unlocks { get; private set; } = null!;

    /// <summary>Opens the selection scene and runs its first frame.</summary>
    public SelectionRun Open()
    {
        SceneManager.LoadScene("CharacterSelection");
        Step();
        Screen = CharactorSelection_Script.instance ?? throw new InvalidOperationException(
            "the selection scene did not load: " + string.Join(" | ", Log.Memory.Entries.Select(e => e.Message)));
        Unlocks = Screen.GetComponent<CharacterUnlockManager>()!;
        return this;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) GameLoop.Step(Frame);
    }

    /// <summary>Clicks the button on the object of that name and runs a frame.</summary>
    public void Press(string button)
    {
        var b = Find(button).GetComponent<Button>() ?? throw new InvalidOperationException($"{button} is not a button");
        Assert.True(b.isActiveAndEnabled, $"{button} is not shown");
        b.Press();
        Step();
    }

    /// <summary>Taps a key (held one frame, released the next).</summary>
    public void Tap(Key key)
    {
        InputDevices.Scripted.SetKey(key, true);
        Step();
        InputDevices.Scripted.SetKey(key, false);
        Step();
    }

    /// <summary>The object of that name in the active scene, shown or not.</summary>
    public static GameObject Find(string name)
    {
        var stack = new Stack<Transform>(SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.transform));
        while (stack.Count > 0)
        {
            Transform t = stack.Pop();
            if (t.gameObject.name == name) return t.gameObject;
            for (int i = 0; i < t.childCount; i++) stack.Push(t.GetChild(i));
        }
        throw new InvalidOperationException($"no object {name}");
    }

    public static bool Shown(string name) => Find(name).activeInHierarchy;

    public static string TextOf(string name) => Find(name).GetComponent<Text>()!.text;

    /// <summary>The names of the cat models switched on.</summary>
    public string[] ModelsShown() => [.. Screen.Cars.Where(c => c.CarModel!.activeSelf).Select(c => c.CarModel!.name)];

    public static string[] Logged => Log.Memory.Messages;

    public void Dispose()
    {
        SceneLoader.ScenesFolder = _oldScenes;
        PrefStore.FilePath = Path.Combine(Path.GetTempPath(), "ledgecat-unused-prefs.json");
        try { _root.Delete(true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
