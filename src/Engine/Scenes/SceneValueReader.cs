/*
 * Converts JSON elements into typed .NET values, choosing a reader from the wanted type. CheckPlan
 * sends each planned field through Read and drops the results, so just the exceptions matter
 * there. Read tries registered converters, then the built-in types, and calls itself for
 * nullables, list elements and record fields. Bad input ends in an exception made by the
 * SceneErrorSite, which Sub extends at nested steps so that the message can name the element at
 * fault. The session's Building flag decides whether ReadRecord assigns the members it has read.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Engine.Scenes;

/// <summary>
/// Turns a field's JSON value into the field's type: numbers, strings, booleans, enums by name,
/// vectors, rotations, colours, layer masks by layer name, easing curves, meshes, lists and
/// arrays, records, object references ("#Id"), templates ("@Name") and designer-wired events.
/// The same code checks a plan (no objects yet) and builds it, so what passed the check builds.
/// </summary>
internal sealed partial class SceneValueReader
{
    private readonly SceneLoadSession _session;

    public SceneValueReader(SceneLoadSession session) => _session = session;

    /// <summary>
    /// Asked of the session on each use, not copied at construction, so the reader follows the
    /// session's current mode.
    /// </summary>
    private bool Building => _session.Building;

    /// <summary>Reads every field value of <paramref name="plan"/> in check mode, then asks components that check their values: the first bad one throws.</summary>
    public void CheckPlan(ScenePlan plan)
    {
        foreach (var o in plan.Objects)
            foreach (var c in o.Components)
            {
                // The value is thrown away: reading it is the test, and a bad one leaves the whole
                // walk by exception.
                foreach (var f in c.Fields)
                    Read(f.Value, f.Member.Type, f.Site, f.Scope);
                // Comes after the component's fields have been read, so the check runs only on a
                // component whose values each converted to their field's type.
                SceneDataChecks.Check(c, this);
            }
    }

    /// <summary>The value of <paramref name="v"/> as a <paramref name="type"/>.</summary>
    public object? Read(JsonElement v, Type type, SceneErrorSite site, PlanScope scope)
    {
        // Converters go first, so one registered for a type replaces the built-in handling below,
        // even for an enum or a nullable. The context hands it this reader, scope and mode.
        if (SceneLoader.TryGetConverter(type, out var converter))
            return converter(v, new SceneValueContext(this, site, scope, Building));

        // Has to be unwrapped before the comparisons below, since typeof(int?) equals none of
        // them. For a float? field, null gives null and 2.5 is read as a plain float.
        var nullable = Nullable.GetUnderlyingType(type);
        if (nullable != null) return v.ValueKind == JsonValueKind.Null ? null : Read(v, nullable, site, scope);

        if (type == typeof(bool))
            return v.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw site.Error($"expected true or false, got {Describe(v)}"),
            };
        if (type == typeof(string))
            return v.ValueKind switch
            {
                JsonValueKind.String => v.GetString(),
                JsonValueKind.Null => null,
                _ => throw site.Error($"expected a string, got {Describe(v)}"),
            };
        if (type == typeof(float)) return ReadSingle(v, site);
        if (type == typeof(double)) return ReadNumber(v, site);
        // The bounds passed in keep the number inside the target type, so this cast and the ones
        // for short, byte and uint lose nothing.
        if (type == typeof(int)) return (int)ReadInteger(v, site, int.MinValue, int.MaxValue);
        if (type == typeof(long)) return ReadInteger(v, site, long.MinValue, long.MaxValue);
        if (type == typeof(short)) return (short)ReadInteger(v, site, short.MinValue, short.MaxValue);
        if (type == typeof(byte)) return (byte)ReadInteger(v, site, byte.MinValue, byte.MaxValue);
        if (type == typeof(uint)) return (uint)ReadInteger(v, site, uint.MinValue, uint.MaxValue);
        // Must stay above the IsRecord test: an enum declared in the engine's assembly is a
        // non-primitive value type and would pass as a record.
        if (type.IsEnum) return ReadEnum(v, type, site);
        if (type == typeof(Vector2)) { var a = ReadFloats(v, site, 2, "[x, y]"); return new Vector2(a[0], a[1]); }
        if (type == typeof(Vector3)) return ReadVector3(v, site);
        if (type == typeof(Vector4)) { var a = ReadFloats(v, site, 4, "[x, y, z, w]"); return new Vector4(a[0], a[1], a[2], a[3]); }
        if (type == typeof(Quaternion)) return ReadRotation(v, site);
        if (type == typeof(Color)) return ReadColor(v, site);
        if (type == typeof(LayerMask)) return ReadLayerMask(v, site);
        if (type == typeof(AnimationCurve)) return ReadCurve(v, site);
        if (type == typeof(Mesh)) return ReadMesh(v, site);
        if (type == typeof(GameEvent) || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(GameEvent<>)))
            return ReadEvent(v, type, site, scope);
        // Interface types count as references, so an IList<int> field without a converter lands
        // here and not in ReadList; the collection branches take just one-dimensional arrays and
        // List<T> itself.
        if (typeof(EngineObject).IsAssignableFrom(type) || type.IsInterface) return ReadReference(v, type, site, scope);
        // Jagged arrays work through recursion (int[][] has element type int[]), while int[,] has
        // rank 2, is no record either, and reaches the final error.
        if (type.IsArray && type.GetArrayRank() == 1) return ReadArray(v, type.GetElementType()!, site, scope);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(v, type, site, scope);
        if (IsRecord(type)) return ReadRecord(v, type, site, scope);
        throw site.Error($"fields of type {Name(type)} cannot be set from scene data");
    }

    // ---- plain values ----

    private static double ReadNumber(JsonElement v, SceneErrorSite site)
    {
        if (v.ValueKind == JsonValueKind.Number)
        {
            // Infinity is written as "Infinity"; a number too large for a double is a typo.
            var d = v.GetDouble();
            return double.IsFinite(d) ? d : throw site.Error($"the number {Describe(v)} is out of range");
        }
        // These two spellings are the only strings accepted; a quoted number such as "5" falls
        // through to the error.
        if (v.ValueKind == JsonValueKind.String)
            switch (v.GetString())
            {
                case "Infinity": return double.PositiveInfinity;
                case "-Infinity": return double.NegativeInfinity;
            }
        throw site.Error($"expected a number, got {Describe(v)}");
    }

    private static float ReadSingle(JsonElement v, SceneErrorSite site)
    {
        var d = ReadNumber(v, site);
        var f = (float)d;
        // Tells overflow from a requested infinity: 1e39 is finite as a double but infinite as a
        // float and throws, while "Infinity" is already infinite in d and passes.
        return float.IsFinite(f) || !double.IsFinite(d) ? f : throw site.Error($"the number {Describe(v)} is out of range for a float");
    }

    private static long ReadInteger(JsonElement v, SceneErrorSite site, long min, long max)
    {
        if (v.ValueKind == JsonValueKind.Number)
        {
            if (v.TryGetInt64(out var n) && n >= min && n <= max) return n;
            // TryGetInt64 refuses forms such as 3.0 or 1e3, so whole values written that way are
            // recognised as doubles. 2.5 fails the Floor test, and 300 for a byte fails the range
            // in both attempts; both end in the error.
            var d = v.GetDouble();
            if (d == Math.Floor(d) && d >= min && d <= max) return (long)d;
            throw site.Error($"expected a whole number from {min} to {max}, got {Describe(v)}");
        }
        throw site.Error($"expected a whole number, got {Describe(v)}");
    }

    private static object ReadEnum(JsonElement v, Type type, SceneErrorSite site)
    {
        var names = Enum.GetNames(type);
        if (v.ValueKind == JsonValueKind.String)
        {
            var text = v.GetString()!;
            // Only [Flags] enums may combine names, as in "A, B". For others the whole text must
            // be one name, because Enum.Parse alone would accept a comma list for any enum.
            var flags = type.IsDefined(typeof(FlagsAttribute));
            var parts = flags ? text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) : [text];
            // Matching names exactly, case included, also keeps out numeric text such as "3",
            // which Enum.Parse would take. The length test is needed because All is true for an
            // empty list, which text made only of commas produces.
            if (parts.Length > 0 && parts.All(p => Array.IndexOf(names, p) >= 0))
                return Enum.Parse(type, string.Join(", ", parts));
        }
        throw site.Error($"expected one of {string.Join(", ", names)} ({Name(type)}), got {Describe(v)}");
    }

    private static float[] ReadFloats(JsonElement v, SceneErrorSite site, int count, string shape)
    {
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == count)
        {
            var a = new float[count];
            var i = 0;
            foreach (var x in v.EnumerateArray())
            {
                // Stricter than ReadNumber: "Infinity" is a string and is refused here, so
                // vectors, rotations and curve keys hold finite parts only.
                if (x.ValueKind != JsonValueKind.Number) throw site.Error($"expected {shape} of numbers, got {Describe(v)}");
                a[i] = x.GetSingle();
                // A number beyond float range, such as 1e39, arrives from GetSingle as infinity
                // and is caught here.
                if (!float.IsFinite(a[i])) throw site.Error($"expected {shape} of finite numbers, got {Describe(x)} in it");
                i++;
            }
            return a;
        }
        throw site.Error($"expected {shape}, got {Describe(v)}");
    }

    /// <summary>[x, y, z].</summary>
    internal static Vector3 ReadVector3(JsonElement v, SceneErrorSite site)
    {
        var a = ReadFloats(v, site, 3, "[x, y, z]");
        return new Vector3(a[0], a[1], a[2]);
    }

    /// <summary>[x, y, z] within ±<paramref name="limit"/>: where an object is, and its scale.</summary>
    internal static Vector3 ReadPlacement(JsonElement v, SceneErrorSite site, float limit)
    {
        // A single number fills all three parts, so 2 means (2, 2, 2). A value exactly at the
        // limit is accepted.
        var p = v.ValueKind == JsonValueKind.Number ? new Vector3(ReadSingle(v, site)) : ReadVector3(v, site);
        if (MathF.Abs(p.X) > limit || MathF.Abs(p.Y) > limit || MathF.Abs(p.Z) > limit)
            throw site.Error($"{Clip(v.GetRawText())} is out of range (each part within ±{limit:0.#####e0})");
        return p;
    }

    /// <summary>[x, y, z] Euler angles in degrees, or [x, y, z, w] quaternion components.</summary>
    internal static Quaternion ReadRotation(JsonElement v, SceneErrorSite site)
    {
        // The element count alone picks the form: four parts are a quaternion, anything else must
        // pass as three Euler angles, which is why the later message names both forms.
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 4)
        {
            var q = ReadFloats(v, site, 4, "[x, y, z, w]");
            var quat = new Quaternion(q[0], q[1], q[2], q[3]);
            // Squared length under 1e-6 means a length under 0.001, too short to give a dependable
            // direction when normalised. Longer ones need not be unit length: [0, 0, 0, 2] becomes
            // (0, 0, 0, 1).
            if (quat.LengthSquared() < 1e-6f) throw site.Error("a rotation quaternion cannot be zero");
            return Quaternion.Normalize(quat);
        }
        var e = ReadFloats(v, site, 3, "[x, y, z] Euler angles in degrees (or a quaternion [x, y, z, w])");
        return Quaternion.Euler(e[0], e[1], e[2]);
    }

    private static Color ReadColor(JsonElement v, SceneErrorSite site)
    {
        // A string that is not valid hex is not an array either, so it drops to the final error,
        // which lists the accepted forms.
        if (v.ValueKind == JsonValueKind.String && Color.TryParseHex(v.GetString()!, out var hex)) return hex;
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() is 3 or 4)
        {
            var a = ReadFloats(v, site, v.GetArrayLength(), "[r, g, b, a]");
            // Three parts leave alpha at 1, so [1, 0, 0] is fully opaque.
            return new Color(a[0], a[1], a[2], a.Length == 4 ? a[3] : 1f);
        }
        throw site.Error($"expected a colour \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b(, a)] in 0..1, got {Describe(v)}");
    }

    private static LayerMask ReadLayerMask(JsonElement v, SceneErrorSite site)
    {
        switch (v.ValueKind)
        {
            // The two reserved words are tested before the layer lookup and work only as the whole
            // value; inside a list they are looked up like any layer name.
            case JsonValueKind.String when v.GetString() == "Everything": return LayerMask.Everything;
            case JsonValueKind.String when v.GetString() == "Nothing": return LayerMask.Nothing;
            case JsonValueKind.String: return new LayerMask(1 << LayerIndex(v.GetString()!, site));
            case JsonValueKind.Array:
                // Starts with no bits, so an empty list gives an empty mask. Layers at index 1 and
                // 3 give 2 | 8 = 10, and naming a layer twice changes nothing.
                var mask = 0;
                foreach (var x in v.EnumerateArray())
                {
                    if (x.ValueKind != JsonValueKind.String) throw site.Error($"expected layer names, got {Describe(x)} in the list");
                    mask |= 1 << LayerIndex(x.GetString()!, site);
                }
                return new LayerMask(mask);
            // A number is taken as the raw bits, not as a layer index: 5 selects layers 0 and 2.
            // One that is not a 32-bit integer goes to the error below.
            case JsonValueKind.Number when v.TryGetInt32(out var bits): return new LayerMask(bits);
        }
        throw site.Error($"expected a list of layer names (or \"Everything\", \"Nothing\"), got {Describe(v)}");
    }

    private static int LayerIndex(string name, SceneErrorSite site)
    {
        var i = Layers.IndexOf(name);
        // A negative index must not get through: C# uses just the low five bits of an int's shift
        // count, so 1 << -1 would silently select layer 31.
        return i >= 0 ? i : throw site.Error($"unknown layer \"{name}\"");
    }

    // "Linear" / "EaseInOut" (0..1 to 0..1), [[t, v], …] (smooth), or {"keys": […], "linear": true}.
    private static AnimationCurve ReadCurve(JsonElement v, SceneErrorSite site)
    {
        // Any other string stays in keys, fails the array test further down and gets the general
        // error.
        if (v.ValueKind == JsonValueKind.String)
        {
            switch (v.GetString())
            {
                case "Linear": return AnimationCurve.Linear(0, 0, 1, 1);
                case "EaseInOut": return AnimationCurve.EaseInOut(0, 0, 1, 1);
            }
        }
        var linear = false;
        var keys = v;
        if (v.ValueKind == JsonValueKind.Object)
        {
            // Unknown keys are refused so that a misspelt "linear" is reported instead of quietly
            // giving a smooth curve.
            foreach (var p in v.EnumerateObject())
                if (p.Name is not ("keys" or "linear")) throw site.Sub("." + p.Name).Error("unknown key for a curve (expected keys, linear)");
            if (!v.TryGetProperty("keys", out keys)) throw site.Error("a curve object needs \"keys\"");
            if (v.TryGetProperty("linear", out var l))
                linear = l.ValueKind == JsonValueKind.True || (l.ValueKind == JsonValueKind.False ? false : throw site.Sub(".linear").Error($"expected true or false, got {Describe(l)}"));
        }
        // Reached by both the bare list and the object form; a curve needs at least one key, so an
        // empty list is an error.
        if (keys.ValueKind == JsonValueKind.Array && keys.GetArrayLength() > 0)
        {
            var list = new Keyframe[keys.GetArrayLength()];
            var i = 0;
            foreach (var k in keys.EnumerateArray())
            {
                var tv = ReadFloats(k, site.Sub($"[{i}]"), 2, "a key [time, value]");
                list[i++] = new Keyframe(tv[0], tv[1]);
            }
            return new AnimationCurve(list) { linear = linear };
        }
        throw site.Error($"expected a curve: \"Linear\", \"EaseInOut\", [[time, value], …] or {{\"keys\": […], \"linear\": true}}, got {Describe(v)}");
    }

    private static Mesh? ReadMesh(JsonElement v, SceneErrorSite site)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        // Mesh.Primitive returning null for the name is treated as an unknown mesh and reported;
        // only a JSON null leaves the field without one.
        if (v.ValueKind == JsonValueKind.String && Mesh.Primitive(v.GetString()!) is { } mesh) return mesh;
        throw site.Error($"expected a primitive mesh name (Cube, Sphere, Capsule, Cylinder, Plane, Quad, Cone), got {Describe(v)}");
    }

    // ---- collections and records ----

    private Array ReadArray(JsonElement v, Type element, SceneErrorSite site, PlanScope scope)
    {
        // JSON null is refused too, so an array field, like a List<T> one, receives at least an
        // empty collection.
        if (v.ValueKind != JsonValueKind.Array) throw site.Error($"expected a list, got {Describe(v)}");
        var result = Array.CreateInstance(element, v.GetArrayLength());
        var i = 0;
        foreach (var x in v.EnumerateArray())
        {
            result.SetValue(Read(x, element, site.Sub($"[{i}]"), scope), i);
            i++;
        }
        return result;
    }

    private IList ReadList(JsonElement v, Type listType, SceneErrorSite site, PlanScope scope)
    {
        if (v.ValueKind != JsonValueKind.Array) throw site.Error($"expected a list, got {Describe(v)}");
        var element = listType.GetGenericArguments()[0];
        // The element type is known only at run time, so the list is filled through the
        // non-generic IList, which List<T> implements.
        var list = (IList)Activator.CreateInstance(listType)!;
        var i = 0;
        foreach (var x in v.EnumerateArray())
        {
            list.Add(Read(x, element, site.Sub($"[{i}]"), scope));
            i++;
        }
        return list;
    }

    /// <summary>
    /// A record is a concrete type that is marked [Serializable] or lives in the engine's assembly.
    /// A class also needs a parameterless constructor, public or not, because ReadRecord creates
    /// the instance; a struct can be created without one.
    /// </summary>
    private static bool IsRecord(Type type) =>
        !type.IsAbstract && !type.IsPrimitive && !type.IsPointer
        && (type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null)
        && (type.IsDefined(typeof(SerializableAttribute), inherit: false) || type.Assembly == typeof(Component).Assembly);

    private object ReadRecord(JsonElement v, Type type, SceneErrorSite site, PlanScope scope)
    {
        if (v.ValueKind != JsonValueKind.Object) throw site.Error($"expected an object of {Name(type)}'s fields, got {Describe(v)}");
        // Created in check mode as well, so the type's constructor runs then too. Members the JSON
        // leaves out keep what construction gave them. A struct stays boxed in this object
        // variable, so that member.Set changes this instance and not a copy.
        var value = Activator.CreateInstance(type, nonPublic: true)!;
        var members = SerializedMembers.Of(type);
        // If a name is repeated, each occurrence is read and the last one wins.
        foreach (var p in v.EnumerateObject())
        {
            var sub = site.Sub("." + p.Name);
            if (!members.TryGetValue(p.Name, out var member)) throw sub.Error($"unknown field: {Name(type)} has no public or [SerializeField] field of that name");
            var fieldValue = Read(p.Value, member.Type, sub, scope);
            // The value is read in both modes so that nested errors surface during the check, but
            // assigned only when building, since before that there are no objects for references
            // to point to.
            if (Building) member.Set(value, fieldValue);
        }
        return value;
    }

    // ---- messages ----

    /// <summary>Short words for what a JSON value is, for "expected …, got …".</summary>
    internal static string Describe(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => $"\"{Clip(v.GetString()!)}\"",
        JsonValueKind.Number => v.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => $"a list of {v.GetArrayLength()}",
        JsonValueKind.Object => "an object",
        _ => "nothing",
    };

    /// <summary>
    /// Up to 40 characters pass unchanged; longer text becomes 37 plus three dots, again 40.
    /// </summary>
    private static string Clip(string s) => s.Length <= 40 ? s : s[..37] + "...";

    /// <summary>
    /// Reflection names a generic type like List`1, so the arity mark is cut and the arguments are
    /// named recursively: a list of int shows as List&lt;System.Int32&gt;.
    /// </summary>
    internal static string Name(Type t) =>
        t.IsGenericType ? $"{t.Name[..t.Name.IndexOf('`')]}<{string.Join(", ", t.GetGenericArguments().Select(Name))}>" : t.FullName ?? t.Name;
}
