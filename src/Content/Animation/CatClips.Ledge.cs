using System.Numerics;
using B = Ledgecat.Content.Cat.CatBones;
using static Ledgecat.Content.Animation.Ease;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Content.Animation;

public static partial class CatClips
{
    /// <summary>How far below the ledge top the hanging cat's origin is, metres (the hanging clips' paws are this high).</summary>
    public const float HangDepth = 1.7f;

    /// <summary>How far out from the wall face the hanging cat's origin is, metres.</summary>
    public const float HangOut = 0.3f;

    /// <summary>How far back from the edge the drop to the ledge below starts, metres (the drop ability places the cat there).</summary>
    public const float DropBack = 0.5f;

    /// <summary>How far past the edge a climb-up lands (the climb-up probe's reach), metres.</summary>
    public const float LandingBeyondEdge = 0.75f;

    private static void AddLedgeMoves(Action<AnimationClip> put)
    {
        float forward = HangOut + LandingBeyondEdge;
        put(ClipBake.Bake("Start Climb", 0.5f, false, u => CatPose.Timeline(u, (0f, CatPoses.Leap()), (0.35f, CatPoses.Hang()), (1f, CatPoses.Braced())))
            .Drive("LeftHand", (0f, 0f), (0.4f, 1f)).Drive("RightHand", (0f, 0f), (0.4f, 1f)).Drive("FootIK", (0f, 0f), (0.3f, 0f), (0.9f, 1f)));

        // Braced climb up: pull, chest over the edge, knee on top, stand on the landing point.
        var climbY = ClipBake.Path((0f, 0f), (0.15f, -0.03f), (0.5f, 1.2f), (0.75f, HangDepth), (1f, HangDepth));
        var climbZ = ClipBake.Path((0f, 0f), (0.15f, 0.03f), (0.5f, 0.35f), (0.75f, 0.75f), (1f, forward));
        put(LetGo(ClipBake.Bake("Climb Up", 1.6f, false, ClimbUp, root: u => new Vector3(0f, climbY(u), climbZ(u))), 0.35f));

        // Free-hang climb: the pull-up, then (a state of its own) the finish onto the top.
        put(LetGo(ClipBake.Bake("Hang Climb Up", 1f, false, u => CatPose.Timeline(u, (0f, CatPoses.Hang()), (0.5f, Pull()), (1f, OverEdge())),
            root: u => new Vector3(0f, 1.05f * Ramp(u, 0.1f, 0.92f), 0.15f * Ramp(u, 0.4f, 0.92f))), 1.2f));
        put(LetGo(ClipBake.Bake("Hang Climb Up End", 1f, false, u => CatPose.Timeline(u, (0f, OverEdge()), (0.4f, Knee()), (0.9f, CatPoses.Stand()), (1f, CatPoses.Stand())),
            root: u => new Vector3(0f, (HangDepth - 1.05f) * Ramp(u, 0f, 0.45f), (forward - 0.15f) * Ramp(u, 0f, 0.95f))), 0.1f)
            .Drive("LeftHand", (0f, 0f)).Drive("RightHand", (0f, 0f)));

        put(LetGo(ClipBake.Bake("Braced Drop", 0.7f, false, u => CatPose.Timeline(u, (0f, CatPoses.Braced()), (0.35f, CatPoses.Hang()), (1f, CatPoses.Leap().Add(B.Spine, -10f))),
            root: u => new Vector3(0f, -0.35f * u * u, -0.1f * Ramp(u, 0f, 0.6f))), 0.2f));

        put(HopDrop());
        put(HopCurves(ClipBake.Bake("Hop Right", 0.6f, false, HopRight), lead: "RightHand", trail: "LeftHand"));
        put(HopCurves(ClipBake.Bake("Hop Left", 0.6f, false, u => HopRight(u).Mirrored()), lead: "LeftHand", trail: "RightHand"));
        put(HopUp());

        put(JumpFromWall());

        // Leaps off the end of a ledge to the right (mirrored for the left).
        put(ClipBake.Bake("Hop Side", 0.7f, false, u => CatPose.Timeline(u, (0f, CatPoses.Braced()), (0.25f, SideLeap()), (1f, SideLeap().Add(B.Spine, -8f))))
            .Drive("LeftHand", (0f, 1f), (0.2f, 0f)).Drive("RightHand", (0f, 1f), (0.15f, 0f)).Drive("FootIK", (0f, 1f), (0.2f, 0f)));

        // From standing half a metre back from an edge facing over it: step up to the edge turning round, crouch,
        // lean over the top with the legs over the edge, then lower into the braced hang, forepaws at the edge.
        float outAtHang = DropBack + HangOut;
        var dropY = ClipBake.Path((0f, 0f), (0.3f, 0f), (0.5f, -0.6f), (0.72f, -1.2f), (0.82f, -1.45f), (0.95f, -HangDepth), (1f, -HangDepth));
        var dropZ = ClipBake.Path((0f, 0f), (0.3f, 0.35f), (0.5f, outAtHang), (1f, outAtHang));
        put(ClipBake.Bake("Drop to Ledge Below", 1.4f, false, DropToLedge, root: u => new Vector3(0f, dropY(u), dropZ(u)), yaw: u => 180f * Ramp(u, 0.05f, 0.3f))
            .Drive("LeftHand", (0f, 0f), (0.6f, 0f), (0.9f, 1f)).Drive("RightHand", (0f, 0f), (0.6f, 0f), (0.9f, 1f)).Drive("FootIK", (0f, 0f), (0.8f, 0f), (1f, 1f)));
    }

