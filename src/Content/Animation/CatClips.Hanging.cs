using System.Numerics;
using B = Ledgecat.Content.Cat.CatBones;
using static Ledgecat.Content.Animation.Ease;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Content.Animation;

public static partial class CatClips
{
    /// <summary>Shimmy speed along the ledge, metres per second.</summary>
    public const float ShimmySpeed = 0.6f;

    /// <summary>
    /// Hanging loops: braced (feet on the wall) and free, idle and shimmying. Shimmy root motion moves the cat
    /// along its right (+x) or left; nothing turns it. "FootIK" is 1 while the feet are braced; both hand curves
    /// stay 1 so the climb IK keeps the paws on the edge.
    /// </summary>
    private static void AddHanging(Action<AnimationClip> put)
    {
        put(Hands(ClipBake.Bake("Braced Idle", 2f, true, u => CatPoses.Braced().Add(B.Spine, 1.5f * Wave(u)).Tail(0f, 10f, u))).Drive("FootIK", (0f, 1f)));
        put(Hands(ClipBake.Bake("Hang Idle", 2f, true, HangIdle)).Drive("FootIK", (0f, 0f)));
        put(Hands(ClipBake.Bake("Braced Shimmy Right", 1f, true, u => BracedShimmy(u), root: u => new Vector3(ShimmySpeed * u, 0f, 0f)))
            .Drive("FootIK", (0f, 1f), (0.25f, 0.6f), (0.5f, 1f), (0.75f, 0.6f), (1f, 1f)).Drive("HandHorOffset", (0f, 0f), (0.25f, 1f), (0.5f, 0f), (0.75f, 1f), (1f, 0f)));
        put(Hands(ClipBake.Bake("Braced Shimmy Left", 1f, true, u => BracedShimmy(u).Mirrored(), root: u => new Vector3(-ShimmySpeed * u, 0f, 0f)))
            .Drive("FootIK", (0f, 1f), (0.25f, 0.6f), (0.5f, 1f), (0.75f, 0.6f), (1f, 1f)).Drive("HandHorOffset", (0f, 0f), (0.25f, 1f), (0.5f, 0f), (0.75f, 1f), (1f, 0f)));
        put(Hands(ClipBake.Bake("Hang Shimmy Right", 1f, true, u => HangShimmy(u), root: u => new Vector3(ShimmySpeed * u, 0f, 0f))).Drive("FootIK", (0f, 0f)));
        put(Hands(ClipBake.Bake("Hang Shimmy Left", 1f, true, u => HangShimmy(u).Mirrored(), root: u => new Vector3(-ShimmySpeed * u, 0f, 0f))).Drive("FootIK", (0f, 0f)));
    }

    private static AnimationClip Hands(AnimationClip c) => c.Drive("LeftHand", (0f, 1f)).Drive("RightHand", (0f, 1f)).Drive("HandHorOffset", (0f, 0f));

    private static CatPose HangIdle(float u)
    {
        float s = Wave(u);
        return CatPoses.Hang().Add(B.LeftUpperLeg, -6f * s).Add(B.RightUpperLeg, -6f * s).Add(B.Spine, 2f * s)
            .Add(B.LeftLowerLeg, 4f * Pos(s)).Add(B.RightLowerLeg, 4f * Pos(s)).Tail(0f, 8f, u);
    }

    /// <summary>Right paw reaches along the edge, the body follows, the left paw closes up; feet step along the wall.</summary>
    private static CatPose BracedShimmy(float u)
    {
        float reach = Bump(u, 0f, 0.5f), close = Bump(u, 0.5f, 1f);
        return CatPoses.Braced().Hips(0.03f * Wave(u), 0.08f, -0.05f)
            .Add(B.RightUpperArm, 0f, 0f, 14f * reach).Add(B.LeftUpperArm, 0f, 0f, 8f * close)
            .Add(B.Spine, 0f, 0f, -4f * Wave(u)).Add(B.Head, 0f, 10f * Wave(u), 0f)
            .Add(B.RightUpperLeg, -10f * reach, 0f, 10f * reach).Add(B.RightLowerLeg, 12f * reach)
            .Add(B.LeftUpperLeg, -10f * close, 0f, 6f * close).Add(B.LeftLowerLeg, 12f * close)
            .Tail(0f, 10f, u);
    }

    private static CatPose HangShimmy(float u)
    {
        float reach = Bump(u, 0f, 0.5f), close = Bump(u, 0.5f, 1f);
        return CatPoses.Hang().Hips(0.03f * Wave(u), 0.1f, 0f)
            .Add(B.RightUpperArm, 0f, 0f, 16f * reach).Add(B.LeftUpperArm, 0f, 0f, 10f * close)
            .Add(B.Spine, 0f, 0f, -5f * Wave(u))
            .Add(B.LeftUpperLeg, 0f, 0f, 8f * Wave(u)).Add(B.RightUpperLeg, 0f, 0f, 8f * Wave(u))
            .Tail(0f, 14f, u);
    }
}
