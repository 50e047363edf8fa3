namespace Ledgecat.Engine.Scenes;

/// <summary>
/// Scenes and templates as data: reads the JSON files of <see cref="ScenesFolder"/> and
/// <see cref="TemplatesFolder"/>, checks them whole, and builds them. A bad file throws a
/// <see cref="SceneLoadException"/> naming file, object, component and field, and builds nothing.
/// Format: docs/engine-services.md. Scene switching is <see cref="SceneManager.LoadScene(string)"/>.
/// </summary>
public static class SceneLoader
{
    private static readonly Dictionary<Type, SceneValueConverter> s_converters = new();
    private static string? s_scenesFolder;
    private static string? s_templatesFolder;

    /// <summary>Folder of the scene files ("Name.json") and of "build.json"; defaults to data/scenes beside the binaries.</summary>
    public static string ScenesFolder
    {
        get => s_scenesFolder ??= Path.Combine(AppContext.BaseDirectory, "data", "scenes");
        set => s_scenesFolder = Path.GetFullPath(value);
    }

    /// <summary>Folder of the template (prefab) files; defaults to data/templates beside the binaries.</summary>
    public static string TemplatesFolder
    {
        get => s_templatesFolder ??= Path.Combine(AppContext.BaseDirectory, "data", "templates");
        set => s_templatesFolder = Path.GetFullPath(value);
    }

    private static readonly Dictionary<string, string> s_substitutes = new(StringComparer.Ordinal);

    /// <summary>
    /// Builds every template instance a scene file names <paramref name="templateName"/> from
    /// <paramref name="replacement"/> instead (a host's choice of variant); null restores it. The
    /// replacement may itself build on the original: inside it the name means the original.
    /// </summary>
    public static void SubstituteTemplate(string templateName, string? replacement)
    {
        if (replacement is null) s_substitutes.Remove(templateName);
        else s_substitutes[templateName] = replacement;
    }

    /// <summary>The template to build for <paramref name="templateName"/>, given the templates being built around it.</summary>
    internal static string TemplateFor(string templateName, IEnumerable<string> enclosing) =>
        s_substitutes.TryGetValue(templateName, out var r) && !enclosing.Contains(r, StringComparer.Ordinal) ? r : templateName;

    internal static void ClearSubstitutes() => s_substitutes.Clear();

    /// <summary>Teaches the loader a field type it does not know (asset types of other subsystems).</summary>
    public static void RegisterConverter(Type type, SceneValueConverter converter)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(converter);
        lock (s_converters) s_converters[type] = converter;
    }

    /// <summary>Reads and checks scene <paramref name="sceneName"/> without building it; throws what loading would.</summary>
    public static void Check(string sceneName)
    {
        var (session, _) = PlanScene(sceneName);
        session.Release();
    }

    /// <summary>
    /// Checks every scene of the build order and every other scene file of
    /// <see cref="ScenesFolder"/>; returns one message per bad file (empty: all good). For content tests.
    /// </summary>
    public static IReadOnlyList<string> CheckAll()
    {
        var names = new List<string>(SceneManager.BuildOrder);
        if (Directory.Exists(ScenesFolder))
            foreach (var file in Directory.EnumerateFiles(ScenesFolder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var name = Path.GetRelativePath(ScenesFolder, file)[..^".json".Length].Replace('\\', '/');
                if (name != "build" && !names.Contains(name)) names.Add(name);
            }
        var errors = new List<string>();
        foreach (var name in names)
        {
            try { Check(name); }
            catch (SceneLoadException e) { errors.Add(e.Message); }
        }
        return errors;
    }

    /// <summary>
    /// Builds template <paramref name="templateName"/> live in the active scene (under
    /// <paramref name="parent"/> when given) and wakes it; returns its root.
    /// </summary>
    public static GameObject InstantiateTemplate(string templateName, Transform? parent = null)
    {
        var session = new SceneLoadSession();
        try
        {
            var asset = session.Asset(templateName, new SceneErrorSite($"template \"{templateName}\""));
            session.Building = true;
            var batch = new CreationBatch();
            try
            {
                SceneBuilder.BuildLive(asset.Plan, session, parent);
            }
            catch (Exception e)
            {
                batch.Abandon();
                throw Wrap(e, asset.Plan.File);
            }
            batch.Dispose();
            return asset.Root.Built!;
        }
        finally
        {
            session.Release();
        }
    }

    /// <summary>Builds template <paramref name="templateName"/> as a dormant prefab (outside every scene) for <see cref="EngineObject.Instantiate{T}(T)"/>.</summary>
    public static GameObject LoadTemplate(string templateName)
    {
        var session = new SceneLoadSession();
        try
        {
            var asset = session.Asset(templateName, new SceneErrorSite($"template \"{templateName}\""));
            session.Building = true;
            try { return asset.Built ??= SceneBuilder.BuildDormant(asset, session); }
            catch (Exception e) { throw Wrap(e, asset.Plan.File); }
        }
        finally
        {
            session.Release();
        }
    }

    /// <summary>Reads and checks a scene: every error surfaces here, before anything is built.</summary>
    internal static (SceneLoadSession Session, ScenePlan Plan) PlanScene(string sceneName)
    {
        var site = new SceneErrorSite($"scene \"{sceneName}\"");
        if (!IsSafeName(sceneName)) throw site.Error("not a scene name (letters, digits, _ - . and / between folders)");
        var path = Path.Combine(ScenesFolder, sceneName + ".json");
        var session = new SceneLoadSession();
        try
        {
            var source = SceneSourceFile.Read(path, Display(path), site);
            var plan = session.Planner.PlanFile(Path.GetFileName(sceneName), source, sceneName);
            session.Plans.Add(plan);
            new SceneValueReader(session).CheckPlan(plan);
            return (session, plan);
        }
        catch
        {
            session.Release();
            throw;
        }
    }

    internal static bool TryGetConverter(Type type, out SceneValueConverter converter)
    {
        lock (s_converters) return s_converters.TryGetValue(type, out converter!);
    }

    /// <summary>Names of scenes and templates: no rooted paths, no "..", a plain character set.</summary>
    internal static bool IsSafeName(string name) =>
        name.Length is > 0 and <= 200
        && name.All(ch => char.IsAsciiLetterOrDigit(ch) || ch is '_' or '-' or '.' or ' ' or '/')
        && !name.StartsWith('/') && name.Split('/').All(part => part.Length > 0 && part != "." && part != "..");

    /// <summary>How messages show a path: relative to the data folder when inside it.</summary>
    internal static string Display(string path)
    {
        var root = Path.GetDirectoryName(ScenesFolder.TrimEnd(Path.DirectorySeparatorChar));
        if (root != null)
        {
            var rel = Path.GetRelativePath(root, path);
            if (!rel.StartsWith("..", StringComparison.Ordinal) && !Path.IsPathRooted(rel)) return rel.Replace('\\', '/');
        }
        return path;
    }

    internal static SceneLoadException Wrap(Exception e, string file) =>
        e as SceneLoadException ?? new SceneLoadException(file, null, null, null, $"building failed: {e.GetType().Name}: {e.Message}", e);

    internal static void Reset()
    {
        s_scenesFolder = null;
        s_templatesFolder = null;
    }
}
