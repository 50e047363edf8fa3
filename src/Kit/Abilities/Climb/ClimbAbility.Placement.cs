using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Abilities;

public partial class ClimbAbility
{
    // With the stick this close to rest the grip point stays put, however the probes jitter.
    private const float SidewaysInput = 0.4f;

    /// <summary>Where the origin hangs from these hits: the top point moved out along the flattened wall normal and up.</summary>
    public Vector3 GetCharacterPositionOnLedge(RaycastHit horHit, RaycastHit topHit) =>
        HangPosition(topHit.point, horHit.normal);

    /// <summary>Where the origin hangs from the hit marker (follows a moving ledge).</summary>
    public Vector3 GetCharacterPositionOnLedge() => HangPosition(_climbTargetHit.position, _climbTargetHit.forward);

    /// <summary>The upright rotation facing the wall of <paramref name="horHit"/>.</summary>
    public Quaternion GetCharacterRotationOnLedge(RaycastHit horHit) => FacingWall(horHit.normal);

    /// <summary>The upright rotation facing the wall the hit marker points out of.</summary>
    public Quaternion GetCharacterRotationOnLedge() => FacingWall(_climbTargetHit.forward);

    private Vector3 HangPosition(Vector3 grip, Vector3 wallNormal) =>
        grip + Vector3.UnitY * offsetOnLedge.Y + Flat(wallNormal) * offsetOnLedge.X;

    private static Quaternion FacingWall(Vector3 wallNormal)
    {
        Vector3 n = Flat(wallNormal);
        return n == Vector3.Zero ? Quaternion.Identity : Quaternion.LookRotation(-n, Vector3.UnitY);
    }

    /// <summary>The direction with its vertical part removed, normalised (zero stays zero).</summary>
    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
    }

    /// <summary>Moves the hit marker to the held grip (unless the cat holds still) and the character target under it.</summary>
    public void UpdateClimbHit()
    {
        Transform? ledge = _currentCollider?.transform;
        bool holdsStill = MathF.Abs(_localCoordMove.X) <= SidewaysInput
            && ledge is not null && ReferenceEquals(_climbTargetHit.parent, ledge)
            && IsAbilityRunning && Time.time - StartTime >= MinimumRunTime;
        if (!holdsStill)
        {
            _climbTargetHit.SetParent(ledge, true);
            _climbTargetHit.position = _currentTopHit.point;
            Vector3 n = _currentHorizontalHit.normal;
            if (n.LengthSquared() > 1e-12f) _climbTargetHit.rotation = Quaternion.LookRotation(n, Vector3.UnitY);
        }
        _targetClimbCharPos.SetParent(ledge, true);
        _targetClimbCharPos.position = GetCharacterPositionOnLedge();
    }

    /// <summary>Whether there is a surface for the feet below the held ledge (or ahead, while tweening).</summary>
    public bool HasWall()
    {
        Vector3 origin, direction;
        if (_currentHorizontalHit.collider is not null && !_isDoingTween)
        {
            origin = GetCharacterPositionOnLedge();
            direction = -_currentHorizontalHit.normal;
        }
        else
        {
            origin = transform.position;
            direction = transform.forward;
        }
        Vector3 p1 = origin + Vector3.UnitY * footCastRadius;
        Vector3 p2 = origin + Vector3.UnitY * (footCapsuleHeight - footCastRadius);
        DrawCapsule(p1, p2, footCastRadius, ClimbDebugColors.Feet, 0f);
        bool hit = Physics.CapsuleCast(p1, p2, footCastRadius, direction, out _wallHit, footCastDistance, footMask, QueryTriggerInteraction.Collide);
        return hit;
    }
}
