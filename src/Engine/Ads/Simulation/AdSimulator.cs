namespace Ledgecat.Engine.Ads.Simulation;

/// <summary>
/// The simulated phone behind both advertising SDKs: its settings, its real-time clock, the
/// full-screen ad slot and the banner views on screen. Ticks at the start of every frame on the
/// main thread; it never touches the network.
/// </summary>
public sealed class AdSimulator
{
    private static AdSimulator s_current = new();

    private readonly List<SimulatedBannerView> _banners = [];
    private AdSimSettings? _settings;
    private Random _random = new(1);
    private bool _nextAlternateFills = true;
    private int _responses;

    private AdSimulator() => Presenter = new FullScreenPresenter(this);

    /// <summary>
    /// Set by a host without a player (headless runs): a full-screen ad whose settings give no
    /// <see cref="AdSimSettings.AutoCloseSeconds"/> closes itself when watched to the end. A host
    /// setting, kept across engine resets.
    /// </summary>
    public static bool Unattended { get; set; }

    /// <summary>The simulator of this run (replaced by an engine reset).</summary>
    public static AdSimulator Current => s_current;

    /// <summary>
    /// The settings; read from <c>ads-sim.json</c> in the state folder on first use. Setting them
    /// (tests) takes effect at once and restarts the seeded decisions.
    /// </summary>
    public AdSimSettings Settings
    {
        get
        {
            if (_settings is null) Apply(AdSimSettingsFile.Load(Application.statePath));
            return _settings!;
        }
        set => Apply((value ?? throw new ArgumentNullException(nameof(value))).Clamped());
    }

    /// <summary>The full-screen ad on screen, or null.</summary>
    public FullScreenPresentation? FullScreen => Presenter.Current;

    /// <summary>Full-screen shows waiting for the one on screen to close.</summary>
    public int WaitingFullScreen => Presenter.Waiting;

    /// <summary>Banner views that show an ad now, in creation order.</summary>
    public IReadOnlyList<SimulatedBannerView> VisibleBanners => _banners.Where(b => b.IsVisible).ToList();

    /// <summary>Every banner view created and not destroyed.</summary>
    public IReadOnlyList<SimulatedBannerView> Banners => _banners;

    /// <summary>Real seconds the simulator has run.</summary>
    public double Now => Clock.Now;

    internal SimClock Clock { get; } = new();

    internal FullScreenPresenter Presenter { get; }

    internal static void Install() => GameLoop.FramePrologue += () => s_current.Tick(Time.unscaledDeltaTime);

    internal static void Reset() => s_current = new AdSimulator();

    internal void Tick(double seconds)
    {
        Presenter.Tick(seconds);
        Clock.Tick(seconds);
    }

    /// <summary>Decides one load: null when it is filled, else the failure it reports.</summary>
    internal LoadFailureKind? DecideLoad()
    {
        if (Application.internetReachability == NetworkReachability.NotReachable) return LoadFailureKind.NetworkError;
        AdSimSettings s = Settings;
        bool filled;
        if (s.FillPattern == FillPattern.Alternate)
        {
            filled = _nextAlternateFills;
            _nextAlternateFills = !filled;
        }
        else filled = s.FillRate >= 1.0 || (s.FillRate > 0.0 && _random.NextDouble() < s.FillRate);
        return filled ? null : s.LoadFailure;
    }

    internal bool DisplayFails()
    {
        double rate = Settings.DisplayFailureRate;
        return rate >= 1.0 || (rate > 0.0 && _random.NextDouble() < rate);
    }

    /// <summary>A fresh response identifier ("sim-1", "sim-2", …).</summary>
    internal string NextResponseId() => $"sim-{++_responses}";

    internal double LoadLatency => Settings.LoadLatencySeconds;

    /// <summary>Seconds after which a full-screen ad closes itself, or null when it waits for the close control.</summary>
    internal double? AutoCloseSeconds => Settings.AutoCloseSeconds ?? (Unattended ? Settings.AdSeconds : null);

    internal void Add(SimulatedBannerView view) => _banners.Add(view);

    internal void Remove(SimulatedBannerView view) => _banners.Remove(view);

    private void Apply(AdSimSettings settings)
    {
        _settings = settings;
        _random = new Random(settings.Seed);
        _nextAlternateFills = true;
    }
}
