using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Climbing;

public partial class ClimbJumpState
{
    private const int MaxHits = 32;
    private const float MinTopUp = 0.4f;
    private const float MinAlignment = 0.3f;
    private const float MinBracedJump = 0.2f;
    private const float SidewaysSweepInput = 0.1f;
    // Faces whose normal points this far against the forward face the same way as the held wall.
    private const float SameWayAsWall = -0.1f;
    private const float PathRadius = 0.2f;
    private const float PathBottom = 0.2f;
    private const float PathTop = 1.6f;
    private const float HitMarkRadius = 0.1f;
    private const float SweepDrawTime = 2f;
    private const float CandidateDrawTime = 1f;

    // Sweeps write into these; candidate records are pooled, so a search allocates nothing.
    private readonly RaycastHit[] _wallHits = new RaycastHit[MaxHits];
    private readonly RaycastHit[] _topHits = new RaycastHit[MaxHits];
    private readonly List<ClimbablePoint> _pool = new();
    private int _pooled;

    /// <summary>
    /// Runs the sweeps of one entry and fills the candidate list: the back sweeps and their filter
    /// when braced with the input straight away from the wall (returns true: a jump back), else the
    /// forward and sideways sweeps.
    /// </summary>
    public bool Search(ClimbStateContext context)
    {
        if (context.input.Y < JumpBackInput && HangWeightOf(context) < HangingFree)
        {
            CastLedgesBack(context);
            CheckBackLedgesAvailable(context);
            return true;
        }
        CastLedgesForward(context);
        CastLedgesHorizontal(context);
        return false;
    }

    /// <summary>Orders the candidates and takes the first as the target; false when there are none.</summary>
    public bool FoundBestLedge(ClimbStateContext context)
    {
        if (_availablePoints.Count == 0) return false;
        _availablePoints.Sort(_jumpBack ? ClimbablePointOrder.Ascending : ClimbablePointOrder.Descending);
        ClimbablePoint best = _availablePoints[0];
        SettleOnGrabPoint(best);
        _targetPos = context.climb.GetCharacterPositionOnLedge(best.horizontalHit, best.verticalHit);
        _targetRot = context.climb.GetCharacterRotationOnLedge(best.horizontalHit);
        return true;
    }

    // A hit too far from any grab point keeps its own place in the ranking, but on landing the cat
    // takes the nearest grab point all the same: fly there, or it snaps sideways when it arrives.
    private static void SettleOnGrabPoint(ClimbablePoint best)
    {
        if (best.verticalHit.collider?.GetComponent<Ledge>() is not { } ledge || ledge.GetClosestPoint(best.verticalHit.point) is not { } grab)
            return;
        best.verticalHit.point = grab.position;
        best.horizontalHit.normal = grab.forward;
    }

    /// <summary>Empties the candidate list and returns its records to the pool.</summary>
    public void ClearCandidates()
    {
        _availablePoints.Clear();
        _pooled = 0;
    }

    private bool HangingFreeNow(ClimbStateContext context) => HangWeightOf(context) > HangingFree;

    private float LongestJump(ClimbStateContext context) =>
        HangingFreeNow(context) ? maxJumpDistance / 2f : maxJumpDistance;

    private void CastLedgesForward(ClimbStateContext context)
    {
        if (iterations < 1) return;
        Vector3 g = context.grabReference.position;
        Vector3 f = context.transform.forward;
        Vector3 r = context.transform.right;
        float w = maxJumpDistance;
        Vector3 input = r * context.input.X + Vector3.UnitY * context.input.Y;
        float longest = LongestJump(context);
        float step = 2f * w / iterations;
        for (int i = 0; i < iterations; i++)
        {
            Vector3 origin = g - r * w - f * maxForwardDistance + r * (step * i);
            CastLedgesOnDirection(context, origin, f, 2f * maxForwardDistance, input, longest);
        }
    }

    private void CastLedgesHorizontal(ClimbStateContext context)
    {
        if (MathF.Abs(context.input.X) < SidewaysSweepInput) return;
        Vector3 g = context.grabReference.position;
        Vector3 r = context.transform.right;
        Vector3 side = Vector3.Normalize(r * context.input.X);
        Vector3 input = r * context.input.X + Vector3.UnitY * context.input.Y;
        float longest = LongestJump(context);
        Vector3 origin = g - side * capsuleCastRadius;
        context.climb.DrawLabel("Side Jump [START]", origin, Color.yellow, CandidateDrawTime);
        context.climb.DrawLabel("Side Jump [END]", origin + side * longest, Color.yellow, CandidateDrawTime);
        CastLedgesOnDirection(context, origin, side, maxJumpDistance, input, longest);
    }

    private void CastLedgesBack(ClimbStateContext context)
    {
        if (iterations < 1) return;
        Vector3 g = context.grabReference.position;
        Vector3 f = context.transform.forward;
        Vector3 r = context.transform.right;
        float w = maxJumpDistance;
        float step = 2f * w / iterations;
        float length = 2f * maxJumpBackDistance;
        for (int i = 0; i < iterations; i++)
        {
            Vector3 origin = g - r * w + f * capsuleCastRadius + r * (step * i);
            context.climb.DrawSphere(origin, capsuleCastRadius, Color.red, SweepDrawTime);
            context.climb.DrawSphere(origin - f * length, capsuleCastRadius, Color.red, SweepDrawTime);
            context.climb.DrawCapsule(origin, origin - f * length, 0.01f, Color.red, SweepDrawTime);
            CastLedgesOnDirection(context, origin, -f, length, -f, maxJumpBackDistance);
        }
    }

