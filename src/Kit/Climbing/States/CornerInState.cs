using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Climbing;

/// <summary>
/// Turning into an inner corner: while the cat hangs still and the stick pushes sideways, a wall
/// standing across its path is swept for; the cat is carried onto it, turned 90°, over a fixed time.
/// </summary>
[Serializable]
public class CornerInState : ClimbStateBase
{
    private const int MaxHits = 32;
    // Below this the stick is not pushing sideways hard enough to look for a corner.
    private const float SidewaysInput = 0.5f;
    // A face turned this much towards the cat is a wall parallel to the one it hangs on.
    private const float FacingLimit = -0.7f;
    private const float FlatTop = 0.4f;
    private const float TopProbeHeight = 1f;
    private const float TopProbeLength = 1.5f;

    /// <summary>Animation of an inner corner to the right.</summary>
    public string rightCornerIn = "Climb.Hop Right";
    /// <summary>Animation of an inner corner to the left.</summary>
    public string leftCornerIn = "Climb.Hop Left";
    /// <summary>Duration of the turn, s; also the least time between two inner corners.</summary>
    public float cornerDuration = 0.3f;
    /// <summary>Length of the sideways sweep, m.</summary>
    public float castSideDistance = 1.2f;
    /// <summary>Radius of the sideways sweep and of the probe down onto the top, m.</summary>
    public float castRadius = 0.2f;
    /// <summary>Height of the sideways sweep capsule, m.</summary>
    public float capsuleHeight = 0.2f;

    private readonly ClimbablePoint _targetPoint = new();
    private float _startTime;

    private readonly RaycastHit[] _sideHits = new RaycastHit[MaxHits];
    private readonly RaycastHit[] _topHits = new RaycastHit[MaxHits];

    /// <summary>The hanging point on the other wall found by the last successful search.</summary>
    public ClimbablePoint TargetPoint => _targetPoint;

    /// <summary>Time the last inner corner started, s.</summary>
    public float StartTime => _startTime;

    private bool CoolingDown => Time.time - _startTime < cornerDuration;

    /// <inheritdoc/>
    public override void EnterState(ClimbStateContext context)
    {
        if (CoolingDown) return;
        float x = context.input.X;
        if (MathF.Abs(x) <= SidewaysInput || !FoundLedge(context))
        {
            context.SetState(context.Idle);
            return;
        }
        ClimbAbility climb = context.climb;
        Vector3 p = climb.GetCharacterPositionOnLedge(_targetPoint.horizontalHit, _targetPoint.verticalHit);
        Quaternion q = climb.GetCharacterRotationOnLedge(_targetPoint.horizontalHit);
        climb.DoTween(p, q, cornerDuration, climb.defaultMatchingCurve, _targetPoint.horizontalHit.collider);
        context.animator?.CrossFadeInFixedTime(x > 0f ? rightCornerIn : leftCornerIn, 0.1f, 0);
        _startTime = Time.time;
    }

    /// <inheritdoc/>
    public override void Idle(ClimbStateContext context)
    {
        if (!CoolingDown) context.SetState(context.Idle);
    }

    /// <inheritdoc/>
    public override void ExitState(ClimbStateContext context) { }

    /// <summary>
    /// Sweeps sideways (the way the stick pushes) for a face across the path, then down onto its top;
    /// the first pair the cat can hang from is kept in <see cref="TargetPoint"/>.
    /// </summary>
    public bool FoundLedge(ClimbStateContext context)
    {
        ClimbAbility climb = context.climb;
        Vector3 up = Vector3.UnitY;
        Vector3 g = context.grabReference.position;
        Vector3 f = context.transform.forward;
        float s = context.input.X > 0f ? 1f : -1f;
        Vector3 side = context.transform.right * s;
        float half = capsuleHeight / 2f - castRadius;
        Vector3 p1 = g - up * half, p2 = g + up * half;
        climb.DrawCapsule(p1, p2, castRadius, Color.red, 0f);
        climb.DrawCapsule(p1 + side * castSideDistance, p2 + side * castSideDistance, castRadius, Color.red, 0f);
        climb.DrawLabel("Corner In Cast [Start]", g, Color.yellow, 0f);
        climb.DrawLabel("Corner In Cast [End]", g + side * castSideDistance, Color.yellow, 0f);

        int n = Physics.CapsuleCastNonAlloc(p1, p2, castRadius, side, _sideHits, castSideDistance, climb.ClimbMask, QueryTriggerInteraction.Collide);
        for (int i = 0; i < n; i++)
        {
            RaycastHit h = _sideHits[i];
            if (h.distance == 0f || Vector3.Dot(f, h.normal) < FacingLimit) continue;
            climb.DrawLabel("Corner In Cast Hit found", h.point, Color.yellow, 0f);
            if (FoundTop(context, h, g)) return true;
        }
        return false;
    }

    // The probe down onto the top of the face just hit; keeps the first hanging place that is free.
    private bool FoundTop(ClimbStateContext context, RaycastHit h, Vector3 g)
    {
        ClimbAbility climb = context.climb;
        var origin = new Vector3(h.point.X, g.Y + TopProbeHeight, h.point.Z);
        int m = Physics.SphereCastNonAlloc(origin, castRadius, -Vector3.UnitY, _topHits, TopProbeLength, climb.ClimbMask, QueryTriggerInteraction.Collide);
        for (int j = 0; j < m; j++)
        {
            RaycastHit v = _topHits[j];
            if (v.distance == 0f || !ReferenceEquals(v.collider, h.collider)) continue;
            climb.DrawSphere(v.point, 0.1f, Color.magenta, 0f);
            if (v.normal.Y < FlatTop) continue;
            RaycastHit wall = h, top = v;
            if (v.collider!.GetComponent<Ledge>() is { } ledge && ledge.GetClosestPoint(v.point) is { } grab)
            {
                wall.normal = grab.forward;
                top.point = grab.position;
            }
            if (!climb.PositionFreeToClimb(wall, top)) continue;
            _targetPoint.horizontalHit = wall;
            _targetPoint.verticalHit = top;
            return true;
        }
        return false;
    }
}
