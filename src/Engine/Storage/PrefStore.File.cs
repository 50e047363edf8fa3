using System.Text.Json;

namespace Ledgecat.Engine.Storage;

// Reading, recovering and atomically writing the store's file.
public static partial class PrefStore
{
    private static readonly JsonWriterOptions s_writerOptions = new() { Indented = true };

    // Bytes of the last file known to be good: what the backup is written from.
    private static byte[]? s_lastGood;

    // Set when the file exists but could not be read: writing would overwrite what we never saw.
    private static bool s_writeBlocked;

    /// <summary>Path of the one backup kept beside the file (the previous good contents).</summary>
    public static string BackupPath => FilePath + ".bak";

    /// <summary>
    /// Points the store at a fresh empty file in a new temporary folder and returns its path.
    /// For headless runs and tests, so they never touch the player's saves.
    /// </summary>
    public static string UseTemporaryFile()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ledgecat-prefs-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(dir, "prefs.json");
        FilePath = path;
        return path;
    }

    private static void EnsureLoaded()
    {
        var path = FilePath; // may drop a store read from a data folder that has since moved
        if (s_loaded) return;
        s_loaded = true;
        s_dirty = false;
        s_writeBlocked = false;
        s_lastGood = null;
        s_values.Clear();

        var backup = BackupPath;
        // Interrupted writes; the files themselves are still whole.
        TryDelete(AtomicFile.TemporaryPath(path));
        TryDelete(AtomicFile.TemporaryPath(backup));

        if (File.Exists(path))
        {
            switch (TryRead(path, out var bytes, out var reason))
            {
                case ReadResult.Ok:
                    s_lastGood = bytes;
                    return;
                case ReadResult.Unreadable:
                    s_writeBlocked = true;
                    ReportError($"PrefStore: {path} could not be read ({reason}); saved values are unavailable and nothing will be written this run");
                    return;
            }
            var aside = MoveAside(path);
            if (File.Exists(backup))
            {
                if (TryRead(backup, out var backupBytes, out var backupReason) == ReadResult.Ok)
                {
                    s_lastGood = backupBytes;
                    s_dirty = true; // the next change rewrites the file from the backup's values
                    ReportError($"PrefStore: {path} is damaged ({reason}); moved aside as {aside}; loaded the backup {backup}");
                    return;
                }
                var backupAside = MoveAside(backup);
                ReportError($"PrefStore: {path} is damaged ({reason}); moved aside as {aside}; the backup is damaged too ({backupReason}), moved aside as {backupAside}; starting empty");
                return;
            }
            ReportError($"PrefStore: {path} is damaged ({reason}); moved aside as {aside}; no backup; starting empty");
            return;
        }

        if (!File.Exists(backup)) return; // first run
        if (TryRead(backup, out var onlyBackup, out var onlyReason) == ReadResult.Ok)
        {
            s_lastGood = onlyBackup;
            s_dirty = true;
            ReportError($"PrefStore: {path} is missing; loaded the backup {backup}");
            return;
        }
        var moved = MoveAside(backup);
        ReportError($"PrefStore: {path} is missing and the backup is damaged ({onlyReason}); moved aside as {moved}; starting empty");
    }

    private enum ReadResult { Ok, Damaged, Unreadable }

    // Parses into s_values; on failure s_values is left empty.
    private static ReadResult TryRead(string path, out byte[]? bytes, out string reason)
    {
        s_values.Clear();
        bytes = null;
        reason = "";
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return ReadResult.Unreadable;
        }
        try
        {
            using var doc = JsonText.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = "the top level is not an object";
                return ReadResult.Damaged;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        s_values[p.Name] = PrefValue.Of(p.Value.GetString()!);
                        break;
                    case JsonValueKind.Number when p.Value.TryGetInt32(out var i):
                        s_values[p.Name] = PrefValue.Of(i);
                        break;
                    default:
                        reason = $"the value of \"{p.Name}\" is neither an integer nor a string";
                        s_values.Clear();
                        return ReadResult.Damaged;
                }
            }
            return ReadResult.Ok;
        }
        catch (JsonException e)
        {
            reason = bytes.Length == 0 ? "the file is empty" : e.Message;
            s_values.Clear();
            return ReadResult.Damaged;
        }
    }

    private static void WriteIfDirty()
    {
        if (!s_dirty || s_writeBlocked) return;
        var path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var bytes = Serialise();
            // Backup first, from the last good contents, then the file: each step is a rename,
            // so both names always hold a whole file.
            if (s_lastGood != null) AtomicFile.WriteAllBytes(BackupPath, s_lastGood);
            AtomicFile.WriteAllBytes(path, bytes);
            s_lastGood = bytes;
            s_dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportError($"PrefStore: could not save {path} ({e.Message}); the change is kept in memory and written on the next save");
        }
    }

    private static byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, s_writerOptions))
        {
            writer.WriteStartObject();
            foreach (var key in s_values.Keys.Order(StringComparer.Ordinal))
            {
                var v = s_values[key];
                if (v.IsString) writer.WriteString(key, v.Text);
                else writer.WriteNumber(key, v.Int);
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    // A damaged file is kept beside itself; when it cannot be moved, nothing is written over it this run.
    private static string MoveAside(string path)
    {
        if (DamagedFile.SetAside(path, out var error) is { } target) return target;
        s_writeBlocked = true;
        return $"(not possible: {error}; nothing will be written this run)";
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static void ReportError(string message) => Log.Error(message);
}
