namespace Ledgecat.Engine.Physics;

/// <summary>Where the character controller's capsule touched something during its last move.</summary>
[Flags]
public enum CollisionFlags
{
    /// <summary>Touched nothing.</summary>
    None = 0,

    /// <summary>Touched with the side of the capsule (walls).</summary>
    Sides = 1,

    /// <summary>Touched with the top cap (ceilings).</summary>
    Above = 2,

    /// <summary>Touched with the bottom cap (ground).</summary>
    Below = 4,
}
