using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Abilities;

public partial class ClimbAbility
{
    private const int MaxHits = 32;
    private const float BlockDuration = 1f;

    // Queries write into these; the candidate lists are reused frame after frame.
    private readonly Collider[] _overlaps = new Collider[MaxHits];
    private readonly RaycastHit[] _sweepHits = new RaycastHit[MaxHits];
    private readonly RaycastHit[] _probeHits = new RaycastHit[MaxHits];
    private readonly List<RaycastHit> _wallCandidates = new(MaxHits);
    private readonly List<RaycastHit> _topCandidates = new(MaxHits);

    /// <summary>The grab reference's position (the origin when the character has none).</summary>
    private Vector3 GrabPosition => grabReference is not null ? grabReference.position : transform.position;

    /// <inheritdoc/>
    public override bool ReadyToRun() => !_mover.IsGrounded() && HasLedge();

    /// <summary>True while <paramref name="collider"/> is the ledge blocked in the last second.</summary>
    public bool IsBlocked(Collider? collider) =>
        _ledgeBlocked is not null && ReferenceEquals(collider, _ledgeBlocked) && Time.time - _timeBlockStarted < BlockDuration;

    private bool HasIgnoredTag(Collider? collider)
    {
        if (collider is null) return false;
        string tag = collider.gameObject.tag;
        for (int i = 0; i < ignoreTags.Count; i++)
            if (string.Equals(ignoreTags[i], tag, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// Looks for a ledge around the hands: a fan of capsule sweeps for faces that face the cat,
    /// a probe down onto each face's top, the grab-point snap and the free-hanging test; keeps the
    /// face that the cat faces most directly.
    /// </summary>
    public bool HasLedge()
    {
        Vector3 g = GrabPosition;
        Vector3 f = transform.forward;
        Vector3 up = Vector3.UnitY;
        DrawSphere(g, globalRadiusDetection, ClimbDebugColors.Detection, 0f);
        if (Physics.OverlapSphereNonAlloc(g, globalRadiusDetection, _overlaps, climbMask, QueryTriggerInteraction.Collide) == 0) return false;

        float h = capsuleHeight / 2f - capsuleRadius;
        Vector3 a = g - up * h, b = g + up * h;
        _wallCandidates.Clear();
        _topCandidates.Clear();
        for (int k = 0; k < capsuleCastIterations; k++)
        {
            float theta = k * (360f / capsuleCastIterations) * Mathf.Deg2Rad;
            Vector3 d = Vector3.Normalize(new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta)));
            Vector3 a0 = a - d * capsuleCastDistance, b0 = b - d * capsuleCastDistance;
            DrawCapsule(a0, b0, capsuleRadius, ClimbDebugColors.Detection, 0f);
            int n = Physics.CapsuleCastNonAlloc(a0, b0, capsuleRadius, d, _sweepHits, 2f * capsuleCastDistance, climbMask, QueryTriggerInteraction.Collide);
            for (int i = 0; i < n; i++) ConsiderFace(_sweepHits[i], g, f);
        }
        if (_wallCandidates.Count == 0) return false;

        int c = ClimbRanking.MostFacing(f, _wallCandidates);
        if (c < 0) return false;
        _currentCollider = _topCandidates[c].collider;
        _currentHorizontalHit = _wallCandidates[c];
        _currentTopHit = _topCandidates[c];
        UpdateClimbHit();
        _lastHitPoint = _targetClimbCharPos.position;
        return true;
    }

    // One hit of a detection sweep: keeps it (with its top) when it is a face the cat can hang from.
    private void ConsiderFace(RaycastHit hit, Vector3 g, Vector3 f)
    {
        if (IsBlocked(hit.collider)) return;
        if (HasIgnoredTag(hit.collider) || hit.distance == 0f) return;
        if (Vector3.Dot(f, hit.normal) > 0.1f) return;

        var origin = new Vector3(hit.point.X, g.Y + sphereCastMaxHeight, hit.point.Z);
        DrawRay(origin, -Vector3.UnitY, sphereCastDistance, ClimbDebugColors.Top);
        int m = Physics.SphereCastNonAlloc(origin, sphereCastRadius, -Vector3.UnitY, _probeHits, sphereCastDistance, climbMask, QueryTriggerInteraction.Collide);
        int best = -1;
        float nearest = float.PositiveInfinity;
        for (int j = 0; j < m; j++)
        {
            RaycastHit s = _probeHits[j];
            if (s.distance == 0f || !ReferenceEquals(s.collider, hit.collider) || s.normal.Y < 0.5f) continue;
            float dy = MathF.Abs(s.point.Y - g.Y);
            if (dy < nearest)
            {
                nearest = dy;
                best = j;
            }
        }
        if (best < 0) return;

        RaycastHit top = _probeHits[best];
        if (top.collider!.GetComponent<Ledge>() is { } ledge && ledge.GetClosestPoint(top.point) is { } grab
            && Vector3.Dot(grab.forward, f) < 0.2f)
        {
            hit.normal = grab.forward;
            top.point = grab.position;
        }
        if (!PositionFreeToClimb(hit, top)) return;
        _wallCandidates.Add(hit);
        _topCandidates.Add(top);
    }

    /// <summary>True when the cat's own capsule, hanging from these hits, overlaps no obstacle.</summary>
    public bool PositionFreeToClimb(RaycastHit horHit, RaycastHit topHit)
    {
        Vector3 p = GetCharacterPositionOnLedge(horHit, topHit);
        float r = _capsule.GetCapsuleRadius();
        float height = _capsule.GetCapsuleHeight();
        Vector3 bottom = p + Vector3.UnitY * r, top = p + Vector3.UnitY * (height - r);
        DrawCapsule(bottom, top, r, ClimbDebugColors.Body, 0f);
        return Physics.OverlapCapsuleNonAlloc(bottom, top, r, _overlaps, obstacleMask, QueryTriggerInteraction.Ignore) == 0;
    }
}
