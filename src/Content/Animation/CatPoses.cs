using Ledgecat.Content.Cat;
using B = Ledgecat.Content.Cat.CatBones;

namespace Ledgecat.Content.Animation;

/// <summary>
/// Key poses of the cat. Sign conventions (local, degrees): thigh forward −x, knee bend +x, arm forward/up −x
/// (−180 straight up), elbow bend −x, lean forward +x, head down +x, tail up +x, left limb outward −z.
/// </summary>
internal static class CatPoses
{
    public static CatPose Stand()
    {
        var p = new CatPose()
            .Set(B.Spine, 2f).Set(B.Neck, -3f).Set(B.Head, 2f)
            .Both(B.LeftUpperArm, B.RightUpperArm, 0f, 0f, -7f)
            .Both(B.LeftLowerArm, B.RightLowerArm, -12f)
            .Both(B.LeftHand, B.RightHand, 8f);
        return p.Tail(14f).Add(B.Tail1, -29f);
    }

    /// <summary>Deep crouch, back rounded, head up: fits under about 1.1 m.</summary>
    public static CatPose Crouch()
    {
        var p = Stand().Hips(0f, -0.46f, -0.08f)
            .Set(B.Hips, 22f).Set(B.Spine, 42f).Set(B.Chest, 28f).Set(B.Neck, -45f).Set(B.Head, -30f)
            .Both(B.LeftUpperLeg, B.RightUpperLeg, -115f, 0f, -8f)
            .Both(B.LeftLowerLeg, B.RightLowerLeg, 125f)
            .Both(B.LeftFoot, B.RightFoot, -30f)
            .Both(B.LeftUpperArm, B.RightUpperArm, -55f, 0f, -8f)
            .Both(B.LeftLowerArm, B.RightLowerArm, -35f);
        return p;
    }

    /// <summary>Kneeling on all fours, halfway to the crawl.</summary>
    public static CatPose Kneel()
    {
        return Stand().Hips(0f, -0.42f, -0.1f)
            .Set(B.Hips, 35f).Set(B.Spine, 25f).Set(B.Chest, 10f).Set(B.Neck, -40f).Set(B.Head, -20f)
            .Both(B.LeftUpperLeg, B.RightUpperLeg, -125f)
            .Both(B.LeftLowerLeg, B.RightLowerLeg, 135f)
            .Both(B.LeftFoot, B.RightFoot, 10f)
            .Both(B.LeftUpperArm, B.RightUpperArm, -80f, 0f, -5f)
            .Both(B.LeftLowerArm, B.RightLowerArm, -10f);
    }

    /// <summary>Lying flat on the belly, head raised, paws ahead: fits under about 0.5 m.</summary>
    public static CatPose Prone()
    {
        var p = new CatPose().Hips(0f, -0.7f, -0.25f)
            .Set(B.Hips, 85f).Set(B.Spine, 0f).Set(B.Chest, 0f).Set(B.Neck, 15f).Set(B.Head, -60f)
            .Both(B.LeftUpperLeg, B.RightUpperLeg, 4f, 0f, -10f)
            .Both(B.LeftLowerLeg, B.RightLowerLeg, 10f)
            .Both(B.LeftFoot, B.RightFoot, 20f)
            .Both(B.LeftUpperArm, B.RightUpperArm, -150f, 0f, -12f)
            .Both(B.LeftLowerArm, B.RightLowerArm, -35f)
            .Both(B.LeftHand, B.RightHand, -20f);
        return p.Tail(1f).Add(B.Tail1, -90f);
    }

    /// <summary>Hanging braced: feet against the wall, paws raised to the edge 1.7 m up and 0.3 m ahead.</summary>
    public static CatPose Braced()
    {
        var p = new CatPose().Hips(0f, 0.08f, -0.05f)
            .Set(B.Hips, -8f).Set(B.Spine, 6f).Set(B.Chest, 4f).Set(B.Neck, -10f).Set(B.Head, -18f)
            .Both(B.LeftUpperLeg, B.RightUpperLeg, -62f, 0f, -6f)
            .Both(B.LeftLowerLeg, B.RightLowerLeg, 78f)
            .Both(B.LeftFoot, B.RightFoot, -40f)
            .Both(B.LeftShoulder, B.RightShoulder, 0f, 0f, -10f)
            .Both(B.LeftUpperArm, B.RightUpperArm, -140f, 0f, 4f)
            .Both(B.LeftLowerArm, B.RightLowerArm, -10f)
            .Both(B.LeftHand, B.RightHand, -30f);
        return p.Tail(8f).Add(B.Tail1, -45f);
    }

