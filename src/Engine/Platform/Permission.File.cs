/*
 * Loads and saves the player's permission answers as one JSON object of booleans. EnsureLoaded
 * reads the file on first use and merges it into s_answers, which the rest of the class consults.
 * Keep rewrites the whole file from s_kept, so the file must be loaded before it is called, as
 * Record does. A file that could not be read is left untouched until Unload clears that state.
 */
using System.Text.Json;
using Ledgecat.Engine.Storage;

namespace Ledgecat.Engine.Platform;

// The player's answers on disk: { "android.permission.POST_NOTIFICATIONS": true }.
public static partial class Permission
{
    /// <summary>
    /// Only answers that belong in the file; s_answers also holds automatic ones, which must not be
    /// saved.
    /// </summary>
    private static readonly Dictionary<string, bool> s_kept = new(StringComparer.Ordinal);
    private static string? s_filePath;
    private static bool s_loaded;
    private static bool s_unreadable;

    /// <summary>Where the player's answers are kept; defaults to permissions.json in <see cref="Application.persistentDataPath"/>.</summary>
    public static string FilePath
    {
        get => s_filePath ??= Path.Combine(Application.persistentDataPath, "permissions.json");
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            s_filePath = Path.GetFullPath(value);
            // Makes the next query read the new file.
            Unload();
        }
    }

    private static void Unload()
    {
        s_kept.Clear();
        s_loaded = false;
        s_unreadable = false;
    }

    private static void EnsureLoaded()
    {
        if (s_loaded) return;
        // Set before reading, so a missing or broken file is not tried again on every query.
        s_loaded = true;
        var path = FilePath;
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonText.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) s_kept[p.Name] = p.Value.GetBoolean();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Asking again is harmless; overwriting a file we could not read is not done.
            s_unreadable = true;
            s_kept.Clear();
            Log.Error($"Permissions: {path} cannot be read ({e.Message}); the player will be asked again");
        }
        // TryAdd lets an answer already given in this run win over the one on disk.
        foreach (var (name, granted) in s_kept) s_answers.TryAdd(name, granted);
    }

    private static void Keep(string permission, bool granted)
    {
        s_kept[permission] = granted;
        // The answer still counts for this run, but the unreadable file is not replaced.
        if (s_unreadable) return;
        var path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, static stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                writer.WriteStartObject();
                // Sorted by name, so the same answers give the same text whatever order they came
                // in.
                foreach (var (name, value) in s_kept.OrderBy(k => k.Key, StringComparer.Ordinal)) writer.WriteBoolean(name, value);
                writer.WriteEndObject();
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed save is only logged; s_kept still holds the answer, so the next Keep tries
            // to write it again.
            Log.Error($"Permissions: could not save {path} ({e.Message})");
        }
    }
}
