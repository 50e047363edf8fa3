namespace Ledgecat.Engine;

// The config folder: what the player chose (options, their own bindings), apart from the game's saved data.
public static partial class Application
{
    private static string? s_configPath;

    /// <summary>The config folder: $XDG_CONFIG_HOME/ledgecat (or ~/.config/ledgecat); settable for tests.</summary>
    public static string configPath
    {
        get => s_configPath ??= DefaultConfigPath();
        set => s_configPath = value;
    }

    private static string DefaultConfigPath()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        string root = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(root, "ledgecat");
    }
}
