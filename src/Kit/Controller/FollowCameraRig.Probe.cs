using System.Numerics;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Controller;

public partial class FollowCameraRig
{
    /// <summary>
    /// How far the camera can go from <paramref name="pivot"/> along <paramref name="direction"/>
    /// before its probe sphere meets a wall, less the margin; triggers never block the view.
    /// </summary>
    private float ProbeFreeDistance(Vector3 pivot, Vector3 direction, float maxDistance)
    {
        float free = float.PositiveInfinity;
        if (Physics.SphereCast(pivot, probeRadius, direction, out RaycastHit hit, maxDistance + wallMargin, collisionMask, QueryTriggerInteraction.Ignore))
            free = hit.distance;
        // A sweep skips what its sphere starts in (the cat pressed against a wall): the ray still sees it.
        if (Physics.Raycast(pivot, direction, out RaycastHit ray, maxDistance + probeRadius + wallMargin, collisionMask, QueryTriggerInteraction.Ignore))
            free = MathF.Min(free, ray.distance - probeRadius);
        return float.IsPositiveInfinity(free) ? maxDistance : MathF.Max(0f, free - wallMargin);
    }

    /// <summary>Whether the view from the target to a lagged orbit centre is clear of walls.</summary>
    private bool PivotReachable(Vector3 from, Vector3 pivot)
    {
        Vector3 d = pivot - from;
        float length = d.Length();
        if (length < 1e-4f) return true;
        return !Physics.SphereCast(from, probeRadius, d / length, out _, length + wallMargin, collisionMask,
            QueryTriggerInteraction.Ignore);
    }
}
