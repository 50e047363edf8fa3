namespace Ledgecat.Engine.Ads.Simulation;

/// <summary>How the simulator decides which loads are filled.</summary>
public enum FillPattern
{
    /// <summary>Each load is filled with the probability of the fill rate (seeded, so runs repeat).</summary>
    Random,
    /// <summary>Loads alternate: filled, not filled, filled, … (the fill rate is not used).</summary>
    Alternate,
}
