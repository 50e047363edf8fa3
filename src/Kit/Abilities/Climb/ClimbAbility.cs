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
/// Grabs the top edge of a wall or ledge while airborne, hangs there, moves along it and leaves it
/// by climbing up, jumping or dropping. The moves are decided by the climb state machine; this
/// component finds ledges, places the cat on them and offers the states its services.
/// </summary>
public partial class ClimbAbility : AbstractAbility, Kelvaro.Debugging.IClimbTraceSource, ISceneDataCheck
{
    /// <summary>Layers whose colliders can be grabbed.</summary>
    public LayerMask climbMask;
    /// <summary>Layers whose colliders may not overlap the hanging body.</summary>
    public LayerMask obstacleMask;
    /// <summary>Colliders with one of these tags are never grabbed.</summary>
    public List<string> ignoreTags = new();
    /// <summary>A marker on the character at hand height; every detection cast starts from it.</summary>
    public Transform? grabReference;
    /// <summary>Radius of the cheap overlap test around the hands, m.</summary>
    public float globalRadiusDetection = 0.5f;
    /// <summary>Where the origin hangs from the grip point: x out along the wall normal, y up, m.</summary>
    public Vector2 offsetOnLedge;
    /// <summary>Half length of the detection sweeps; length of the forward sweeps while hanging, m.</summary>
    public float capsuleCastDistance = 0.75f;
    /// <summary>Height of the detection capsule, m.</summary>
    public float capsuleHeight = 1f;
    /// <summary>Radius of the detection capsule, m.</summary>
    public float capsuleRadius = 0.15f;
    /// <summary>Number of horizontal directions swept by the detection.</summary>
    public int capsuleCastIterations = 10;
    /// <summary>How far above the grab reference the downward top probes start, m.</summary>
    public float sphereCastMaxHeight = 1f;
    /// <summary>Length of the detection's top probe, m.</summary>
    public float sphereCastDistance = 2f;
    /// <summary>Radius of the top probes, m.</summary>
    public float sphereCastRadius = 0.1f;
    /// <summary>Side probes per side while hanging.</summary>
    public int sideCastIterations = 10;
    /// <summary>How far to each side the side probes reach, m.</summary>
    public float sideCastRange = 0.5f;
    /// <summary>Radius of the side probes, m.</summary>
    public float sideCastRadius = 0.1f;
    /// <summary>Height of the side probes and of the re-finding probe, m.</summary>
    public float sideCastHeight = 0.5f;
    /// <summary>Layers against which the feet can brace.</summary>
    public LayerMask footMask;
    /// <summary>Radius of the feet probe, m.</summary>
    public float footCastRadius = 0.3f;
    /// <summary>Height of the feet probe, m.</summary>
    public float footCapsuleHeight = 1f;
    /// <summary>Length of the feet probe, m.</summary>
    public float footCastDistance = 1f;
    /// <summary>Duration of the tween onto a newly grabbed ledge, s.</summary>
    public float startClimbMatchTime = 0.15f;
    /// <summary>Maps tween progress 0..1 to blend weight, for every tween without its own curve.</summary>
    public AnimationCurve defaultMatchingCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    [SerializeField] private ClimbStateContext _context = new();
    /// <summary>Colour of the side probes in the debug drawing.</summary>
    public Color debugColor = new(0.2f, 0.6f, 1f, 1f);

    /// <summary>Probe sizes the casts can use: radii above 0, lengths and counts of 0 or more.</summary>
    public SceneDataProblem? CheckSceneData() =>
        SceneDataRules.Positive(nameof(globalRadiusDetection), globalRadiusDetection, "m")
        ?? SceneDataRules.Positive(nameof(capsuleRadius), capsuleRadius, "m")
        ?? SceneDataRules.Positive(nameof(sphereCastRadius), sphereCastRadius, "m")
        ?? SceneDataRules.Positive(nameof(sideCastRadius), sideCastRadius, "m")
        ?? SceneDataRules.Positive(nameof(footCastRadius), footCastRadius, "m")
        ?? SceneDataRules.NotNegative(nameof(capsuleCastDistance), capsuleCastDistance, "m")
        ?? SceneDataRules.NotNegative(nameof(capsuleHeight), capsuleHeight, "m")
        ?? SceneDataRules.Finite(nameof(sphereCastMaxHeight), sphereCastMaxHeight, "m")
        ?? SceneDataRules.NotNegative(nameof(sphereCastDistance), sphereCastDistance, "m")
        ?? SceneDataRules.NotNegative(nameof(sideCastRange), sideCastRange, "m")
        ?? SceneDataRules.NotNegative(nameof(sideCastHeight), sideCastHeight, "m")
        ?? SceneDataRules.NotNegative(nameof(footCapsuleHeight), footCapsuleHeight, "m")
        ?? SceneDataRules.NotNegative(nameof(footCastDistance), footCastDistance, "m")
        ?? SceneDataRules.NotNegative(nameof(startClimbMatchTime), startClimbMatchTime, "s")
        ?? SceneDataRules.NotNegative(nameof(capsuleCastIterations), capsuleCastIterations, "probes")
        ?? SceneDataRules.NotNegative(nameof(sideCastIterations), sideCastIterations, "probes")
        ?? SceneDataRules.Finite(nameof(offsetOnLedge) + ".x", offsetOnLedge.X, "m")
        ?? SceneDataRules.Finite(nameof(offsetOnLedge) + ".y", offsetOnLedge.Y, "m");

