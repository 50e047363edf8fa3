namespace Ledgecat.Engine.Ads.Simulation;

/// <summary>
/// How the simulated advertising SDKs behave. Times are real seconds; rates are 0..1. Read from
/// <c>ads-sim.json</c> in the state folder (<see cref="AdSimSettingsFile"/>); tests set them directly.
/// </summary>
public sealed class AdSimSettings
{
    /// <summary>Share of loads that get an ad.</summary>
    public double FillRate { get; set; } = 1.0;

    public FillPattern FillPattern { get; set; } = FillPattern.Random;

    /// <summary>What a load without an ad reports.</summary>
    public LoadFailureKind LoadFailure { get; set; } = LoadFailureKind.NoFill;

    /// <summary>Seconds from a load to its result.</summary>
    public double LoadLatencySeconds { get; set; } = 0.5;

    /// <summary>Seconds from a start call to the SDK's initialised report.</summary>
    public double InitializationSeconds { get; set; } = 0.2;

    /// <summary>Share of shows that fail to open.</summary>
    public double DisplayFailureRate { get; set; }

    /// <summary>Length of a full-screen ad: its countdown, and what a rewarded ad must be watched for.</summary>
    public double AdSeconds { get; set; } = 5.0;

    /// <summary>
    /// When set, a full-screen ad closes itself this many seconds after it opened (headless runs;
    /// less than <see cref="AdSeconds"/> closes a rewarded ad early). Null waits for the close control.
    /// </summary>
    public double? AutoCloseSeconds { get; set; }

    /// <summary>Seed of the fill and display decisions.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>A copy with every value inside its range.</summary>
    public AdSimSettings Clamped() => new()
    {
        FillRate = Rate(FillRate),
        FillPattern = FillPattern,
        LoadFailure = LoadFailure,
        LoadLatencySeconds = Seconds(LoadLatencySeconds),
        InitializationSeconds = Seconds(InitializationSeconds),
        DisplayFailureRate = Rate(DisplayFailureRate),
        AdSeconds = Seconds(AdSeconds),
        AutoCloseSeconds = AutoCloseSeconds is { } s ? Seconds(s) : null,
        Seed = Seed,
    };

    private static double Rate(double v) => double.IsFinite(v) ? Math.Clamp(v, 0.0, 1.0) : 1.0;

    private static double Seconds(double v) => double.IsFinite(v) ? Math.Clamp(v, 0.0, 3600.0) : 0.0;
}
