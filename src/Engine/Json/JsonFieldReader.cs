/*
 * Fills record objects from parsed JSON by reflection. ReadObjectInto matches keys to the target's
 * fields, ReadValue converts each value by the field's declared type, and the two recurse for
 * nested records, with ReadItems handling the elements of arrays and lists. The path string grows
 * along the way, so the ArgumentException for a bad value names its place, such as
 * root.items[2].name. No state is kept between calls, but fields set before a failure stay set on
 * the target.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Ledgecat.Engine;

/// <summary>Reads JSON values into record fields with strict type checks.</summary>
internal static class JsonFieldReader
{
    /// <summary>Writes every known key of <paramref name="element"/> onto
    /// <paramref name="target"/> and returns it (boxed structs come back as the new copy).</summary>
    public static object ReadObjectInto(JsonElement element, object target, string path)
    {
        // SetValue changes a boxed struct inside its box, so a caller that passed a struct must
        // take the returned object to see the new values.
        var fields = JsonFieldMap.FieldsOf(target.GetType());
        foreach (var property in element.EnumerateObject())
        {
            for (int f = 0; f < fields.Length; f++)
            {
                var field = fields[f];
                // Names match by exact case. A key that matches no field is passed over without
                // error, a field without a key keeps its value, and a repeated key overwrites the
                // earlier one.
                if (!string.Equals(field.Name, property.Name, StringComparison.Ordinal)) continue;
                string fieldPath = path + "." + field.Name;
                if (property.Value.ValueKind == JsonValueKind.Null)
                {
                    // Value types refuse null, nullable ones included; a reference field gets an
                    // empty value instead.
                    if (field.FieldType.IsValueType)
                        throw Mismatch(fieldPath, field.FieldType, property.Value);
                    field.SetValue(target, EmptyOf(field.FieldType));
                }
                else
                {
                    field.SetValue(target, ReadValue(property.Value, field.FieldType, fieldPath));
                }
                break;
            }
        }
        return target;
    }

    static object? ReadValue(JsonElement value, Type type, string path)
    {
        if (type == typeof(string))
            return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Mismatch(path, type, value);
        if (type == typeof(bool))
        {
            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Mismatch(path, type, value),
            };
        }
        // Enums are read only from whole numbers that fit the underlying type; a number with no
        // named member is accepted, since ToObject does not check.
        if (type.IsEnum)
            return Enum.ToObject(type, ReadInteger(value, Enum.GetUnderlyingType(type), path));
        if (type.IsPrimitive || type == typeof(decimal))
            return ReadNumber(value, type, path);
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var items = ReadItems(value, element, path);
            var array = Array.CreateInstance(element, items.Count);
            for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
            return array;
        }
        if (JsonFieldMap.IsList(type, out var listElement))
        {
            var list = (IList)JsonFieldMap.CreateInstance(type);
            foreach (var item in ReadItems(value, listElement, path)) list.Add(item);
            return list;
        }
        if (value.ValueKind != JsonValueKind.Object) throw Mismatch(path, type, value);
        // The nested record is new, so keys absent from the JSON leave its constructor's defaults,
        // not what the field held before.
        return ReadObjectInto(value, JsonFieldMap.CreateInstance(type), path);
    }

    static List<object?> ReadItems(JsonElement value, Type element, string path)
    {
        // The array type is passed so that a List field is also reported as an array; Describe
        // would call the list type an object.
        if (value.ValueKind != JsonValueKind.Array) throw Mismatch(path, element.MakeArrayType(), value);
        var items = new List<object?>(value.GetArrayLength());
        int index = 0;
        foreach (var item in value.EnumerateArray())
        {
            string itemPath = path + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";
            if (item.ValueKind == JsonValueKind.Null)
            {
                if (element.IsValueType) throw Mismatch(itemPath, element, item);
                items.Add(EmptyOf(element));
            }
            else
            {
                items.Add(ReadValue(item, element, itemPath));
            }
            index++;
        }
        return items;
    }

    static object ReadNumber(JsonElement value, Type type, string path)
    {
        if (value.ValueKind != JsonValueKind.Number) throw Mismatch(path, type, value);
        if (type == typeof(double)) return value.GetDouble();
        if (type == typeof(float))
        {
            double d = value.GetDouble();
            float f = (float)d;
            // A finite double such as 1e39 turns into infinity when narrowed to float, so it is
            // refused here.
            if (float.IsInfinity(f) && !double.IsInfinity(d)) throw OutOfRange(path, type, value);
            return f;
        }
        if (type == typeof(decimal))
            return value.TryGetDecimal(out var m) ? m : throw OutOfRange(path, type, value);
        return ReadInteger(value, type, path);
    }

    /// <summary>
    /// Goes through decimal, which holds every long and ulong exactly, where a double would round
    /// above 2^53. 1.5 is a mismatch, while 1e30, whole but too big for decimal, is out of range.
    /// </summary>
    static object ReadInteger(JsonElement value, Type type, string path)
    {
        if (value.ValueKind != JsonValueKind.Number) throw Mismatch(path, type, value);
        // Whole numbers written with a fraction or exponent ("60.0", "6e1") are still whole.
        if (!value.TryGetDecimal(out var number) || number != decimal.Truncate(number))
            throw value.TryGetDouble(out var d) && Math.Floor(d) == d ? OutOfRange(path, type, value) : Mismatch(path, type, value);
        try
        {
            // The number is already whole, so ChangeType has nothing to round; 300 for a byte
            // overflows and is reported as out of range.
            return Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw OutOfRange(path, type, value);
        }
    }

    /// <summary>
    /// Callers rule out value types first. A list comes back empty and a record with its
    /// constructor's defaults, so a null in the JSON does not become a null reference.
    /// </summary>
    static object? EmptyOf(Type type)
    {
        if (type == typeof(string)) return "";
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 0);
        return JsonFieldMap.CreateInstance(type);
    }

    static ArgumentException Mismatch(string path, Type type, JsonElement value) =>
        new("JSON type mismatch at " + path + ": expected " + Describe(type) + ", found " + Describe(value) + ".");

    static ArgumentException OutOfRange(string path, Type type, JsonElement value) =>
        new("JSON value out of range at " + path + ": " + Clip(value.GetRawText()) + " does not fit " + Describe(type) + ".");

    static string Describe(Type type) => type == typeof(bool) ? "a boolean"
        : type == typeof(string) ? "a string"
        : type.IsArray ? "an array"
        : type.IsEnum || type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
          || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte) ? "an integer (" + type.Name + ")"
        : type.IsPrimitive || type == typeof(decimal) ? "a number (" + type.Name + ")"
        : "an object (" + type.Name + ")";

    static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Number => "the number " + Clip(value.GetRawText()),
        JsonValueKind.String => "a string",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        JsonValueKind.Null => "null",
        _ => value.ValueKind.ToString(),
    };

    /// <summary>
    /// Caps the quoted number so that one with hundreds of digits does not swell the message.
    /// </summary>
    static string Clip(string text) => text.Length <= 32 ? text : text[..32] + "…";
}
