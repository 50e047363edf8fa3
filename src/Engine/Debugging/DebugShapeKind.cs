namespace Ledgecat.Engine.Debugging;

/// <summary>What a <see cref="DebugShape"/> draws.</summary>
public enum DebugShapeKind
{
    /// <summary>A line from A to B.</summary>
    Line,

    /// <summary>A wire sphere at A with the radius.</summary>
    WireSphere,

    /// <summary>A wire capsule between cap centres A and B with the radius.</summary>
    WireCapsule,

    /// <summary>Text at A.</summary>
    Label,
}
