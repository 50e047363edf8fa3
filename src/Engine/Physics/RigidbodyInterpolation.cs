namespace Ledgecat.Engine.Physics;

/// <summary>How a rigid body's drawn pose moves between physics steps.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>The object jumps to each physics step's pose.</summary>
    None = 0,

    /// <summary>The object is drawn between the last two physics poses (one step behind, smooth).</summary>
    Interpolate = 1,
}
