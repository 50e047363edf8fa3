using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Abilities;

public partial class Vault
{
    // How far below the start the landing ray looks for ground, m.
    private const float LandingRayLength = 2f;
    // Height of the room-to-land sphere over the landing point, m.
    private const float RoomHeight = 1f;
    // The path's control point sits this far under the top, so the body skims it.
    private const float BezierDrop = 0.3f;

    private readonly Collider[] _roomOverlaps = new Collider[1];

    /// <summary>
    /// The obstacle probe: a capsule swept back from ahead finds the far face, a sphere down from
    /// above finds the top, a ray finds the ground beyond and a sphere tests the room to land there.
    /// Keeps the landing pose and the path for the start.
    /// </summary>
    public bool FoundVault()
    {
        Vector3 x = transform.position;
        Vector3 f = transform.forward;
        Vector3 up = Vector3.UnitY;
        float r = capsuleCastRadius, d = capsuleCastDistance;
        Vector3 p1 = x + f * d + up * r, p2 = x + f * d + up * (maxVaultHeight - r);
        if (_debug is not null)
        {
            _debug.DrawCapsule(p1, p2, r, Color.white, 0f);
            _debug.DrawLabel("Vault capsule cast", p1 + up, Color.white, 0f);
        }
        if (!Physics.CapsuleCast(p1, p2, r, -f, out RaycastHit face, d, vaultMask, QueryTriggerInteraction.Ignore)) return false;
        _debug?.DrawSphere(face.point, r, Color.yellow, 1f);

        var topOrigin = new Vector3(face.point.X, x.Y + maxVaultHeight + r, face.point.Z);
        if (!Physics.SphereCast(topOrigin, r, -up, out RaycastHit top, maxVaultHeight, vaultMask, QueryTriggerInteraction.Ignore)) return false;
        _debug?.DrawSphere(top.point, r, Color.blue, 1f);

        var n = new Vector3(face.normal.X, 0f, face.normal.Z);
        if (n.LengthSquared() < 1e-8f) return false;
        n = Vector3.Normalize(n);
        Vector3 t = face.point + n * distanceAfterVault;
        t.Y = Physics.Raycast(t, -up, out RaycastHit ground, LandingRayLength, Physics.AllLayers, QueryTriggerInteraction.Ignore) ? ground.point.Y : x.Y;

        if (Physics.OverlapSphereNonAlloc(t + up * RoomHeight, _capsule.GetCapsuleRadius(), _roomOverlaps, Physics.AllLayers, QueryTriggerInteraction.Ignore) > 0) return false;

        _targetPosition = t;
        _targetRotation = _mover.GetRotationFromDirection(n);
        _tweenBezierPoint = top.point - up * BezierDrop;
        return true;
    }
}
