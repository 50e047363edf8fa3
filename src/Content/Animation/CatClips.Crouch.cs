using System.Numerics;
using B = Ledgecat.Content.Cat.CatBones;
using static Ledgecat.Content.Animation.Ease;

namespace Ledgecat.Content.Animation;

/// <summary>
/// Sneaking, crawling and the roll. They play under low roofs, so each stays inside its capsule:
/// the sneak under 1.15 m (crouch capsule 1 m, roofs from 1.2 m), the crawl under 0.58 m (capsule
/// 0.5 m, roofs from 0.6 m), the tucked roll under about 1.1 m while it passes under a 1.2 m bar.
/// </summary>
public static partial class CatClips
{
    /// <summary>Low on bent legs, back level, head stretched forward: a cat stalking.</summary>
    private static CatPose Sneak() => CatPoses.Crouch().Hips(0f, -0.5f, -0.12f)
        .Set(B.Spine, 58f).Set(B.Chest, 30f).Set(B.Neck, -52f).Set(B.Head, -22f)
        .Both(B.LeftEar, B.RightEar, -10f)
        // The tail trails low behind, not up into the roof.
        .Tail(-7f).Add(B.Tail1, -18f);

    private static CatPose CrouchIdle(float u) =>
        Sneak().Add(B.Spine, 1.5f * Wave(u)).Add(B.Head, 0f, 6f * Wave(u * 0.5f)).Tail(0f, 10f, u);

    private static CatPose CrouchWalk(float u)
    {
        float s = Wave(u), c = CosWave(u);
        return Sneak().Hips(0f, -0.5f + (0.015f * CosWave(2f * u)), -0.12f)
            .Add(B.LeftUpperLeg, 18f * s).Add(B.LeftLowerLeg, (18f * Pos(c)) + (14f * Pos(s)))
            .Add(B.RightUpperLeg, -18f * s).Add(B.RightLowerLeg, (18f * Pos(-c)) + (14f * Pos(-s)))
            .Add(B.LeftUpperArm, -14f * s).Add(B.RightUpperArm, 14f * s)
            .Add(B.LeftLowerArm, -10f * Pos(-c)).Add(B.RightLowerArm, -10f * Pos(c))
            .Add(B.Hips, 0f, 6f * s).Add(B.Chest, 0f, -4f * s).Tail(0f, 10f, u);
    }

    /// <summary>Flat on the belly with the chin low.</summary>
    private static CatPose Flat() => CatPoses.Prone().Hips(0f, -0.69f, -0.25f).Set(B.Neck, 22f).Set(B.Head, -52f);

    /// <summary>Halfway down from the kneel: chest lowering onto the forepaws, hind legs still folded.</summary>
    private static CatPose Lowering() => CatPoses.Kneel().Hips(0f, -0.56f, -0.18f)
        .Set(B.Hips, 62f).Set(B.Spine, 12f).Set(B.Chest, 4f).Set(B.Neck, -20f).Set(B.Head, -40f)
        .Both(B.LeftUpperLeg, B.RightUpperLeg, -88f, 0f, -8f)
        .Both(B.LeftLowerLeg, B.RightLowerLeg, 150f)
        .Both(B.LeftFoot, B.RightFoot, 30f)
        .Both(B.LeftUpperArm, B.RightUpperArm, -120f, 0f, -10f)
        .Both(B.LeftLowerArm, B.RightLowerArm, -30f);

    private static CatPose StandToCrawl(float u) =>
        CatPose.Timeline(u, (0f, CatPoses.Stand()), (0.4f, CatPoses.Kneel()), (0.7f, Lowering()), (1f, Flat()));

    private static CatPose CrawlToStand(float u) =>
        CatPose.Timeline(u, (0f, Flat()), (0.25f, Lowering()), (0.5f, CatPoses.Kneel()), (0.85f, CatPoses.Stand()), (1f, CatPoses.Stand()));

    private static CatPose CrawlIdle(float u) => Flat().Add(B.Head, 2f * Wave(u)).Tail(0f, 12f, u);

    private static CatPose CrawlForward(float u)
    {
        float s = Wave(u), c = CosWave(u);
        return Flat().Hips(0.02f * s, -0.69f, -0.25f)
            .Add(B.LeftUpperArm, 30f * s).Add(B.LeftLowerArm, -25f * Pos(c))
            .Add(B.RightUpperArm, -30f * s).Add(B.RightLowerArm, -25f * Pos(-c))
            // Hind legs kick out sideways along the ground rather than up into the air.
            .Add(B.LeftUpperLeg, -6f * s, 0f, -14f * Pos(-s)).Add(B.LeftLowerLeg, 12f * Pos(-s))
            .Add(B.RightUpperLeg, 6f * s, 0f, 14f * Pos(s)).Add(B.RightLowerLeg, 12f * Pos(s))
            .Add(B.Hips, 0f, 0f, 5f * s).Add(B.Chest, 0f, 0f, -5f * s).Tail(0f, 14f, u);
    }

    // The tucked ball's centre from the hips bone (up, forward) and the height it rolls at, m.
    private static readonly Vector3 s_ballFromHips = new(0f, 0.125f, 0.23f);
    private const float BallHeight = 0.52f;
    private const float HipsRestHeight = 0.86f;

    /// <summary>
    /// A forward somersault in a tight tuck, turned about the ball's centre rather than the hips so it
    /// rolls along the ground instead of bobbing; the body travels by the ability's velocity, not the clip.
    /// </summary>
    private static CatPose Roll(float u)
    {
        // Tucks in, turns over, and comes up low in a sneak: the roll ends at 95 %, so the rise is the next move's.
        float tuckIn = Ramp(u, 0f, 0.15f), comeUp = Ramp(u, 0.78f, 0.95f);
        var ball = CatPoses.Tuck().Set(B.Neck, 35f).Set(B.Head, 35f).Tail(25f).Add(B.Tail1, 30f);
        var p = comeUp > 0f
            ? CatPose.Lerp(ball, CatPose.Lerp(Sneak(), CatPoses.Stand(), Ramp(u, 0.95f, 1f)), comeUp)
            : CatPose.Lerp(CatPoses.Stand(), ball, tuckIn);
        float turn = 360f * Ramp(u, 0.12f, 0.85f);
        p.euler[B.Hips] += new Vector3(turn, 0f, 0f);
        float a = turn * MathF.PI / 180f, cy = s_ballFromHips.Y, cz = s_ballFromHips.Z;
        var turned = new Vector3(0f, (cy * MathF.Cos(a)) - (cz * MathF.Sin(a)), (cy * MathF.Sin(a)) + (cz * MathF.Cos(a)));
        var rolling = new Vector3(0f, BallHeight - HipsRestHeight - turned.Y, cz - turned.Z);
        p.hips = (tuckIn * (1f - comeUp) * rolling) + (comeUp * p.hips);
        return p;
    }
}