    /// <summary>Hanging free: legs dangling, arms straight up.</summary>
    public static CatPose Hang()
    {
        var p = new CatPose().Hips(0f, 0.1f, 0f)
            .Set(B.Spine, -2f).Set(B.Neck, -8f).Set(B.Head, -15f)
            .Both(B.LeftUpperLeg, B.RightUpperLeg, -8f, 0f, -3f)
            .Both(B.LeftLowerLeg, B.RightLowerLeg, 12f)
            .Both(B.LeftFoot, B.RightFoot, 25f)
            .Both(B.LeftShoulder, B.RightShoulder, 0f, 0f, -12f)
            .Both(B.LeftUpperArm, B.RightUpperArm, -142f, 0f, 6f)
            .Both(B.LeftLowerArm, B.RightLowerArm, -8f)
            .Both(B.LeftHand, B.RightHand, -30f);
        return p.Tail(4f).Add(B.Tail1, -60f);
    }

    /// <summary>Airborne with arms up and out in a V (clear of the big head), one knee raised.</summary>
    public static CatPose Leap()
    {
        var p = Stand()
            .Set(B.Spine, -4f).Set(B.Head, -8f)
            .Set(B.LeftUpperLeg, -65f).Set(B.LeftLowerLeg, 80f).Set(B.LeftFoot, -10f)
            .Set(B.RightUpperLeg, 15f).Set(B.RightLowerLeg, 35f).Set(B.RightFoot, 20f)
            .Both(B.LeftUpperArm, B.RightUpperArm, -135f, 0f, -50f)
            .Both(B.LeftLowerArm, B.RightLowerArm, -20f);
        return p.Tail(18f);
    }

    /// <summary>Tucked into a ball (roll, hops).</summary>
    public static CatPose Tuck()
    {
        return Stand().Hips(0f, -0.42f, 0f)
            .Set(B.Spine, 40f).Set(B.Chest, 25f).Set(B.Neck, 20f).Set(B.Head, 25f)
            .Both(B.LeftUpperLeg, B.RightUpperLeg, -115f, 0f, -5f)
            .Both(B.LeftLowerLeg, B.RightLowerLeg, 135f)
            .Both(B.LeftFoot, B.RightFoot, 20f)
            .Both(B.LeftUpperArm, B.RightUpperArm, -70f, 0f, -5f)
            .Both(B.LeftLowerArm, B.RightLowerArm, -100f)
            .Tail(10f);
    }

    /// <summary>On a ladder: paws on rungs ahead, one foot higher.</summary>
    public static CatPose Ladder(float u)
    {
        // Diagonal pairs (left paw with right foot) pull down a rung while the others reach up to the next.
        float s = Ease.Wave(u);
        var p = new CatPose().Hips(0f, 0.02f * Ease.CosWave(u, 0f) * Ease.CosWave(u, 0f), 0.02f)
            .Set(B.Spine, 8f).Set(B.Neck, -14f).Set(B.Head, -16f)
            .Set(B.LeftUpperLeg, -64f - (24f * s)).Set(B.LeftLowerLeg, 84f + (22f * s)).Set(B.LeftFoot, -30f)
            .Set(B.RightUpperLeg, -64f + (24f * s)).Set(B.RightLowerLeg, 84f - (22f * s)).Set(B.RightFoot, -30f)
            .Set(B.LeftUpperArm, -126f + (36f * s), 0f, 4f).Set(B.LeftLowerArm, -40f - (48f * s))
            .Set(B.RightUpperArm, -126f - (36f * s), 0f, -4f).Set(B.RightLowerArm, -40f + (48f * s))
            .Both(B.LeftHand, B.RightHand, -30f);
        return p.Tail(6f, 8f, u).Add(B.Tail1, -50f);
    }
}