    private static AnimationClip LetGo(AnimationClip c, float byU) =>
        c.Drive("LeftHand", (0f, 1f), (byU, 0f)).Drive("RightHand", (0f, 1f), (byU, 0f)).Drive("FootIK", (0f, 1f), (Math.Min(1f, byU * 0.6f), 0f));

    private static AnimationClip HopCurves(AnimationClip c, string lead, string trail) =>
        c.Drive(lead, (0f, 1f), (0.1f, 0f), (0.3f, 0.1f), (0.55f, 1f)).Drive(trail, (0f, 1f), (0.15f, 0.3f), (0.7f, 1f)).Drive("FootIK", (0f, 1f), (0.15f, 0f), (0.8f, 0f), (1f, 1f));

    private static CatPose Pull() => CatPoses.Hang().Hips(0f, 0.05f, 0f).Set(B.Spine, 8f).Set(B.Head, -25f)
        .Both(B.LeftUpperArm, B.RightUpperArm, -150f, 0f, -25f).Both(B.LeftLowerArm, B.RightLowerArm, -95f)
        .Both(B.LeftUpperLeg, B.RightUpperLeg, -45f).Both(B.LeftLowerLeg, B.RightLowerLeg, 70f);

    private static CatPose OverEdge() => CatPoses.Tuck().Hips(0f, -0.15f, 0.05f).Set(B.Spine, 45f).Set(B.Chest, 20f).Set(B.Neck, -30f).Set(B.Head, -20f)
        .Both(B.LeftUpperArm, B.RightUpperArm, -25f, 0f, -10f).Both(B.LeftLowerArm, B.RightLowerArm, -15f);

    private static CatPose Knee() => CatPoses.Kneel().Set(B.RightUpperLeg, -70f).Set(B.RightLowerLeg, 80f).Set(B.RightFoot, -10f);

    private static CatPose ClimbUp(float u) => CatPose.Timeline(u,
        (0f, CatPoses.Braced()),
        (0.15f, CatPoses.Braced().Hips(0f, 0.05f, -0.08f).Add(B.LeftLowerLeg, 15f).Add(B.RightLowerLeg, 15f)),
        (0.35f, Pull()),
        (0.5f, OverEdge()),
        (0.75f, Knee()),
        (0.95f, CatPoses.Stand()),
        (1f, CatPoses.Stand()));

    private static CatPose HopRight(float u)
    {
        var push = CatPoses.Braced().Hips(-0.05f, -0.05f, -0.05f).Add(B.LeftUpperLeg, -15f).Add(B.RightUpperLeg, -15f)
            .Add(B.LeftLowerLeg, 20f).Add(B.RightLowerLeg, 20f).Add(B.Spine, 0f, 0f, 8f);
        var fly = CatPoses.Hang().Add(B.Spine, 0f, 0f, -12f).Add(B.Head, 0f, 25f)
            .Set(B.RightUpperArm, -150f, 0f, 45f).Set(B.LeftUpperArm, -165f, 0f, 5f)
            .Both(B.LeftUpperLeg, B.RightUpperLeg, -40f, 0f, -10f).Both(B.LeftLowerLeg, B.RightLowerLeg, 60f);
        return CatPose.Timeline(u, (0f, CatPoses.Braced()), (0.15f, push), (0.45f, fly), (0.8f, CatPoses.Hang()), (1f, CatPoses.Braced()));
    }

    private static CatPose SideLeap() => CatPoses.Leap().Add(B.Spine, 0f, 0f, -15f).Add(B.Head, 0f, 35f)
        .Set(B.RightUpperArm, -120f, 0f, 70f).Set(B.LeftUpperArm, -150f, 0f, -20f).Tail(0f, 0f, 0f, 0f, 0f).Add(B.Tail1, 0f, 25f);

    private static CatPose DropToLedge(float u)
    {
        // Chest over the top, legs down the face, arms straight down to the edge.
        var overEdge = new CatPose().Hips(0f, 0.1f, 0f)
            .Set(B.Hips, 10f).Set(B.Spine, 30f).Set(B.Chest, 25f).Set(B.Neck, -35f).Set(B.Head, -25f)
            .Both(B.LeftUpperLeg, B.RightUpperLeg, -5f, 0f, -4f).Both(B.LeftLowerLeg, B.RightLowerLeg, 10f).Both(B.LeftFoot, B.RightFoot, 20f)
            .Both(B.LeftUpperArm, B.RightUpperArm, -15f, 0f, -6f).Both(B.LeftLowerArm, B.RightLowerArm, -10f).Both(B.LeftHand, B.RightHand, -60f)
            .Tail(6f).Add(B.Tail1, -60f);
        // Shoulders just under the edge, elbows bent, paws on it.
        var lowering = CatPoses.Hang().Set(B.Spine, 4f)
            .Both(B.LeftUpperArm, B.RightUpperArm, -20f, 0f, -6f).Both(B.LeftLowerArm, B.RightLowerArm, -80f).Both(B.LeftHand, B.RightHand, -50f)
            .Both(B.LeftUpperLeg, B.RightUpperLeg, -20f, 0f, -4f).Both(B.LeftLowerLeg, B.RightLowerLeg, 30f);
        // Shoulders level with the edge: the elbows fold so the paws stay on it.
        var folded = lowering.Both(B.LeftUpperArm, B.RightUpperArm, -70f, 0f, -5f).Both(B.LeftLowerArm, B.RightLowerArm, -99f).Both(B.LeftHand, B.RightHand, -40f);
        return CatPose.Timeline(u, (0f, CatPoses.Stand()), (0.3f, CatPoses.Crouch()), (0.5f, overEdge), (0.72f, lowering), (0.82f, folded), (0.92f, CatPoses.Braced()), (1f, CatPoses.Braced()));
    }
}
