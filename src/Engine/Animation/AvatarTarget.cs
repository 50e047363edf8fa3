namespace Ledgecat.Engine.Animation;

/// <summary>Body part that target matching brings onto a target.</summary>
public enum AvatarTarget
{
    /// <summary>The character's root (its feet origin).</summary>
    Root = 0,
    /// <summary>The hips bone.</summary>
    Body = 1,
    /// <summary>The left hind paw.</summary>
    LeftFoot = 2,
    /// <summary>The right hind paw.</summary>
    RightFoot = 3,
    /// <summary>The left front paw.</summary>
    LeftHand = 4,
    /// <summary>The right front paw.</summary>
    RightHand = 5,
}
