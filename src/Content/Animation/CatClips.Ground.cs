/*
 * Bakes the cat's ground clips, from idling and walking to pushing blocks and dying. AddGround
 * hands ClipBake.Bake a function that turns progress u into a CatPose, then passes the finished
 * clip to put, which CatClips.Build uses to fill the shared dictionary. Pose functions such as
 * Walk and Push start from a new CatPoses.Stand() and change it in place, so callers may alter the
 * result freely. Backward clips feed in 1 - u and right-hand clips mirror the left ones, so
 * editing one pose function changes its variants too. No root motion is passed here.
 */
using System.Numerics;
using B = Ledgecat.Content.Cat.CatBones;
using static Ledgecat.Content.Animation.Ease;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Content.Animation;

public static partial class CatClips
{
    /// <summary>Steps per second match the movement speeds: walk 2 m/s, run 5.3 m/s, crouch 3 m/s, crawl 2 m/s.</summary>
    private static void AddGround(Action<AnimationClip> put)
    {
        // Build's put uses Dictionary.Add, so a clip name repeated in any group throws when the
        // clips are first requested.
        put(ClipBake.Bake("Idle", 2f, true, Idle));
        put(ClipBake.Bake("Walk", 0.8f, true, Walk).Event("Footstep", 0.25f).Event("Footstep", 0.75f));
        // Reversing u swaps 0.25 and 0.75, so the footsteps still fall on the same two poses as in
        // Walk.
        put(ClipBake.Bake("Walk Back", 0.8f, true, u => Walk(1f - u)).Event("Footstep", 0.25f).Event("Footstep", 0.75f));
        put(ClipBake.Bake("Run", 0.6f, true, Run).Event("Footstep", 0.25f).Event("Footstep", 0.75f));
        put(ClipBake.Bake("Strafe Idle", 0.8f, true, u => Idle(u * 0.4f)));
        put(ClipBake.Bake("Strafe Left", 0.8f, true, SideStep).Event("Footstep", 0.3f).Event("Footstep", 0.8f));
        put(ClipBake.Bake("Strafe Right", 0.8f, true, u => SideStep(u).Mirrored()).Event("Footstep", 0.3f).Event("Footstep", 0.8f));
        put(ClipBake.Bake("Crouch Idle", 1.6f, true, CrouchIdle));
        put(ClipBake.Bake("Crouch Walk", 0.7f, true, CrouchWalk));
        put(ClipBake.Bake("Crawl Idle", 1.6f, true, CrawlIdle));
        put(ClipBake.Bake("Crawl Forward", 1f, true, CrawlForward));
        put(ClipBake.Bake("Stand to Crawl", 0.8f, false, StandToCrawl));
        put(ClipBake.Bake("Crawl to Stand", 0.9f, false, CrawlToStand));
        put(ClipBake.Bake("Roll", 0.6f, false, Roll));
        put(ClipBake.Bake("Push Idle", 1.2f, true, u => Push(u, 0f)));
        put(ClipBake.Bake("Push Forward", 1f, true, u => Push(u, 1f)).Event("Footstep", 0.25f).Event("Footstep", 0.75f));
        // Add works on top of Push's lean: the spine goes from 18 to -4 and the hips from 0 to -6,
        // tipping the cat backwards.
        put(ClipBake.Bake("Pull Back", 1f, true, u => Push(1f - u, 1f).Add(B.Spine, -22f).Add(B.Hips, -6f)));
        put(ClipBake.Bake("Push Left", 1f, true, u => PushSide(u)));
        put(ClipBake.Bake("Push Right", 1f, true, u => PushSide(u).Mirrored()));
        // Neck and head are overridden because Prone raises the head (-60); here it ends drooping
        // at 10.
        put(ClipBake.Bake("Death", 1.2f, false, u => CatPose.Timeline(u, (0f, CatPoses.Stand()), (0.35f, CatPoses.Kneel()), (1f, CatPoses.Prone().Set(B.Neck, 0f).Set(B.Head, 10f)))));
    }

    private static CatPose Idle(float u)
    {
        float b = Wave(u);
        var p = CatPoses.Stand().Hips(0f, -0.006f * (1f - CosWave(u)) * 0.5f, 0f)
            .Add(B.Spine, 1.5f * b).Add(B.Chest, 1f * b).Add(B.Head, -1.5f * Wave(u, 0.1f), 4f * Wave(u * 0.5f))
            .AddBoth(B.LeftUpperArm, B.RightUpperArm, 1.5f * b)
            .Add(B.LeftEar, 0f, 0f, 14f * Bump(u, 0.6f, 0.68f))
            .Add(B.RightEar, 0f, 0f, -10f * Bump(u, 0.15f, 0.22f));
        // Tail adds to the angles already there, so a curl of 0 keeps the curl from Stand and only
        // sway and lift are new.
        return p.Tail(0f, 14f, u, 0.09f, 4f);
    }

