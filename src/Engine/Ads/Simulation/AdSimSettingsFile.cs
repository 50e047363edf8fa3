/*
 * Builds the simulator's settings from an optional JSON file. Load checks the file and reads its
 * text, Parse walks the top-level properties, and Apply stores each through Number, Name or its
 * own check. Errors travel back as strings, with null for success, until Load logs them and
 * returns defaults. One malformed value therefore rejects the whole file, while an unknown name is
 * only logged and an out-of-range number is clamped.
 */
using System.Text.Json;

namespace Ledgecat.Engine.Ads.Simulation;

/// <summary>
/// Reads <c>ads-sim.json</c>. A missing file means the defaults; a damaged one is reported and
/// the defaults are used, so a bad file never stops the game. The file is never written.
/// </summary>
public static class AdSimSettingsFile
{
    public const string FileName = "ads-sim.json";

    /// <summary>Largest file read; anything longer is not a settings file.</summary>
    private const long MaxBytes = 64 * 1024;

    /// <summary>The settings of the file in <paramref name="folder"/>, or the defaults.</summary>
    public static AdSimSettings Load(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return new AdSimSettings();
            // Checked before reading, so an oversized file is not pulled into memory.
            if (info.Length > MaxBytes) return Rejected(path, $"it is larger than {MaxBytes} bytes");
            // Parse sets an error whenever it returns null; the null-forgiving operator depends on
            // that.
            return Parse(File.ReadAllText(path), out string? error) ?? Rejected(path, error!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Also reached when the file disappears or gets locked between the check and the read.
            return Rejected(path, e.Message);
        }
    }

    /// <summary>Settings from JSON text, clamped to their ranges; null with <paramref name="error"/> when the text is not valid.</summary>
    public static AdSimSettings? Parse(string json, out string? error)
    {
        error = null;
        try
        {
            // Accepts comments and trailing commas; nesting deeper than 8 levels raises a
            // JsonException and ends as an error.
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 8 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { error = "the top level is not an object"; return null; }
            // Starts from the defaults, so a property the file omits keeps its default.
            var s = new AdSimSettings();
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                // A repeated property is applied again, so its last value wins.
                error = Apply(s, p);
                if (error is not null) return null;
            }
            // Clamping comes last, once all values are in: a fillRate of 1.5 becomes 1.
            return s.Clamped();
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }

    private static string? Apply(AdSimSettings s, JsonProperty p)
    {
        JsonElement v = p.Value;
        // Names match by exact case, so "FillRate" counts as unknown.
        switch (p.Name)
        {
            case "fillRate": return Number(p, x => s.FillRate = x);
            case "loadLatencySeconds": return Number(p, x => s.LoadLatencySeconds = x);
            case "initializationSeconds": return Number(p, x => s.InitializationSeconds = x);
            case "displayFailureRate": return Number(p, x => s.DisplayFailureRate = x);
            case "adSeconds": return Number(p, x => s.AdSeconds = x);
            case "autoCloseSeconds":
                // Null is a valid value here, meaning no automatic close; for the other numbers it
                // is an error.
                if (v.ValueKind == JsonValueKind.Null) { s.AutoCloseSeconds = null; return null; }
                return Number(p, x => s.AutoCloseSeconds = x);
            case "seed":
                // The kind is tested first because TryGetInt32 throws on a value that is not a
                // number. It returns false for 1.5 or a number beyond the int range.
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int seed)) return $"\"seed\" is not a whole number";
                s.Seed = seed;
                return null;
            case "fillPattern": return Name<FillPattern>(p, x => s.FillPattern = x);
            case "loadFailure": return Name<LoadFailureKind>(p, x => s.LoadFailure = x);
            default:
                Log.Info($"{FileName}: unknown setting \"{p.Name}\" ignored");
                return null;
        }
    }

    private static string? Number(JsonProperty p, Action<double> set)
    {
        if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetDouble(out double x)) return $"\"{p.Name}\" is not a number";
        set(x);
        return null;
    }

    private static string? Name<T>(JsonProperty p, Action<T> set) where T : struct, Enum
    {
        string? text = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null;
        // Enum.TryParse would accept digits, even "99" with no such member, so numeric text is
        // refused first. Names match in any case.
        if (text is null || int.TryParse(text, out _) || !Enum.TryParse(text, ignoreCase: true, out T value))
            return $"\"{p.Name}\" is not one of {string.Join(", ", Enum.GetNames<T>())}";
        set(value);
        return null;
    }

    private static AdSimSettings Rejected(string path, string why)
    {
        Log.Error($"Ad simulator settings \"{path}\" not used ({why}); using the defaults");
        return new AdSimSettings();
    }
}
