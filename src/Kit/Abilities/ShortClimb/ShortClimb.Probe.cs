using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Abilities;

public partial class ShortClimb
{
    private readonly Collider[] _nearby = new Collider[1];

    /// <summary>
    /// The probe: something climbable close by, a face ahead between the lowest and the probe's
    /// top height, and a top above that face within the climbable heights. Keeps the top point,
    /// with the face's flattened normal, for the climb.
    /// </summary>
    public bool HasShortClimb()
    {
        Vector3 x = transform.position;
        Vector3 f = transform.forward;
        Vector3 up = Vector3.UnitY;
        float r = capsuleCastRadius;

        if (Physics.OverlapSphereNonAlloc(x + up * overlapRadius, overlapRadius, _nearby, shortClimbMask, QueryTriggerInteraction.Collide) == 0)
            return false;

        Vector3 p1 = x + up * (minClimbHeight + r), p2 = x + up * (capsuleCastHeight - r);
        if (!Physics.CapsuleCast(p1, p2, r, f, out RaycastHit face, overlapRadius, shortClimbMask, QueryTriggerInteraction.Collide))
            return false;

        var topOrigin = new Vector3(face.point.X, x.Y + maxClimbHeight + r, face.point.Z);
        if (!Physics.SphereCast(topOrigin, r, -up, out RaycastHit top, maxClimbHeight - minClimbHeight, shortClimbMask, QueryTriggerInteraction.Collide))
            return false;

        var n = new Vector3(face.normal.X, 0f, face.normal.Z);
        top.normal = n.LengthSquared() > 1e-8f ? Vector3.Normalize(n) : Vector3.Zero;
        _targetHit = top;
        _debug?.DrawSphere(top.point, 0.1f, Color.red, 3f);
        return true;
    }
}
