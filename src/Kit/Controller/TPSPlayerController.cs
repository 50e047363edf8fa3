using System.Numerics;
using Kelvaro.Abilities;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;

namespace Kelvaro.Controller;

/// <summary>
/// The player's hands on the character: collects input from the touch-control layer, the input
/// actions and the on-screen buttons into its own fields, copies them into the character's
/// <see cref="CharacterActions"/> once per frame, orbits the camera target and freezes the
/// character when it dies. Must update before the <see cref="AbilityScheduler"/>.
/// </summary>
public partial class TPSPlayerController : MonoBehaviour
{
    /// <summary>Minimum squared length of the look input that turns the camera.</summary>
    protected const float _threshold = 0.01f;

    /// <summary>The character's scheduler (fetched when created).</summary>
    protected AbilityScheduler? _scheduler;
    /// <summary>The character's hit points, if any.</summary>
    protected Health? _health;
    /// <summary>The character's body.</summary>
    protected IMover? _mover;
    /// <summary>The character's collision capsule.</summary>
    protected ICapsule? _capsule;

    /// <summary>Hide and lock the cursor when created.</summary>
    public bool hideCursor = true;

    /// <summary>The object the follow camera orbits; this controller sets its world rotation.</summary>
    public GameObject? CameraTarget;

    /// <summary>Highest camera pitch, degrees.</summary>
    public float TopClamp = 70f;

    /// <summary>Lowest camera pitch, degrees.</summary>
    public float BottomClamp = -30f;

    /// <summary>Added to the pitch when the rotation is applied, degrees.</summary>
    public float CameraAngleOverride;

    /// <summary>Degrees per second per unit of look input: x yaw, y pitch.</summary>
    public Vector2 CameraTurnSpeed = new(300f, 200f);

    /// <summary>Freezes the camera orbit.</summary>
    public bool LockCameraPosition;

    [SerializeField] private float _cameraTargetYaw;
    [SerializeField] private float _cameraTargetPitch;

    /// <summary>Movement stick: x right, y forward.</summary>
    public Vector2 Move;
    /// <summary>Look input: x yaw, y pitch.</summary>
    public Vector2 Look;
    /// <summary>Jump (one-shot).</summary>
    public bool Jump;
    /// <summary>Walk modifier (held).</summary>
    public bool Walk;
    /// <summary>Roll (one-shot).</summary>
    public bool Roll;
    /// <summary>Crouch (held).</summary>
    public bool Crouch;
    /// <summary>Interact (one-shot).</summary>
    public bool Interact;
    /// <summary>Crawl toggle (one-shot).</summary>
    public bool Crawl;
    /// <summary>Zoom / strafe request; not cleared by <see cref="ResetActions"/>.</summary>
    public bool Zoom;

    /// <summary>Current orbit yaw, degrees.</summary>
    public float CameraTargetYaw => _cameraTargetYaw;

    /// <summary>Current orbit pitch, degrees.</summary>
    public float CameraTargetPitch => _cameraTargetPitch;

    /// <summary>The scheduler this controller feeds.</summary>
    public AbilityScheduler? Scheduler => _scheduler;

    protected override void Awake()
    {
        PlayerUpdateOrder.Ensure();
        _scheduler = GetComponent<AbilityScheduler>();
        _health = GetComponent<Health>();
        _mover = GetComponent<IMover>();
        _capsule = GetComponent<ICapsule>();

        Cursor.visible = !hideCursor;
        Cursor.lockState = hideCursor ? CursorLockMode.Locked : CursorLockMode.None;

        if (EngineObject.Exists(CameraTarget)) _cameraTargetYaw = CameraTarget!.transform.eulerAngles.Y;
    }

    protected override void OnEnable()
    {
        if (EngineObject.Exists(_scheduler)) _scheduler!.OnUpdatedAbilities += ResetActions;
        if (EngineObject.Exists(_health)) _health!.OnDead += Die;
    }

    protected override void OnDisable()
    {
        if (_scheduler is not null) _scheduler.OnUpdatedAbilities -= ResetActions;
        if (_health is not null) _health.OnDead -= Die;
    }

    protected override void Update()
    {
        if (EngineObject.Exists(_scheduler)) CopyActions(_scheduler!.characterActions);
        PollTouchControls();
    }

    /// <summary>Copies this controller's fields into the shared record the abilities read.</summary>
    protected virtual void CopyActions(CharacterActions actions)
    {
        actions.move = Move;
        actions.jump = Jump;
        actions.walk = Walk;
        actions.roll = Roll;
        actions.crouch = Crouch;
        actions.interact = Interact;
        actions.crawl = Crawl;
        actions.zoom = Zoom;
    }

    /// <summary>Reads the touch-control layer into this controller's fields, replacing what the receivers stored.</summary>
    protected virtual void PollTouchControls()
    {
        Move.X = CrossPlatformInput.GetAxis("Horizontal");
        Move.Y = CrossPlatformInput.GetAxis("Vertical");
        Look.X = CrossPlatformInput.GetAxis("Mouse X");
        Look.Y = CrossPlatformInput.GetAxis("Mouse Y");
        Walk = ReadWalk();
        Jump = CrossPlatformInput.GetButtonDown("Jump");
        Roll = CrossPlatformInput.GetButtonDown("Roll");
        Crouch = ReadCrouch();
        Crawl = CrossPlatformInput.GetButtonDown("Crawl");
        // Read as held so holding the aim button (mouse or on-screen) keeps the strafe going.
        Zoom = ReadZoom();
        Interact = CrossPlatformInput.GetButtonDown("Interact");
    }

    /// <summary>Clears the one-shot buttons once the abilities have seen them.</summary>
    public virtual void ResetActions()
    {
        Jump = false;
        Roll = false;
        Interact = false;
        Crawl = false;
    }

    /// <summary>
    /// Freezes the character on death: no more abilities, no gravity or velocity, no collision,
    /// and only the animation (or the ragdoll that replaces it) moves the body from now on.
    /// </summary>
    public void Die()
    {
        if (EngineObject.Exists(_scheduler)) _scheduler!.StopScheduler();
        if (_mover is not null && IsAlive(_mover))
        {
            _mover.DisableGravity();
            _mover.StopMovement();
        }
        if (_capsule is not null && IsAlive(_capsule)) _capsule.DisableCollision();
        if (_mover is not null && IsAlive(_mover)) _mover.ApplyRootMotion(Vector3.One, false);
    }

    private static bool IsAlive(object service) => service is not EngineObject o || EngineObject.Exists(o);
}
