using System.Numerics;
using Kelvaro.Abilities;
using Kelvaro.Components;
using Kelvaro.Debugging;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Scenes;

namespace Kelvaro.Climbing;

/// <summary>
/// Lets a cat walking towards the edge of a platform climb down over it and end up hanging from
/// it: the cat is set half a metre back from the edge facing over it, then the drop animation
/// carries it down under root motion, matched onto the hanging pose the climb ability uses.
/// Taking hold of the ledge afterwards is the climb ability's own search.
/// </summary>
public partial class DropToClimb : AbstractAbility, ISceneDataCheck
{
    /// <summary>The walk modifier must be held for a drop.</summary>
    public bool holdWalkButtonToDrop = true;
    /// <summary>Layers of climbable edges.</summary>
    public LayerMask ClimbLayerMask;
    /// <summary>Radius of the edge probe, m.</summary>
    public float SphereCastRadius = 0.1f;
    /// <summary>How far back from the edge the cat is set before the drop, m.</summary>
    public float DistanceOnLedgeToDrop = 0.5f;
    /// <summary>Time of that placement, s.</summary>
    public float positionSmoothTime = 0.1f;
    /// <summary>Animation state of the drop.</summary>
    public string DropAnimationState = "Climb.Drop to Ledge Bellow";

    /// <summary>A probe radius the cast takes, and a placement that ends (a time of 0 or less never would).</summary>
    public SceneDataProblem? CheckSceneData() =>
        SceneDataRules.Positive(nameof(SphereCastRadius), SphereCastRadius, "m")
        ?? SceneDataRules.NotNegative(nameof(DistanceOnLedgeToDrop), DistanceOnLedgeToDrop, "m")
        ?? SceneDataRules.Positive(nameof(positionSmoothTime), positionSmoothTime, "s");

    private IMover _mover = null!;
    private ICapsule _capsule = null!;
    private ClimbAbility? _climb;
    private CastDebug? _debug;
    private RaycastHit _hit;
    private Vector3 _startPosition;
    private Vector3 _targetPosition;
    private Quaternion _startRotation = Quaternion.Identity;
    private Quaternion _targetRotation = Quaternion.Identity;
    private bool _setTransformOnStart;
    private float _positionStep;
    private float _weightPosition;

    // A grab point that turns further than this from the face (about 73°) is not used.
    private const float GrabPointFacing = 0.3f;
    private const float ProbeLength = 1f;
    private const float StickAtRest = 1e-10f;
    // The edge's top is looked for this far in from the face, from this high above the feet, and
    // must lie within the tolerance of the feet.
    private const float EdgeInset = 0.05f;
    private const float TopProbeHeight = 0.5f;
    private const float TopTolerance = 0.2f;

    /// <summary>The edge face found by the last successful probe (point and normal after the grab-point rule).</summary>
    public RaycastHit EdgeHit => _hit;
    /// <summary>True while the cat is being set at its place before the drop.</summary>
    public bool IsPlacing => _setTransformOnStart;
    /// <summary>Where the cat is set before the drop.</summary>
    public Vector3 PlacementTarget => _targetPosition;

    /// <summary>Finds the body, the climb ability and the debug drawer.</summary>
    protected override void Awake()
    {
        _mover = GetComponent<IMover>()!;
        _capsule = GetComponent<ICapsule>()!;
        _climb = GetComponent<ClimbAbility>();
        _debug = GetComponent<CastDebug>();
    }

    /// <inheritdoc/>
    public override bool ReadyToRun()
    {
        if (!_mover.IsGrounded()) return false;
        if (holdWalkButtonToDrop && !_action.walk) return false;
        // A stick at rest, as vector equality counts it.
        if (_action.move.LengthSquared() < StickAtRest) return false;
        return CanDrop();
    }

    /// <summary>
    /// Sweeps a sphere from beyond the cat (by the input), just below its feet, back towards it: a hit
    /// is the outer face of the edge under the feet. Snaps to a grab point facing the same way, then
    /// asks the climb ability whether the hanging place is free.
    /// </summary>
    public bool CanDrop()
    {
        if (_climb is null) return false;
        Vector3 input = _mover.GetRelativeInput(_action.move);
        if (input.LengthSquared() < 1e-12f) return false;
        Vector3 back = -Vector3.Normalize(input);
        Vector3 origin = transform.position + input - Vector3.UnitY * SphereCastRadius;
        _debug?.DrawCapsule(origin, origin + back * ProbeLength, SphereCastRadius, ClimbDebugColors.Below, 0f);
        if (!Physics.SphereCast(origin, SphereCastRadius, back, out RaycastHit hit, ProbeLength, ClimbLayerMask, QueryTriggerInteraction.Collide))
            return false;
        if (!FaceEndsAtTheFeet(hit)) return false;
        SnapToGrabPoint(ref hit);
        _hit = hit;
        return _climb.PositionFreeToClimb(_hit, _hit);
    }

    // The probe also meets a wall rising beside a cat on the floor below it; only a face whose top
    // is the floor under the feet is an edge to drop over (else the drop sinks the cat through the floor).
    private bool FaceEndsAtTheFeet(in RaycastHit face)
    {
        float feet = transform.position.Y;
        Vector3 inside = face.point - face.normal * EdgeInset;
        Vector3 above = new(inside.X, feet + TopProbeHeight, inside.Z);
        return Physics.Raycast(above, -Vector3.UnitY, out RaycastHit top, TopProbeHeight + TopTolerance, ClimbLayerMask, QueryTriggerInteraction.Collide)
               && top.collider == face.collider && top.point.Y > feet - TopTolerance;
    }

    private static void SnapToGrabPoint(ref RaycastHit hit)
    {
        Ledge? ledge = hit.collider?.GetComponent<Ledge>();
        Transform? point = ledge?.GetClosestPoint(hit.point, Vector3.Zero);
        if (point is null || Vector3.Dot(point.forward, hit.normal) <= GrabPointFacing) return;
        hit.point = point.position;
        hit.normal = point.forward;
    }
}
