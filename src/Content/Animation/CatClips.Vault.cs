using System.Numerics;
using B = Ledgecat.Content.Cat.CatBones;
using static Ledgecat.Content.Animation.Ease;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Content.Animation;

public static partial class CatClips
{
    /// <summary>
    /// Over a box: the ability's tween carries the cat over the top in the first third (the body a
    /// third of a metre up at the middle), so the clip lifts the hips and plants both forepaws on
    /// the top there, tucks the legs through, lands crouched and stands up while running out.
    /// </summary>
    private static void AddVault(Action<AnimationClip> put)
    {
        put(ClipBake.Bake("Vault", 0.9f, false, Vault,
            root: u => new Vector3(0f, 0f, 0.35f * Ramp(u, 0.4f, 0.9f))));
    }

    private static CatPose Vault(float u) => CatPose.Timeline(u,
        (0f, VaultReach()), (0.06f, VaultPlant(-20f)), (0.13f, VaultPlant(20f)), (0.2f, VaultPlant(60f)),
        (0.32f, VaultClear()), (0.45f, VaultLand()), (0.85f, CatPoses.Stand()), (1f, CatPoses.Stand()));

    /// <summary>Take-off: leaning in, both paws reaching for the top.</summary>
    private static CatPose VaultReach() => CatPoses.Stand().Hips(0f, 0.05f, 0f)
        .Set(B.Spine, 25f).Set(B.Chest, 10f).Set(B.Neck, -25f).Set(B.Head, -15f)
        .Both(B.LeftUpperArm, B.RightUpperArm, -80f, 0f, -6f).Both(B.LeftLowerArm, B.RightLowerArm, -10f)
        .Set(B.LeftUpperLeg, -45f).Set(B.LeftLowerLeg, 70f).Set(B.LeftFoot, -10f)
        .Set(B.RightUpperLeg, 20f).Set(B.RightLowerLeg, 20f).Set(B.RightFoot, 30f)
        .Tail(16f);

    /// <summary>
    /// Paws planted on the top, hips high, legs tucked up; <paramref name="swing"/> turns the arms
    /// back from straight down as the body passes over the paws, so they stay on the same spot.
    /// </summary>
    private static CatPose VaultPlant(float swing)
    {
        const float lean = 70f;
        return CatPoses.Stand().Hips(0f, 0.02f, -0.05f)
            .Set(B.Hips, 15f).Set(B.Spine, 35f).Set(B.Chest, 20f).Set(B.Neck, -50f).Set(B.Head, -25f)
            .Both(B.LeftUpperArm, B.RightUpperArm, -lean + swing, 0f, -10f).Both(B.LeftLowerArm, B.RightLowerArm, 0f)
            .Both(B.LeftHand, B.RightHand, -40f - swing)
            .Both(B.LeftUpperLeg, B.RightUpperLeg, -135f, 0f, -16f).Both(B.LeftLowerLeg, B.RightLowerLeg, 150f)
            .Both(B.LeftFoot, B.RightFoot, -20f)
            .Tail(20f).Add(B.Tail1, 10f);
    }

    /// <summary>Legs through and reaching for the ground, paws pushing off behind.</summary>
    private static CatPose VaultClear() => CatPoses.Stand().Hips(0f, 0.1f, 0f)
        .Set(B.Hips, -10f).Set(B.Spine, 8f).Set(B.Neck, -10f).Set(B.Head, -10f)
        .Both(B.LeftUpperArm, B.RightUpperArm, 35f, 0f, -20f).Both(B.LeftLowerArm, B.RightLowerArm, -25f)
        .Both(B.LeftUpperLeg, B.RightUpperLeg, -70f, 0f, -6f).Both(B.LeftLowerLeg, B.RightLowerLeg, 60f)
        .Both(B.LeftFoot, B.RightFoot, -10f)
        .Tail(12f);

    private static CatPose VaultLand() => CatPoses.Crouch().Hips(0f, -0.3f, 0f).Set(B.Head, -20f);
}
