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
    }
}