    /// <summary>
    /// One sweep: every wall face it meets whose own top the downward probe finds becomes a
    /// candidate when the hanging place there is free, within reach, in the input's direction,
    /// not ignored and not cut off by an obstacle.
    /// </summary>
    private void CastLedgesOnDirection(ClimbStateContext context, Vector3 origin, Vector3 direction, float length, Vector3 input, float longest)
    {
        ClimbAbility climb = context.climb;
        Vector3 up = Vector3.UnitY;
        Vector3 p1 = origin + up * (minHeight + capsuleCastRadius);
        Vector3 p2 = origin + up * (maxHeight - capsuleCastRadius);
        climb.DrawCapsule(p1, p2, capsuleCastRadius, debugColor, SweepDrawTime);
        climb.DrawCapsule(p1 + direction * length, p2 + direction * length, capsuleCastRadius, debugColor, SweepDrawTime);
        int n = Physics.CapsuleCastNonAlloc(p1, p2, capsuleCastRadius, direction, _wallHits, length, climb.ClimbMask, QueryTriggerInteraction.Collide);
        float probeLength = maxHeight + MathF.Abs(minHeight);
        for (int i = 0; i < n; i++)
        {
            RaycastHit wall = _wallHits[i];
            if (wall.distance == 0f) continue;
            climb.DrawSphere(wall.point, HitMarkRadius, debugColor, SweepDrawTime);
            var probe = new Vector3(wall.point.X, p2.Y, wall.point.Z);
            int m = Physics.SphereCastNonAlloc(probe, climb.SphereCastRadius, -up, _topHits, probeLength, climb.ClimbMask, QueryTriggerInteraction.Collide);
            for (int j = 0; j < m; j++)
            {
                RaycastHit top = _topHits[j];
                if (top.distance == 0f || !ReferenceEquals(top.collider, wall.collider)) continue;
                if (Vector3.Dot(up, top.normal) < MinTopUp) continue;
                ConsiderCandidate(context, wall, top, input, longest);
            }
        }
    }

    // Works on copies: the grab-point snap changes the top point and the wall normal.
    private void ConsiderCandidate(ClimbStateContext context, RaycastHit wall, RaycastHit top, Vector3 input, float longest)
    {
        ClimbAbility climb = context.climb;
        if (top.collider!.GetComponent<Ledge>() is { } ledge && ledge.GetClosestPoint(top.point, wall.normal) is { } grab)
        {
            top.point = grab.position;
            wall.normal = grab.forward;
        }
        if (!climb.PositionFreeToClimb(wall, top)) return;

        Vector3 position = context.transform.position;
        Vector3 hang = climb.GetCharacterPositionOnLedge(wall, top);
        Vector3 towards = hang - position;
        float d = towards.Length();
        bool free = HangingFreeNow(context);
        float shortest = free ? minJumpDistance * 0.5f : MinBracedJump;
        if (d > longest || d < shortest) return;
        if (HangingFreeNow(context) && MathF.Abs(hang.Y - position.Y) > maxHangHeightJump) return;
        Vector3 along = d > 1e-6f ? towards / d : Vector3.Zero;
        float s = Vector3.Dot(input, along);
        if (s < MinAlignment) return;
        if (HasIgnoredTag(climb, top.collider)) return;
        Vector3 up = Vector3.UnitY;
        if (Physics.CapsuleCast(position + up * PathBottom, position + up * PathTop, PathRadius, along, d, jumpObstacleMask, QueryTriggerInteraction.Ignore))
            return;
        _availablePoints.Add(Pooled(wall, top, s + d * s));
        climb.DrawSphere(top.point, HitMarkRadius, Color.yellow, CandidateDrawTime);
    }

    /// <summary>
    /// Drops the candidates whose wall faces the same way as the held one; to the others adds the
    /// height difference between the hands and their top, so level ledges rank first.
    /// </summary>
    private void CheckBackLedgesAvailable(ClimbStateContext context)
    {
        Vector3 f = context.transform.forward;
        float gy = context.grabReference.position.Y;
        int kept = 0;
        for (int i = 0; i < _availablePoints.Count; i++)
        {
            ClimbablePoint p = _availablePoints[i];
            if (Vector3.Dot(p.horizontalHit.normal, f) < SameWayAsWall) continue;
            p.factor += MathF.Abs(gy - p.verticalHit.point.Y);
            _availablePoints[kept++] = p;
        }
        _availablePoints.RemoveRange(kept, _availablePoints.Count - kept);
    }

    private static bool HasIgnoredTag(ClimbAbility climb, Collider? collider)
    {
        if (collider is null) return false;
        List<string> tags = climb.IgnoreTags;
        string tag = collider.gameObject.tag;
        for (int i = 0; i < tags.Count; i++)
            if (string.Equals(tags[i], tag, StringComparison.Ordinal)) return true;
        return false;
    }

    // Records stay owned by the list until exit, and a re-entry keeps them, so only exit frees them.
    private ClimbablePoint Pooled(RaycastHit wall, RaycastHit top, float factor)
    {
        if (_pooled == _pool.Count) _pool.Add(new ClimbablePoint());
        ClimbablePoint p = _pool[_pooled++];
        p.horizontalHit = wall;
        p.verticalHit = top;
        p.factor = factor;
        return p;
    }
}
