namespace Ledgecat.Engine.Ads.Simulation;

/// <summary>What a simulated load that gets no ad reports.</summary>
public enum LoadFailureKind
{
    /// <summary>The network answered without an ad.</summary>
    NoFill,
    /// <summary>The request did not reach the network.</summary>
    NetworkError,
    /// <summary>The request timed out.</summary>
    Timeout,
}
