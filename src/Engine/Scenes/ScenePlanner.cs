/*
 * Turns the JSON of one scene or template into a flat list of object plans without creating any
 * game object. PlanFile parses the root and PlanObjects walks its entries; an entry with a
 * template goes through PlanTemplateInstance, which calls PlanObjects again on the template's
 * file, filling the same ScenePlan. Ids are registered along the way, so overrides can find the
 * parts of an instance just planned, while parent references wait until the plan is full.
 * ResolveParents then links them, refuses cycles and reorders the list. A problem is thrown as
 * soon as it is met, so a returned plan is complete.
 */
using System.Numerics;
using System.Text.Json;

namespace Ledgecat.Engine.Scenes;

/// <summary>
/// Reads scene and template files into a <see cref="ScenePlan"/>: objects, template instances
/// with their overrides, parents, component types and field names. Values are checked afterwards
/// by <see cref="SceneValueReader"/>, once every object and component is known.
/// </summary>
internal sealed class ScenePlanner
{
    /// <summary>
    /// These key lists are closed: CheckKeys rejects a name that is not in them. A new key must be
    /// added here as well as where it is read, or files using it fail to load.
    /// </summary>
    private static readonly string[] s_objectKeys = ["id", "name", "tag", "layer", "active", "parent", "position", "rotation", "scale", "components", "template", "overrides"];
    private static readonly string[] s_overrideKeys = ["object", "name", "tag", "layer", "active", "position", "rotation", "scale", "components"];
    private static readonly string[] s_componentKeys = ["type", "enabled", "fields", "index", "remove"];
    private readonly SceneLoadSession _session;
    /// <summary>
    /// Names of the templates being expanded at this moment, innermost on top; searched to stop a
    /// template that reaches itself directly or through others.
    /// </summary>
    private readonly Stack<string> _templateStack = new();

    public ScenePlanner(SceneLoadSession session) => _session = session;

    /// <summary>Plans a whole file (a scene, or a template built on its own).</summary>
    public ScenePlan PlanFile(string name, SceneSourceFile source, string? loadName = null)
    {
        var plan = new ScenePlan(name, source.Display) { LoadName = loadName };
        var root = source.Parse(plan);
        // The empty prefix leaves this file's ids as written; a template placed in it as "Player"
        // gets the prefix "Player/".
        var scope = new PlanScope(plan, source.Display, "");
        PlanObjects(root, scope, source.Display);
        // Runs once, after the templates are expanded, because a parent may stand further down the
        // file than its child.
        ResolveParents(plan);
        return plan;
    }

