using System.Numerics;
using Kelvaro.Climbing;
using Kelvaro.Components;
using Kelvaro.Debugging;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Scenes;

namespace Kelvaro.Abilities;

/// <summary>
/// Runs along a marked wall: inside a wall-run volume, airborne and still rising, heading along
/// the run and not out from the wall, the cat slides onto a line off the wall and runs it at a
/// steady speed, gravity off, for one play of the run clip.
/// </summary>
public class WallRun : AbstractAbility, ISceneDataCheck
{
    // Rising no faster than this, the jump is spent: no run, m/s.
    private const float MinRiseSpeed = 1f;
    // Heading out from the wall at or beyond this dot: no run.
    private const float AwayFromWallDot = 0.5f;
    // Heading along the run at or under this dot: no run.
    private const float AlongRunDot = 0.1f;
    private const int MaxOverlaps = 16;

    /// <summary>Layers of the wall-run trigger volumes.</summary>
    public LayerMask wallRunMask;
    /// <summary>Speed along the run direction, m/s.</summary>
    public float wallRunSpeed = 5f;
    /// <summary>Time to slide onto the run line and turn to the run direction, s.</summary>
    public float smoothnessTime = 0.1f;
    /// <summary>Distance of the run line from the contact point, along its forward, m.</summary>
    public float offsetFromWall = 0.3f;
    /// <summary>Animation state of the wall run.</summary>
    public string wallRunAnimState = "Wall Run";
    /// <summary>Bool parameter that selects the mirrored run.</summary>
    public string mirrorBoolParameter = "Mirror";

    private IMover _mover = null!;
    private ICapsule _capsule = null!;
    private CastDebug? _debug;
    private WallRunTrigger? _wall;
    private Vector3 _startPos;
    private Vector3 _targetPos;
    private Quaternion _startRot = Quaternion.Identity;
    private Quaternion _targetRot = Quaternion.Identity;
    private float _weight;
    private float _step;
    private readonly Collider[] _overlaps = new Collider[MaxOverlaps];

    /// <summary>The marker of the current or last probed wall.</summary>
    public WallRunTrigger? Wall => _wall;
    /// <summary>The start point on the run line.</summary>
    public Vector3 TargetPosition => _targetPos;
    /// <summary>Progress of the slide onto the run line, 0..1.</summary>
    public float Weight => _weight;

    /// <summary>A speed and a slide time the run can use.</summary>
    public SceneDataProblem? CheckSceneData()
    {
        if (!(wallRunSpeed >= 0f && float.IsFinite(wallRunSpeed)))
            return new SceneDataProblem(nameof(wallRunSpeed), $"must be a finite number of 0 or more (m/s), got {wallRunSpeed}");
        if (!(smoothnessTime > 0f && float.IsFinite(smoothnessTime)))
            return new SceneDataProblem(nameof(smoothnessTime), $"must be a finite positive number (s), got {smoothnessTime}");
        return SceneDataRules.NotNegative(nameof(offsetFromWall), offsetFromWall, "m");
    }

    /// <summary>Fetches the body and the debug drawer.</summary>
    protected override void Awake()
    {
        _mover = GetComponent<IMover>()!;
        _capsule = GetComponent<ICapsule>()!;
        _debug = GetComponent<CastDebug>();
    }

    /// <inheritdoc/>
    public override bool ReadyToRun()
    {
        if (_mover.IsGrounded() || _mover.GetVelocity().Y <= MinRiseSpeed) return false;
        return FoundWall();
    }

    /// <summary>
    /// The marker probe: the first wall-run volume overlapping the cat's own capsule whose run the
    /// cat heads along, not out from the wall. Leaves the last marker looked up in <see cref="Wall"/>.
    /// </summary>
    public bool FoundWall()
    {
        Vector3 x = transform.position;
        Vector3 f = transform.forward;
        float r = _capsule.GetCapsuleRadius(), h = _capsule.GetCapsuleHeight();
        Vector3 bottom = x + Vector3.UnitY * r, top = x + Vector3.UnitY * (h - r);
        _debug?.DrawCapsule(bottom, top, r, Color.cyan, 0f);
        int n = Physics.OverlapCapsuleNonAlloc(bottom, top, r, _overlaps, wallRunMask, QueryTriggerInteraction.Collide);
        for (int i = 0; i < n; i++)
        {
            _wall = _overlaps[i].GetComponent<WallRunTrigger>();
            if (_wall is null || _wall.WallContact is null) continue;
            if (Vector3.Dot(_wall.WallContact.forward, f) < AwayFromWallDot && Vector3.Dot(_wall.WallMoveDirection, f) > AlongRunDot) return true;
        }
        return false;
    }

    /// <inheritdoc/>
    public override void OnStartAbility()
    {
        WallRunTrigger wall = _wall!;
        Transform contact = wall.WallContact!;
        _weight = 0f;
        _step = 1f / smoothnessTime;
        _startPos = transform.position;
        _startRot = transform.rotation;
        _targetPos = contact.position + contact.forward * offsetFromWall;
        _targetPos.Y = _startPos.Y;
        _targetRot = _mover.GetRotationFromDirection(wall.WallMoveDirection);
        _mover.DisableGravity();
        _animator?.CrossFadeInFixedTime(wallRunAnimState, 0.1f);
        _animator?.SetBool(mirrorBoolParameter, wall.IsRightMove);
    }

    /// <inheritdoc/>
    public override void UpdateAbility()
    {
        WallRunTrigger? wall = _wall;
        if (wall is not null) _mover.Move(wall.WallMoveDirection * wallRunSpeed);
        if (!Mathf.Approximately(_weight, 1f))
        {
            _weight = Mathf.MoveTowards(_weight, 1f, _step * Time.deltaTime);
            _mover.SetPosition(Vector3.Lerp(_startPos, _targetPos, Mathf.Clamp01(_weight)));
            transform.rotation = Quaternion.Slerp(_startRot, _targetRot, _weight);
            return;
        }
        Animator? a = _animator;
        if (a is null || a.IsInTransition(0)) return;
        float t = a.GetCurrentAnimatorStateInfo(0).normalizedTime;
        if (t - MathF.Floor(t) > FinishedFraction) StopAbility();
    }

    /// <inheritdoc/>
    public override void OnStopAbility() => _mover.EnableGravity();
}
