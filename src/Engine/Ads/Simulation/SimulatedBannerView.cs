namespace Ledgecat.Engine.Ads.Simulation;

/// <summary>
/// A simulated banner view. It shows each ad it loads; a hide keeps the ad but takes it off the
/// screen until the next show or load. A failed load leaves what was on screen.
/// </summary>
public sealed class SimulatedBannerView : IBannerView
{
    private readonly AdSimulator _sim;
    private int _loadGeneration;

    internal SimulatedBannerView(AdSimulator sim, string adUnitId, AdSize size, AdPosition position)
    {
        _sim = sim;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }

    /// <summary>True once an ad has arrived.</summary>
    public bool HasAd { get; private set; }

    public bool IsHidden { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>On screen now: has an ad, not hidden, not destroyed.</summary>
    public bool IsVisible => HasAd && !IsHidden && !IsDestroyed;

    /// <summary>Loads requested on this view.</summary>
    public int Loads { get; private set; }

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed) return;
        Loads++;
        int generation = ++_loadGeneration;
        LoadFailureKind? failure = _sim.DecideLoad();
        _sim.Clock.After(_sim.LoadLatency, () =>
        {
            if (IsDestroyed || generation != _loadGeneration || failure is not null) return;
            HasAd = true;
            IsHidden = false;
        });
    }

    public void Show()
    {
        if (!IsDestroyed) IsHidden = false;
    }

    public void Hide()
    {
        if (!IsDestroyed) IsHidden = true;
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        _sim.Remove(this);
    }
}
