using Ledgecat.Engine;

namespace Kelvaro.Climbing;

/// <summary>The fixed colours the climbing probes are drawn in.</summary>
public static class ClimbDebugColors
{
    /// <summary>Detection sweeps around the hands.</summary>
    public static readonly Color Detection = new(1f, 0.8f, 0f, 1f);
    /// <summary>Downward probes onto a top.</summary>
    public static readonly Color Top = new(0f, 1f, 1f, 1f);
    /// <summary>Free-space tests of a hanging position.</summary>
    public static readonly Color Body = new(1f, 0.3f, 0.3f, 1f);
    /// <summary>The feet probe.</summary>
    public static readonly Color Feet = new(0.3f, 1f, 0.3f, 1f);
    /// <summary>The same-ledge probes while hanging.</summary>
    public static readonly Color Holding = new(0.6f, 0.6f, 1f, 1f);
    /// <summary>The climb-up landing probes.</summary>
    public static readonly Color Landing = new(1f, 1f, 1f, 1f);
    /// <summary>The search for a ledge below.</summary>
    public static readonly Color Below = new(1f, 0.5f, 1f, 1f);
}
