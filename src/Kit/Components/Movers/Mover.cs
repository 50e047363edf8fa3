using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Scenes;

namespace Kelvaro.Components;

/// <summary>
/// The character's body on the engine's capsule character controller: velocity, gravity, the
/// ground test, sliding off steep ground, eased input moves with a smoothed turn, root motion,
/// capsule resizing, collision switches and teleports.
/// </summary>
public partial class Mover : MonoBehaviour, IMover, ICapsule, ISceneDataCheck
{
    /// <summary>Smoothing time of the turn towards the movement direction, s.</summary>
    public float RotationSmoothTime = 0.12f;
    /// <summary>Rate of speed change (interpolation factor per second).</summary>
    public float SpeedChangeRate = 10f;
    /// <summary>Movement input is relative to the camera's yaw.</summary>
    public bool _useCameraOrientation = true;
    /// <summary>Result of the last ground test; true until the first test runs.</summary>
    public bool Grounded = true;
    /// <summary>The ground-test sphere's centre lies this far below the feet (negative: above), m.</summary>
    public float GroundedOffset = -0.14f;
    /// <summary>Kept for the level data; the ground test uses the capsule radius, m.</summary>
    public float GroundedRadius = 0.28f;
    /// <summary>Layers that count as ground.</summary>
    public LayerMask GroundLayers;
    /// <summary>Whether gravity is integrated.</summary>
    public bool UseGravity = true;
    /// <summary>Vertical acceleration, m/s².</summary>
    public float Gravity = -15f;

    private float _speed;
    private float _animationBlend;
    private float _targetRotation;
    private float _rotationVelocity;
    private readonly float _terminalVelocity = 53f;
    private float _initialCapsuleHeight = 2f;
    private float _initialCapsuleRadius = 0.28f;
    private bool _useRootMotion;
    private Vector3 _rootMotionMultiplier = Vector3.One;
    private bool _useRotationRootMotion = true;
    private int _animIDSpeed;
    private int _animIDMotionSpeed;
    private Animator? _animator;
    private CharacterController _controller = null!;
    private GameObject? _mainCamera;
    private bool _hasAnimator;
    private Vector3 _velocity;
    private float _timeoutToResetVars;
    // Set by a teleport until the capsule next moves: its contact flags describe the old place.
    private bool _contactLeftBehind;

    /// <summary>Current horizontal speed, m/s.</summary>
    public float Speed => _speed;
    /// <summary>Smoothed speed fed to the animation, m/s.</summary>
    public float AnimationBlend => _animationBlend;
    /// <summary>Target yaw of the last movement, degrees.</summary>
    public float TargetRotation => _targetRotation;
    /// <summary>True while the animation drives the body.</summary>
    public bool UsesRootMotion => _useRootMotion;
    /// <summary>Multiplier recorded by the last <see cref="ApplyRootMotion"/>; the motion is applied unscaled.</summary>
    public Vector3 RootMotionMultiplier => _rootMotionMultiplier;
    /// <summary>Rotation switch recorded by the root-motion calls; the rotation delta applies either way.</summary>
    public bool RootMotionRotationRequested => _useRotationRootMotion;
    /// <summary>The physics capsule of the character.</summary>
    public CharacterController Controller => _controller;

    /// <summary>Gravity must pull down: a jump's speed is the root of −2 · height · gravity.</summary>
    public SceneDataProblem? CheckSceneData() =>
        Gravity < 0f && float.IsFinite(Gravity)
            ? null
            : new SceneDataProblem(nameof(Gravity), $"must be a finite number below 0 (m/s², pulling down), got {Gravity}");

    /// <summary>Fetches the camera and the capsule and records the capsule's size.</summary>
    protected override void Awake()
    {
        _mainCamera = Camera.main?.gameObject;
        _controller = GetComponent<CharacterController>()!;
        _initialCapsuleHeight = _controller.height;
        _initialCapsuleRadius = _controller.radius;
    }

    /// <summary>Finds the animator and hashes the speed parameters.</summary>
    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        _hasAnimator = _animator is not null;
        _animIDSpeed = Animator.StringToHash("Speed");
        _animIDMotionSpeed = Animator.StringToHash("Motion Speed");
    }

    /// <summary>Gravity, ground test, speed reset, then the velocity move; on a paused frame only the ground test.</summary>
    protected override void Update()
    {
        if (Time.deltaTime <= 0f)
        {
            // No time passes: no press, no move (a zero-time move would read as standing still).
            GroundedCheck();
            return;
        }
        GravityControl();
        GroundedCheck();
        SpeedReset();
        if (!_useRootMotion && _controller.enabled) Collide(_velocity * Time.deltaTime);
    }

    /// <summary>A colliding move of the capsule; its contacts are the current place's from then on.</summary>
    private void Collide(Vector3 displacement)
    {
        _controller.Move(displacement);
        _contactLeftBehind = false;
    }

    /// <summary>Whether the capsule's last move touched ground here (not before a teleport).</summary>
    private bool TouchedGround() => _controller.isGrounded && !_contactLeftBehind;

    private void GravityControl()
    {
        if (TouchedGround() && _velocity.Y < 2f) _velocity.Y = -5f;
        if (UseGravity && _velocity.Y < _terminalVelocity) _velocity.Y += Gravity * Time.deltaTime;
    }

    private void SpeedReset()
    {
        if (_timeoutToResetVars <= 0f)
        {
            _speed = 0f;
            _animationBlend = 0f;
            _animator?.SetFloat(_animIDSpeed, 0f);
            _timeoutToResetVars = 0f;
        }
        else
        {
            _timeoutToResetVars -= Time.deltaTime;
        }
    }
}
