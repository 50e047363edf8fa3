using System.Numerics;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Climbing;

/// <summary>How the climbing queries pick one candidate; ties always go to the one found first.</summary>
public static class ClimbRanking
{
    /// <summary>
    /// The index of the wall hit that faces <paramref name="forward"/> most directly (largest
    /// −dot(forward, normal)), or -1 when none beats a score of −1. A later hit must score strictly
    /// more, so the earliest wins a tie.
    /// </summary>
    public static int MostFacing(Vector3 forward, IReadOnlyList<RaycastHit> wallHits)
    {
        int best = -1;
        float bestScore = -1f;
        for (int i = 0; i < wallHits.Count; i++)
        {
            float score = -Vector3.Dot(forward, wallHits[i].normal);
            if (score > bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    /// <summary>
    /// The candidate a stable sort by descending <see cref="ClimbablePoint.factor"/> puts first:
    /// the largest factor, the earliest of equals; none for an empty list.
    /// </summary>
    public static ClimbablePoint? Best(IReadOnlyList<ClimbablePoint> candidates)
    {
        ClimbablePoint? best = null;
        for (int i = 0; i < candidates.Count; i++)
            if (best is null || candidates[i].factor > best.factor) best = candidates[i];
        return best;
    }
}
