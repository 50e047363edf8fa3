namespace Ledgecat.Engine;

/// <summary>Facts and services of the running application. Other parts of the platform add their members in partial files.</summary>
public static partial class Application
{
    private static string? s_persistentDataPath;

    /// <summary>The platform the game behaves as (a setting; the phone by default, so its paths run).</summary>
    public static RuntimePlatform platform { get; set; } = RuntimePlatform.Android;

    /// <summary>True only inside an editor; this game has none.</summary>
    public static bool isEditor => platform is RuntimePlatform.LinuxEditor or RuntimePlatform.WindowsEditor;

    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    /// <summary>Store identifier of the application.</summary>
    public static string identifier { get; set; } = "com.ledgecat.parkour";

    public static string productName { get; set; } = "Ledgecat";
    public static string version { get; set; } = "1.0.0";

    /// <summary>What the game sees of the network. A setting so tests and the host can simulate no network.</summary>
    public static NetworkReachability internetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>The user's data folder: $XDG_DATA_HOME/ledgecat (or ~/.local/share/ledgecat); settable for tests.</summary>
    public static string persistentDataPath
    {
        get => s_persistentDataPath ??= DefaultDataPath();
        set => s_persistentDataPath = value;
    }

    /// <summary>Set by <see cref="Quit"/>; the host ends the run.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit()
    {
        QuitRequested = true;
        Log.Info("Application quit requested");
        Storage.PrefStore.Flush(); // the host may end the process before the frame does
    }

    public static bool isPlaying => true;

    internal static void ResetCore()
    {
        QuitRequested = false;
        targetFrameRate = -1;
        QualitySettings.Reset();
        internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        platform = RuntimePlatform.Android;
    }

    private static string DefaultDataPath()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "ledgecat");
    }
}
