using Kelvaro.Components;
using Ledgecat.Engine;

namespace Kelvaro.Abilities;

/// <summary>
/// Walks in the camera-relative stick direction while facing the camera's yaw, for as long as
/// the zoom input is held on the ground.
/// </summary>
public class Strafe : AbstractAbility
{
    /// <summary>Strafing speed, m/s.</summary>
    public float strafeWalkSpeed = 2f;
    /// <summary>Animation state entered on start.</summary>
    public string strafeAnimState = "Strafe";
    /// <summary>Parameter fed with the stick's x.</summary>
    public string horizontalAnimFloat = "Horizontal";
    /// <summary>Parameter fed with the stick's y.</summary>
    public string verticalAnimFloat = "Vertical";

    private IMover _mover = null!;
    private GameObject? _camera;
    private int _animHorizontalID;
    private int _animVerticalID;

    /// <summary>Fetches the mover and the main camera and hashes the parameter names.</summary>
    protected override void Awake()
    {
        _mover = GetComponent<IMover>()!;
        _camera = Camera.main?.gameObject;
        _animHorizontalID = AnimatorParameter.Hash(horizontalAnimFloat);
        _animVerticalID = AnimatorParameter.Hash(verticalAnimFloat);
    }

    /// <inheritdoc/>
    public override bool ReadyToRun() => _mover.IsGrounded() && _action.zoom;

    /// <inheritdoc/>
    public override void OnStartAbility() => SetAnimationState(strafeAnimState, 0.1f);

    /// <inheritdoc/>
    public override void UpdateAbility()
    {
        _mover.Move(_action.move, strafeWalkSpeed, false);
        GameObject? cam = MainCamera.Refresh(ref _camera);
        if (cam is not null) transform.rotation = MainCamera.YawRotation(cam);
        _animator?.SetFloat(_animHorizontalID, _action.move.X, 0.1f, Time.deltaTime);
        _animator?.SetFloat(_animVerticalID, _action.move.Y, 0.1f, Time.deltaTime);
        if (!_action.zoom || !_mover.IsGrounded()) StopAbility();
    }
}
