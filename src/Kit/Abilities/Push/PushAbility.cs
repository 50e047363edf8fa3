using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Scenes;

namespace Kelvaro.Abilities;

/// <summary>
/// Pushes and pulls blocks: standing in a block's grab volume, interact walks the character onto the
/// volume's standing spot and takes hold; the stick then slides the block (camera-relative) while the
/// character stays glued to the spot and both paws stay on the block. Interact again lets go.
/// </summary>
public partial class PushAbility : AbstractAbility, ISceneDataCheck
{
    /// <summary>Closer than this to the standing spot, the walk onto it ends with a snap, m.</summary>
    public const float ArrivalDistance = 0.05f;
    /// <summary>Damping time of the animation parameters, s.</summary>
    public const float ParameterDampTime = 0.1f;
    /// <summary>Below this rate of travel, m/s, the push plays at its own pace.</summary>
    public const float StillRate = 0.1f;

    /// <summary>Block speed at full stick, m/s; also the pace the push clips are made for.</summary>
    public float speed = 2f;
    /// <summary>Time to walk onto the standing spot, s; also the turn fraction per frame on the way.</summary>
    public float positionSmoothnessTime = 0.12f;
    /// <summary>The push blend state (by direction).</summary>
    public string pushAnimationBlendState = "Push Blend";
    /// <summary>Float parameter: push direction along the character's right.</summary>
    public string horizontalFloatParam = "Horizontal";
    /// <summary>Float parameter: push direction along the character's forward.</summary>
    public string verticalFloatParam = "Vertical";

    /// <summary>A push speed, and a walk onto the spot that arrives (a time of 0 or less never would).</summary>
    public SceneDataProblem? CheckSceneData() =>
        SceneDataRules.NotNegative(nameof(speed), speed, "m/s")
        ?? SceneDataRules.Positive(nameof(positionSmoothnessTime), positionSmoothnessTime, "s");

    private IMover _mover = null!;
    private IKScheduler? _ikScheduler;
    private GameObject? _camera;
    private IDraggable? _draggable;
    private readonly List<Ledgecat.Engine.Physics.Collider> _triggeredObjs = new();
    private bool _isMatchingTarget;
    private float _step;
    private int _animHorizontalID;
    private int _animVerticalID;
    private int _animMotionSpeedID;
    private Vector3 _lastPosition;

    // The scheduler copies what it is given, so one request per paw is reused every frame.
    private readonly IKPass _leftHandPass = new(Vector3.Zero, Quaternion.Identity, AvatarIKGoal.LeftHand, 1f, 1f);
    private readonly IKPass _rightHandPass = new(Vector3.Zero, Quaternion.Identity, AvatarIKGoal.RightHand, 1f, 1f);

    /// <summary>The object held (or last found), or null.</summary>
    public IDraggable? Draggable => _draggable;

    /// <summary>True while walking onto the standing spot.</summary>
    public bool IsMatchingTarget => _isMatchingTarget;

    /// <summary>Fetches the mover, the IK scheduler (may be absent) and the main camera, and hashes the parameters.</summary>
    protected override void Awake()
    {
        _mover = GetComponent<IMover>()!;
        _ikScheduler = GetComponent<IKScheduler>();
        _camera = Camera.main?.gameObject;
        _animHorizontalID = AnimatorParameter.Hash(horizontalFloatParam);
        _animVerticalID = AnimatorParameter.Hash(verticalFloatParam);
        _animMotionSpeedID = AnimatorParameter.Hash("Motion Speed");
    }

    /// <inheritdoc/>
    public override bool ReadyToRun()
    {
        if (!_mover.IsGrounded()) return false;
        if (WithinRestartGuard()) return false;
        if (!_action.interact) return false;
        return IsDraggable();
    }

    /// <summary>The first grab volume stood in that carries something draggable becomes the held object.</summary>
    public bool IsDraggable()
    {
        foreach (var collider in _triggeredObjs)
        {
            if (!EngineObject.Exists(collider)) continue;
            if (collider.GetComponent<IDraggable>() is not { } draggable) continue;
            _draggable = draggable;
            return true;
        }
        return false;
    }

