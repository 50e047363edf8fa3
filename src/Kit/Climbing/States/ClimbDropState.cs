using System.Collections;
using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Climbing;

/// <summary>
/// Letting go: with the feet braced and a ledge below, hops down onto it; otherwise falls and
/// blocks the ledge for a second so the cat does not grab it again at once.
/// </summary>
[Serializable]
public class ClimbDropState : ClimbStateBase
{
    private const int MaxHits = 32;

    /// <summary>Animation of letting go and falling.</summary>
    public string dropToFall = "Climb.Braced Drop";
    /// <summary>Animation of hopping down onto a ledge below.</summary>
    public string dropHop = "Climb.Hop Drop";
    /// <summary>Duration of the hop down, s.</summary>
    public float dropDuration = 0.3f;
    /// <summary>How far below the hands a ledge is searched, m.</summary>
    public float maxHeightBelow = 1.5f;
    /// <summary>How far behind and in front of the hands the search sweeps, m.</summary>
    public float maxCastingDistance = 1.5f;
    /// <summary>Radius of the search sweep, m.</summary>
    public float castRadius = 0.75f;

    private Vector3 _targetPosition;
    private Quaternion _targetRotation;
    private float _startTime;
    private RaycastHit _targetHorizontalHit;
    private RaycastHit _targetVerticalHit;

    private readonly RaycastHit[] _sweepHits = new RaycastHit[MaxHits];
    private readonly RaycastHit[] _topHits = new RaycastHit[MaxHits];
    private readonly List<ClimbablePoint> _candidates = new();

    /// <summary>Hanging position at the ledge below found by the last search.</summary>
    public Vector3 TargetPosition => _targetPosition;

    /// <summary>Top-surface hit of the ledge below found by the last search.</summary>
    public RaycastHit TargetVerticalHit => _targetVerticalHit;

    /// <inheritdoc/>
    public override void EnterState(ClimbStateContext context)
    {
        ClimbAbility climb = context.climb;
        float hang = context.animator?.GetFloat(ClimbParameters.HangWeight) ?? 0f;
        if (hang < ClimbUpState.HangingFree && FoundLedgeToDrop(context))
        {
            context.animator?.CrossFadeInFixedTime(dropHop, 0.1f, 0);
            climb.DoTween(_targetPosition, _targetRotation, dropDuration, _targetVerticalHit.collider);
            context.ik?.SetLeftHandJumpEffector(_targetVerticalHit.point);
            climb.StartCoroutine(HandsBackOnLedge(context.ik, dropDuration * 0.6f));
        }
        else
        {
            context.animator?.CrossFadeInFixedTime(dropToFall, 0.1f, 0);
            climb.FinishAfterAnimation(dropToFall, 0.9f);
            climb.BlockCurrentLedge();
        }
        _startTime = Time.time;
    }

    private static IEnumerator HandsBackOnLedge(ClimbIK? ik, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (ik is null) yield break;
        ik.SetLeftHandIKTarget(ClimbIK.TargetHandIK.OnLedge);
        ik.SetRightHandIKTarget(ClimbIK.TargetHandIK.OnLedge);
    }

    /// <inheritdoc/>
    public override void Idle(ClimbStateContext context)
    {
        if (Time.time - _startTime >= dropDuration) context.SetState(context.Idle);
    }

    /// <inheritdoc/>
    public override void ExitState(ClimbStateContext context) => _startTime = 0f;

    /// <summary>Searches below the hands for a ledge the cat can hang from; stores the best one.</summary>
    public bool FoundLedgeToDrop(ClimbStateContext context)
    {
        ClimbAbility climb = context.climb;
        Vector3 up = Vector3.UnitY;
        Vector3 g = context.grabReference.position;
        Vector3 f = context.transform.forward;
        float r = castRadius;
        Vector3 p1 = g - up * (maxHeightBelow + r) - f * maxCastingDistance;
        Vector3 p2 = g - up * r - f * maxCastingDistance;
        climb.DrawCapsule(p1, p2, r, ClimbDebugColors.Below, 1f);
        int n = Physics.CapsuleCastNonAlloc(p1, p2, r, f, _sweepHits, 2f * maxCastingDistance, climb.ClimbMask, QueryTriggerInteraction.Collide);
        _candidates.Clear();
        Vector3 position = context.transform.position;
        for (int i = 0; i < n; i++)
        {
            RaycastHit h = _sweepHits[i];
            if (h.distance == 0f) continue;
            var origin = new Vector3(h.point.X, g.Y, h.point.Z);
            climb.DrawSphere(origin, 0.2f, ClimbDebugColors.Below, 1f);
            int m = Physics.SphereCastNonAlloc(origin, 0.2f, -up, _topHits, maxHeightBelow, climb.ClimbMask, QueryTriggerInteraction.Collide);
            for (int j = 0; j < m; j++)
            {
                RaycastHit s = _topHits[j];
                if (s.distance == 0f || s.collider != h.collider) continue;
                RaycastHit wall = h;
                if (s.collider!.GetComponent<Ledge>() is { } ledge && ledge.GetClosestPoint(s.point) is { } grab)
                {
                    s.point = grab.position;
                    wall.normal = grab.forward;
                }
                if (!climb.PositionFreeToClimb(wall, s)) continue;
                if (-Vector3.Dot(wall.normal, f) < 0.7f) continue;
                Vector3 towards = climb.GetCharacterPositionOnLedge(wall, s) - position;
                float factor = Vector3.Dot(SafeNormalize(towards), -up);
                _candidates.Add(new ClimbablePoint(wall, s, factor));
            }
        }
        ClimbablePoint? best = ClimbRanking.Best(_candidates);
        if (best is null) return false;
        _targetPosition = climb.GetCharacterPositionOnLedge(best.horizontalHit, best.verticalHit);
        _targetRotation = climb.GetCharacterRotationOnLedge(best.horizontalHit);
        _targetHorizontalHit = best.horizontalHit;
        _targetVerticalHit = best.verticalHit;
        return true;
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
}
