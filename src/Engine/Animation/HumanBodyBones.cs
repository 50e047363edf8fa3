namespace Ledgecat.Engine.Animation;

/// <summary>Humanoid roles a skeleton bone can play; the first 18 are the ones the ragdoll takes.</summary>
public enum HumanBodyBones
{
    /// <summary>Pelvis; parent of the legs, the spine and the tail.</summary>
    Hips = 0,
    /// <summary>Left thigh.</summary>
    LeftUpperLeg = 1,
    /// <summary>Right thigh.</summary>
    RightUpperLeg = 2,
    /// <summary>Left shin.</summary>
    LeftLowerLeg = 3,
    /// <summary>Right shin.</summary>
    RightLowerLeg = 4,
    /// <summary>Left hind paw.</summary>
    LeftFoot = 5,
    /// <summary>Right hind paw.</summary>
    RightFoot = 6,
    /// <summary>Lower back.</summary>
    Spine = 7,
    /// <summary>Rib cage.</summary>
    Chest = 8,
    /// <summary>Neck.</summary>
    Neck = 9,
    /// <summary>Head.</summary>
    Head = 10,
    /// <summary>Left collar bone.</summary>
    LeftShoulder = 11,
    /// <summary>Right collar bone.</summary>
    RightShoulder = 12,
    /// <summary>Left upper arm.</summary>
    LeftUpperArm = 13,
    /// <summary>Right upper arm.</summary>
    RightUpperArm = 14,
    /// <summary>Left forearm.</summary>
    LeftLowerArm = 15,
    /// <summary>Right forearm.</summary>
    RightLowerArm = 16,
    /// <summary>Left front paw.</summary>
    LeftHand = 17,
    /// <summary>Right front paw.</summary>
    RightHand = 18,
    /// <summary>Left toes.</summary>
    LeftToes = 19,
    /// <summary>Right toes.</summary>
    RightToes = 20,
    /// <summary>Jaw.</summary>
    Jaw = 21,
    /// <summary>Upper chest (unused by the cat).</summary>
    UpperChest = 22,
    /// <summary>Number of roles; not a bone.</summary>
    LastBone = 23,
}