    private static CatPose Walk(float u)
    {
        float s = Wave(u), c = CosWave(u);
        // Pos must stay inside Pow, which gives NaN for a negative base with a fractional
        // exponent. Using c and -c bends the knees in turn, from 6 to 51 degrees.
        float leftKnee = 6f + (45f * MathF.Pow(Pos(c), 1.4f)), rightKnee = 6f + (45f * MathF.Pow(Pos(-c), 1.4f));
        float leftThigh = -30f * s, rightThigh = 30f * s;
        // The hips bob at 2u, once per step. Yaw of 6, -9 and 3 sums to zero, so the head keeps
        // facing ahead while the body twists. Each foot cancels 60 % of its leg's pitch: thigh -30
        // and knee 6 give 14.4.
        var p = CatPoses.Stand().Hips(0f, (0.02f * CosWave(2f * u)) - 0.02f, 0f)
            .Set(B.Hips, 0f, 6f * s).Set(B.Spine, 5f).Set(B.Chest, 0f, -9f * s).Set(B.Head, -2f, 3f * s)
            .Set(B.LeftUpperLeg, leftThigh).Set(B.LeftLowerLeg, leftKnee).Set(B.LeftFoot, -0.6f * (leftThigh + leftKnee))
            .Set(B.RightUpperLeg, rightThigh).Set(B.RightLowerLeg, rightKnee).Set(B.RightFoot, -0.6f * (rightThigh + rightKnee))
            .Set(B.LeftUpperArm, 22f * s, 0f, -7f).Set(B.RightUpperArm, -22f * s, 0f, 7f)
            .Both(B.LeftLowerArm, B.RightLowerArm, -20f);
        return p.Tail(0f, 10f, u, 0.1f, 5f);
    }

    /// <summary>
    /// Wall Run also calls this, twice per clip, and tilts the returned pose in place.
    /// </summary>
    private static CatPose Run(float u)
    {
        float s = Wave(u), c = CosWave(u);
        float lk = 15f + (85f * MathF.Pow(Pos(c), 1.2f)), rk = 15f + (85f * MathF.Pow(Pos(-c), 1.2f));
        // The -15 bias shifts the swing forward: each thigh runs from -60 (ahead) to 30 (behind).
        float lt = -15f - (45f * s), rt = -15f + (45f * s);
        var p = CatPoses.Stand().Hips(0f, (0.04f * CosWave(2f * u)) - 0.05f, 0f)
            .Set(B.Hips, 4f, 8f * s).Set(B.Spine, 14f).Set(B.Chest, 4f, -12f * s).Set(B.Neck, -10f).Set(B.Head, -8f)
            .Set(B.LeftUpperLeg, lt).Set(B.LeftLowerLeg, lk).Set(B.LeftFoot, -0.4f * (lt + lk))
            .Set(B.RightUpperLeg, rt).Set(B.RightLowerLeg, rk).Set(B.RightFoot, -0.4f * (rt + rk))
            .Set(B.LeftUpperArm, 42f * s, 0f, -10f).Set(B.RightUpperArm, -42f * s, 0f, 10f)
            .Both(B.LeftLowerArm, B.RightLowerArm, -75f)
            .Both(B.LeftEar, B.RightEar, 15f);
        // The tail streams out behind.
        return p.Tail(-8f, 7f, 2f * u, 0.12f).Add(B.Tail1, 10f);
    }

    /// <summary>Stepping to the left, the left paw leading.</summary>
    private static CatPose SideStep(float u)
    {
        float lead = Bump(u, 0f, 0.5f), follow = Bump(u, 0.5f, 1f);
        // Negative roll is outward for the left leg but inward for the right, so the left steps
        // out by 18 and the right then closes up by 10.
        return CatPoses.Stand().Hips(-0.03f * Wave(u), -0.02f * (lead + follow), 0f)
            .Set(B.Spine, 6f, 0f, 3f * Wave(u)).Set(B.Head, -3f)
            .Set(B.LeftUpperLeg, -8f * lead, 0f, -18f * lead).Set(B.LeftLowerLeg, 30f * lead).Set(B.LeftFoot, -10f * lead)
            .Set(B.RightUpperLeg, -8f * follow, 0f, -10f * follow).Set(B.RightLowerLeg, 30f * follow).Set(B.RightFoot, -10f * follow)
            .Both(B.LeftUpperArm, B.RightUpperArm, -10f, 0f, -12f).Both(B.LeftLowerArm, B.RightLowerArm, -25f)
            .Tail(0f, 12f, u);
    }

    /// <summary>Leaning into a block, paws on it at chest height; <paramref name="walk"/> 1 steps forward.</summary>
    private static CatPose Push(float u, float walk)
    {
        // With walk 0 both terms vanish, leaving a fixed staggered stance in which only the tail
        // moves.
        float s = Wave(u) * walk, c = CosWave(u) * walk;
        // Neck and head (-18, -8) cancel the lean of spine and chest (18, 8), keeping the gaze
        // level.
        return CatPoses.Stand().Hips(0f, -0.05f, -0.05f)
            .Set(B.Spine, 18f).Set(B.Chest, 8f).Set(B.Neck, -18f).Set(B.Head, -8f)
            .Set(B.LeftUpperLeg, -12f - (24f * s)).Set(B.LeftLowerLeg, 18f + (30f * Pos(c)))
            .Set(B.RightUpperLeg, 14f + (24f * s)).Set(B.RightLowerLeg, 12f + (30f * Pos(-c)))
            .Both(B.LeftFoot, B.RightFoot, -5f)
            .Both(B.LeftUpperArm, B.RightUpperArm, -85f, 0f, 6f)
            .Both(B.LeftLowerArm, B.RightLowerArm, -25f)
            .Both(B.LeftHand, B.RightHand, -50f)
            .Tail(0f, 8f, u);
    }

    /// <summary>
    /// These calls must follow SideStep, since they replace its spine sway and arm angles while
    /// keeping its legs, hips and tail.
    /// </summary>
    private static CatPose PushSide(float u) => SideStep(u)
        .Set(B.Spine, 18f).Set(B.Neck, -18f)
        .Both(B.LeftUpperArm, B.RightUpperArm, -85f, 0f, 6f).Both(B.LeftLowerArm, B.RightLowerArm, -25f).Both(B.LeftHand, B.RightHand, -50f);
}
