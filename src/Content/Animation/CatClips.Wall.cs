using B = Ledgecat.Content.Cat.CatBones;
using static Ledgecat.Content.Animation.Ease;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Content.Animation;

public static partial class CatClips
{
    /// <summary>Wall run with the wall on the cat's left; the "Mirror" parameter plays it with the wall on the right.</summary>
    private static void AddWall(Action<AnimationClip> put)
    {
        put(ClipBake.Bake("Wall Run", 1.1f, false, u =>
        {
            float k = Ramp(u, 0f, 0.1f) * (1f - Ramp(u, 0.9f, 1f));
            var run = Run((2f * u) % 1f);
            // Body tilted away from the wall, feet towards it, the wall-side paw brushing it.
            run.Add(B.Hips, 0f, 0f, -24f * k).Add(B.Chest, 0f, 0f, 6f * k).Add(B.Head, 0f, 0f, 12f * k)
               .Add(B.LeftUpperArm, 0f, 0f, -50f * k);
            return run;
        }).Event("Footstep", 0.125f).Event("Footstep", 0.375f).Event("Footstep", 0.625f).Event("Footstep", 0.875f));
    }
}
