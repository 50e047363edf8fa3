using System.Text.Json;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Engine;

// Loading scenes from their files: the build order, loads at once and in the background.
public static partial class SceneManager
{
    private static readonly List<AsyncOperation> s_loads = new();
    private static List<string>? s_buildOrder;
    private static string? s_pendingLoad;
    private static bool s_inFrame;
    private static bool s_switching;

    /// <summary>
    /// Scene names in build order (index 0 starts the game). Read from "build.json" in
    /// <see cref="SceneLoader.ScenesFolder"/> (<c>{"scenes": ["Startup", "Splash", …]}</c>) on first
    /// use, or set with <see cref="SetBuildOrder"/>.
    /// </summary>
    public static IReadOnlyList<string> BuildOrder => s_buildOrder ??= ReadBuildOrder();

    /// <summary>Number of scenes in the build order.</summary>
    public static int sceneCountInBuildSettings => BuildOrder.Count;

    /// <summary>Replaces the build order.</summary>
    public static void SetBuildOrder(IEnumerable<string> sceneNames)
    {
        ArgumentNullException.ThrowIfNull(sceneNames);
        s_buildOrder = [.. sceneNames];
    }

    /// <summary>Place of <paramref name="sceneName"/> in the build order, or -1.</summary>
    public static int GetBuildIndex(string sceneName)
    {
        var order = BuildOrder;
        for (var i = 0; i < order.Count; i++)
            if (order[i] == sceneName) return i;
        return -1;
    }

