using System.Text.Json;

namespace Ledgecat.Engine.Scenes;

/// <summary>The text of one scene or template file and the name it is shown by in messages.</summary>
internal sealed class SceneSourceFile(string display, string text)
{
    private static readonly JsonDocumentOptions s_options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>How messages name the file ("scenes/Level1.json").</summary>
    public string Display { get; } = display;

    /// <summary>Reads a file; a missing or unreadable file is an error naming it.</summary>
    public static SceneSourceFile Read(string path, string display, SceneErrorSite site)
    {
        try
        {
            return new SceneSourceFile(display, JsonText.ReadFile(path));
        }
        catch (JsonException e)
        {
            throw new SceneLoadException(display, null, null, null, e.Message, e);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw site.Error($"no file {display}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw site.Error($"{display} cannot be read ({e.Message})");
        }
    }

    /// <summary>Parses the text; the document stays alive with <paramref name="owner"/>. A syntax error names line and column.</summary>
    public JsonElement Parse(ScenePlan owner)
    {
        try
        {
            var doc = JsonText.Parse(text, s_options);
            owner.Documents.Add(doc);
            return doc.RootElement;
        }
        catch (JsonException e)
        {
            var problem = e.LineNumber is { } line
                ? $"syntax error at line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}: {FirstSentence(e.Message)}"
                : $"not valid JSON: {FirstSentence(e.Message)}";
            throw new SceneLoadException(Display, null, null, null, problem, e);
        }
    }

    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd('.', ' ');
    }
}
