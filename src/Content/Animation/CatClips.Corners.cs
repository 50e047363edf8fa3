using B = Ledgecat.Content.Cat.CatBones;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Content.Animation;

public static partial class CatClips
{
    /// <summary>Length of the outer-corner clips, s: a little over the 0.3 s turn, so the catch shows as the idle fades in.</summary>
    public const float CornerOutLength = 0.4f;

    // Swinging round an outer corner: the tween carries and turns the cat, the clip is in place.
    private static void AddCorners(Action<AnimationClip> put)
    {
        put(CornerOutCurves(ClipBake.Bake("Right Corner Out", CornerOutLength, false, CornerOutRight), lead: "RightHand", trail: "LeftHand"));
        put(CornerOutCurves(ClipBake.Bake("Left Corner Out", CornerOutLength, false, u => CornerOutRight(u).Mirrored()), lead: "LeftHand", trail: "RightHand"));
    }

    // The lead paw lets go first and grips round the corner; the trailing one holds until the body has swung, then follows.
    // Both grip again by 70 % (0.28 s), before the turn's tween ends at 0.3 s and the hands are placed on the new face.
    private static AnimationClip CornerOutCurves(AnimationClip c, string lead, string trail) =>
        c.Drive(lead, (0f, 1f), (0.12f, 0f), (0.4f, 0f), (0.62f, 1f))
         .Drive(trail, (0f, 1f), (0.3f, 1f), (0.42f, 0f), (0.52f, 0f), (0.7f, 1f))
         .Drive("FootIK", (0f, 1f), (0.15f, 0f), (0.6f, 0f), (0.75f, 1f));

    private static CatPose CornerOutRight(float u)
    {
        // Lead paw out round the corner, head after it, weight shifting onto the trailing paw.
        var reach = CatPoses.Braced().Hips(0.06f, 0.04f, -0.08f).Add(B.Spine, 0f, 12f, -8f).Add(B.Head, 0f, 35f)
            .Set(B.RightUpperArm, -135f, 0f, 55f).Set(B.RightLowerArm, -5f)
            .Add(B.LeftUpperLeg, 10f).Add(B.RightUpperLeg, -10f, 0f, 10f);
        // The body swings out and round; hind legs trail, tail out for balance.
        var swing = CatPoses.Hang().Hips(0.1f, 0.02f, -0.12f).Add(B.Hips, 0f, 18f).Add(B.Spine, 0f, 22f, -12f).Add(B.Head, 0f, 20f)
            .Set(B.RightUpperArm, -145f, 0f, 30f).Set(B.LeftUpperArm, -150f, 0f, -25f)
            .Both(B.LeftUpperLeg, B.RightUpperLeg, -35f, 0f, -12f).Both(B.LeftLowerLeg, B.RightLowerLeg, 45f)
            .Add(B.Tail1, 0f, -30f);
        // Trailing paw comes over, hind feet reach for the new face.
        var catchUp = CatPoses.Braced().Hips(0.03f, 0.06f, -0.05f).Add(B.Spine, 0f, 6f)
            .Set(B.LeftUpperArm, -145f, 0f, -15f)
            .Add(B.LeftUpperLeg, -8f).Add(B.RightUpperLeg, -8f);
        return CatPose.Timeline(u, (0f, CatPoses.Braced()), (0.2f, reach), (0.5f, swing), (0.78f, catchUp), (1f, CatPoses.Braced()));
    }
}
