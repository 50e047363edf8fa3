using System.Numerics;
using B = Ledgecat.Content.Cat.CatBones;
using static Ledgecat.Content.Animation.Ease;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Content.Animation;

public static partial class CatClips
{
    // Legs folded against the wall, ready to kick: the push every hop starts with.
    private static CatPose Coil() => CatPoses.Braced().Hips(0f, -0.08f, -0.06f)
        .Add(B.LeftUpperLeg, -22f).Add(B.RightUpperLeg, -22f).Add(B.LeftLowerLeg, 28f).Add(B.RightLowerLeg, 28f)
        .Add(B.Spine, 8f).Add(B.Head, 10f);

    // The kick: legs straightened away from the wall, body stretched up.
    private static CatPose Kick() => CatPoses.Hang().Hips(0f, 0.12f, 0f)
        .Both(B.LeftUpperLeg, B.RightUpperLeg, 10f, 0f, -4f).Both(B.LeftLowerLeg, B.RightLowerLeg, 8f)
        .Both(B.LeftFoot, B.RightFoot, 40f).Set(B.Spine, -10f).Set(B.Head, -30f);

    /// <summary>Coils, kicks off the wall and stretches the right paw high for the ledge above; both paws close on it.</summary>
    private static AnimationClip HopUp()
    {
        var reach = Kick().Set(B.RightUpperArm, -172f, 0f, 2f).Set(B.RightLowerArm, 0f).Set(B.LeftUpperArm, -120f, 0f, 15f);
        return ClipBake.Bake("Hop Up", 0.6f, false, u => CatPose.Timeline(u, (0f, CatPoses.Braced()), (0.18f, Coil()), (0.4f, reach), (0.6f, CatPoses.Hang()), (1f, CatPoses.Braced())))
            .Drive("LeftHand", (0f, 1f), (0.12f, 0f), (0.55f, 0.2f), (0.75f, 1f)).Drive("RightHand", (0f, 1f), (0.12f, 0f), (0.5f, 0.4f), (0.65f, 1f))
            .Drive("FootIK", (0f, 1f), (0.2f, 1f), (0.3f, 0f), (0.8f, 0f), (1f, 1f));
    }

    /// <summary>Kicks off the wall, lets go and drops, the left paw reaching down for the ledge below first.</summary>
    private static AnimationClip HopDrop()
    {
        var fall = CatPoses.Hang().Add(B.Spine, -8f).Set(B.LeftUpperArm, -95f, 0f, 10f).Set(B.LeftLowerArm, -15f).Set(B.Head, 10f)
            .Both(B.LeftUpperLeg, B.RightUpperLeg, -25f);
        return ClipBake.Bake("Hop Drop", 0.6f, false, u => CatPose.Timeline(u, (0f, CatPoses.Braced()), (0.15f, Coil()), (0.35f, fall), (0.7f, CatPoses.Hang()), (1f, CatPoses.Braced())))
            .Drive("LeftHand", (0f, 1f), (0.1f, 0f), (0.3f, 0.3f), (0.6f, 1f)).Drive("RightHand", (0f, 1f), (0.1f, 0f), (0.45f, 0f), (0.75f, 1f))
            .Drive("FootIK", (0f, 1f), (0.15f, 1f), (0.25f, 0f), (0.8f, 0f), (1f, 1f));
    }

    /// <summary>
    /// Crouches against the wall, lets go, turns round between 38 % and 60 % (root yaw, so the body is facing
    /// away when the push-off sets its facing) and springs off.
    /// </summary>
    private static AnimationClip JumpFromWall() =>
        ClipBake.Bake("Jump From Wall", 1f, false, u => CatPose.Timeline(u,
                (0f, CatPoses.Braced()), (0.35f, Coil().Add(B.Head, 20f, -30f)), (0.5f, Coil().Add(B.Spine, 10f, 0f, 12f)),
                (0.6f, CatPoses.Leap().Add(B.Spine, -12f)), (1f, CatPoses.Leap())),
            root: u => new Vector3(0f, 0f, -0.05f * Ramp(u, 0.3f, 0.6f)), yaw: u => 180f * Ramp(u, 0.38f, 0.6f))
            .Drive("LeftHand", (0f, 1f), (0.26f, 1f), (0.36f, 0f)).Drive("RightHand", (0f, 1f), (0.26f, 1f), (0.36f, 0f)).Drive("FootIK", (0f, 1f), (0.3f, 1f), (0.4f, 0f));
}
