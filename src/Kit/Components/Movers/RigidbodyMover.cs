using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Scenes;

namespace Kelvaro.Components;

/// <summary>
/// The character's body on a dynamic rigid body with a capsule collider: physics integrates
/// gravity and collisions, the mover sets the body's velocity. The same contract as
/// <see cref="Mover"/>; a character carries one or the other.
/// </summary>
public partial class RigidbodyMover : MonoBehaviour, IMover, ICapsule, ISceneDataCheck
{
    /// <summary>Smoothing time of the turn towards the movement direction, s.</summary>
    public float RotationSmoothTime = 0.12f;
    /// <summary>Rate of speed change (interpolation factor per second).</summary>
    public float SpeedChangeRate = 10f;
    /// <summary>Result of the last ground test.</summary>
    public bool Grounded = true;
    /// <summary>Extra reach of the ground cast below the feet, m.</summary>
    public float GroundedCheckDistance = 0.14f;
    /// <summary>Radius of the ground cast, m.</summary>
    public float GroundedRadius = 0.28f;
    /// <summary>Layers that count as ground.</summary>
    public LayerMask GroundLayers;
    /// <summary>Vertical gravity, m/s²; installed as the physics world's gravity.</summary>
    public float Gravity = -15f;

    private float _speed;
    private float _animationBlend;
    private float _targetRotation;
    private float _rotationVelocity;
    private float _initialCapsuleHeight = 2f;
    private float _initialCapsuleRadius = 0.28f;
    private bool _useRootMotion;
    private Vector3 _rootMotionMultiplier = Vector3.One;
    private bool _useRotationRootMotion;
    private int _animIDSpeed;
    private int _animIDMotionSpeed;
    private Animator? _animator;
    private Rigidbody? _body;
    private CapsuleCollider? _capsuleCollider;
    // Found on first use: the abilities beside the mover may ask for the capsule in their own Awake,
    // before this one's (a template variant appends the mover after them).
    private Rigidbody _rigidbody => _body ??= GetComponent<Rigidbody>()!;
    private CapsuleCollider _capsule => _capsuleCollider ??= GetComponent<CapsuleCollider>()!;
    private GameObject? _mainCamera;
    private bool _hasAnimator;

    /// <summary>Current horizontal speed, m/s.</summary>
    public float Speed => _speed;
    /// <summary>Smoothed speed fed to the animation, m/s.</summary>
    public float AnimationBlend => _animationBlend;
    /// <summary>True while the animation drives the body.</summary>
    public bool UsesRootMotion => _useRootMotion;
    /// <summary>Multiplier recorded by the last <see cref="ApplyRootMotion"/>; the motion is applied unscaled.</summary>
    public Vector3 RootMotionMultiplier => _rootMotionMultiplier;
    /// <summary>The body under the character.</summary>
    public Rigidbody Body => _rigidbody;
    /// <summary>The body's capsule collider.</summary>
    public CapsuleCollider Capsule => _capsule;

    /// <summary>Gravity must pull down: a jump's speed is the root of −2 · height · gravity.</summary>
    public SceneDataProblem? CheckSceneData()
    {
        if (!(Gravity < 0f && float.IsFinite(Gravity)))
            return new SceneDataProblem(nameof(Gravity), $"must be a finite number below 0 (m/s², pulling down), got {Gravity}");
        if (!(GroundedRadius > 0f && float.IsFinite(GroundedRadius)))
            return new SceneDataProblem(nameof(GroundedRadius), $"must be a finite positive number, got {GroundedRadius}");
        if (!(GroundedCheckDistance >= 0f && float.IsFinite(GroundedCheckDistance)))
            return new SceneDataProblem(nameof(GroundedCheckDistance), $"must be a finite number of at least 0, got {GroundedCheckDistance}");
        return null;
    }

    /// <summary>Fetches the camera, the body and its capsule, records the capsule's size and installs gravity.</summary>
    protected override void Awake()
    {
        _mainCamera = Camera.main?.gameObject;
        _initialCapsuleHeight = _capsule.height;
        _initialCapsuleRadius = _capsule.radius;
        // The world's gravity, not the body's own: every dynamic body in the scene falls by it.
        Physics.gravity = new Vector3(0f, Gravity, 0f);
    }

    /// <summary>Finds the animator and hashes the speed parameters.</summary>
    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        _hasAnimator = _animator is not null;
        _animIDSpeed = Animator.StringToHash("Speed");
        _animIDMotionSpeed = Animator.StringToHash("Motion Speed");
    }

    /// <summary>The ground test, then the landing clamp, once per physics step.</summary>
    protected override void FixedUpdate()
    {
        GroundedCheck();
        GravityControl();
    }

    private void GroundedCheck()
    {
        Vector3 origin = transform.position + Vector3.UnitY * (2f * GroundedRadius);
        Grounded = Physics.SphereCast(origin, GroundedRadius, -Vector3.UnitY, out _, GroundedCheckDistance + GroundedRadius,
            GroundLayers, QueryTriggerInteraction.Ignore);
    }

    // Landing: the body may fall onto the ground at most 2 m/s, so it does not bounce off it.
    private void GravityControl()
    {
        Vector3 v = _rigidbody.velocity;
        if (!_rigidbody.useGravity || !Grounded || v.Y >= 0f) return;
        v.Y = Math.Clamp(v.Y, -2f, 0f);
        _rigidbody.velocity = v;
    }
}
