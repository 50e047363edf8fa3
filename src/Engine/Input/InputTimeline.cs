/*
 * Holds the events of a timeline and builds them from JSON text. Load fetches the text and hands
 * it to Parse, which has InputFile.ReadList call ParseEvent for each array item and passes the
 * finished list to the constructor. Faults in the text surface here, before anything plays, as
 * errors that carry the source and the event's index. Step and Fire lean on these checks: they
 * expect a due frame or time on each event and names that parse as their enum. Events given
 * straight to the constructor are not checked.
 */
using System.Numerics;
using System.Text.Json;
using static Ledgecat.Engine.Input.InputFile;

namespace Ledgecat.Engine.Input;

/// <summary>
/// A scripted run of input: events due by gameplay frame or by time, replayed deterministically
/// by the input pass. The same file drives <c>--input FILE</c> on the desktop and headless tests
/// (format in docs/engine-services.md).
/// </summary>
public sealed partial class InputTimeline
{
    /// <summary>Value of an <see cref="InputTimelineEventKind.AdScreen"/> event that closes the ad.</summary>
    public const string AdScreenClose = "close";

    /// <summary>Value of an <see cref="InputTimelineEventKind.AdScreen"/> event that clicks the ad.</summary>
    public const string AdScreenClick = "click";

    /// <summary>Creates a timeline from events (fired in list order when several are due together).</summary>
    public InputTimeline(IReadOnlyList<InputTimelineEvent> events, string source = "timeline")
    {
        // The list is kept, not copied, and _fired gets one flag per event at the same index. The
        // list must not grow afterwards, or Step would index past the end of _fired.
        Events = events;
        Source = source;
        _fired = new bool[events.Count];
    }

    /// <summary>The events, in file order.</summary>
    public IReadOnlyList<InputTimelineEvent> Events { get; }

    /// <summary>Where it came from (file path), for messages.</summary>
    public string Source { get; }

    /// <summary>Reads a timeline file; throws <see cref="InvalidDataException"/> naming the file, event and field.</summary>
    public static InputTimeline Load(string path) => Parse(InputFile.ReadText(path), path);

    /// <summary>Parses timeline text; <paramref name="source"/> names it in error messages.</summary>
    public static InputTimeline Parse(string json, string source = "timeline") =>
        new(InputFile.ReadList(json, source, "events", (e, i) => ParseEvent(e, $"{source}: event {i}")), source);

