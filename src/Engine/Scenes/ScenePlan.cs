using System.Numerics;
using System.Text.Json;

namespace Ledgecat.Engine.Scenes;

/// <summary>
/// A scene (or template) read and checked but not built: every object, component and field value
/// known, every error already found. Building it cannot fail on the data.
/// </summary>
internal sealed class ScenePlan
{
    public ScenePlan(string name, string file)
    {
        Name = name;
        File = file;
    }

    /// <summary>Scene name (file name without extension) or template name.</summary>
    public string Name { get; }

    /// <summary>The name a scene was asked for ("levels/Roofs"); null for templates.</summary>
    public string? LoadName { get; init; }

    /// <summary>The file it came from, as shown in messages.</summary>
    public string File { get; }

    /// <summary>Objects in build order: each parent before its children.</summary>
    public List<ObjectPlan> Objects { get; } = new();

    /// <summary>Objects by full id ("Player", "Player/Head"); template roots also by their inner id.</summary>
    public Dictionary<string, ObjectPlan> Ids { get; } = new(StringComparer.Ordinal);

    /// <summary>The JSON documents the plan's values point into; kept until the plan is built.</summary>
    public List<JsonDocument> Documents { get; } = new();
}

/// <summary>Where "#Id" references written in one file resolve: the ids of that file, under a prefix.</summary>
internal sealed record PlanScope(ScenePlan Plan, string File, string Prefix)
{
    public ObjectPlan? Resolve(string id) => Plan.Ids.GetValueOrDefault(Prefix + id);
}

/// <summary>One object to build.</summary>
internal sealed class ObjectPlan(string id, string name, SceneErrorSite site)
{
    public string Id { get; set; } = id;
    public string Name { get; set; } = name;
    public SceneErrorSite Site { get; set; } = site;
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public bool Active { get; set; } = true;
    public string? ParentRef { get; set; }
    public PlanScope? ParentScope { get; set; }
    public SceneErrorSite ParentSite { get; set; }
    public ObjectPlan? Parent { get; set; }
    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public Vector3 Scale { get; set; } = Vector3.One;
    public List<ComponentPlan> Components { get; } = new();
    public GameObject? Built { get; set; }
}

/// <summary>One component to add, with the field values to set (in order; later ones win).</summary>
internal sealed class ComponentPlan(Type type, ObjectPlan owner)
{
    public Type Type { get; } = type;
    public ObjectPlan Owner { get; } = owner;
    public bool? Enabled { get; set; }
    public List<FieldPlan> Fields { get; } = new();
    public Component? Built { get; set; }
}

/// <summary>One field value as written, with where its references resolve.</summary>
internal sealed record FieldPlan(SerializedMember Member, JsonElement Value, PlanScope Scope, SceneErrorSite Site);
