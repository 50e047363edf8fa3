using Ledgecat.Engine.Storage;

namespace Ledgecat.Engine.Input;

/// <summary>
/// The player's own controls: <c>bindings.json</c> in the config folder overrides the shipped file
/// action by action (an action the player's file lacks keeps its shipped bindings; one only the
/// player's file has is kept too). A damaged file is set aside, kept under a new name, and the
/// shipped controls are used; nothing is written over a file that could not be set aside.
/// </summary>
public static class PlayerBindings
{
    private static bool s_writeBlocked;

    static PlayerBindings() => Runtime.Resetting += () => s_writeBlocked = false;

    /// <summary>The player's bindings file.</summary>
    public static string OverridePath => Path.Combine(Application.configPath, "bindings.json");

    /// <summary>A fresh copy of the shipped bindings (empty, with an error logged, when the shipped file is bad).</summary>
    public static InputBindings LoadShipped()
    {
        var path = InputBindings.DefaultPath;
        if (!File.Exists(path)) return new InputBindings([]);
        try { return InputBindings.Load(path); }
        catch (InvalidDataException e)
        {
            Log.Error($"Input bindings not loaded: {e.Message}");
            return new InputBindings([]);
        }
    }

    /// <summary>
    /// Puts the shipped bindings with the player's file over them in use. Returns the message shown
    /// to the player when their file was damaged (and set aside), else null.
    /// </summary>
    public static string? Install()
    {
        var shipped = LoadShipped();
        var path = OverridePath;
        if (!File.Exists(path))
        {
            InputSystem.bindings = shipped;
            return null;
        }
        try
        {
            InputSystem.bindings = Merge(shipped, InputBindings.Load(path));
            Log.Info($"Your controls from {path}");
            return null;
        }
        catch (InvalidDataException e)
        {
            InputSystem.bindings = shipped;
            var aside = DamagedFile.SetAside(path, out var error);
            s_writeBlocked = aside == null;
            var kept = aside != null ? $"it was kept as {aside}" : $"it could not be moved aside ({error}), so it is left as it is and changes are not saved this run";
            var message = $"Your controls file could not be read ({e.Message}); {kept}. The game's own controls are used.";
            Log.Error(message);
            return message;
        }
    }

    /// <summary>The shipped actions, each replaced by the player's action of that name, then the player's other actions.</summary>
    public static InputBindings Merge(InputBindings shipped, InputBindings player)
    {
        var actions = new List<InputAction>();
        foreach (var a in shipped.Actions) actions.Add(player.Find(a.Name) ?? a);
        foreach (var a in player.Actions)
            if (shipped.Find(a.Name) == null) actions.Add(a);
        return new InputBindings(actions);
    }

    /// <summary>Puts <paramref name="bindings"/> in use and saves them as the player's file; false (logged) when they could not be saved.</summary>
    public static bool Use(InputBindings bindings)
    {
        InputSystem.bindings = bindings;
        if (s_writeBlocked)
        {
            Log.Error($"Your controls are not saved this run: {OverridePath} could not be set aside");
            return false;
        }
        try
        {
            Directory.CreateDirectory(Application.configPath);
            AtomicFile.WriteAllText(OverridePath, InputBindingsJson.Write(bindings));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Your controls could not be saved to {OverridePath}: {e.Message}");
            return false;
        }
    }

    /// <summary>The shipped controls in use again; the player's file is removed (unless it could not be set aside).</summary>
    public static void ResetToShipped()
    {
        InputSystem.bindings = LoadShipped();
        if (s_writeBlocked) return;
        try { File.Delete(OverridePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Your controls file {OverridePath} could not be removed: {e.Message}");
        }
    }
}
