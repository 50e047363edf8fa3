using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Abilities;

public partial class ClimbAbility
{
    private const int TopFanRays = 20;
    private const float TopFanStep = 0.05f;
    private const float SameFaceDot = 0.7f;

    private readonly RaycastHit[] _fanHits = new RaycastHit[MaxHits];
    private readonly RaycastHit[] _sideHits = new RaycastHit[MaxHits];
    private readonly List<ClimbablePoint> _reacquire = new();
    private readonly List<ClimbablePoint> _pointPool = new();

    /// <summary>
    /// Whether the held ledge is still in front of the hands: finds its top again with a fan of
    /// rays, or, once it was forgotten, takes any climbable face in front. Forgets the ledge when
    /// nothing is found.
    /// </summary>
    public bool HasCurrentLedge()
    {
        Vector3 g = GrabPosition;
        Vector3 f = transform.forward;
        Vector3 up = Vector3.UnitY;
        float s = sideCastHeight / 2f - sideCastRadius;
        Vector3 p1 = g + up * s, p2 = g - up * s;
        DrawCapsule(p1, p2, capsuleRadius, ClimbDebugColors.Holding, 0f);
        int n = Physics.CapsuleCastNonAlloc(p1, p2, capsuleRadius, f, _sweepHits, capsuleCastDistance, climbMask, QueryTriggerInteraction.Collide);
        for (int i = 0; i < n; i++)
        {
            RaycastHit h = _sweepHits[i];
            if (h.distance == 0f) continue;
            if (_currentCollider is not null && ReferenceEquals(h.collider, _currentCollider))
            {
                switch (FindSameLedgeTop(h, g, f))
                {
                    case SameLedge.Held: return true;
                    case SameLedge.Ignored: return false;
                }
            }
            if (_currentCollider is null && Reacquire(h, g)) return true;
        }
        ResetClimbVars();
        return false;
    }

    private enum SameLedge { NotFound, Held, Ignored }

    // The fan of rays down onto the top of the held collider, stepping away from the hands.
    private SameLedge FindSameLedgeTop(RaycastHit h, Vector3 g, Vector3 f)
    {
        Vector3 up = Vector3.UnitY;
        for (int j = 0; j < TopFanRays; j++)
        {
            Vector3 origin = g + up + f * (TopFanStep * j);
            DrawRay(origin, -up, 3f, ClimbDebugColors.Holding);
            int m = Physics.RaycastNonAlloc(origin, -up, _fanHits, 3f, climbMask, QueryTriggerInteraction.Collide);
            for (int k = 0; k < m; k++)
            {
                RaycastHit r = _fanHits[k];
                if (r.distance == 0f || !ReferenceEquals(r.collider, h.collider)) continue;
                if (!PositionFreeToClimb(h, r) || r.normal.Y < 0.5f) continue;
                _currentCollider = r.collider;
                _currentTopHit = r;
                _currentHorizontalHit = h;
                if (HasIgnoredTag(_currentCollider)) return SameLedge.Ignored;
                _currentTopHit.point = new Vector3(h.point.X, r.point.Y, h.point.Z);
                UpdateClimbHit();
                return SameLedge.Held;
            }
        }
        return SameLedge.NotFound;
    }

    // After the ledge was forgotten: any climbable face in front whose top the cat can hang from.
    private bool Reacquire(RaycastHit h, Vector3 g)
    {
        Vector3 up = Vector3.UnitY;
        var origin = new Vector3(h.point.X, g.Y + sphereCastMaxHeight, h.point.Z);
        DrawRay(origin, -up, 3f, ClimbDebugColors.Top);
        int m = Physics.SphereCastNonAlloc(origin, sphereCastRadius, -up, _probeHits, 3f, climbMask, QueryTriggerInteraction.Collide);
        _reacquire.Clear();
        // Every candidate of one search shares this score (the stored top was just emptied).
        float factor = MathF.Abs(_currentTopHit.point.Y - g.Y);
        for (int j = 0; j < m; j++)
        {
            RaycastHit s = _probeHits[j];
            if (s.distance == 0f || !ReferenceEquals(s.collider, h.collider)) continue;
            if (!PositionFreeToClimb(h, s) || s.normal.Y < 0.5f) continue;
            RaycastHit wall = h, top = s;
            top.point = new Vector3(h.point.X, s.point.Y, h.point.Z);
            if (s.collider!.GetComponent<Ledge>() is { } ledge && ledge.GetClosestPoint(top.point) is { } grab)
            {
                top.point = grab.position;
                wall.normal = grab.forward;
            }
            _reacquire.Add(Point(_reacquire.Count, wall, top, factor));
        }
        ClimbablePoint? best = ClimbRanking.Best(_reacquire);
        if (best is null) return false;
        _currentCollider = best.verticalHit.collider;
        _currentTopHit = best.verticalHit;
        _currentHorizontalHit = best.horizontalHit;
        UpdateClimbHit();
        return true;
    }

    // Candidate records are pooled: the search runs in held frames and must not allocate.
    private ClimbablePoint Point(int index, RaycastHit wall, RaycastHit top, float factor)
    {
        if (index == _pointPool.Count) _pointPool.Add(new ClimbablePoint());
        ClimbablePoint p = _pointPool[index];
        p.horizontalHit = wall;
        p.verticalHit = top;
        p.factor = factor;
        return p;
    }

    /// <summary>
    /// Measures the free ledge to one side (<paramref name="direction"/> +1 right, −1 left) into
    /// <paramref name="shimmyDistance"/>, and asks for a corner when it runs out while the stick pushes that way.
    /// </summary>
    public void CastShimmy(ref float shimmyDistance, int direction)
    {
        Vector3 g = GrabPosition;
        Vector3 f = transform.forward;
        Vector3 right = transform.right;
        Vector3 half = Vector3.UnitY * (sideCastHeight / 2f - sideCastRadius);
        shimmyDistance = sideCastRange;
        float step = sideCastRange / sideCastIterations;
        for (int i = 0; i < sideCastIterations; i++)
        {
            float o = sideCastRange - step * i;
            Vector3 c = g + right * (direction * o);
            DrawCapsule(c + half, c - half, sideCastRadius, debugColor, 0f);
            int n = Physics.CapsuleCastNonAlloc(c + half, c - half, sideCastRadius, f, _sideHits, capsuleCastDistance, climbMask, QueryTriggerInteraction.Collide);
            bool counts = false;
            for (int k = 0; k < n && !counts; k++)
            {
                RaycastHit h = _sideHits[k];
                counts = h.distance != 0f && Vector3.Dot(_currentHorizontalHit.normal, h.normal) >= SameFaceDot
                    && ReferenceEquals(h.collider, _currentCollider);
            }
            if (!counts) shimmyDistance = o;
        }

        float x = _localCoordMove.X;
        bool pushing = MathF.Abs(x) >= 0.2f && (direction > 0 ? x > 0f : x < 0f);
        if (shimmyDistance <= sideCastRange * _shimmyMinRatio && pushing)
            CornerOut(direction > 0 ? CornerSide.Right : CornerSide.Left);
    }
}
