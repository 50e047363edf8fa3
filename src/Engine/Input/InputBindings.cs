/*
 * Turns bindings JSON into a checked set of input actions that can be walked in order or looked up
 * by name. Load reads the text and hands it to Parse, which runs ParseAction on the entries of the
 * "actions" list; ParseAction in turn runs ParseBinding on its own bindings, and the constructor
 * then indexes the result by name. A "where" string is passed down and extended at each level, so
 * an error names the source, the action, the binding and the field. The checks shown here report
 * bad data as InvalidDataException, and the first one to fail ends the load, so no partly filled
 * set is returned.
 */
using System.Numerics;
using System.Text.Json;
using static Ledgecat.Engine.Input.InputFile;

namespace Ledgecat.Engine.Input;

/// <summary>
/// The set of input actions and their device bindings, read from the bindings file
/// (<c>data/input/bindings.json</c>; format in docs/engine-services.md).
/// </summary>
public sealed class InputBindings
{
    /// <summary>Most actions a bindings file may define: every action is read every frame, so a
    /// huge file would slow every frame rather than fail.</summary>
    public const int MaxActions = 256;

    /// <summary>Most bindings one action may have.</summary>
    public const int MaxBindingsPerAction = 32;

    /// <summary>
    /// Ordinal comparison makes names case-sensitive: "Jump" and "jump" are two different actions.
    /// </summary>
    private readonly Dictionary<string, InputAction> _byName = new(StringComparer.Ordinal);

    /// <summary>Creates a set from actions (names must be unique).</summary>
    public InputBindings(IReadOnlyList<InputAction> actions)
    {
        // The list is kept as given, while the name index is built once below; an action added to
        // the list later would not be found by Find.
        Actions = actions;
        // TryAdd returns false on a repeated name instead of throwing, which lets the error name
        // the action and use the exception type that Parse catches.
        foreach (var a in actions)
            if (!_byName.TryAdd(a.Name, a))
                throw new InvalidDataException($"input action \"{a.Name}\" is defined twice");
    }

    /// <summary>The actions in file order (the order receivers are called in within a frame).</summary>
    public IReadOnlyList<InputAction> Actions { get; }

