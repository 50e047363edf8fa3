using Ledgecat.Engine.Animation;

namespace Ledgecat.Content.Animation;

public static partial class CatClips
{
    /// <summary>Ladder loops: one cycle climbs two rungs (0.7 m) in 0.6 s, matching 1.2 m/s; in place.</summary>
    private static void AddLadder(Action<AnimationClip> put)
    {
        put(ClipBake.Bake("Ladder Up", 0.6f, true, CatPoses.Ladder));
        put(ClipBake.Bake("Ladder Down", 0.6f, true, u => CatPoses.Ladder(1f - u)));
        put(ClipBake.Bake("Ladder Idle", 1.6f, true, u => CatPoses.Ladder(0f).Tail(0f, 6f, u)));
    }
}
