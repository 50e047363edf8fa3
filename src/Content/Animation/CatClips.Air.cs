/*
 * Bakes the airborne and landing clips and the short climb. AddAir hands each finished clip to
 * put, and a clip's pose function gives the pose for u, its progress from 0 to 1. Poses come from
 * keyed timelines or, for the falling loop, straight from waves. Only the short climb is given a
 * root curve here, which lifts the body and carries it forward.
 */
using System.Numerics;
using B = Ledgecat.Content.Cat.CatBones;
using static Ledgecat.Content.Animation.Ease;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Content.Animation;

public static partial class CatClips
{
    private static void AddAir(Action<AnimationClip> put)
    {
        put(ClipBake.Bake("Jump", 0.5f, false, u => CatPose.Timeline(u, (0f, CatPoses.Crouch().Hips(0f, -0.2f, 0f)), (0.3f, CatPoses.Leap()), (1f, CatPoses.Leap().Add(B.Spine, 6f)))));
        put(ClipBake.Bake("Falling", 0.8f, true, Falling));
        // Heavy landing: drops into a deep squat and rises again without travelling.
        put(ClipBake.Bake("Hard Land", 0.9f, false, u => CatPose.Timeline(u,
            (0f, CatPoses.Leap()), (0.12f, CatPoses.Crouch().Hips(0f, -0.45f, 0f).Set(B.Spine, 40f).Set(B.Head, 10f)),
            (0.4f, CatPoses.Crouch()), (0.9f, CatPoses.Stand()), (1f, CatPoses.Stand()))));
        // Rises 1 m while u goes from 0.1 to 0.42, and moves forward 0.45 m with the pull and 0.25
        // m after it, 0.7 m in all. The rise ends on the key of the pull pose in ShortClimb, so
        // shift both together.
        put(ClipBake.Bake("Short Climb", 1.2f, false, ShortClimb,
            root: u => new Vector3(0f, 1f * Ramp(u, 0.1f, 0.42f), (0.45f * Ramp(u, 0.12f, 0.42f)) + (0.25f * Ramp(u, 0.45f, 0.8f)))));
    }

    private static CatPose Falling(float u)
    {
        // Left and right limbs swing in opposite phase: at s = 1 the left upper arm is at -30
        // degrees and the right at -50.
        float s = Wave(u);
        return CatPoses.Stand()
            .Set(B.Spine, -6f).Set(B.Head, -10f)
            .Set(B.LeftUpperArm, -40f + (10f * s), 0f, -95f).Set(B.RightUpperArm, -40f - (10f * s), 0f, 95f)
            .Both(B.LeftLowerArm, B.RightLowerArm, -30f)
            .Set(B.LeftUpperLeg, -35f + (12f * s), 0f, -10f).Set(B.LeftLowerLeg, 55f)
            .Set(B.RightUpperLeg, -20f - (12f * s), 0f, 10f).Set(B.RightLowerLeg, 45f)
            .Both(B.LeftEar, B.RightEar, 25f, 0f, -10f)
            .Tail(10f, 20f, u, 0.1f);
    }

    /// <summary>Paws up onto the top, pull, knee over, stand.</summary>
    private static CatPose ShortClimb(float u)
    {
        var reach = CatPoses.Hang().Hips(0f, 0f, 0f).Set(B.Spine, 10f);
        var pull = CatPoses.Tuck().Hips(0f, -0.2f, 0.05f).Set(B.Spine, 30f).Set(B.Head, -25f)
            .Both(B.LeftUpperArm, B.RightUpperArm, -30f, 0f, -10f).Both(B.LeftLowerArm, B.RightLowerArm, -20f);
        var kneel = CatPoses.Kneel().Set(B.RightUpperLeg, -60f).Set(B.RightLowerLeg, 70f);
        // Two equal last keys hold the stand from 0.95 on.
        return CatPose.Timeline(u, (0f, CatPoses.Leap()), (0.15f, reach), (0.42f, pull), (0.65f, kneel), (0.95f, CatPoses.Stand()), (1f, CatPoses.Stand()));
    }
}
