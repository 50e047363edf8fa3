using System.Text.Json;

namespace Ledgecat.Desktop.Tests.Levels;

/// <summary>
/// What a level's replay must show (Expectations/&lt;scene&gt;.json): the checkpoints it touches in order, the
/// abilities the trace shows running, the frames it runs for, and optionally the height below which the cat has
/// fallen out of the level (<c>killHeight</c>).
/// </summary>
internal sealed record LevelExpectation(string Scene, IReadOnlyList<string> Checkpoints, IReadOnlyList<string> Abilities, int Frames, float? KillHeight)
{
    /// <summary>The folder of the expectation files beside the tests.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Levels", "Expectations");

    /// <summary>The scenes that have an expectation file, by name.</summary>
    public static IEnumerable<string> Scenes() =>
        Directory.Exists(Folder)
            ? Directory.EnumerateFiles(Folder, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal)
            : [];

    /// <summary>The expectation file of <paramref name="scene"/>.</summary>
    public static LevelExpectation Load(string scene) => Parse(scene, File.ReadAllText(Path.Combine(Folder, scene + ".json")));

    /// <summary>Reads an expectation; a malformed one fails the test naming the scene.</summary>
    public static LevelExpectation Parse(string scene, string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            JsonElement root = doc.RootElement;
            string[] Strings(string field) => root.TryGetProperty(field, out var a) ? [.. a.EnumerateArray().Select(e => e.GetString()!)] : [];
            int frames = root.GetProperty("frames").GetInt32();
            float? kill = root.TryGetProperty("killHeight", out var k) ? k.GetSingle() : null;
            return new LevelExpectation(scene, Strings("checkpoints"), Strings("abilities"), frames, kill);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new Xunit.Sdk.XunitException($"Expectations/{scene}.json is not a valid expectation: {e.Message}");
        }
    }
}