    private IMover _mover = null!;
    private ICapsule _capsule = null!;
    private ClimbIK? _climbIK;
    private CastDebug? _debug;
    private Collider? _currentCollider;
    private RaycastHit _currentHorizontalHit;
    private RaycastHit _currentTopHit;
    private RaycastHit _wallHit;
    private float _hangWeight;
    private float _hangvel;
    private Transform _targetClimbCharPos = null!;
    private Transform _climbTargetHit = null!;
    private Vector3 _lastHitPoint;
    private float _timeWithoutLedge;
    private GameObject? _mainCamera;
    private Vector2 _localCoordMove;
    private bool _updateTransform = true;
    private bool _waitingAnimation;
    private string? _animationStateToWait;
    private bool _matchTarget;
    private Vector3 _matchTargetPosition;
    private Quaternion _matchTargetRotation;
    private float _targetNormalizedTime;
    private bool _isDoingTween;
    private float _currentTweenWeight;
    private float _tweenDuration;
    private float _tweenStartTime;
    private float _tweenStep;
    private Vector3 _tweenStartPosition;
    private Quaternion _tweenStartRotation;
    private Vector3 _tweenBezierPoint;
    private Transform _tweenTarget = null!;
    private AnimationCurve? _targetCurve;
    private float _leftDistanceToShimmy;
    private float _rightDistanceToShimmy;
    private float _shimmyMinRatio = 0.5f;
    private bool _stopRightShimmy;
    private bool _stopLeftShimmy;
    private Collider? _ledgeBlocked;
    private float _timeBlockStarted;

    /// <summary>Height of the detection capsule, m.</summary>
    public float CapsuleCastHeight => capsuleHeight;
    /// <summary>Radius of the detection capsule, m.</summary>
    public float CapsuleCastRadius => capsuleRadius;
    /// <summary>How far above the grab reference the top probes start, m.</summary>
    public float SphereCastHeight => sphereCastMaxHeight;
    /// <summary>Radius of the top probes, m.</summary>
    public float SphereCastRadius => sphereCastRadius;
    /// <summary>Layers whose colliders can be grabbed.</summary>
    public LayerMask ClimbMask => climbMask;
    /// <summary>Collider of the grabbed ledge, or none.</summary>
    public Collider? CurrentCollider => _currentCollider;
    /// <summary>Tags whose colliders are never grabbed.</summary>
    public List<string> IgnoreTags => ignoreTags;

    /// <summary>The climb state machine.</summary>
    public ClimbStateContext Context => _context;
    /// <summary>The climb machine's current state (kept after the ability stops), or none before the first climb.</summary>
    public ClimbStateBase? CurrentClimbState => _context.CurrentClimbState;

    /// <inheritdoc />
    public string? CurrentClimbStateName => _context.CurrentClimbState?.GetType().Name;
    /// <summary>Wall-face hit of the grabbed ledge.</summary>
    public RaycastHit CurrentHorizontalHit => _currentHorizontalHit;
    /// <summary>Top-surface hit of the grabbed ledge.</summary>
    public RaycastHit CurrentTopHit => _currentTopHit;
    /// <summary>The last hit of the feet probe.</summary>
    public RaycastHit WallHit => _wallHit;
    /// <summary>0 with the feet braced on the wall, 1 hanging free.</summary>
    public float HangWeight => _hangWeight;
    /// <summary>True while a tween runs.</summary>
    public bool IsDoingTween => _isDoingTween;
    /// <summary>True while the ability waits for a finishing animation.</summary>
    public bool IsWaitingAnimation => _waitingAnimation;
    /// <summary>Name of the last finishing animation asked for (kept across climbs).</summary>
    public string? AnimationStateToWait => _animationStateToWait;
    /// <summary>False while a state keeps the ability from placing the cat.</summary>
    public bool UpdatesTransform => _updateTransform;
    /// <summary>The ledge that may not be grabbed again for a second after its block began.</summary>
    public Collider? BlockedLedge => _ledgeBlocked;
    /// <summary>Free ledge length measured to the left / right, m.</summary>
    public float LeftDistanceToShimmy => _leftDistanceToShimmy;
    /// <inheritdoc cref="LeftDistanceToShimmy"/>
    public float RightDistanceToShimmy => _rightDistanceToShimmy;
    /// <summary>Sideways movement to the right / left is blocked.</summary>
    public bool StopRightShimmy => _stopRightShimmy;
    /// <inheritdoc cref="StopRightShimmy"/>
    public bool StopLeftShimmy => _stopLeftShimmy;
    /// <summary>The climb input in the character's frame (x right, y towards the wall).</summary>
    public Vector2 LocalCoordMove => _localCoordMove;
    /// <summary>The character target marker ("Climb Char Target").</summary>
    public Transform CharacterTarget => _targetClimbCharPos;
    /// <summary>The hit marker ("Climb Hit").</summary>
    public Transform HitMarker => _climbTargetHit;
    /// <summary>The tween target marker ("Climb Tween Target").</summary>
    public Transform TweenTarget => _tweenTarget;

