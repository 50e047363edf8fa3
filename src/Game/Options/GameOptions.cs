using Ledgecat.Engine;
using Ledgecat.Engine.Platform;
using Ledgecat.Engine.Storage;

namespace Ledgecat.Game.Options;

/// <summary>
/// The player's options for the run: read from <c>options.json</c> in the config folder at start,
/// applied at once whenever they change, and written back whole through a temporary file. A damaged
/// file is set aside under a new name and the defaults are used; a file that could not be set aside
/// is never written over. The window's full-screen switch (F11) is remembered too.
/// </summary>
public static class GameOptions
{
    private static PlayerOptions s_current = new();
    private static bool s_writeBlocked;

    static GameOptions() => Runtime.Resetting += () =>
    {
        s_current = new PlayerOptions();
        s_writeBlocked = false;
        problem = null;
        Ledgecat.Engine.Presentation.PresentationSettings.Reset();
    };

    /// <summary>The options in force (a copy: change them through <see cref="Change"/>).</summary>
    public static PlayerOptions current => s_current.Clone();

    /// <summary>The options file.</summary>
    public static string FilePath => Path.Combine(Application.configPath, "options.json");

    /// <summary>What went wrong with the options file this run, for the player (null: nothing).</summary>
    public static string? problem { get; private set; }

    /// <summary>
    /// Reads the options file (or, with <paramref name="reset"/>, writes the defaults over it) and
    /// applies it; call after the engine is reset, before the first frame.
    /// </summary>
    public static void Start(bool reset = false)
    {
        s_current = reset ? new PlayerOptions() : Load();
        if (reset)
        {
            Log.Info("Options reset to their defaults (--reset-options)");
            Save();
        }
        OptionsApplier.Apply(s_current);
        Screen.fullScreenChanged -= RememberFullScreen;
        Screen.fullScreenChanged += RememberFullScreen;
    }

    /// <summary>Changes the options, applies them and saves them.</summary>
    public static void Change(Action<PlayerOptions> edit)
    {
        var next = s_current.Clone();
        edit(next);
        s_current = next;
        OptionsApplier.Apply(next);
        Save();
    }

    /// <summary>Every option back to its default, applied and saved.</summary>
    public static void ResetToDefaults() => Change(o =>
    {
        var unknown = o.unknown;
        var d = new PlayerOptions();
        foreach (var f in typeof(PlayerOptions).GetFields()) f.SetValue(o, f.GetValue(d));
        o.unknown = unknown;
    });

    private static void RememberFullScreen(bool full)
    {
        if (s_current.fullscreen == full) return;
        Change(o => o.fullscreen = full);
    }

    private static PlayerOptions Load()
    {
        var path = FilePath;
        if (!File.Exists(path)) return new PlayerOptions();
        try
        {
            var o = OptionsFile.Read(path);
            Log.Info($"Options from {path}");
            return o;
        }
        catch (InvalidDataException e)
        {
            var aside = DamagedFile.SetAside(path, out var error);
            s_writeBlocked = aside == null;
            var kept = aside != null ? $"it was kept as {aside}" : $"it could not be moved aside ({error}), so it is left as it is and changes are not saved this run";
            problem = $"Your options file could not be read ({e.Message}); {kept}. The default options are used.";
            Log.Error(problem);
            return new PlayerOptions();
        }
    }

    private static void Save()
    {
        if (s_writeBlocked) return;
        try
        {
            Directory.CreateDirectory(Application.configPath);
            AtomicFile.WriteAllText(FilePath, OptionsFile.Write(s_current));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Your options could not be saved to {FilePath}: {e.Message}");
        }
    }
}
