/*
 * Writes a record by walking the fields JsonFieldMap gives for its runtime type. WriteValue picks
 * the JSON form from the value itself, using the declared type when the value is null, and goes
 * back to WriteObject for whatever is neither simple nor a sequence. The depth passed along is
 * what stops records that refer to each other in a loop.
 */
using System.Collections;
using System.Text.Json;

namespace Ledgecat.Engine;

/// <summary>Writes record fields as JSON, the inverse of <see cref="JsonFieldReader"/>.</summary>
internal static class JsonFieldWriter
{
    public static void WriteObject(Utf8JsonWriter writer, object obj, int depth)
    {
        // Each nested record or sequence adds one, so a record inside a list is two levels below
        // the list's owner.
        if (depth > JsonUtility.MaxDepth) throw new ArgumentException("Record nesting is too deep (a cycle?).");
        writer.WriteStartObject();
        foreach (var field in JsonFieldMap.FieldsOf(obj.GetType()))
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.GetValue(obj), field.FieldType, depth);
        }
        writer.WriteEndObject();
    }

    static void WriteValue(Utf8JsonWriter writer, object? value, Type type, int depth)
    {
        switch (value)
        {
            case null when type == typeof(string): writer.WriteStringValue(""); return;
            case null when type.IsArray || JsonFieldMap.IsList(type, out _):
                writer.WriteStartArray(); writer.WriteEndArray(); return;
            case null: writer.WriteNullValue(); return;
            case string s: writer.WriteStringValue(s); return;
            case bool b: writer.WriteBooleanValue(b); return;
            case Enum e: writer.WriteNumberValue(Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture)); return;
            case float f: writer.WriteNumberValue(f); return;
            case double d: writer.WriteNumberValue(d); return;
            case decimal m: writer.WriteNumberValue(m); return;
            // Has its own case because ToInt64 overflows above 9223372036854775807.
            case ulong u: writer.WriteNumberValue(u); return;
            case sbyte or byte or short or ushort or int or uint or long:
                writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)); return;
            case IEnumerable items when value is not string:
                // Items go by their runtime type; the element type matters only for null ones, so
                // a null in a list of strings is written as an empty string.
                var element = type.IsArray ? type.GetElementType()! : JsonFieldMap.IsList(type, out var e2) ? e2 : typeof(object);
                writer.WriteStartArray();
                foreach (var item in items) WriteValue(writer, item, item?.GetType() ?? element, depth + 1);
                writer.WriteEndArray();
                return;
            default: WriteObject(writer, value, depth + 1); return;
        }
    }
}