    /// <inheritdoc/>
    public override void OnStartAbility()
    {
        _draggable!.StartDrag();
        _mover.StopMovement();
        SetAnimationState(pushAnimationBlendState, 0.1f);
        Transform? spot = _draggable.GetTarget();
        float distance = spot is null ? 0f : Vector3.Distance(transform.position, spot.position);
        _step = distance / positionSmoothnessTime;
        _isMatchingTarget = true;
    }

    /// <inheritdoc/>
    public override void UpdateAbility()
    {
        if (_draggable is null) return;
        HandleIK();
        if (_isMatchingTarget)
        {
            UpdateTransform();
            if (_isMatchingTarget) return;
        }
        if (_action.interact) StopAbility();

        Glue();
        Vector3 direction = InputDirection();
        _draggable.Move(direction * speed);
        UpdateParameters(direction);
        _lastPosition = transform.position;
    }

    /// <inheritdoc/>
    public override void OnStopAbility()
    {
        _draggable?.StopDrag();
        _isMatchingTarget = false;
        if (_ikScheduler is null) return;
        _ikScheduler.StopIK(AvatarIKGoal.LeftHand);
        _ikScheduler.StopIK(AvatarIKGoal.RightHand);
    }

    private bool WithinRestartGuard() => Time.time - StopTime < MinimumRunTime;

    private void HandleIK()
    {
        if (_ikScheduler is null) return;
        RequestHand(_leftHandPass, _draggable!.GetLeftHandTarget());
        RequestHand(_rightHandPass, _draggable.GetRightHandTarget());
    }

    private void RequestHand(IKPass pass, Transform? target)
    {
        if (!EngineObject.Exists(target)) return;
        pass.position = target.position;
        pass.rotation = target.rotation;
        _ikScheduler!.ApplyIK(pass);
    }

    // The walk onto the spot, at the character's own height.
    private void UpdateTransform()
    {
        Transform? spot = _draggable!.GetTarget();
        if (!EngineObject.Exists(spot))
        {
            _isMatchingTarget = false;
            _lastPosition = transform.position;
            return;
        }
        Vector3 position = transform.position;
        Vector3 target = new(spot.position.X, position.Y, spot.position.Z);
        position = Vector3.MoveTowards(position, target, _step * Time.deltaTime);
        _mover.SetPosition(position);
        transform.rotation = Quaternion.Slerp(transform.rotation, spot.rotation, positionSmoothnessTime);
        if (Vector3.Distance(position, target) >= ArrivalDistance) return;
        _isMatchingTarget = false;
        _mover.SetPosition(target);
        transform.rotation = spot.rotation;
        // The first dragging frame measures its travel from here, not from the world origin.
        _lastPosition = target;
    }

    // The character rides the spot, which travels with the block.
    private void Glue()
    {
        Transform? spot = _draggable!.GetTarget();
        if (!EngineObject.Exists(spot)) return;
        _mover.SetPosition(new Vector3(spot.position.X, transform.position.Y, spot.position.Z));
        transform.rotation = spot.rotation;
    }

    // Camera-relative stick direction on the ground, unit length or zero.
    private Vector3 InputDirection()
    {
        GameObject? camera = MainCamera.Refresh(ref _camera);
        if (camera is null) return Vector3.Zero;
        Vector3 forward = camera.transform.forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.Zero;
        Vector3 d = (_action.move.X * camera.transform.right) + (_action.move.Y * forward);
        return d.LengthSquared() > 1e-10f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    private void UpdateParameters(Vector3 direction)
    {
        if (_animator is null) return;
        float dt = Time.deltaTime;
        float rate = dt > 0f ? Vector3.Distance(transform.position, _lastPosition) / dt : 0f;
        float motionSpeed = rate > StillRate ? rate / speed : 1f;
        _animator.SetFloat(_animMotionSpeedID, motionSpeed, ParameterDampTime, dt);
        _animator.SetFloat(_animHorizontalID, Vector3.Dot(direction, transform.right), ParameterDampTime, dt);
        _animator.SetFloat(_animVerticalID, Vector3.Dot(direction, transform.forward), ParameterDampTime, dt);
    }
}
