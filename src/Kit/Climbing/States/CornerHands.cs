using System.Collections;
using System.Numerics;
using Ledgecat.Engine;

namespace Kelvaro.Climbing;

/// <summary>
/// Steers the paws round an outer corner. While the turn runs the climb IK still knows only the old
/// face, so a paw placed on the ledge would be pressed to the old face's depth in the turned frame, into
/// the stone; instead the lead paw reaches for its grip on the new face at once, the trailing one once
/// the body has swung, and both go back on the ledge when the turn is over.
/// </summary>
internal static class CornerHands
{
    // Half the distance between the paws on the edge, m (as the idle hang holds them).
    private const float HalfSpread = 0.14f;
    // Share of the turn after which the trailing paw leaves the old face.
    private const float TrailLeaves = 0.45f;

    /// <summary>Starts the steering for a turn of <paramref name="duration"/> s onto the grip <paramref name="grip"/>, facing <paramref name="facing"/>.</summary>
    public static void Steer(ClimbStateContext context, Vector3 grip, Quaternion facing, bool rightLeads, float duration)
    {
        ClimbIK? ik = context.ik;
        if (ik is null) return;
        Vector3 right = Vector3.Transform(Vector3.UnitX, facing);
        Vector3 rightGrip = grip + right * HalfSpread, leftGrip = grip - right * HalfSpread;
        if (rightLeads) ik.SetRightHandJumpEffector(rightGrip);
        else ik.SetLeftHandJumpEffector(leftGrip);
        context.climb.StartCoroutine(Trail(ik, rightLeads ? leftGrip : rightGrip, !rightLeads, duration));
    }

    private static IEnumerator Trail(ClimbIK ik, Vector3 trailGrip, bool rightTrails, float duration)
    {
        yield return new WaitForSeconds(duration * TrailLeaves);
        if (rightTrails) ik.SetRightHandJumpEffector(trailGrip);
        else ik.SetLeftHandJumpEffector(trailGrip);
        yield return new WaitForSeconds(duration * (1f - TrailLeaves));
        ik.SetLeftHandIKTarget(ClimbIK.TargetHandIK.OnLedge);
        ik.SetRightHandIKTarget(ClimbIK.TargetHandIK.OnLedge);
    }
}
