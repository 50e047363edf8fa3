/*
 * Turns a timeline back into JSON text. ToJson walks the events in list order, and Write gives
 * each one its due field first and then the fields of its kind. The helpers that add those fields
 * begin with a comma, so they rely on the due field already standing before them. The field names
 * must match the ones ParseEvent looks up.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Ledgecat.Engine.Input;

// Writing: the same file format Parse reads, one event a line, so a recording diffs and edits like a hand-written timeline.
public sealed partial class InputTimeline
{
    /// <summary>The timeline as the text of a timeline file (<see cref="Parse"/> reads it back to the same events).</summary>
    public string ToJson()
    {
        var sb = new StringBuilder("{ \"events\": [\n");
        for (var i = 0; i < Events.Count; i++)
        {
            sb.Append("  ");
            Write(sb, Events[i]);
            // The comma goes only between events, so the last line ends without one. An empty list
            // gives an empty array, which Parse accepts.
            sb.Append(i + 1 < Events.Count ? ",\n" : "\n");
        }
        return sb.Append("] }\n").ToString();
    }

    private static void Write(StringBuilder sb, InputTimelineEvent e)
    {
        sb.Append("{ ");
        // Frame wins when it is set; otherwise Time must be set, as reading its Value throws on
        // null. The invariant culture keeps 1.5 from being written as 1,5 under some locales.
        if (e.Frame is { } frame) sb.Append("\"frame\": ").Append(frame.ToString(CultureInfo.InvariantCulture));
        else sb.Append("\"time\": ").Append(e.Time!.Value.ToString("R", CultureInfo.InvariantCulture));
        switch (e.Kind)
        {
            case InputTimelineEventKind.Action:
                Field(sb, "action", e.Name);
                // One of tap, value and press is written, the three forms ParseEvent tells apart.
                if (e.Tap) sb.Append(", \"tap\": true");
                else if (e.IsVector) Pair(sb, "value", e.Value);
                else sb.Append(", \"press\": ").Append(e.Down ? "true" : "false");
                break;
            case InputTimelineEventKind.Key: Field(sb, "key", e.Name); Down(sb, e); break;
            case InputTimelineEventKind.MouseButton: Field(sb, "mouseButton", e.Name); Down(sb, e); break;
            case InputTimelineEventKind.GamepadButton: Field(sb, "pad", e.Name); Down(sb, e); break;
            case InputTimelineEventKind.GamepadAxis: Field(sb, "padAxis", e.Name); Number(sb, "value", e.Value.X); break;
            case InputTimelineEventKind.MouseMove: Pair(sb, "mouseMove", e.Value); break;
            case InputTimelineEventKind.VirtualAxis: Field(sb, "axis", e.Name); Number(sb, "value", e.Value.X); break;
            case InputTimelineEventKind.VirtualButton: Field(sb, "button", e.Name); Down(sb, e); break;
            case InputTimelineEventKind.Message:
                Field(sb, "message", e.Name);
                if (e.Tag != null) Field(sb, "tag", e.Tag);
                else Field(sb, "object", e.ObjectName!);
                WriteArgument(sb, e.Argument);
                break;
            case InputTimelineEventKind.Click: Field(sb, "click", e.Name); break;
            case InputTimelineEventKind.Back: Field(sb, "back", e.Name); break;
            case InputTimelineEventKind.AdScreen: Field(sb, "adScreen", e.Name); break;
        }
        sb.Append(" }");
    }

    private static void WriteArgument(StringBuilder sb, object? arg)
    {
        switch (arg)
        {
            // The field is left out, because ParseEvent gives a null argument when "arg" is absent
            // but rejects a JSON null.
            case null: return;
            case bool b: sb.Append(", \"arg\": ").Append(b ? "true" : "false"); return;
            case float f: Number(sb, "arg", f); return;
            case Vector2 v: Pair(sb, "arg", v); return;
            case string s: Field(sb, "arg", s); return;
            // Other types are written as text: an int 3 becomes "3" and reads back as a string.
            default: Field(sb, "arg", Convert.ToString(arg, CultureInfo.InvariantCulture) ?? ""); return;
        }
    }

    private static void Down(StringBuilder sb, InputTimelineEvent e) => sb.Append(", \"down\": ").Append(e.Down ? "true" : "false");

    /// <summary>
    /// The serializer adds the quotes and escapes, so a quote or backslash in an object path
    /// survives. The field name goes in as it is and must need no escaping.
    /// </summary>
    private static void Field(StringBuilder sb, string name, string value) =>
        sb.Append(", \"").Append(name).Append("\": ").Append(JsonSerializer.Serialize(value));

    private static void Number(StringBuilder sb, string name, float value) => sb.Append(", \"").Append(name).Append("\": ").Append(Format(value));

    private static void Pair(StringBuilder sb, string name, Vector2 v) =>
        sb.Append(", \"").Append(name).Append("\": [").Append(Format(v.X)).Append(", ").Append(Format(v.Y)).Append(']');

    // The shortest text that reads back to the same float; a value that is not a number cannot be written as JSON.
    private static string Format(float f) => float.IsFinite(f) ? f.ToString("R", CultureInfo.InvariantCulture) : "0";
}
