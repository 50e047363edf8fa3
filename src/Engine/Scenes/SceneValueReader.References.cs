/*
 * Turns reference strings and lists of event calls into field values, in two modes. When Building
 * is false, targets, component types and methods are looked up and errors thrown, but references
 * come back as null; when it is true, the same lookups return the built objects stored on the
 * plans. ReadReference finds the target plan and Pick selects what fits the field's type.
 * ReadEvent collects one PersistentCall per entry from ReadCall, which uses FindMethod and hands a
 * fixed argument back to the general Read.
 */
using System.Reflection;
using System.Text.Json;

namespace Ledgecat.Engine.Scenes;

// Object references ("#Id", "@Template") and designer-wired events.
internal sealed partial class SceneValueReader
{
    /// <summary>
    /// "#Id": an object of this file (a component field takes the object's first component of the
    /// field's type). "@Name": the template of that name (for fields that instantiate it). null: none.
    /// </summary>
    private object? ReadReference(JsonElement v, Type type, SceneErrorSite site, PlanScope scope)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind != JsonValueKind.String || v.GetString() is not { Length: > 1 } text || text[0] is not ('#' or '@'))
            throw site.Error($"expected a reference \"#ObjectId\" (or \"@Template\"), got {Describe(v)}");
        var id = text[1..];
        ObjectPlan target;
        if (text[0] == '@')
        {
            var asset = _session.Asset(id, site);
            target = asset.Root;
            // Built at the first use and kept on the asset, so later references to that asset
            // share one dormant copy. It has to come before Pick, which reads the built objects.
            if (Building && asset.Built == null) asset.Built = SceneBuilder.BuildDormant(asset, _session);
        }
        else
        {
            // The scope adds its file's prefix: "#Head" written in a template placed as "Player"
            // finds "Player/Head".
            target = scope.Resolve(id) ?? throw site.Error($"dangling reference \"{text}\": no object has that id");
        }
        return Pick(target, type, text, site);
    }

    // The object itself, its transform, or its first component assignable to the field's type.
    private object? Pick(ObjectPlan target, Type type, string text, SceneErrorSite site)
    {
        // These are exact type tests made before the component search, so a field declared as
        // plain object receives the GameObject, not the first component.
        if (type == typeof(GameObject) || type == typeof(EngineObject) || type == typeof(object)) return Building ? target.Built : null;
        if (type == typeof(Transform)) return Building ? target.Built!.transform : null;
        // Components are tried in plan order, and a base class or interface as field type matches
        // too. A null result while checking still means a match was found; a miss throws.
        foreach (var c in target.Components)
            if (type.IsAssignableFrom(c.Type)) return Building ? c.Built : null;
        throw site.Error($"dangling reference \"{text}\": that object has no {Name(type)}");
    }

    // [{"target": "#Id", "component": "Type", "method": "Name", "arg": value}, …]
    private object? ReadEvent(JsonElement v, Type type, SceneErrorSite site, PlanScope scope)
    {
        // A null value gives an event with no calls set, not a null field.
        if (v.ValueKind == JsonValueKind.Null) return Activator.CreateInstance(type);
        if (v.ValueKind != JsonValueKind.Array)
            throw site.Error($"expected a list of calls [{{\"target\": \"#Id\", \"method\": \"Name\"}}], got {Describe(v)}");
        // For a generic event, the first type argument is the type of the value the event itself
        // passes on.
        var dynamicArg = type.IsGenericType ? type.GetGenericArguments()[0] : null;
        var calls = new List<PersistentCall>();
        var i = 0;
        foreach (var call in v.EnumerateArray())
        {
            calls.Add(ReadCall(call, dynamicArg, site.Sub($"[{i}]"), scope));
            i++;
        }
        if (!Building) return null;
        var evt = Activator.CreateInstance(type)!;
        // Filled by reflection: the event type needs a public instance field named "calls" that
        // accepts this list, and renaming it breaks the build step without a compile error.
        var field = type.GetField("calls", BindingFlags.Instance | BindingFlags.Public)!;
        field.SetValue(evt, calls);
        return evt;
    }

    private PersistentCall ReadCall(JsonElement call, Type? dynamicArg, SceneErrorSite site, PlanScope scope)
    {
        if (call.ValueKind != JsonValueKind.Object) throw site.Error($"expected a call {{\"target\": \"#Id\", \"method\": \"Name\"}}, got {Describe(call)}");
        foreach (var p in call.EnumerateObject())
            if (p.Name is not ("target" or "component" or "method" or "arg"))
                throw site.Sub("." + p.Name).Error("unknown key for a call (expected target, component, method, arg)");
        if (!call.TryGetProperty("target", out var targetValue)) throw site.Error("a call needs a \"target\"");
        var id = ScenePlanner.ReferenceId(targetValue, site.Sub(".target"));
        var target = scope.Resolve(id) ?? throw site.Sub(".target").Error($"dangling reference \"#{id}\": no object has that id");
        if (!call.TryGetProperty("method", out var m) || m.ValueKind != JsonValueKind.String || m.GetString() is not { Length: > 0 } method)
            throw site.Error("a call needs a \"method\" name");
        string? componentName = call.TryGetProperty("component", out var cn) && cn.ValueKind == JsonValueKind.String ? cn.GetString() : null;
        // The key's presence decides, so "arg": null is a fixed null argument, not a missing one.
        var hasArg = call.TryGetProperty("arg", out var argValue);

        foreach (var c in target.Components)
        {
            if (componentName != null && c.Type.Name != componentName && c.Type.FullName != componentName) continue;
            // The first component with a fitting method wins; one without is passed over, so
            // "component" is needed only to choose among several.
            var chosen = FindMethod(c.Type, method, hasArg, dynamicArg);
            if (chosen == null) continue;
            object? arg = null;
            // The argument is read as the method's parameter type in the same scope, so it can
            // itself be a "#Id" reference.
            if (hasArg) arg = Read(argValue, chosen.GetParameters()[0].ParameterType, site.Sub(".arg"), scope);
            return new PersistentCall
            {
                target = Building ? c.Built : null,
                method = method,
                argument = arg,
                hasArgument = hasArg,
            };
        }
        var on = componentName != null ? $"a {componentName} on \"#{id}\"" : $"any component of \"#{id}\"";
        var shape = hasArg ? "one argument" : dynamicArg != null ? $"no argument or a {Name(dynamicArg)}" : "no argument";
        throw site.Sub(".method").Error($"no method \"{method}\" taking {shape} on {on}");
    }

    // A method the event can call: with a fixed argument, one parameter; without, none, or one
    // that takes the event's own argument (or a reference type, which then receives null).
    private static MethodInfo? FindMethod(Type type, string name, bool hasArg, Type? dynamicArg)
    {
        // Non-public methods can be wired as well, but static ones cannot, nor private ones
        // declared in a base class, which reflection leaves out.
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var mi in type.GetMethods(Flags))
        {
            if (mi.Name != name || mi.IsGenericMethodDefinition) continue;
            var ps = mi.GetParameters();
            if (hasArg && ps.Length == 1) return mi;
            if (hasArg) continue;
            if (ps.Length == 0) return mi;
            // An event passing a string fits a parameter of type string or object. An event
            // without an argument fits a string parameter but not an int, which cannot hold null.
            if (ps.Length == 1 && (dynamicArg != null ? ps[0].ParameterType.IsAssignableFrom(dynamicArg) : !ps[0].ParameterType.IsValueType)) return mi;
        }
        return null;
    }
}