    /// <summary>
    /// Settles when the event is due, then takes the first kind field it finds in the order tested
    /// below. An object with both "action" and "key" is therefore an action event, and its "key" is
    /// ignored, as are unknown fields.
    /// </summary>
    private static InputTimelineEvent ParseEvent(JsonElement e, string where)
    {
        // TryGetProperty throws its own exception on anything but an object, so this test comes
        // first to give an error that names the event.
        if (e.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{where}: expected an object");
        int? frame = null;
        double? time = null;
        if (e.TryGetProperty("frame", out var f))
        {
            // The kind is tested first because TryGetInt32 throws on a non-number. It returns
            // false for 1.5 or for a number too large for an int, so both are refused.
            if (f.ValueKind != JsonValueKind.Number || !f.TryGetInt32(out var fi) || fi < 0)
                throw new InvalidDataException($"{where}: field \"frame\": expected a whole number ≥ 0");
            frame = fi;
        }
        if (e.TryGetProperty("time", out var t))
        {
            if (t.ValueKind != JsonValueKind.Number || t.GetDouble() < 0)
                throw new InvalidDataException($"{where}: field \"time\": expected seconds ≥ 0");
            time = t.GetDouble();
        }
        // The two flags are equal when both fields are given or neither is. Step uses Time
        // whenever Frame is null, so one of them has to be there.
        if (frame.HasValue == time.HasValue)
            throw new InvalidDataException($"{where}: give exactly one of \"frame\" and \"time\"");

        // Each branch copies this record with its own fields added, which carries the due frame or
        // time along.
        var ev = new InputTimelineEvent { Frame = frame, Time = time };
        if (e.TryGetProperty("action", out var action))
        {
            var name = NonEmpty(action, "action", where);
            // A "value" field decides first, then "tap", then "press", which is required if the
            // others are absent. The bindings are not consulted here: Fire looks the action up by
            // name and goes by that action's type, not by IsVector.
            if (e.TryGetProperty("value", out var v)) return ev with { Kind = InputTimelineEventKind.Action, Name = name, Value = ReadVector(v, "value", where), IsVector = true };
            if (e.TryGetProperty("tap", out var tap)) return ev with { Kind = InputTimelineEventKind.Action, Name = name, Tap = ReadBool(tap, "tap", where), Down = true };
            return ev with { Kind = InputTimelineEventKind.Action, Name = name, Down = ReadBool(Require(e, "press", where, "\"press\", \"tap\" or \"value\""), "press", where) };
        }
        if (e.TryGetProperty("key", out var key))
            return ev with { Kind = InputTimelineEventKind.Key, Name = EnumName<Key>(key, "key", where), Down = ReadDown(e, where) };
        if (e.TryGetProperty("mouseButton", out var mb))
            return ev with { Kind = InputTimelineEventKind.MouseButton, Name = EnumName<MouseButton>(mb, "mouseButton", where), Down = ReadDown(e, where) };
        if (e.TryGetProperty("pad", out var pad))
            return ev with { Kind = InputTimelineEventKind.GamepadButton, Name = EnumName<GamepadButton>(pad, "pad", where), Down = ReadDown(e, where) };
        // An axis has one number, kept in X with Y at 0: "value": 0.5 becomes (0.5, 0). Fire and
        // Write read only X.
        if (e.TryGetProperty("padAxis", out var pa))
            return ev with { Kind = InputTimelineEventKind.GamepadAxis, Name = EnumName<GamepadAxis>(pa, "padAxis", where), Value = new Vector2(ReadFloat(Require(e, "value", where), "value", where), 0) };
        if (e.TryGetProperty("mouseMove", out var mm))
            return ev with { Kind = InputTimelineEventKind.MouseMove, Value = ReadVector(mm, "mouseMove", where) };
        // Touch-control names are free text, so they are only required to be non-empty, unlike the
        // key and pad names, which must be enum members.
        if (e.TryGetProperty("axis", out var axis))
            return ev with { Kind = InputTimelineEventKind.VirtualAxis, Name = NonEmpty(axis, "axis", where), Value = new Vector2(ReadFloat(Require(e, "value", where), "value", where), 0) };
        if (e.TryGetProperty("button", out var button))
            return ev with { Kind = InputTimelineEventKind.VirtualButton, Name = NonEmpty(button, "button", where), Down = ReadDown(e, where) };
        if (e.TryGetProperty("message", out var message))
        {
            string? tag = e.TryGetProperty("tag", out var tg) ? NonEmpty(tg, "tag", where) : null;
            string? obj = e.TryGetProperty("object", out var ob) ? NonEmpty(ob, "object", where) : null;
            // True when both are missing or both are given. SendMessage looks by tag if there is
            // one and otherwise needs the object name.
            if ((tag == null) == (obj == null)) throw new InvalidDataException($"{where}: a message needs exactly one of \"tag\" and \"object\"");
            object? arg = null;
            if (e.TryGetProperty("arg", out var a))
            {
                // A number becomes a float, so 3 is sent as 3f, not as an int. An explicit null
                // falls to the last arm and is refused; leaving "arg" out is the way to have no
                // argument.
                arg = a.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    JsonValueKind.Number => a.GetSingle(),
                    JsonValueKind.Array => ReadVector(a, "arg", where),
                    JsonValueKind.String => a.GetString(),
                    _ => throw new InvalidDataException($"{where}: field \"arg\": expected true/false, a number, [x, y] or a string"),
                };
            }
            return ev with { Kind = InputTimelineEventKind.Message, Name = NonEmpty(message, "message", where), Argument = arg, Tag = tag, ObjectName = obj };
        }
        // The path is not resolved until the event fires, when a missing or inactive target is
        // logged and the event skipped. The same holds for "back".
        if (e.TryGetProperty("click", out var click))
            return ev with { Kind = InputTimelineEventKind.Click, Name = NonEmpty(click, "click", where) };
        if (e.TryGetProperty("back", out var back))
            return ev with { Kind = InputTimelineEventKind.Back, Name = NonEmpty(back, "back", where) };
        if (e.TryGetProperty("adScreen", out var ad))
        {
            var what = NonEmpty(ad, "adScreen", where);
            // Fire treats any word other than the closing one as a click, so a misspelling has to
            // be stopped here.
            if (what is not (AdScreenClose or AdScreenClick))
                throw new InvalidDataException($"{where}: field \"adScreen\": expected \"{AdScreenClose}\" or \"{AdScreenClick}\"");
            return ev with { Kind = InputTimelineEventKind.AdScreen, Name = what };
        }
        // Reached when no kind field is present. A new kind needs its name in this list, a branch
        // above, and a case in both Fire and Write.
        throw new InvalidDataException($"{where}: expected one of \"action\", \"key\", \"mouseButton\", \"pad\", \"padAxis\", \"mouseMove\", \"axis\", \"button\", \"message\", \"click\", \"back\", \"adScreen\"");
    }

    /// <summary>
    /// There is no default: an event without "down" is an error rather than a release.
    /// </summary>
    private static bool ReadDown(JsonElement e, string where) => ReadBool(Require(e, "down", where), "down", where);

    /// <summary>
    /// Only JSON true and false pass; 1 or the string "true" is refused.
    /// </summary>
    private static bool ReadBool(JsonElement v, string field, string where) => v.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new InvalidDataException($"{where}: field \"{field}\": expected true or false"),
    };

    private static float ReadFloat(JsonElement v, string field, string where) =>
        v.ValueKind == JsonValueKind.Number ? v.GetSingle() : throw new InvalidDataException($"{where}: field \"{field}\": expected a number");

    private static Vector2 ReadVector(JsonElement v, string field, string where) =>
        TryReadPair(v, out var pair) ? pair : throw new InvalidDataException($"{where}: field \"{field}\": expected [x, y]");

    /// <summary>
    /// Checks the name against the enum but returns the text, which Fire parses again with the same
    /// case-sensitive match.
    /// </summary>
    private static string EnumName<T>(JsonElement v, string field, string where) where T : struct, Enum
    {
        var s = NonEmpty(v, field, where);
        // Enum.TryParse also accepts digits such as "5", even for undefined values, so integer
        // text is ruled out separately.
        return Enum.TryParse<T>(s, ignoreCase: false, out _) && !int.TryParse(s, out _)
            ? s
            : throw new InvalidDataException($"{where}: field \"{field}\": \"{s}\" is not a {typeof(T).Name}");
    }
}
