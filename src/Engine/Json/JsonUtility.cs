using System.Text;
using System.Text.Json;

namespace Ledgecat.Engine;

/// <summary>
/// Maps JSON text onto plain records by their public instance field names, matched exactly
/// (case included). A key the record does not define is ignored; a field whose key is absent
/// keeps the value it was constructed with. A value of the wrong type is an error, never a
/// silent guess, so a damaged document is rejected whole.
/// </summary>
public static class JsonUtility
{
    /// <summary>Deepest nesting of arrays and objects accepted in a document.</summary>
    public const int MaxDepth = 64;

    /// <summary>Builds a new <typeparamref name="T"/> from <paramref name="json"/>.</summary>
    /// <exception cref="ArgumentException">The text is not JSON, its root is not an object,
    /// or a known key holds a value of the wrong type.</exception>
    public static T FromJson<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var target = (T)JsonFieldMap.CreateInstance(typeof(T));
        object boxed = target!;
        Overwrite(json, ref boxed);
        return (T)boxed;
    }

    /// <summary>Like <see cref="FromJson{T}"/>, but reports failure as false with a reason
    /// instead of throwing.</summary>
    public static bool TryFromJson<T>(string? json, out T? result, out string error)
    {
        result = default;
        if (json is null)
        {
            error = "no text";
            return false;
        }
        try
        {
            result = FromJson<T>(json);
            error = "";
            return true;
        }
        catch (ArgumentException e)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>Writes the keys present in <paramref name="json"/> onto an existing object;
    /// fields whose keys are absent keep their values. On error the object may be partly
    /// written, so callers that need all-or-nothing should use <see cref="FromJson{T}"/>.</summary>
    /// <exception cref="ArgumentException">As for <see cref="FromJson{T}"/>.</exception>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        if (target.GetType().IsValueType)
            throw new ArgumentException("FromJsonOverwrite needs a reference-type target.", nameof(target));
        Overwrite(json, ref target);
    }

    /// <summary>Serialises the public instance fields of <paramref name="obj"/>, in declaration
    /// order, as a JSON object.</summary>
    public static string ToJson(object? obj, bool prettyPrint = false)
    {
        if (obj is null) return "";
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = prettyPrint }))
            JsonFieldWriter.WriteObject(writer, obj, 0);
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    static void Overwrite(string json, ref object target)
    {
        JsonDocument document;
        try
        {
            document = JsonText.Parse(json, new JsonDocumentOptions { MaxDepth = MaxDepth });
        }
        catch (JsonException e)
        {
            throw new ArgumentException("JSON parse error: " + e.Message, nameof(json), e);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ArgumentException(
                    "JSON parse error: the document must be an object, not " + document.RootElement.ValueKind + ".",
                    nameof(json));
            target = JsonFieldReader.ReadObjectInto(document.RootElement, target, "$");
        }
    }
}
