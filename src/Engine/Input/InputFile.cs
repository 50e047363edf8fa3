using System.Numerics;
using System.Text.Json;

namespace Ledgecat.Engine.Input;

/// <summary>
/// What the bindings and timeline files share: reading the text, parsing it (comments and
/// trailing commas allowed), walking the top-level list, and field checks whose
/// <see cref="InvalidDataException"/> names the file and the place of the fault.
/// </summary>
internal static class InputFile
{
    private static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The text of the file at <paramref name="path"/>.</summary>
    public static string ReadText(string path)
    {
        try { return JsonText.ReadFile(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: cannot be read ({e.Message})", e);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>Parses <paramref name="json"/>, an object holding the array <paramref name="listName"/>
    /// of at most <paramref name="maxItems"/> items, and reads each with <paramref name="read"/> (item, index).</summary>
    public static List<T> ReadList<T>(string json, string source, string listName, Func<JsonElement, int, T> read, int maxItems = int.MaxValue)
    {
        JsonDocument doc;
        try
        {
            doc = JsonText.Parse(json, s_options);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" (line {line + 1})" : "";
            throw new InvalidDataException($"{source}: not valid JSON{where}: {e.Message}", e);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(listName, out var list) || list.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException($"{source}: expected an object with an \"{listName}\" array");
            if (list.GetArrayLength() > maxItems)
                throw new InvalidDataException($"{source}: {list.GetArrayLength()} {listName}; at most {maxItems} are allowed");
            var items = new List<T>();
            var index = 0;
            foreach (var item in list.EnumerateArray())
            {
                items.Add(read(item, index));
                index++;
            }
            return items;
        }
    }

    /// <summary>The field <paramref name="field"/> of <paramref name="o"/>; <paramref name="what"/>
    /// names it in the message when it is missing (default: the field's own name).</summary>
    public static JsonElement Require(JsonElement o, string field, string where, string? what = null) =>
        o.TryGetProperty(field, out var v) ? v : throw new InvalidDataException($"{where}: field {what ?? $"\"{field}\""} is missing");

    /// <summary><paramref name="v"/> as a non-empty string.</summary>
    public static string NonEmpty(JsonElement v, string field, string where) =>
        v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s
            ? s
            : throw new InvalidDataException($"{where}: field \"{field}\": expected a non-empty string");

    /// <summary>True when <paramref name="v"/> is a pair of numbers [x, y].</summary>
    public static bool TryReadPair(JsonElement v, out Vector2 pair)
    {
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2 && v[0].ValueKind == JsonValueKind.Number && v[1].ValueKind == JsonValueKind.Number)
        {
            pair = new Vector2(v[0].GetSingle(), v[1].GetSingle());
            return true;
        }
        pair = default;
        return false;
    }
}
