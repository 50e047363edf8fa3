using System.Text.Json;
using Ledgecat.Engine.Storage;

namespace Ledgecat.Engine.Platform;

// The player's answers on disk: { "android.permission.POST_NOTIFICATIONS": true }.
public static partial class Permission
{
    private static readonly Dictionary<string, bool> Kept = new(StringComparer.Ordinal);
    private static string? _filePath;
    private static bool _loaded;
    private static bool _unreadable;

    /// <summary>Where the player's answers are kept; defaults to permissions.json in <see cref="Application.persistentDataPath"/>.</summary>
    public static string FilePath
    {
        get => _filePath ??= Path.Combine(Application.persistentDataPath, "permissions.json");
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            _filePath = Path.GetFullPath(value);
            Unload();
        }
    }

    private static void Unload()
    {
        Kept.Clear();
        _loaded = false;
        _unreadable = false;
    }

    private static void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        var path = FilePath;
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonText.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) Kept[p.Name] = p.Value.GetBoolean();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Asking again is harmless; overwriting a file we could not read is not done.
            _unreadable = true;
            Kept.Clear();
            Log.Error($"Permissions: {path} cannot be read ({e.Message}); the player will be asked again");
        }
        foreach (var (name, granted) in Kept) Answers.TryAdd(name, granted);
    }

    private static void Keep(string permission, bool granted)
    {
        Kept[permission] = granted;
        if (_unreadable) return;
        var path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, static stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                writer.WriteStartObject();
                foreach (var (name, value) in Kept.OrderBy(k => k.Key, StringComparer.Ordinal)) writer.WriteBoolean(name, value);
                writer.WriteEndObject();
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Permissions: could not save {path} ({e.Message})");
        }
    }
}