    /// <summary>The action of that name, or null.</summary>
    public InputAction? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>The bindings file shipped with the game, beside the binaries.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "data", "input", "bindings.json");

    /// <summary>Reads a bindings file; throws <see cref="InvalidDataException"/> naming the file, action and field.</summary>
    public static InputBindings Load(string path) => Parse(InputFile.ReadText(path), path);

    /// <summary>Parses bindings text; <paramref name="source"/> names it in error messages.</summary>
    public static InputBindings Parse(string json, string source)
    {
        // The lambda carries source into ParseAction along with the entry's index, which
        // identifies an action until its name has been read.
        var actions = InputFile.ReadList(json, source, "actions", (a, index) => ParseAction(a, source, index), MaxActions);
        // The constructor does not know where the actions came from, so its duplicate-name error
        // is rethrown with the source in front, for example: bindings.json: input action "Jump" is
        // defined twice.
        try { return new InputBindings(actions); }
        catch (InvalidDataException e) { throw new InvalidDataException($"{source}: {e.Message}"); }
    }

    /// <summary>
    /// Builds one action from its JSON object. The type is settled before the touch-control fields
    /// and the bindings, because both are checked against it.
    /// </summary>
    private static InputAction ParseAction(JsonElement a, string source, int index)
    {
        var where = $"{source}: action {index}";
        if (a.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{where}: expected an object");
        var name = RequireString(a, "name", where);
        where = $"{source}: action \"{name}\"";
        // A missing "type" means Button; InputBindingsJson relies on this default and leaves the
        // field out for buttons.
        var typeText = a.TryGetProperty("type", out var t) ? (t.ValueKind == JsonValueKind.String ? t.GetString() : t.ToString()) : "Button";
        if (!Enum.TryParse<InputActionType>(typeText, ignoreCase: false, out var type))
            throw new InvalidDataException($"{where}: field \"type\": \"{typeText}\" is not Button or Vector2");

        string? button = null, axisX = null, axisY = null;
        if (a.TryGetProperty("button", out _)) button = RequireString(a, "button", where);
        if (a.TryGetProperty("axes", out var axes))
        {
            // The order of the tests matters: kind and length are checked first, so axes[0] and
            // axes[1] are only read on an array of exactly two elements.
            if (axes.ValueKind != JsonValueKind.Array || axes.GetArrayLength() != 2
                || axes[0].ValueKind != JsonValueKind.String || axes[1].ValueKind != JsonValueKind.String)
                throw new InvalidDataException($"{where}: field \"axes\": expected two axis names [x, y]");
            axisX = axes[0].GetString();
            axisY = axes[1].GetString();
        }
        // The touch-control target has to match the action's type: a button feeds one named
        // button, a vector feeds a pair of axes. Either target may be left out.
        if (type == InputActionType.Button && axisX != null)
            throw new InvalidDataException($"{where}: field \"axes\": a Button action feeds a \"button\", not axes");
        if (type == InputActionType.Vector2 && button != null)
            throw new InvalidDataException($"{where}: field \"button\": a Vector2 action feeds \"axes\", not a button");

        var bindings = new List<InputBinding>();
        // Without "bindings" the action gets an empty list; no device feeds it then, but scripted
        // values still can.
        if (a.TryGetProperty("bindings", out var bl))
        {
            if (bl.ValueKind != JsonValueKind.Array) throw new InvalidDataException($"{where}: field \"bindings\": expected an array");
            // The count is checked before any entry is parsed, so an oversized list is refused
            // without building its bindings.
            if (bl.GetArrayLength() > MaxBindingsPerAction)
                throw new InvalidDataException($"{where}: field \"bindings\": {bl.GetArrayLength()} bindings; at most {MaxBindingsPerAction} are allowed");
            var i = 0;
            foreach (var e in bl.EnumerateArray())
            {
                var binding = ParseBinding(e, $"{where}, binding {i}");
                // InputAction.Evaluate calls ReadVector for vector actions and ReadPressed for
                // buttons. A binding of the wrong family would read as zero or false there without
                // any error, so the mismatch is refused at load time.
                var isVector = binding.Kind is InputBindingKind.KeyComposite or InputBindingKind.Stick or InputBindingKind.MouseDelta;
                if (isVector != (type == InputActionType.Vector2))
                    throw new InvalidDataException($"{where}, binding {i}: a {binding.Kind} binding does not fit a {type} action");
                bindings.Add(binding);
                i++;
            }
        }
        return new InputAction(name, type, bindings, button, axisX, axisY);
    }

    /// <summary>
    /// The binding's kind follows from which property is present, tested in the order below. The
    /// first match decides, so an object with both "key" and "stick" becomes a Key binding.
    /// </summary>
    private static InputBinding ParseBinding(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{where}: expected an object");
        // Read before the kind is known, so a malformed "scale" fails any binding, although only
        // the three vector kinds store the value.
        var scale = ReadScale(e, where);
        if (e.TryGetProperty("key", out var key))
            return new InputBinding { Kind = InputBindingKind.Key, Key = ParseEnum<Key>(key, "key", where) };
        if (e.TryGetProperty("mouse", out var mouse))
            return new InputBinding { Kind = InputBindingKind.MouseButton, MouseButton = ParseEnum<MouseButton>(mouse, "mouse", where) };
        if (e.TryGetProperty("pad", out var pad))
            return new InputBinding { Kind = InputBindingKind.GamepadButton, GamepadButton = ParseEnum<GamepadButton>(pad, "pad", where) };
        if (e.TryGetProperty("padAxis", out var padAxis))
        {
            // The sign picks the direction in InputBinding.ReadPressed: 0.5 is pressed at 0.5 and
            // above, -0.5 at -0.5 and below. A missing or non-numeric threshold gives 0.5.
            var threshold = e.TryGetProperty("threshold", out var th) && th.ValueKind == JsonValueKind.Number ? th.GetSingle() : 0.5f;
            return new InputBinding { Kind = InputBindingKind.GamepadAxis, GamepadAxis = ParseEnum<GamepadAxis>(padAxis, "padAxis", where), Threshold = threshold };
        }
        if (e.TryGetProperty("keys", out var keys))
        {
            if (keys.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{where}: field \"keys\": expected {{\"up\", \"down\", \"left\", \"right\"}}");
            // All four directions are required; a missing one is reported under the binding's
            // place followed by ", keys".
            return new InputBinding
            {
                Kind = InputBindingKind.KeyComposite,
                Up = ParseEnum<Key>(Require(keys, "up", where + ", keys"), "up", where + ", keys"),
                Down = ParseEnum<Key>(Require(keys, "down", where + ", keys"), "down", where + ", keys"),
                Left = ParseEnum<Key>(Require(keys, "left", where + ", keys"), "left", where + ", keys"),
                Right = ParseEnum<Key>(Require(keys, "right", where + ", keys"), "right", where + ", keys"),
                Scale = scale,
            };
        }
        if (e.TryGetProperty("stick", out var stick))
        {
            var side = stick.ValueKind == JsonValueKind.String ? stick.GetString() : stick.ToString();
            if (side is not ("Left" or "Right")) throw new InvalidDataException($"{where}: field \"stick\": \"{side}\" is not Left or Right");
            var dead = e.TryGetProperty("deadZone", out var dz) && dz.ValueKind == JsonValueKind.Number ? dz.GetSingle() : 0.15f;
            // The upper limit of 0.95 keeps the divisor 1 - deadZone in InputBinding.ApplyDeadZone
            // at 0.05 or more. A file value of 1 would otherwise make it zero.
            return new InputBinding { Kind = InputBindingKind.Stick, RightStick = side == "Right", DeadZone = Math.Clamp(dead, 0f, 0.95f), Scale = scale };
        }
        if (e.TryGetProperty("mouseDelta", out var md))
        {
            // Only a literal true is accepted; false is an error, not a way to switch the binding
            // off.
            if (md.ValueKind != JsonValueKind.True) throw new InvalidDataException($"{where}: field \"mouseDelta\": expected true");
            return new InputBinding { Kind = InputBindingKind.MouseDelta, Scale = scale };
        }
        throw new InvalidDataException($"{where}: expected one of \"key\", \"mouse\", \"pad\", \"padAxis\", \"keys\", \"stick\", \"mouseDelta\"");
    }

    // "scale": a number (both axes) or [x, y]; negative flips an axis.
    private static Vector2 ReadScale(JsonElement e, string where)
    {
        // A missing scale leaves the vector unchanged. The number 2 gives (2, 2), and [1, -1]
        // keeps x and flips y.
        if (!e.TryGetProperty("scale", out var s)) return Vector2.One;
        if (s.ValueKind == JsonValueKind.Number) return new Vector2(s.GetSingle());
        if (TryReadPair(s, out var pair)) return pair;
        throw new InvalidDataException($"{where}: field \"scale\": expected a number or [x, y]");
    }

    private static string RequireString(JsonElement o, string field, string where) =>
        NonEmpty(Require(o, field, where), field, where);

    private static T ParseEnum<T>(JsonElement v, string field, string where) where T : struct, Enum
    {
        var text = v.ValueKind == JsonValueKind.String ? v.GetString() : v.ToString();
        // Enum.TryParse also accepts digits, even for values the enum does not define, so numeric
        // text such as "3" is turned away by the int.TryParse test. Names are matched
        // case-sensitively, and a failure lists the accepted ones.
        if (v.ValueKind == JsonValueKind.String && Enum.TryParse<T>(text, ignoreCase: false, out var value) && !int.TryParse(text, out _))
            return value;
        throw new InvalidDataException($"{where}: field \"{field}\": \"{text}\" is not a {typeof(T).Name} (one of {string.Join(", ", Enum.GetNames<T>())})");
    }
}