    /// <summary>
    /// Replaces the loaded scenes with scene <paramref name="sceneName"/> (persistent objects stay).
    /// Asked during a frame, the switch happens at the end of that frame; outside a frame, at once.
    /// A bad scene file is logged and the current scene stays as it is.
    /// </summary>
    public static void LoadScene(string sceneName)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        // During a frame, or from a hook of a scene being switched to: after it (the last request wins).
        if (s_inFrame || s_switching)
        {
            s_pendingLoad = sceneName;
            return;
        }
        LoadNow(sceneName);
        DrainPending();
    }

    /// <summary>Loads the scene at <paramref name="buildIndex"/> of the build order (see <see cref="LoadScene(string)"/>).</summary>
    public static void LoadScene(int buildIndex)
    {
        if (NameAt(buildIndex) is { } name) LoadScene(name);
    }

    /// <summary>
    /// Starts loading scene <paramref name="sceneName"/> in the background: read and checked at the
    /// end of this frame (progress 0.9), switched to at the end of the first frame in which
    /// <see cref="AsyncOperation.allowSceneActivation"/> is true.
    /// </summary>
    public static AsyncOperation LoadSceneAsync(string sceneName)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        var op = new AsyncOperation(sceneName);
        s_loads.Add(op);
        if (!s_inFrame) Prepare(op);
        return op;
    }

    /// <summary>Background load of the scene at <paramref name="buildIndex"/>; null (and an error logged) when there is none.</summary>
    public static AsyncOperation? LoadSceneAsync(int buildIndex) =>
        NameAt(buildIndex) is { } name ? LoadSceneAsync(name) : null;

    /// <summary>The frame has begun: loads asked from now on wait for its end.</summary>
    internal static void BeginFrame() => s_inFrame = true;

    /// <summary>End of a frame: the pending immediate load, then background loads.</summary>
    internal static void RunLoadQueue()
    {
        s_inFrame = false;
        DrainPending();
        if (s_loads.Count == 0) return;
        var switched = false;
        foreach (var op in s_loads.ToArray())
        {
            if (op.isDone) continue;
            if (op.Plan == null) Prepare(op);
            if (op.isDone || switched || !op.allowSceneActivation) continue;
            switched = true;
            Activate(op);
        }
        s_loads.RemoveAll(static op => op.isDone);
        DrainPending();
    }

    // Loads asked by the hooks of a scene being switched to follow it; a scene that keeps asking
    // for another (one that loads itself when it wakes) moves on once per frame instead of forever.
    private static void DrainPending()
    {
        for (var i = 0; i < 4 && !s_inFrame && s_pendingLoad is { } next; i++)
        {
            s_pendingLoad = null;
            LoadNow(next);
        }
    }

    private static void Prepare(AsyncOperation op)
    {
        try
        {
            var (session, plan) = SceneLoader.PlanScene(op.sceneName);
            op.Session = session;
            op.Plan = plan;
            op.progress = 0.9f;
        }
        catch (SceneLoadException e)
        {
            op.error = e.Message;
            Log.Error(e.Message);
            op.Finish();
        }
    }

    private static void Activate(AsyncOperation op)
    {
        try
        {
            Switch(op.Session!, op.Plan!);
            op.progress = 1f;
        }
        catch (SceneLoadException e)
        {
            op.error = e.Message;
            Log.Error(e.Message);
        }
        foreach (var other in s_loads)
        {
            if (other == op || other.isDone || other.sceneName != op.sceneName) continue;
            other.superseded = true;
            other.Finish();
        }
        op.Finish();
    }

    private static void LoadNow(string sceneName)
    {
        try
        {
            var (session, plan) = SceneLoader.PlanScene(sceneName);
            try { Switch(session, plan); }
            finally { session.Release(); }
        }
        catch (SceneLoadException e)
        {
            Log.Error(e.Message);
        }
    }

    // Builds the new scene unwoken, unloads the old ones (their disable and destroy events run
    // first, so singletons of the old scene are gone before the new ones wake), then wakes it.
    private static void Switch(SceneLoadSession session, ScenePlan plan)
    {
        s_switching = true;
        try { SwitchCore(session, plan); }
        finally { s_switching = false; }
    }

    private static void SwitchCore(SceneLoadSession session, ScenePlan plan)
    {
        var scene = new Scene(plan.Name, GetBuildIndex(plan.Name), plan.File) { LoadName = plan.LoadName };
        var previous = s_active;
        s_scenes.Add(scene);
        s_active = scene;
        session.Building = true;
        var batch = new CreationBatch();
        try
        {
            SceneBuilder.BuildLive(plan, session);
        }
        catch (Exception e)
        {
            batch.Abandon();
            s_scenes.Remove(scene);
            s_active = previous;
            throw SceneLoader.Wrap(e, plan.File);
        }
        foreach (var old in s_scenes.ToArray())
            if (old != scene) UnloadNow(old);
        s_active = scene;
        try
        {
            batch.Dispose();
        }
        catch (Exception e)
        {
            // The checks leave nothing that should throw while waking; if something still does,
            // the half-woken scene goes and the previous one is loaded again from its file.
            UnloadNow(scene);
            Reload(previous);
            throw SceneLoader.Wrap(e, plan.File);
        }
        RaiseSceneLoaded(scene);
    }

    private static void Reload(Scene? previous)
    {
        if (previous?.LoadName is not { } name) return;
        try
        {
            var (session, plan) = SceneLoader.PlanScene(name);
            try { SwitchCore(session, plan); }
            finally { session.Release(); }
        }
        catch (SceneLoadException e)
        {
            Log.Error($"{e.Message} (while loading \"{name}\" again after a failed switch)");
        }
    }

    private static string? NameAt(int buildIndex)
    {
        var order = BuildOrder;
        if ((uint)buildIndex < (uint)order.Count) return order[buildIndex];
        Log.Error($"LoadScene: there is no scene at build index {buildIndex} (the build order has {order.Count})");
        return null;
    }

    private static List<string> ReadBuildOrder()
    {
        var path = Path.Combine(SceneLoader.ScenesFolder, "build.json");
        if (!File.Exists(path)) return [];
        try
        {
            using var doc = JsonText.Parse(JsonText.ReadFile(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("scenes", out var list) && list.ValueKind == JsonValueKind.Array)
            {
                var names = new List<string>();
                foreach (var e in list.EnumerateArray())
                {
                    if (e.ValueKind != JsonValueKind.String) throw new JsonException($"expected scene names, got {e.ValueKind}");
                    names.Add(e.GetString()!);
                }
                return names;
            }
            Log.Error($"{SceneLoader.Display(path)}: expected {{\"scenes\": [names in build order]}}");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{SceneLoader.Display(path)}: the build order cannot be read ({e.Message})");
        }
        return [];
    }

    static partial void ResetLoading()
    {
        foreach (var op in s_loads) op.Session?.Release();
        s_loads.Clear();
        s_buildOrder = null;
        s_pendingLoad = null;
        s_inFrame = false;
        s_switching = false;
        SceneLoader.Reset();
    }
}
