using System.Numerics;
using Kelvaro.Climbing;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Kelvaro.Abilities;

/// <summary>
/// Catches a ladder in the air, slides onto it and climbs it up and down with the stick. At the
/// bottom the cat steps off onto the ground; at the top it climbs over (when the ladder allows it)
/// or is held below the top. Dropping lets go, and that ladder cannot be caught for two seconds.
/// </summary>
public partial class ClimbLadderAbility : AbstractAbility, ISceneDataCheck
{
    /// <summary>Layers of the ladders' colliders.</summary>
    public LayerMask ladderMask;
    /// <summary>The grab point from which ladders are searched.</summary>
    public Transform? grabReference;
    /// <summary>Radius of the ladder search around the grab point, m.</summary>
    public float overlapRange = 1f;
    /// <summary>Animation state of ladder climbing.</summary>
    public string climbLadderAnimState = "Ladder";
    /// <summary>Animation state of climbing over the top.</summary>
    public string climbUpAnimState = "Climb.Climb up";
    /// <summary>Float parameter that carries the climbing input.</summary>
    public string ladderAnimFloat = "Vertical";
    /// <summary>Climbing speed at full input, m/s.</summary>
    public float climbSpeed = 1.2f;
    /// <summary>Distance of the cat from the ladder line along the ladder's outward direction, m.</summary>
    public float charOffset = 0.3f;
    /// <summary>Time to slide onto the ladder, s.</summary>
    public float smoothnessTime = 0.12f;

    private IMover _mover = null!;
    private ICapsule _capsule = null!;
    private Ladder? _currentLadder;
    private Ladder? _blockedLadder;
    private float _blockedTime;
    private bool _stopDown;
    private bool _stopUp;
    private bool _climbingUp;
    private Vector3 _startPosition, _targetPosition;
    private Quaternion _startRotation, _targetRotation;
    private float _step;
    private float _weight;
    private int _ladderFloatId;

    /// <summary>The ladder being climbed, or the last one found.</summary>
    public Ladder? CurrentLadder => _currentLadder;
    /// <summary>The ladder last let go of with the drop input.</summary>
    public Ladder? BlockedLadder => _blockedLadder;
    /// <summary>The cat is held at the bottom limit.</summary>
    public bool StopDown => _stopDown;
    /// <summary>The cat's head is held at the top limit.</summary>
    public bool StopUp => _stopUp;
    /// <summary>The climb-over animation is playing.</summary>
    public bool ClimbingUp => _climbingUp;
    /// <summary>Slide-on progress, 0..1.</summary>
    public float SlideWeight => _weight;

    /// <summary>Finds the body.</summary>
    protected override void Awake()
    {
        _mover = GetComponent<IMover>()!;
        _capsule = GetComponent<ICapsule>()!;
    }

    /// <summary>Fetches the animator and hashes the climbing float's name once.</summary>
    protected override void Start()
    {
        base.Start();
        _ladderFloatId = AnimatorParameter.Hash(ladderAnimFloat);
    }

    /// <inheritdoc/>
    public SceneDataProblem? CheckSceneData()
    {
        if (!(overlapRange > 0f && float.IsFinite(overlapRange)))
            return new SceneDataProblem(nameof(overlapRange), $"must be a finite number above 0 (m), got {overlapRange}");
        if (!(climbSpeed >= 0f && float.IsFinite(climbSpeed)))
            return new SceneDataProblem(nameof(climbSpeed), $"must be a finite number of 0 or more (m/s), got {climbSpeed}");
        if (!float.IsFinite(charOffset))
            return new SceneDataProblem(nameof(charOffset), $"must be a finite number (m), got {charOffset}");
        if (!(smoothnessTime > 0f && float.IsFinite(smoothnessTime)))
            return new SceneDataProblem(nameof(smoothnessTime), $"must be a finite number above 0 (s), got {smoothnessTime}");
        return null;
    }

    /// <inheritdoc/>
    public override bool ReadyToRun() => !_mover.IsGrounded() && FoundLadder();

    /// <summary>Fades to the ladder loop, switches gravity off and sets up the slide onto the ladder.</summary>
    public override void OnStartAbility()
    {
        SetAnimationState(climbLadderAnimState, 0.1f);
        _mover.DisableGravity();
        // The mover still applies its velocity after each slide-on teleport: the jump's would carry
        // the cat past its place on the ladder.
        _mover.SetVelocity(Vector3.Zero);
        _weight = 0f;
        _step = 1f / smoothnessTime;
        _startPosition = transform.position;
        _startRotation = transform.rotation;
        UpdatePositionOnLadder();
        _stopDown = false;
        _stopUp = false;
        _climbingUp = false;
    }

    /// <summary>Slides on, then climbs, or waits for the climb over to finish.</summary>
    public override void UpdateAbility()
    {
        // A ladder taken out of the level under the cat: let go.
        if (!LadderIsWhole(_currentLadder))
        {
            StopAbility();
            return;
        }
        if (!Mathf.Approximately(_weight, 1f)) SlideOn();
        else if (_climbingUp) WaitClimbOver();
        else Climb();
    }

    /// <summary>Gravity, collision and velocity moves come back.</summary>
    public override void OnStopAbility()
    {
        _mover.EnableGravity();
        _capsule.EnableCollision();
        _mover.StopRootMotion();
    }

    /// <summary>Remembers the current ladder as let go of now.</summary>
    public void BlockLadder()
    {
        _blockedLadder = _currentLadder;
        _blockedTime = Time.time;
    }

    private void SlideOn()
    {
        _weight = Mathf.MoveTowards(_weight, 1f, _step * Time.deltaTime);
        _mover.SetPosition(Vector3.Lerp(_startPosition, _targetPosition, Math.Clamp(_weight, 0f, 1f)));
        transform.rotation = Quaternion.Slerp(_startRotation, _targetRotation, _weight);
    }

    private void WaitClimbOver()
    {
        if (_animator is null || _animator.IsInTransition(0)) return;
        float t = _animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        if (t - MathF.Floor(t) > FinishedFraction) StopAbility();
    }

    private void Climb()
    {
        CheckVerticalLimits();
        float v = _action.move.Y;
        if (_stopDown && v < 0f) v = 0f;
        if (_stopUp && v > 0f)
        {
            if (_currentLadder is not null && _currentLadder.CanClimbTop)
            {
                SetAnimationState(climbUpAnimState, 0.1f);
                _mover.ApplyRootMotion(Vector3.One, false);
                _capsule.DisableCollision();
                _climbingUp = true;
                return;
            }
            v = 0f;
        }
        _animator?.SetFloat(_ladderFloatId, v, 0.1f, Time.deltaTime);
        _mover.Move(Vector3.UnitY * (v * climbSpeed));
        if (_action.move.Y < 0f && _mover.IsGrounded()) StopAbility();
        if (_action.drop)
        {
            StopAbility();
            BlockLadder();
        }
    }
}
