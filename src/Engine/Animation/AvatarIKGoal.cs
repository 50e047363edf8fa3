namespace Ledgecat.Engine.Animation;

/// <summary>The four limb ends that inverse kinematics can place.</summary>
public enum AvatarIKGoal
{
    /// <summary>Left hind paw.</summary>
    LeftFoot = 0,
    /// <summary>Right hind paw.</summary>
    RightFoot = 1,
    /// <summary>Left front paw.</summary>
    LeftHand = 2,
    /// <summary>Right front paw.</summary>
    RightHand = 3,
}
