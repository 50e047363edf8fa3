namespace Ledgecat.Engine;

/// <summary>
/// The loaded scenes: the active one (where new objects go) and the persistent one that survives loads.
/// Loading scenes from files lives in the partial parts beside this one.
/// </summary>
public static partial class SceneManager
{
    private static readonly List<Scene> s_scenes = new();
    private static Scene? s_active;
    private static Scene? s_persistent;

    /// <summary>The scene of objects marked to survive scene loads.</summary>
    public static Scene PersistentScene => s_persistent ??= new Scene("DontDestroyOnLoad", -1);

    /// <summary>Raised after a scene has been loaded and its objects woken.</summary>
    public static event Action<Scene>? sceneLoaded;

    public static Scene GetActiveScene()
    {
        if (s_active is null)
        {
            s_active = new Scene("Untitled", -1);
            s_scenes.Add(s_active);
        }
        return s_active;
    }

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded || scene == s_persistent) return false;
        s_active = scene;
        if (!s_scenes.Contains(scene)) s_scenes.Add(scene);
        return true;
    }

    public static int sceneCount => s_scenes.Count;
    public static Scene GetSceneAt(int index) => s_scenes[index];

    /// <summary>Creates an empty scene at run time and makes it active.</summary>
    public static Scene CreateScene(string name, int buildIndex = -1)
    {
        var scene = new Scene(name, buildIndex);
        s_scenes.Add(scene);
        s_active = scene;
        return scene;
    }

    /// <summary>Destroys every object of <paramref name="scene"/> (with their destroy events) and forgets it.</summary>
    internal static void UnloadNow(Scene scene)
    {
        foreach (GameObject go in scene.GetRootGameObjects()) go.DestroyNow();
        scene.isLoaded = false;
        s_scenes.Remove(scene);
        if (s_active == scene) s_active = null;
    }

    internal static void RaiseSceneLoaded(Scene scene) => sceneLoaded?.Invoke(scene);

    /// <summary>Every object of every loaded scene and of the persistent scene, parents before children.</summary>
    internal static IEnumerable<GameObject> AllObjects()
    {
        for (int s = 0; s < s_scenes.Count; s++)
            foreach (GameObject go in Walk(s_scenes[s])) yield return go;
        if (s_persistent is not null)
            foreach (GameObject go in Walk(s_persistent)) yield return go;
    }

    private static IEnumerable<GameObject> Walk(Scene scene)
    {
        var stack = new Stack<Transform>();
        var roots = scene.Roots;
        for (int i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i].transform);
        while (stack.Count > 0)
        {
            Transform t = stack.Pop();
            if (t.gameObject.IsDestroyed) continue;
            yield return t.gameObject;
            var children = t.Children;
            for (int i = children.Count - 1; i >= 0; i--) stack.Push(children[i]);
        }
    }

    internal static void ResetScenes()
    {
        s_scenes.Clear();
        s_active = null;
        s_persistent = null;
        sceneLoaded = null;
        ResetLoading();
    }

    /// <summary>Extended by the scene-loading part; clears its state on reset.</summary>
    static partial void ResetLoading();
}
