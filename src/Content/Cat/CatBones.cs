namespace Ledgecat.Content.Cat;

/// <summary>Bone indices of the cat skeleton, in the order <see cref="CatSkeleton"/> creates them (parents first).</summary>
public static class CatBones
{
    /// <summary>Pelvis.</summary>
    public const int Hips = 0;
    /// <summary>Lower back.</summary>
    public const int Spine = 1;
    /// <summary>Rib cage.</summary>
    public const int Chest = 2;
    /// <summary>Neck.</summary>
    public const int Neck = 3;
    /// <summary>Head.</summary>
    public const int Head = 4;
    /// <summary>Jaw.</summary>
    public const int Jaw = 5;
    /// <summary>Left ear.</summary>
    public const int LeftEar = 6;
    /// <summary>Right ear.</summary>
    public const int RightEar = 7;
    /// <summary>Left collar.</summary>
    public const int LeftShoulder = 8;
    /// <summary>Left upper arm.</summary>
    public const int LeftUpperArm = 9;
    /// <summary>Left forearm.</summary>
    public const int LeftLowerArm = 10;
    /// <summary>Left front paw.</summary>
    public const int LeftHand = 11;
    /// <summary>Right collar.</summary>
    public const int RightShoulder = 12;
    /// <summary>Right upper arm.</summary>
    public const int RightUpperArm = 13;
    /// <summary>Right forearm.</summary>
    public const int RightLowerArm = 14;
    /// <summary>Right front paw.</summary>
    public const int RightHand = 15;
    /// <summary>Left thigh.</summary>
    public const int LeftUpperLeg = 16;
    /// <summary>Left shin.</summary>
    public const int LeftLowerLeg = 17;
    /// <summary>Left hind paw.</summary>
    public const int LeftFoot = 18;
    /// <summary>Left toes.</summary>
    public const int LeftToes = 19;
    /// <summary>Right thigh.</summary>
    public const int RightUpperLeg = 20;
    /// <summary>Right shin.</summary>
    public const int RightLowerLeg = 21;
    /// <summary>Right hind paw.</summary>
    public const int RightFoot = 22;
    /// <summary>Right toes.</summary>
    public const int RightToes = 23;
    /// <summary>First tail segment (at the pelvis); the tail runs to <see cref="TailTip"/>.</summary>
    public const int Tail1 = 24;
    /// <summary>Last tail segment.</summary>
    public const int TailTip = 29;
    /// <summary>Number of bones.</summary>
    public const int Count = 30;
    /// <summary>Number of tail segments.</summary>
    public const int TailSegments = TailTip - Tail1 + 1;
}
