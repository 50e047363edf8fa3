namespace Ledgecat.Engine;

// The state folder: what the machine keeps about runs (logs, the simulators' settings), beside the player's data.
public static partial class Application
{
    private static string? s_statePath;

    /// <summary>The state folder: $XDG_STATE_HOME/ledgecat (or ~/.local/state/ledgecat); settable for tests.</summary>
    public static string statePath
    {
        get => s_statePath ??= DefaultStatePath();
        set => s_statePath = value;
    }

    private static string DefaultStatePath()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        string root = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
        return Path.Combine(root, "ledgecat");
    }
}
