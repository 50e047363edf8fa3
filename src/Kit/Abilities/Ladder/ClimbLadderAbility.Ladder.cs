using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Abilities;

public partial class ClimbLadderAbility
{
    private const int MaxHits = 16;
    private const float BlockDuration = 2f;
    // How far outside a ladder's limits the cat may be and still catch it, and the limits' hysteresis, m.
    private const float LimitMargin = 0.15f;
    // Facing further away from the ladder than this (outward · forward) refuses the grab.
    private const float MaxFacingAway = 0.1f;

    private readonly Collider[] _overlaps = new Collider[MaxHits];

    private Vector3 GrabPosition => grabReference is not null ? grabReference.position : transform.position;

    /// <summary>True while <paramref name="ladder"/> was let go of less than two seconds ago.</summary>
    public bool IsBlocked(Ladder ladder) =>
        ReferenceEquals(ladder, _blockedLadder) && Time.time - _blockedTime < BlockDuration;

    /// <summary>Looks for a ladder around the grab point that the cat can catch; keeps the first such one.</summary>
    public bool FoundLadder()
    {
        int n = Physics.OverlapSphereNonAlloc(GrabPosition, overlapRange, _overlaps, ladderMask, QueryTriggerInteraction.Collide);
        for (int i = 0; i < n; i++)
        {
            Ladder? ladder = _overlaps[i].GetComponent<Ladder>();
            if (ladder is null || IsBlocked(ladder)) continue;
            if (!CanGrab(ladder)) continue;
            _currentLadder = ladder;
            return true;
        }
        return false;
    }

    /// <summary>
    /// True when the cat does not face away from <paramref name="ladder"/> and its feet and head lie
    /// within the ladder's limits, give or take 0.15 m. A ladder missing a marker is never caught.
    /// </summary>
    public bool CanGrab(Ladder ladder)
    {
        if (!LadderIsWhole(ladder)) return false;
        Transform line = ladder.PositionAndDirection!, top = ladder.TopLimit!, bottom = ladder.BottomLimit!;
        if (Vector3.Dot(line.forward, transform.forward) > MaxFacingAway) return false;
        float y = transform.position.Y;
        if (y < bottom.position.Y - LimitMargin) return false;
        return y + _capsule.GetCapsuleHeight() <= top.position.Y + LimitMargin;
    }

    private static bool LadderIsWhole(Ladder? ladder) =>
        EngineObject.Exists(ladder) && EngineObject.Exists(ladder!.PositionAndDirection)
        && EngineObject.Exists(ladder.TopLimit) && EngineObject.Exists(ladder.BottomLimit);

    /// <summary>
    /// Where the cat holds the current ladder: <see cref="charOffset"/> out from the ladder line, at
    /// its own height kept within the limits.
    /// </summary>
    public Vector3 GetCharPosition()
    {
        Ladder ladder = _currentLadder!;
        Transform line = ladder.PositionAndDirection!;
        Vector3 p = line.position + line.forward * charOffset;
        float y = MathF.Max(transform.position.Y, ladder.BottomLimit!.position.Y);
        float h = _capsule.GetCapsuleHeight();
        float top = ladder.TopLimit!.position.Y;
        if (y + h > top) y = top - h;
        return new Vector3(p.X, y, p.Z);
    }

    /// <summary>Facing the current ladder (against its outward direction), upright.</summary>
    public Quaternion GetCharRotation()
    {
        Vector3 f = -_currentLadder!.PositionAndDirection!.forward;
        f.Y = 0f;
        return f.LengthSquared() > 1e-8f ? Quaternion.LookRotation(Vector3.Normalize(f)) : transform.rotation;
    }

    /// <summary>Sets the slide-on target from the cat's current height.</summary>
    public void UpdatePositionOnLadder()
    {
        _targetPosition = GetCharPosition();
        _targetRotation = GetCharRotation();
    }

    /// <summary>Holds at the bottom below its limit and at the top above it, each released 0.15 m back inside.</summary>
    public void CheckVerticalLimits()
    {
        Ladder ladder = _currentLadder!;
        float y = transform.position.Y;
        float head = y + _capsule.GetCapsuleHeight();
        float bottom = ladder.BottomLimit!.position.Y, top = ladder.TopLimit!.position.Y;
        if (y < bottom) _stopDown = true;
        else if (y > bottom + LimitMargin) _stopDown = false;
        if (head > top) _stopUp = true;
        else if (head < top - LimitMargin) _stopUp = false;
    }
}
