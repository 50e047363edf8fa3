namespace Ledgecat.Engine.Ads.Simulation;

/// <summary>One mediation ad unit of one format: loading, or holding a ready ad.</summary>
internal sealed class MediationSlot
{
    public bool Loading { get; set; }

    /// <summary>The ready ad, or null.</summary>
    public MediationAdInfo? Ready { get; set; }
}
