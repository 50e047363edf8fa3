namespace Ledgecat.Engine.Scenes;

/// <summary>
/// One load: the template files read so far and the templates that fields refer to by
/// "@Name" (planned while checking, built as dormant prefab objects while building).
/// </summary>
internal sealed class SceneLoadSession
{
    private readonly Dictionary<string, SceneSourceFile> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TemplateAsset> _assets = new(StringComparer.Ordinal);

    public SceneLoadSession() => Planner = new ScenePlanner(this);

    public ScenePlanner Planner { get; }

    /// <summary>True while objects are being built (references give objects, not checks).</summary>
    public bool Building { get; set; }

    /// <summary>Every plan made in this load, for releasing their documents.</summary>
    public List<ScenePlan> Plans { get; } = new();

    /// <summary>The file of template <paramref name="name"/>; a bad name or a missing file is an error at <paramref name="site"/>.</summary>
    public SceneSourceFile TemplateSource(string name, SceneErrorSite site)
    {
        if (_templates.TryGetValue(name, out var cached)) return cached;
        if (!SceneLoader.IsSafeName(name)) throw site.Error($"\"{name}\" is not a template name (letters, digits, _ - . and / between folders)");
        var path = Path.Combine(SceneLoader.TemplatesFolder, name + ".json");
        var source = SceneSourceFile.Read(path, SceneLoader.Display(path), site);
        _templates[name] = source;
        return source;
    }

    /// <summary>The template a field names by "@Name": planned and checked once per load.</summary>
    public TemplateAsset Asset(string name, SceneErrorSite site)
    {
        if (_assets.TryGetValue(name, out var asset)) return asset;
        var source = TemplateSource(name, site);
        var plan = Planner.PlanFile(name, source);
        Plans.Add(plan);
        var roots = plan.Objects.Where(o => o.Parent == null).ToList();
        if (roots.Count != 1)
            throw new SceneErrorSite(source.Display).Error($"a template needs exactly one object without a parent (the root); found {roots.Count}");
        asset = new TemplateAsset(plan, roots[0]);
        _assets[name] = asset; // before checking, so a template may refer to itself
        new SceneValueReader(this).CheckPlan(plan);
        return asset;
    }

    /// <summary>Releases the parsed documents.</summary>
    public void Release()
    {
        foreach (var p in Plans)
        {
            foreach (var d in p.Documents) d.Dispose();
            p.Documents.Clear();
        }
    }
}

/// <summary>A template used as a field value: its plan and, once built, its dormant root object.</summary>
internal sealed class TemplateAsset(ScenePlan plan, ObjectPlan root)
{
    public ScenePlan Plan { get; } = plan;
    public ObjectPlan Root { get; } = root;
    public GameObject? Built { get; set; }
}
