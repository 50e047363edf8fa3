/*
 * Loads and saves the notification schedule as JSON. EnsureLoaded reads the file once into the
 * shared channel and notification lists, and Parse and WriteJson must agree on its keys and
 * formats. Changes are marked by s_dirty; Flush calls Save only when it is set. When existing data
 * can neither be read nor moved aside, s_writeBlocked stops saving, so the file stays as it was.
 * Setting FilePath unloads everything, and the next EnsureLoaded reads from the new place.
 */
using System.Globalization;
using System.Text.Json;
using Ledgecat.Engine.Storage;

namespace Ledgecat.Engine.Notifications;

// The schedule on disk, written whole through a temporary file. A damaged file is moved aside
// (never overwritten) and the schedule starts empty; the next change writes a fresh file.
public static partial class LocalNotifications
{
    /// <summary>
    /// 4 MiB, checked before the file is read into memory; a file of exactly this size is still
    /// accepted.
    /// </summary>
    const long MaxFileBytes = 4L << 20;
    static string? s_filePath;
    static bool s_loaded;
    /// <summary>
    /// Set when the file on disk may still hold data that a save would destroy; only Unload clears
    /// it.
    /// </summary>
    static bool s_writeBlocked;
    static bool s_dirty;

    /// <summary>Where the schedule is kept; defaults to notifications.json in the data folder.</summary>
    public static string FilePath
    {
        get => s_filePath ??= Path.Combine(Application.persistentDataPath, "notifications.json");
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            s_filePath = Path.GetFullPath(value);
            // Drops the schedule in memory along with unsaved changes; call Flush before switching
            // paths to keep them in the old file.
            Unload();
        }
    }

    static void Unload()
    {
        s_loaded = false;
        s_writeBlocked = false;
        s_channels.Clear();
        s_scheduled.Clear();
        s_nextId = 1;
        s_dirty = false;
    }

    static void EnsureLoaded()
    {
        if (s_loaded) return;
        // Set before reading, so a missing or unreadable file also counts as loaded and is not
        // tried again on each call.
        s_loaded = true;
        var path = FilePath;
        try { File.Delete(AtomicFile.TemporaryPath(path)); } // an interrupted write; the file is whole
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        if (!File.Exists(path)) return;
        byte[] bytes;
        try
        {
            // InvalidDataException is not an IOException, so an oversized file reaches the handler
            // that sets it aside, while a read error reaches the one that blocks writing.
            if (new FileInfo(path).Length > MaxFileBytes) throw new InvalidDataException($"larger than {MaxFileBytes} bytes");
            bytes = File.ReadAllBytes(path);
        }
        catch (InvalidDataException e)
        {
            SetAside(path, e.Message);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable file may hold a good schedule, for example while another process locks
            // it, so it is neither moved nor overwritten.
            s_writeBlocked = true;
            Log.Error($"Notifications: {path} could not be read ({e.Message}); nothing will be written this run");
            return;
        }
        try
        {
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            // Parse fills the shared lists as it goes, so a failure at the third notification
            // leaves two behind; Unload clears them. It also resets s_loaded, which has to be set
            // again.
            Unload();
            s_loaded = true;
            SetAside(path, bytes.Length == 0 ? "the file is empty" : e.Message);
        }
    }

    static void SetAside(string path, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        // The stamp is only precise to the second, and File.Move throws if the target exists. A
        // second damaged file within the same second gets the ending -2, a third -3.
        for (int n = 2; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            Log.Error($"Notifications: {path} is damaged ({reason}); moved aside as {target}; starting with an empty schedule");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            s_writeBlocked = true;
            Log.Error($"Notifications: {path} is damaged ({reason}) and could not be moved aside ({e.Message}); nothing will be written this run");
        }
    }

    /// <summary>
    /// Throws on a missing key, a wrong type or a bad value, and EnsureLoaded then treats the whole
    /// file as damaged; entries are not skipped one by one.
    /// </summary>
    static void Parse(byte[] bytes)
    {
        using var doc = JsonText.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
        int nextId = root.GetProperty("nextId").GetInt32();
        foreach (var c in root.GetProperty("channels").EnumerateArray())
        {
            var importance = c.GetProperty("importance").GetInt32();
            if (!Enum.IsDefined((NotificationImportance)importance)) throw new JsonException($"importance {importance} is not 0 to 4");
            s_channels.Add(new NotificationChannel(Text(c, "id"), Text(c, "name"), (NotificationImportance)importance, Text(c, "description")));
        }
        foreach (var n in root.GetProperty("notifications").EnumerateArray())
        {
            var fire = DateTimeOffset.ParseExact(Text(n, "fireTime"), "o", CultureInfo.InvariantCulture, DateTimeStyles.None);
            var item = new ScheduledNotification(n.GetProperty("id").GetInt32(), Text(n, "channel"), Text(n, "title"), Text(n, "text"), fire);
            // Keeps s_nextId above every loaded id, so numbers from it upwards are free. With
            // nextId 5, id 4 passes and id 5 rejects the file.
            if (item.id >= nextId) throw new JsonException($"notification {item.id} is not below nextId {nextId}");
            Insert(item);
        }
        s_nextId = nextId;
    }

    static string Text(JsonElement e, string key)
    {
        if (!e.TryGetProperty(key, out var v)) throw new JsonException($"\"{key}\" is missing");
        return v.GetString() ?? throw new JsonException($"\"{key}\" is null");
    }

    /// <summary>Writes pending changes now (the end of each frame writes them otherwise).</summary>
    public static void Flush()
    {
        if (s_dirty) Save();
    }

    // Many changes in one frame (the first launch schedules a hundred) make one write.
    static void Save()
    {
        // Cleared before the write, so a blocked or failed save is not repeated every frame; the
        // schedule stays in memory, and the next change leads to another try.
        s_dirty = false;
        if (s_writeBlocked) return;
        var path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, WriteJson);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Notifications: could not save {path} ({e.Message})");
        }
    }

    /// <summary>
    /// Disposing the writer flushes the last buffered JSON into the stream but leaves the stream
    /// open for AtomicFile.
    /// </summary>
    static void WriteJson(Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("nextId", s_nextId);
        w.WriteStartArray("channels");
        foreach (var c in s_channels)
        {
            w.WriteStartObject();
            w.WriteString("id", c.id);
            w.WriteString("name", c.name);
            // Stored as a number, so renumbering NotificationImportance would change the meaning
            // of saved files.
            w.WriteNumber("importance", (int)c.importance);
            w.WriteString("description", c.description);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("notifications");
        foreach (var n in s_scheduled)
        {
            w.WriteStartObject();
            w.WriteNumber("id", n.id);
            w.WriteString("channel", n.channelId);
            w.WriteString("title", n.title);
            w.WriteString("text", n.text);
            // The "o" format keeps the offset and full tick precision and does not depend on
            // culture; Parse accepts only this form.
            w.WriteString("fireTime", n.fireTime.ToString("o", CultureInfo.InvariantCulture));
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
