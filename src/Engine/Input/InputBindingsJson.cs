/*
 * Serialises a set of input actions to indented JSON, using the property names that
 * InputBindings.Parse looks for. Write opens the "actions" array and calls WriteAction for each
 * action in list order, which calls WriteBinding for each of its bindings. Values equal to the
 * parser's defaults are partly left out, so a change to a default or a property name there has to
 * be matched here.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Ledgecat.Engine.Input;

/// <summary>Writes a set of bindings in the bindings file's own format, so <see cref="InputBindings.Parse"/> reads it back the same.</summary>
public static class InputBindingsJson
{
    /// <summary>The text of a bindings file holding <paramref name="bindings"/>.</summary>
    public static string Write(InputBindings bindings)
    {
        using var buffer = new MemoryStream();
        // The inner using block ends before the buffer is read: disposing the writer flushes its
        // pending bytes into the stream. Otherwise the newline and ToArray below could come before
        // the end of the JSON.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("actions");
            foreach (var a in bindings.Actions) WriteAction(w, a);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteAction(Utf8JsonWriter w, InputAction a)
    {
        w.WriteStartObject();
        w.WriteString("name", a.Name);
        // Button is left out because ParseAction assumes it when "type" is missing.
        if (a.Type == InputActionType.Vector2) w.WriteString("type", "Vector2");
        if (a.VirtualButton != null) w.WriteString("button", a.VirtualButton);
        // Written only as a complete pair, since ParseAction accepts nothing but an array of two
        // names.
        if (a.VirtualAxisX != null && a.VirtualAxisY != null)
        {
            w.WriteStartArray("axes");
            w.WriteStringValue(a.VirtualAxisX);
            w.WriteStringValue(a.VirtualAxisY);
            w.WriteEndArray();
        }
        w.WriteStartArray("bindings");
        foreach (var b in a.Bindings) WriteBinding(w, b);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteBinding(Utf8JsonWriter w, InputBinding b)
    {
        w.WriteStartObject();
        // Each case writes the property by which ParseBinding recognises the kind. A new kind
        // needs a case here and a branch there; without a case it would come out as an empty
        // object, which the parser rejects.
        switch (b.Kind)
        {
            // Enum values go out as names because ParseEnum refuses numbers.
            case InputBindingKind.Key: w.WriteString("key", b.Key.ToString()); break;
            case InputBindingKind.MouseButton: w.WriteString("mouse", b.MouseButton.ToString()); break;
            case InputBindingKind.GamepadButton: w.WriteString("pad", b.GamepadButton.ToString()); break;
            case InputBindingKind.GamepadAxis:
                w.WriteString("padAxis", b.GamepadAxis.ToString());
                w.WriteNumber("threshold", b.Threshold);
                break;
            case InputBindingKind.KeyComposite:
                w.WriteStartObject("keys");
                w.WriteString("up", b.Up.ToString());
                w.WriteString("down", b.Down.ToString());
                w.WriteString("left", b.Left.ToString());
                w.WriteString("right", b.Right.ToString());
                w.WriteEndObject();
                // Scale is written for the vector kinds only, as the parser stores it for no
                // others.
                WriteScale(w, b.Scale);
                break;
            case InputBindingKind.Stick:
                w.WriteString("stick", b.RightStick ? "Right" : "Left");
                w.WriteNumber("deadZone", b.DeadZone);
                WriteScale(w, b.Scale);
                break;
            case InputBindingKind.MouseDelta:
                w.WriteBoolean("mouseDelta", true);
                WriteScale(w, b.Scale);
                break;
        }
        w.WriteEndObject();
    }

    private static void WriteScale(Utf8JsonWriter w, Vector2 scale)
    {
        // (1, 1) is what ReadScale returns when the field is missing, so it can be omitted.
        // Anything else is written as a pair, even when both parts are equal: a scale given as 2
        // comes back out as [2, 2], which reads the same.
        if (scale == Vector2.One) return;
        w.WriteStartArray("scale");
        w.WriteNumberValue(scale.X);
        w.WriteNumberValue(scale.Y);
        w.WriteEndArray();
    }
}
