using System.Reflection;

namespace Ledgecat.Engine.Scenes;

/// <summary>
/// Builds a checked <see cref="ScenePlan"/>: objects first (so references can be resolved), then
/// components, then field values, all inside a <see cref="CreationBatch"/> so nothing wakes before
/// everything is in place. The caller closes the batch (or abandons it).
/// </summary>
internal static class SceneBuilder
{
    /// <summary>Creates the plan's objects in the active scene; call inside an open <see cref="CreationBatch"/>.</summary>
    public static void BuildLive(ScenePlan plan, SceneLoadSession session, Transform? parent = null)
    {
        foreach (var o in plan.Objects) o.Built = new GameObject(o.Name);
        Populate(plan, session, parent);
        CheckColliders(plan);
    }

    // Sizes and scales multiply down the hierarchy, so what the physics library would refuse is
    // only known once the objects stand in place, and must be found before the old scene goes.
    private static void CheckColliders(ScenePlan plan)
    {
        foreach (var o in plan.Objects)
            foreach (var c in o.Components)
                if (c.Built is Physics.Collider collider && collider.PlacementProblem() is { } problem)
                    throw o.Site.WithComponent(c.Type.FullName ?? c.Type.Name).Error(problem);
    }

    /// <summary>Builds a template used by a field: dormant prefab objects outside every scene.</summary>
    public static GameObject BuildDormant(TemplateAsset asset, SceneLoadSession session)
    {
        foreach (var o in asset.Plan.Objects) o.Built = GameObject.CreateTemplate(o.Name);
        Populate(asset.Plan, session, null);
        return asset.Root.Built!;
    }

    private static void Populate(ScenePlan plan, SceneLoadSession session, Transform? parent)
    {
        var reader = new SceneValueReader(session);
        foreach (var o in plan.Objects)
        {
            var go = o.Built!;
            go.tag = o.Tag;
            go.layer = o.Layer;
            var p = o.Parent?.Built?.transform ?? parent;
            if (p != null) go.transform.SetParent(p, worldPositionStays: false);
            go.transform.SetLocalPositionAndRotation(o.Position, o.Rotation);
            go.transform.localScale = o.Scale;
            foreach (var c in o.Components) c.Built = go.AddComponent(c.Type);
        }
        foreach (var o in plan.Objects)
        {
            foreach (var c in o.Components)
            {
                if (c.Enabled is { } on) c.Type.GetProperty("enabled", BindingFlags.Instance | BindingFlags.Public)!.SetValue(c.Built, on);
                foreach (var f in c.Fields)
                {
                    var value = reader.Read(f.Value, f.Member.Type, f.Site, f.Scope);
                    try { f.Member.Set(c.Built!, value); }
                    catch (Exception e) when (e is TargetInvocationException or ArgumentException)
                    {
                        var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
                        throw f.Site.Error($"the value was refused: {cause.Message}", cause);
                    }
                }
            }
        }
        foreach (var o in plan.Objects)
            if (!o.Active) o.Built!.SetActive(false);
    }
}
