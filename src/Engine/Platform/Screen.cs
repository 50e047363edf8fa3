namespace Ledgecat.Engine.Platform;

/// <summary>The screen the game is drawn on.</summary>
public static class Screen
{
    private static int s_sleepTimeout = SleepTimeout.SystemSetting;

    /// <summary>Width in pixels (set by the host when the window opens or resizes).</summary>
    public static int width { get; private set; } = 1280;

    /// <summary>Height in pixels.</summary>
    public static int height { get; private set; } = 720;

    /// <summary>
    /// Seconds of no input before the screen dims, or <see cref="SleepTimeout.NeverSleep"/> /
    /// <see cref="SleepTimeout.SystemSetting"/>. The desktop host keeps the screen awake while it
    /// is <see cref="SleepTimeout.NeverSleep"/>.
    /// </summary>
    public static int sleepTimeout
    {
        get => s_sleepTimeout;
        set
        {
            if (value == s_sleepTimeout) return;
            s_sleepTimeout = value;
            SleepTimeoutChanged?.Invoke(value);
        }
    }

    /// <summary>Raised when <see cref="sleepTimeout"/> changes (the host acts on it).</summary>
    public static event Action<int>? SleepTimeoutChanged;

    /// <summary>True while the game fills the screen. Setting it asks the host to switch (F11 does the same).</summary>
    public static bool fullScreen
    {
        get => s_fullScreen;
        set
        {
            if (value == s_fullScreen) return;
            s_fullScreen = value;
            displayRequests++;
            fullScreenChanged?.Invoke(value);
        }
    }

    private static bool s_fullScreen;

    /// <summary>The window's size asked for when not full screen (0: whatever the host opened).</summary>
    public static int requestedWidth { get; private set; }

    /// <summary>The window's height asked for when not full screen (0: whatever the host opened).</summary>
    public static int requestedHeight { get; private set; }

    /// <summary>Counts the requests to change the window; the host applies them when it changes.</summary>
    public static int displayRequests { get; private set; }

    /// <summary>Raised when <see cref="fullScreen"/> changes, whoever changed it.</summary>
    public static event Action<bool>? fullScreenChanged;

    /// <summary>Asks for a window of <paramref name="widthPixels"/> × <paramref name="heightPixels"/> when windowed, and full screen or not.</summary>
    public static void SetResolution(int widthPixels, int heightPixels, bool fullscreen)
    {
        requestedWidth = Math.Max(0, widthPixels);
        requestedHeight = Math.Max(0, heightPixels);
        displayRequests++;
        fullScreen = fullscreen;
    }

    /// <summary>Tells the engine the window's size in pixels; the host calls it.</summary>
    public static void SetSize(int widthPixels, int heightPixels)
    {
        width = Math.Max(1, widthPixels);
        height = Math.Max(1, heightPixels);
    }

    internal static void Reset()
    {
        s_sleepTimeout = SleepTimeout.SystemSetting;
        width = 1280;
        height = 720;
        SleepTimeoutChanged = null;
        s_fullScreen = false;
        requestedWidth = 0;
        requestedHeight = 0;
        displayRequests = 0;
        fullScreenChanged = null;
    }
}
