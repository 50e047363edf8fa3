namespace Ledgecat.Engine.Storage;

/// <summary>
/// The persistent key-value store of integers and strings through which every saved value goes.
/// Changes made during a gameplay frame are written once, at the end of that frame (atomically,
/// with one backup); changes made outside a frame, <see cref="Save"/>, an application pause and a
/// quit write at once. So a kill at any moment loses at most the changes of the frame it happened
/// in. A missing key reads as the caller's default; a key holding the other kind also reads as
/// the default.
/// </summary>
public static partial class PrefStore
{
    private static readonly Lock s_gate = new();
    private static readonly Dictionary<string, PrefValue> s_values = new(StringComparer.Ordinal);
    private static bool s_loaded;
    private static bool s_dirty;
    private static string? s_filePath;
    private static bool s_pathSet;
    private static string? s_dataFolder;

    /// <summary>
    /// Full path of the store's file; defaults to <c>prefs.json</c> in
    /// <see cref="Application.persistentDataPath"/> (<c>$XDG_DATA_HOME/ledgecat</c>, or
    /// <c>~/.local/share/ledgecat</c>). Setting it (tests do) drops what is held in memory; the next
    /// access reads the file at the new path. Until it is set it follows the data folder. A fresh
    /// engine (<see cref="Runtime.Reset"/>) keeps the path and reads the file again.
    /// </summary>
    public static string FilePath
    {
        get
        {
            lock (s_gate)
            {
                if (s_pathSet) return s_filePath!;
                // Not set: follows the data folder, which tests and the host may move.
                var folder = Application.persistentDataPath;
                if (s_filePath == null || !string.Equals(folder, s_dataFolder, StringComparison.Ordinal))
                {
                    s_dataFolder = folder;
                    s_filePath = Path.GetFullPath(Path.Combine(folder, "prefs.json"));
                    Unload();
                }
                return s_filePath;
            }
        }
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            lock (s_gate)
            {
                s_filePath = Path.GetFullPath(value);
                s_pathSet = true;
                Unload();
            }
        }
    }

    /// <summary>The integer stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (s_gate)
        {
            EnsureLoaded();
            return s_values.TryGetValue(key, out var v) && !v.IsString ? v.Int : defaultValue;
        }
    }

    /// <summary>Stores an integer under <paramref name="key"/> (written at the end of the frame).</summary>
    public static void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Put(key, PrefValue.Of(value));
    }

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (s_gate)
        {
            EnsureLoaded();
            return s_values.TryGetValue(key, out var v) && v.IsString ? v.Text! : defaultValue;
        }
    }

    /// <summary>Stores a string (null stores "") under <paramref name="key"/> (written at the end of the frame).</summary>
    public static void SetString(string key, string? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Put(key, PrefValue.Of(value ?? ""));
    }

    /// <summary>True when <paramref name="key"/> holds a value of either kind.</summary>
    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (s_gate)
        {
            EnsureLoaded();
            return s_values.ContainsKey(key);
        }
    }

    /// <summary>Removes <paramref name="key"/> (written at the end of the frame); no effect when it is absent.</summary>
    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (s_gate)
        {
            EnsureLoaded();
            if (!s_values.Remove(key)) return;
            Changed();
        }
    }

    /// <summary>Removes every key (written at the end of the frame).</summary>
    public static void DeleteAll()
    {
        lock (s_gate)
        {
            EnsureLoaded();
            if (s_values.Count == 0) return;
            s_values.Clear();
            Changed();
        }
    }

    /// <summary>
    /// Writes every change not yet on disk now, instead of at the end of the frame: before a risky
    /// step, and to retry a write that failed (a full disk, a read-only folder).
    /// </summary>
    public static void Save()
    {
        lock (s_gate)
        {
            EnsureLoaded();
            WriteIfDirty();
        }
    }

    /// <summary>Forgets what is held in memory (the file is untouched); the next access reads it again.</summary>
    internal static void Unload()
    {
        lock (s_gate)
        {
            s_values.Clear();
            s_loaded = false;
            s_dirty = false;
        }
    }

    private static void Put(string key, PrefValue value)
    {
        lock (s_gate)
        {
            EnsureLoaded();
            if (s_values.TryGetValue(key, out var old) && old.Equals(value)) return;
            s_values[key] = value;
            Changed();
        }
    }

    // Inside a frame the write waits for the frame's end, so a frame of many changes writes once.
    private static void Changed()
    {
        s_dirty = true;
        if (!GameLoop.InFrame) WriteIfDirty();
    }

    /// <summary>End of a gameplay frame: writes the frame's changes, if any.</summary>
    internal static void EndOfFrame() => Flush();

    /// <summary>Writes pending changes of a store already read; never reads the file for it.</summary>
    internal static void Flush()
    {
        lock (s_gate)
        {
            if (s_loaded) WriteIfDirty();
        }
    }

    /// <summary>Forgets a path set by hand: the store follows the data folder again (tests).</summary>
    internal static void FollowDataFolder()
    {
        lock (s_gate)
        {
            s_pathSet = false;
            s_filePath = null;
            Unload();
        }
    }
}
