using System.Text;
using System.Text.Json;

namespace Ledgecat.Engine;

/// <summary>
/// Parses JSON documents for the loaders. The system parser accepts a string that cannot become
/// text (a lone surrogate escape such as "\ud800", or bytes that are not UTF-8) and throws
/// <see cref="InvalidOperationException"/> only when the string is read, deep inside a loader. Here
/// every key and string is checked once after parsing, so a bad one is a <see cref="JsonException"/>
/// like any other parse failure, and a document that parsed can be read without surprises.
/// </summary>
public static class JsonText
{
    private static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Parses UTF-8 bytes (a leading byte-order mark is skipped).</summary>
    /// <exception cref="JsonException">Not JSON, or a key or string that is not text.</exception>
    public static JsonDocument Parse(ReadOnlyMemory<byte> utf8, JsonDocumentOptions options = default)
    {
        if (utf8.Span.StartsWith(Encoding.UTF8.Preamble)) utf8 = utf8[Encoding.UTF8.Preamble.Length..];
        var document = JsonDocument.Parse(utf8, options);
        try
        {
            if (FindBadString(document.RootElement) is { } path)
                throw new JsonException($"the string at {path} is not text (a lone surrogate escape such as \\ud800, or bytes that are not UTF-8)", path, null, null);
            return document;
        }
        catch
        {
            document.Dispose();
            throw;
        }
    }

    /// <summary>Parses text.</summary>
    /// <exception cref="JsonException">As for the bytes, and for text holding a lone surrogate.</exception>
    public static JsonDocument Parse(string text, JsonDocumentOptions options = default)
    {
        ArgumentNullException.ThrowIfNull(text);
        byte[] bytes;
        try
        {
            bytes = s_strictUtf8.GetBytes(text);
        }
        catch (EncoderFallbackException e)
        {
            throw new JsonException($"the text holds a lone surrogate at character {e.Index}", e);
        }
        return Parse(bytes, options);
    }

    /// <summary>
    /// Reads a whole file as UTF-8 text, refusing bytes that are not UTF-8 (a lenient read would
    /// turn them into replacement characters, and a name into one that matches nothing).
    /// </summary>
    /// <exception cref="JsonException">The file is not UTF-8; the message gives line and byte.</exception>
    /// <exception cref="IOException">As <see cref="File.ReadAllBytes"/>.</exception>
    public static string ReadFile(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        try
        {
            return s_strictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException e)
        {
            var at = Math.Clamp(start + e.Index, 0, bytes.Length);
            var line = bytes.AsSpan(0, at).Count((byte)'\n');
            var column = at - (bytes.AsSpan(0, at).LastIndexOf((byte)'\n') + 1);
            throw new JsonException($"bytes that are not UTF-8 text at line {line + 1}, byte {column + 1}", null, line, column, e);
        }
    }

    // The path of the first key or string that cannot be read as text, or null.
    private static string? FindBadString(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return Readable(element) ? null : "$";
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    if (FindBadString(item) is { } inner) return "$[" + index + "]" + inner[1..];
                    index++;
                }
                return null;
            case JsonValueKind.Object:
                // A bad key breaks every lookup in its object, so keys are checked before any is used.
                var position = 0;
                foreach (var property in element.EnumerateObject())
                {
                    if (!Readable(property)) return $"$ (key {position + 1} of the object)";
                    position++;
                }
                foreach (var property in element.EnumerateObject())
                    if (FindBadString(property.Value) is { } inner) return "$." + property.Name + inner[1..];
                return null;
            default:
                return null;
        }
    }

    private static bool Readable(JsonElement s)
    {
        try { _ = s.GetString(); return true; }
        catch (InvalidOperationException) { return false; }
    }

    private static bool Readable(JsonProperty p)
    {
        try { _ = p.Name; return true; }
        catch (InvalidOperationException) { return false; }
    }
}