    /// <summary>
    /// Returns just the entries written in this file, in file order. Parts brought in by nested
    /// templates are in the plan's Objects but not in this list, so PlanTemplateInstance can count
    /// a template's own roots with it.
    /// </summary>
    private List<ObjectPlan> PlanObjects(JsonElement root, PlanScope scope, string file)
    {
        var site = new SceneErrorSite(file);
        if (root.ValueKind != JsonValueKind.Object)
            throw site.Error("expected an object with an \"objects\" array");
        foreach (var p in root.EnumerateObject())
            if (p.Name != "objects") throw site.Error($"unknown key \"{p.Name}\" at the top level (expected \"objects\")");
        if (!root.TryGetProperty("objects", out var list) || list.ValueKind != JsonValueKind.Array)
            throw site.Error("expected an \"objects\" array");
        var made = new List<ObjectPlan>();
        var index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            made.Add(PlanObject(entry, scope, site, index));
            index++;
        }
        return made;
    }

    private ObjectPlan PlanObject(JsonElement e, PlanScope scope, SceneErrorSite fileSite, int index)
    {
        if (e.ValueKind != JsonValueKind.Object) throw fileSite.Error($"object {index}: expected an object");
        // Until the id is known, errors point at the entry's position, "#2" for the third. The id
        // falls back to the name, so of two objects with the same name in one file at least one
        // needs its own "id".
        var id = OptionalString(e, "id", fileSite.WithObject($"#{index}"));
        var name = OptionalString(e, "name", fileSite.WithObject(id ?? $"#{index}"));
        id ??= name;
        if (id == null) throw fileSite.WithObject($"#{index}").Error("an object needs a \"name\" or an \"id\"");
        var site = fileSite.WithObject(id);
        CheckKeys(e, s_objectKeys, site, "an object");
        if (id.Contains('/', StringComparison.Ordinal)) throw site.Error("an id cannot contain \"/\" (it separates a template instance from its parts)");

        ObjectPlan obj;
        if (e.TryGetProperty("template", out var templateName))
        {
            var template = SceneLoader.TemplateFor(RequireString(templateName, site, "template"), _templateStack);
            // A template whose root is an instance of another template is a variant of it: the
            // base's parts keep their ids ("#Cat/Camera Target" whichever variant the scene uses).
            bool variantRoot = scope.Prefix.Length > 0 && !e.TryGetProperty("parent", out _);
            // Say a scene places "Cat", and that template's root is itself an instance with id
            // "Base". Inside, the prefix is "Cat/", so the root counts as a variant and the base's
            // part "Tail" registers as "Cat/Tail", not "Cat/Base/Tail". A "parent" key, even a
            // null one, turns this off, and so does planning the template on its own, where the
            // prefix is empty.
            obj = PlanTemplateInstance(template, id, scope, site, variantRoot);
            if (name != null) obj.Name = name;
            ApplyOverride(e, obj, scope, site, mergeWithTemplate: true);
            // Overrides come after the entry's own keys, so an override without "object", which
            // targets the instance's root, wins where both set the same thing.
            if (e.TryGetProperty("overrides", out var overrides)) ApplyOverrides(overrides, obj, id, scope, site);
        }
        else
        {
            if (e.TryGetProperty("overrides", out _)) throw site.Error("\"overrides\" needs a \"template\"");
            obj = new ObjectPlan(scope.Prefix + id, name ?? id, site);
            Register(obj, scope.Prefix + id, scope.Plan, site);
            scope.Plan.Objects.Add(obj);
            ApplyOverride(e, obj, scope, site, mergeWithTemplate: false);
        }
        if (e.TryGetProperty("parent", out var parent))
        {
            // A null parent leaves the object a root. The scope is stored with the id because the
            // lookup happens later, and the id alone does not tell which file's prefix it belongs
            // under.
            obj.ParentRef = parent.ValueKind == JsonValueKind.Null ? null : ReferenceId(parent, site.WithField("parent"));
            obj.ParentScope = scope;
            obj.ParentSite = site.WithField("parent");
        }
        return obj;
    }

    private ObjectPlan PlanTemplateInstance(string template, string instanceId, PlanScope outer, SceneErrorSite site, bool variantRoot = false)
    {
        // Without this check the expansion would recurse without end. If A holds B and B holds A,
        // the stack is A, B when A comes up again, and the message reads A → B → A.
        if (_templateStack.Contains(template, StringComparer.Ordinal))
            throw site.Error($"template \"{template}\" contains itself ({string.Join(" → ", _templateStack.Reverse())} → {template})");
        var source = _session.TemplateSource(template, site.WithField("template"));
        _templateStack.Push(template);
        try
        {
            var root = source.Parse(outer.Plan);
            var prefix = variantRoot ? outer.Prefix : outer.Prefix + instanceId + "/";
            var scope = new PlanScope(outer.Plan, source.Display, prefix);
            var made = PlanObjects(root, scope, source.Display);
            // The instance needs one object to carry its id, pose and parent, so a template with
            // no root or with two is refused.
            var roots = made.Where(o => o.ParentRef == null).ToList();
            if (roots.Count != 1)
                throw new SceneErrorSite(source.Display).Error($"a template needs exactly one object without a parent (the root); found {roots.Count}");
            var top = roots[0];
            // Both branches leave the root with the instance's id. For a variant under "Cat/",
            // cutting the last character gives "Cat". An enclosing call registers that id; doing
            // it here as well would make that call report a duplicate.
            if (variantRoot)
            {
                // The instance of the variant registers it under its own id.
                top.Id = outer.Prefix[..^1];
            }
            else
            {
                top.Id = outer.Prefix + instanceId;
                // The root already has an entry under its inner id, so from here it answers to
                // both, such as "Player/Body" and "Player".
                Register(top, top.Id, outer.Plan, site);
            }
            top.Site = site;
            return top;
        }
        finally
        {
            // Popping in finally keeps the stack right when planning throws, and lets the same
            // template be placed again beside this instance, which is no cycle.
            _templateStack.Pop();
        }
    }

    private void ApplyOverrides(JsonElement overrides, ObjectPlan instance, string instanceId, PlanScope scope, SceneErrorSite site)
    {
        if (overrides.ValueKind != JsonValueKind.Array) throw site.WithField("overrides").Error("expected an array");
        var i = 0;
        foreach (var o in overrides.EnumerateArray())
        {
            var osite = site.WithField($"overrides[{i}]");
            if (o.ValueKind != JsonValueKind.Object) throw osite.Error("expected an object");
            CheckKeys(o, s_overrideKeys, osite, "an override");
            var target = instance;
            if (o.TryGetProperty("object", out var inner))
            {
                var innerId = RequireString(inner, osite, "object");
                target = scope.Plan.Ids.GetValueOrDefault(scope.Prefix + instanceId + "/" + innerId)
                    ?? throw osite.Error($"the template has no object \"{innerId}\"");
            }
            // The scope is that of the file holding the override, so "#Door" in an overriding
            // field means an object of that file, not one of the template's.
            ApplyOverride(o, target, scope, site.WithObject(target.Id), mergeWithTemplate: true);
            i++;
        }
    }

    // Sets what an object entry (or an override) gives: name, tag, layer, active, pose, components.
    // On a template's object, a component entry of a type the template gave it sets that
    // component's fields; otherwise every entry adds a component.
    private void ApplyOverride(JsonElement e, ObjectPlan obj, PlanScope scope, SceneErrorSite site, bool mergeWithTemplate)
    {
        // Counts the components already present, which lead the list and are the ones entries may
        // change or remove. The count is taken per call: if the template gave 2 and the instance's
        // own entry adds 1, a following override on that object counts 3 and can reach the added
        // one too.
        var fromTemplate = mergeWithTemplate ? obj.Components.Count : 0;
        if (e.TryGetProperty("name", out var n)) obj.Name = RequireString(n, site, "name");
        if (e.TryGetProperty("tag", out var tag)) obj.Tag = RequireString(tag, site, "tag");
        if (e.TryGetProperty("layer", out var layer)) obj.Layer = ReadLayer(layer, site.WithField("layer"));
        if (e.TryGetProperty("active", out var active)) obj.Active = ReadBool(active, site.WithField("active"));
        if (e.TryGetProperty("position", out var pos))
        {
            // A bare number is stopped here, before ReadPlacement sees it; "scale" has no such
            // check and passes a number on.
            if (pos.ValueKind == JsonValueKind.Number) throw site.WithField("position").Error($"expected [x, y, z], got {SceneValueReader.Describe(pos)}");
            obj.Position = SceneValueReader.ReadPlacement(pos, site.WithField("position"), SceneLimits.MaxPlacement);
        }
        if (e.TryGetProperty("rotation", out var rot)) obj.Rotation = SceneValueReader.ReadRotation(rot, site.WithField("rotation"));
        if (e.TryGetProperty("scale", out var scale)) obj.Scale = SceneValueReader.ReadPlacement(scale, site.WithField("scale"), SceneLimits.MaxPlacement);
        if (!e.TryGetProperty("components", out var comps)) return;
        if (comps.ValueKind != JsonValueKind.Array) throw site.WithField("components").Error("expected an array");
        var i = 0;
        foreach (var c in comps.EnumerateArray())
        {
            PlanComponent(c, obj, ref fromTemplate, scope, site, i);
            i++;
        }
    }

    private static void PlanComponent(JsonElement c, ObjectPlan obj, ref int fromTemplate, PlanScope scope, SceneErrorSite site, int index)
    {
        if (c.ValueKind != JsonValueKind.Object) throw site.WithField($"components[{index}]").Error("expected an object");
        if (!c.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String || typeName.GetString() is not { Length: > 0 } name)
            throw site.WithField($"components[{index}]").Error("a component needs a \"type\"");
        var csite = site.WithComponent(name);
        CheckKeys(c, s_componentKeys, csite, "a component");
        var type = ComponentTypes.Find(name, out var problem) ?? throw csite.Error(problem);
        if (type.GetConstructor(Type.EmptyTypes) == null) throw csite.Error($"{type.FullName} cannot be added: it has no public constructor without parameters");

        var nth = 0;
        if (c.TryGetProperty("index", out var idx))
        {
            if (fromTemplate == 0) throw csite.WithField("index").Error("\"index\" picks a template's component; this object has none from a template");
            if (idx.ValueKind != JsonValueKind.Number || !idx.TryGetInt32(out nth) || nth < 0) throw csite.WithField("index").Error("expected a whole number ≥ 0");
        }
        // The type must match exactly; a derived type does not count. With template components A,
        // B, A, an entry for A with index 1 skips the first A and picks the third component.
        // Finding nothing at 0 means a new component is added, while finding nothing above 0 is an
        // error.
        var existing = obj.Components.Take(fromTemplate).Where(p => p.Type == type).Skip(nth).FirstOrDefault();
        if (existing == null && nth > 0) throw csite.WithField("index").Error($"the template gives the object no component {type.FullName} number {nth}");
        if (c.TryGetProperty("remove", out var remove) && ReadBool(remove, csite.WithField("remove")))
        {
            // A variant of a template drops a part it replaces (another body, say).
            if (existing == null) throw csite.WithField("remove").Error($"\"remove\" drops a template's component; the template gives the object no {type.FullName}");
            if (c.TryGetProperty("fields", out _) || c.TryGetProperty("enabled", out _)) throw csite.WithField("remove").Error("a removed component takes no \"fields\" or \"enabled\"");
            obj.Components.Remove(existing);
            // The boundary moves with the list. After A is dropped from A, B, C, a count still at
            // 3 would take in the next component added, and a second entry of that type would
            // change it instead of adding another. Indexes shift too: once the first A is gone,
            // index 0 means the former second.
            fromTemplate--;
            return;
        }
        var plan = existing ?? new ComponentPlan(type, obj);
        if (existing == null) obj.Components.Add(plan);

        // Leaving "enabled" out keeps what the template set, or null if nothing did.
        if (c.TryGetProperty("enabled", out var enabled))
        {
            if (type.GetProperty("enabled")?.CanWrite != true) throw csite.WithField("enabled").Error($"{type.FullName} cannot be switched off");
            plan.Enabled = ReadBool(enabled, csite.WithField("enabled"));
        }
        if (!c.TryGetProperty("fields", out var fields)) return;
        if (fields.ValueKind != JsonValueKind.Object) throw csite.WithField("fields").Error("expected an object of field names and values");
        var members = SerializedMembers.Of(type);
        foreach (var f in fields.EnumerateObject())
        {
            var fsite = csite.WithField(f.Name);
            if (!members.TryGetValue(f.Name, out var member))
                throw fsite.Error($"unknown field: {type.FullName} has no public or [SerializeField] field of that name");
            // Values are appended, not replaced: with 3 from the template and 5 from the instance
            // both stay in the list, 5 later. Each keeps the scope of the file that wrote it, so
            // their references resolve separately.
            plan.Fields.Add(new FieldPlan(member, f.Value, scope, fsite));
        }
    }

    /// <summary>
    /// One object may hold several ids, but an id belongs to one object. Ids are case-sensitive:
    /// "Door" and "door" can coexist.
    /// </summary>
    private static void Register(ObjectPlan obj, string id, ScenePlan plan, SceneErrorSite site)
    {
        if (!plan.Ids.TryAdd(id, obj))
            throw site.Error($"duplicate object id \"{id}\" (an earlier object has it; give one an \"id\")");
    }

    private static void ResolveParents(ScenePlan plan)
    {
        foreach (var o in plan.Objects)
        {
            if (o.ParentRef == null) continue;
            o.Parent = o.ParentScope!.Resolve(o.ParentRef)
                ?? throw o.ParentSite.Error($"dangling reference \"#{o.ParentRef}\": no object has that id");
            // Links are set one by one, so a cycle shows when its last link closes. With A under B
            // and B under A, A passes because B has no parent yet; at B the walk goes to A, then
            // back to B, and throws. Earlier cycles having thrown, the walk ends.
            for (var p = o.Parent; p != null; p = p.Parent)
                if (p == o) throw o.ParentSite.Error($"\"#{o.ParentRef}\" makes the object its own ancestor");
        }
        // Build parents before children, keeping file order otherwise.
        var ordered = new List<ObjectPlan>(plan.Objects.Count);
        var placed = new HashSet<ObjectPlan>();
        // Hand (under Arm), Arm (under Body), Body comes out as Body, Arm, Hand.
        foreach (var o in plan.Objects) Place(o, ordered, placed);
        plan.Objects.Clear();
        plan.Objects.AddRange(ordered);
    }

    /// <summary>
    /// Places the ancestors first by recursion. It ends only because ResolveParents has already
    /// refused cycles, so it must run after that check.
    /// </summary>
    private static void Place(ObjectPlan o, List<ObjectPlan> ordered, HashSet<ObjectPlan> placed)
    {
        if (placed.Contains(o)) return;
        if (o.Parent != null) Place(o.Parent, ordered, placed);
        if (placed.Add(o)) ordered.Add(o);
    }

    /// <summary>
    /// Names are compared exactly, so "Tag" fails where "tag" is allowed. Without this a misspelt
    /// key would be ignored silently, as the readers ask only for the keys they know.
    /// </summary>
    private static void CheckKeys(JsonElement e, string[] allowed, SceneErrorSite site, string what)
    {
        foreach (var p in e.EnumerateObject())
            if (Array.IndexOf(allowed, p.Name) < 0)
                throw site.WithField(p.Name).Error($"unknown key for {what} (expected one of {string.Join(", ", allowed)})");
    }

    /// <summary>
    /// Only a missing key gives null; a key written as null or as an empty string is an error.
    /// </summary>
    private static string? OptionalString(JsonElement e, string key, SceneErrorSite site) =>
        e.TryGetProperty(key, out var v) ? RequireString(v, site, key) : null;

    private static string RequireString(JsonElement v, SceneErrorSite site, string key) =>
        v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s ? s : throw site.WithField(key).Error($"expected a non-empty string, got {SceneValueReader.Describe(v)}");

    /// <summary>
    /// "#Head" gives "Head". A lone "#" is refused, and so is the "@" form, which ReadReference
    /// handles itself.
    /// </summary>
    internal static string ReferenceId(JsonElement v, SceneErrorSite site) =>
        v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 1 } s && s[0] == '#'
            ? s[1..]
            : throw site.Error($"expected a reference \"#ObjectId\", got {SceneValueReader.Describe(v)}");

    private static bool ReadBool(JsonElement v, SceneErrorSite site) => v.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw site.Error($"expected true or false, got {SceneValueReader.Describe(v)}"),
    };

    /// <summary>
    /// A string is looked up as a layer name even if it holds digits. Numbers such as 40 or 2.5
    /// fail the first test and reach the last error.
    /// </summary>
    private static int ReadLayer(JsonElement v, SceneErrorSite site)
    {
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && n is >= 0 and <= 31) return n;
        if (v.ValueKind == JsonValueKind.String)
        {
            var index = Layers.IndexOf(v.GetString()!);
            if (index >= 0) return index;
            throw site.Error($"unknown layer \"{v.GetString()}\"");
        }
        throw site.Error($"expected a layer name or 0..31, got {SceneValueReader.Describe(v)}");
    }
}
