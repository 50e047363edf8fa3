namespace Ledgecat.Engine;

/// <summary>The frame clock. Scaled values stand still while <see cref="timeScale"/> is 0.</summary>
public static class Time
{
    private static float s_timeScale = 1f;

    /// <summary>Scaled seconds since start (the fixed-step time inside FixedUpdate).</summary>
    public static float time { get; internal set; }
    /// <summary>Scaled seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public static float deltaTime { get; internal set; }
    /// <summary>Seconds of scaled time per physics step.</summary>
    public static float fixedDeltaTime { get; set; } = 0.02f;
    public static float fixedTime { get; internal set; }
    public static float unscaledTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    /// <summary>Real seconds since start, from the frame times the host feeds the loop.</summary>
    public static float realtimeSinceStartup { get; internal set; }
    public static int frameCount { get; internal set; }
    /// <summary>Upper bound of one frame's scaled delta, so a stall does not launch the character.</summary>
    public static float maximumDeltaTime { get; set; } = 0.3333333f;
    public static bool inFixedTimeStep { get; internal set; }

    public static float timeScale
    {
        get => s_timeScale;
        set => s_timeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative.") : value;
    }

    internal static void Reset()
    {
        time = deltaTime = fixedTime = unscaledTime = unscaledDeltaTime = realtimeSinceStartup = 0f;
        frameCount = 0;
        s_timeScale = 1f;
        fixedDeltaTime = 0.02f;
        maximumDeltaTime = 0.3333333f;
        inFixedTimeStep = false;
    }
}
