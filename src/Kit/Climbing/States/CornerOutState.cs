using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Climbing;

/// <summary>
/// Turning round an outer corner: at the end of a ledge, with the stick pushing on, the side face
/// round the end is swept for from beyond the corner; the cat swings onto the nearest hanging place there.
/// </summary>
[Serializable]
public class CornerOutState : ClimbStateBase
{
    private const int MaxHits = 32;
    // A face turned this much towards the cat is not round the corner.
    private const float FacingLimit = -0.5f;

    /// <summary>Animation of an outer corner to the right.</summary>
    public string rightCornerOut = "Climb.Right Corner Out";
    /// <summary>Animation of an outer corner to the left.</summary>
    public string leftCornerOut = "Climb.Left Corner Out";
    /// <summary>Duration of the turn, s.</summary>
    public float cornerDuration = 0.3f;
    /// <summary>How far to the side the sweep starts, and its length, m.</summary>
    public float castSideDistance = 1.2f;
    /// <summary>Radius of the sweep capsule, m.</summary>
    public float castRadius = 0.2f;
    /// <summary>Height of the sweep capsule, m.</summary>
    public float castHeight = 0.5f;

    private Vector3 _targetPosition;
    private Quaternion _targetRotation = Quaternion.Identity;
    private Collider? _targetCollider;
    private float _startTime;
    // Where the paws take hold round the corner (the top point of the chosen face).
    private Vector3 _targetGrip;

    /// <summary>The side asked for, stored by the climb ability before the request.</summary>
    public CornerSide cornerSide = CornerSide.Right;

    private readonly RaycastHit[] _sideHits = new RaycastHit[MaxHits];
    private readonly RaycastHit[] _topHits = new RaycastHit[MaxHits];
    private readonly List<ClimbablePoint> _candidates = new();

    /// <summary>Hanging position round the corner found by the last successful search.</summary>
    public Vector3 TargetPosition => _targetPosition;

    /// <summary>Facing round the corner found by the last successful search.</summary>
    public Quaternion TargetRotation => _targetRotation;

    /// <summary>Collider round the corner found by the last successful search.</summary>
    public Collider? TargetCollider => _targetCollider;

    /// <summary>Time the last outer corner started, s.</summary>
    public float StartTime => _startTime;

    /// <inheritdoc/>
    public override void EnterState(ClimbStateContext context)
    {
        if (!CanCornerOut(context))
        {
            Idle(context);
            return;
        }
        context.climb.DoTween(_targetPosition, _targetRotation, cornerDuration, context.climb.defaultMatchingCurve, _targetCollider);
        _startTime = Time.time;
        context.animator?.CrossFadeInFixedTime(cornerSide == CornerSide.Left ? leftCornerOut : rightCornerOut, 0.1f, 0);
        CornerHands.Steer(context, _targetGrip, _targetRotation, cornerSide != CornerSide.Left, cornerDuration);
    }

    /// <inheritdoc/>
    public override void Idle(ClimbStateContext context)
    {
        if (Time.time - _startTime >= cornerDuration) context.SetState(context.Idle);
    }

    /// <inheritdoc/>
    public override void ExitState(ClimbStateContext context) { }

    /// <summary>
    /// Sweeps back towards the cat from beyond the end of the ledge and a metre out past its wall, probes
    /// down onto each face found, and keeps the nearest hanging place the cat fits in.
    /// </summary>
    public bool CanCornerOut(ClimbStateContext context)
    {
        ClimbAbility climb = context.climb;
        Vector3 up = Vector3.UnitY;
        Vector3 g = context.grabReference.position;
        Vector3 f = context.transform.forward;
        Vector3 r = context.transform.right;
        float h = cornerSide == CornerSide.Right ? 1f : -1f;
        Vector3 origin = g + r * (h * castSideDistance) + f;
        Vector3 back = -h * r;
        float half = castHeight / 2f - castRadius;
        Vector3 p1 = origin - up * half, p2 = origin + up * half;
        climb.DrawCapsule(p1, p2, castRadius, Color.yellow, 0f);
        climb.DrawCapsule(p1 + back, p2 + back, castRadius, Color.yellow, 0f);

        _candidates.Clear();
        Vector3 position = context.transform.position;
        int n = Physics.CapsuleCastNonAlloc(p1, p2, castRadius, back, _sideHits, castSideDistance, climb.ClimbMask, QueryTriggerInteraction.Collide);
        for (int i = 0; i < n; i++)
        {
            RaycastHit face = _sideHits[i];
            if (face.distance == 0f) continue;
            var from = new Vector3(face.point.X, g.Y + climb.SphereCastHeight, face.point.Z);
            int m = Physics.SphereCastNonAlloc(from, climb.SphereCastRadius, -up, _topHits, climb.SphereCastHeight + 1f, climb.ClimbMask, QueryTriggerInteraction.Collide);
            for (int j = 0; j < m; j++)
            {
                RaycastHit top = _topHits[j];
                if (top.distance == 0f || !ReferenceEquals(top.collider, face.collider)) continue;
                RaycastHit wall = face;
                if (top.collider!.GetComponent<Ledge>() is { } ledge && ledge.GetClosestPoint(top.point) is { } grab)
                {
                    wall.normal = grab.forward;
                    top.point = grab.position;
                }
                if (Vector3.Dot(f, wall.normal) < FacingLimit) continue;
                if (!climb.PositionFreeToClimb(wall, top)) continue;
                climb.DrawSphere(top.point, 0.1f, Color.yellow, 0f);
                float distance = Vector3.Distance(climb.GetCharacterPositionOnLedge(wall, top), position);
                _candidates.Add(new ClimbablePoint(wall, top, distance));
            }
        }
        ClimbablePoint? nearest = Nearest(_candidates);
        if (nearest is null) return false;
        _targetPosition = climb.GetCharacterPositionOnLedge(nearest.horizontalHit, nearest.verticalHit);
        _targetRotation = climb.GetCharacterRotationOnLedge(nearest.horizontalHit);
        _targetCollider = nearest.verticalHit.collider;
        _targetGrip = nearest.verticalHit.point;
        return true;
    }

    // The candidate with the smallest distance (the first sorted ascending).
    private static ClimbablePoint? Nearest(List<ClimbablePoint> candidates)
    {
        ClimbablePoint? best = null;
        foreach (ClimbablePoint c in candidates)
            if (best is null || c.factor < best.factor) best = c;
        return best;
    }
}
