using System.Numerics;
using Kelvaro.Components;
using Kelvaro.Debugging;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Kelvaro.Abilities;

/// <summary>
/// A roll on the roll press while grounded: at a fixed speed the way the stick points (relative to
/// the camera), or straight ahead without input, with a lowered capsule, turning smoothly to face
/// where it goes; it ends when the roll clip has almost finished.
/// </summary>
public class Roll : AbstractAbility, ISceneDataCheck
{
    /// <summary>Name of the roll state.</summary>
    public const string RollState = "Roll";

    /// <summary>Speed of the roll, m/s.</summary>
    public float rollSpeed = 7f;
    /// <summary>Capsule height during the roll, m.</summary>
    public float capsuleHeightOnRoll = 1f;
    private IMover _mover = null!;
    private ICapsule _capsule = null!;
    private Vector3 _rollDirection = Vector3.UnitZ;
    private float _targetRotation;
    private GameObject? _camera;
    private CastDebug? _debug;
    private Crouch? _crouch;

    private static readonly Color s_direction = new(1f, 0.9f, 0.2f, 1f);

    /// <summary>Unit direction of the current roll.</summary>
    public Vector3 RollDirection => _rollDirection;

    /// <summary>Yaw the character turns to during the roll, degrees.</summary>
    public float TargetRotation => _targetRotation;

    /// <summary>A roll capsule that is a real size.</summary>
    public SceneDataProblem? CheckSceneData() => Crouch.PositiveLength(nameof(capsuleHeightOnRoll), capsuleHeightOnRoll)
        ?? (rollSpeed >= 0f && float.IsFinite(rollSpeed) ? null
            : new SceneDataProblem(nameof(rollSpeed), $"must be a finite number of 0 or more (m/s), got {rollSpeed}"));

    /// <summary>Fetches the body and the main camera.</summary>
    protected override void Awake()
    {
        _mover = GetComponent<IMover>()!;
        _capsule = GetComponent<ICapsule>()!;
        _camera = Camera.main?.gameObject;
        _debug = GetComponent<CastDebug>();
        _crouch = GetComponent<Crouch>();
    }

    /// <inheritdoc/>
    public override bool ReadyToRun() => _action.roll && _mover.IsGrounded();

    /// <inheritdoc/>
    public override void OnStartAbility()
    {
        SetAnimationState(RollState, 0.1f);
        _capsule.SetCapsuleSize(capsuleHeightOnRoll, _capsule.GetCapsuleRadius());
        _rollDirection = transform.forward;
        _targetRotation = transform.eulerAngles.Y;
        Vector2 move = _action.move;
        if (move.LengthSquared() >= 1e-10f)
        {
            Vector3 d = Vector3.Normalize(new Vector3(move.X, 0f, move.Y));
            _targetRotation = (MathF.Atan2(d.X, d.Z) * 57.29578f) + MainCamera.Yaw(MainCamera.Refresh(ref _camera));
            _rollDirection = Quaternion.Euler(0f, _targetRotation, 0f) * Vector3.UnitZ;
        }
        _rollDirection = Vector3.Normalize(_rollDirection);
        Vector3 from = transform.position + (Vector3.UnitY * 0.3f);
        _debug?.DrawCapsule(from, from + (_rollDirection * rollSpeed * 0.6f), 0.02f, s_direction, 0.6f);
    }

    /// <inheritdoc/>
    public override void UpdateAbility()
    {
        _mover.Move(_rollDirection * rollSpeed);
        // A fixed tenth of the remaining turn per frame.
        transform.rotation = Quaternion.Slerp(transform.rotation, Quaternion.Euler(0f, _targetRotation, 0f), 0.1f);
        if (!LayerZeroState.InTransition(_animator) && LayerZeroState.NormalizedTime(_animator) >= 0.95f) StopAbility();
    }

    /// <inheritdoc/>
    public override void OnStopAbility()
    {
        if (_crouch is null || !_crouch.KeepCrouchedUnderCeiling()) _capsule.ResetCapsuleSize();
    }
}