    /// <summary>Finds the body, the climb IK and the debug drawer; creates the three markers.</summary>
    protected override void Awake()
    {
        _mover = GetComponent<IMover>()!;
        _capsule = GetComponent<ICapsule>()!;
        _climbIK = GetComponent<ClimbIK>();
        _debug = GetComponent<CastDebug>();
        _mainCamera = Camera.main?.gameObject;
        _targetClimbCharPos ??= new GameObject("Climb Char Target").transform;
        _tweenTarget ??= new GameObject("Climb Tween Target").transform;
        _climbTargetHit ??= new GameObject("Climb Hit").transform;
    }

    // ---- moves, forwarded to the current climb state ----

    /// <summary>Asks the current state for its idle step.</summary>
    public void Idle() => _context.CurrentClimbState?.Idle(_context);

    /// <summary>Asks the current state to climb up.</summary>
    public void ClimbUp() => _context.CurrentClimbState?.ClimbUp(_context);

    /// <summary>Asks the current state to jump.</summary>
    public void Jump() => _context.CurrentClimbState?.Jump(_context);

    /// <summary>Asks the current state to let go.</summary>
    public void Drop() => _context.CurrentClimbState?.Drop(_context);

    /// <summary>Stores the side in the corner-out state, then asks the current state to turn the corner.</summary>
    public void CornerOut(CornerSide side)
    {
        _context.CornerOut.cornerSide = side;
        _context.CurrentClimbState?.CornerOut(_context);
    }

    // ---- services for the states ----

    /// <summary>
    /// Waits for <paramref name="animationState"/>, matching the right foot to the target on the way,
    /// and stops once its wrapped normalised time reaches <paramref name="targetNormalizedTime"/>.
    /// </summary>
    public void FinishAfterAnimation(string animationState, Vector3 targetMatchPosition, Quaternion targetMatchRotation, float targetNormalizedTime)
    {
        _animationStateToWait = animationState;
        _waitingAnimation = true;
        _capsule.DisableCollision();
        _matchTargetPosition = targetMatchPosition;
        _matchTargetRotation = targetMatchRotation;
        _matchTarget = true;
        _targetNormalizedTime = targetNormalizedTime;
    }

    /// <summary>As the matching form, without a target match.</summary>
    public void FinishAfterAnimation(string animationState, float targetNormalizedTime)
    {
        FinishAfterAnimation(animationState, Vector3.Zero, Quaternion.Identity, targetNormalizedTime);
        _matchTarget = false;
    }

    /// <summary>Gives the body back to velocity: collision on, root motion off, the velocity set, gravity on when asked.</summary>
    public void SetVelocity(Vector3 velocity, bool gravity)
    {
        _velocitySetThisFrame = true;
        _capsule.EnableCollision();
        _mover.StopRootMotion();
        _mover.SetVelocity(velocity);
        if (gravity) _mover.EnableGravity();
    }

    // Set by SetVelocity during the input of a held frame: that move keeps its velocity, not root motion.
    private bool _velocitySetThisFrame;

    /// <summary>Keeps the held ledge from being grabbed again for the next second.</summary>
    public void BlockCurrentLedge()
    {
        _ledgeBlocked = _currentCollider;
        _timeBlockStarted = Time.time;
    }

    /// <summary>Forgets the grabbed ledge.</summary>
    public void ResetClimbVars()
    {
        _currentCollider = null;
        _currentHorizontalHit = default;
        _currentTopHit = default;
    }

    /// <summary>Stops placing the cat on the ledge and counting time without one.</summary>
    public void DisableTransformUpdate() => _updateTransform = false;

    /// <summary>Places the cat on the ledge again, braced.</summary>
    public void EnableTransformUpdate()
    {
        _updateTransform = true;
        _hangWeight = 0f;
        _animator?.SetFloat(ClimbParameters.HangWeight, 0f);
    }

    /// <summary>Hands a capsule to the debug drawer, if the character has one.</summary>
    public void DrawCapsule(Vector3 p1, Vector3 p2, float radius, Color color, float duration) =>
        _debug?.DrawCapsule(p1, p2, radius, color, duration);

    /// <summary>Hands a sphere to the debug drawer, if the character has one.</summary>
    public void DrawSphere(Vector3 centre, float radius, Color color, float duration) =>
        _debug?.DrawSphere(centre, radius, color, duration);

    /// <summary>Hands a label to the debug drawer, if the character has one.</summary>
    public void DrawLabel(string text, Vector3 position, Color color, float duration) =>
        _debug?.DrawLabel(text, position, color, duration);

    private void DrawRay(Vector3 origin, Vector3 direction, float length, Color color) =>
        _debug?.DrawCapsule(origin, origin + direction * length, 0.01f, color, 0f);
}
