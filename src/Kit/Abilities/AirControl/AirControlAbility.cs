using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Kelvaro.Abilities;

/// <summary>
/// Owns the character in the air: performs the jump, plays the fall, steers with limited
/// authority, and on touching ground either ends or plays a hard landing that damages in
/// proportion to the height of the fall.
/// </summary>
public partial class AirControlAbility : AbstractAbility, ISceneDataCheck
{
    /// <summary>Animation state of the jump.</summary>
    public string animJumpState = "Air.Jump";
    /// <summary>Animation state of a fall.</summary>
    public string animFallState = "Air.Falling";
    /// <summary>Animation state of a hard landing.</summary>
    public string animHardLandState = "Air.Hard Land";
    /// <summary>Apex height of a jump, m.</summary>
    public float jumpHeight = 1.2f;
    /// <summary>Horizontal air speed after a jump or a fast fall, m/s.</summary>
    public float speedOnAir = 6f;
    /// <summary>Smoothing time of the air steering and of the turn, s.</summary>
    public float airControl = 0.5f;
    /// <summary>Drop from the highest point at or above which a landing is hard, m.</summary>
    public float heightForHardLand = 3f;
    /// <summary>Drop at which the hard-landing damage reaches 200, m.</summary>
    public float heightForKillOnLand = 7f;
    /// <summary>Listeners wired in the level data; fired on landings.</summary>
    public GameEvent OnLanded = new();

    private IMover _mover = null!;
    private IDamage? _damage;
    private float _startSpeed;
    private Vector2 _startInput;
    private Vector2 _inputVel;
    private float _angleVel;
    private float _targetRotation;
    private GameObject? _camera;
    private float _highestPosition;
    private bool _hardLanding;

    /// <summary>True while a hard landing plays.</summary>
    public bool IsHardLanding => _hardLanding;

    /// <summary>Highest height reached in this air phase, m.</summary>
    public float HighestPosition => _highestPosition;

    /// <summary>
    /// A jump height of zero or more, and a kill height above the hard-landing one: the damage
    /// grows over the heights between them.
    /// </summary>
    public SceneDataProblem? CheckSceneData()
    {
        if (!(jumpHeight >= 0f && float.IsFinite(jumpHeight)))
            return new SceneDataProblem(nameof(jumpHeight), $"must be a finite number of 0 or more (m), got {jumpHeight}");
        if (!float.IsFinite(heightForHardLand))
            return new SceneDataProblem(nameof(heightForHardLand), $"must be a finite number (m), got {heightForHardLand}");
        if (!(heightForKillOnLand > heightForHardLand && float.IsFinite(heightForKillOnLand)))
            return new SceneDataProblem(nameof(heightForKillOnLand),
                $"must be a finite number above heightForHardLand ({heightForHardLand} m), got {heightForKillOnLand}");
        return SceneDataRules.NotNegative(nameof(speedOnAir), speedOnAir, "m/s") ?? SceneDataRules.Finite(nameof(airControl), airControl, "s");
    }

    /// <summary>Fetches the mover, the damage receiver, the audio player and the camera.</summary>
    protected override void Awake()
    {
        _mover = GetComponent<IMover>()!;
        _damage = GetComponent<IDamage>();
        FetchAudio();
        _camera = Camera.main?.gameObject;
    }

    /// <inheritdoc/>
    public override bool ReadyToRun() => !_mover.IsGrounded() || _action.jump;

    /// <inheritdoc/>
    public override void OnStartAbility()
    {
        GameObject? cam = MainCamera.Refresh(ref _camera);
        _startInput = _action.move;
        _targetRotation = MainCamera.Yaw(cam);
        if (_action.jump && _mover.IsGrounded())
        {
            PerformJump();
        }
        else
        {
            SetAnimationState(animFallState, 0.25f);
            Vector3 v = _mover.GetVelocity();
            _startSpeed = new Vector2(v.X, v.Z).Length();
            _startInput = FacingInCameraFrame(cam);
            if (_startSpeed > 3.5f) _startSpeed = speedOnAir;
        }
        _highestPosition = transform.position.Y;
        _hardLanding = false;
    }

    /// <summary>The character's facing expressed as stick input in the camera's frame.</summary>
    private Vector2 FacingInCameraFrame(GameObject? cam)
    {
        Vector3 forward = transform.forward;
        if (cam is null) return new Vector2(forward.X, forward.Z);
        Transform ct = cam.transform;
        Vector3 camForward = ct.forward;
        camForward.Y = 0f;
        return new Vector2(Vector3.Dot(ct.right, forward), Vector3.Dot(camForward, forward));
    }

    private void PerformJump()
    {
        Vector3 v = _mover.GetVelocity();
        v.Y = MathF.Sqrt(jumpHeight * -2f * _mover.GetGravity());
        _mover.SetVelocity(v);
        _animator?.CrossFadeInFixedTime(animJumpState, 0.1f);
        _startSpeed = speedOnAir;
        if (_startInput.Length() > 0.1f) _startInput = Vector2.Normalize(_startInput);
        PlayJumpVoice();
    }

    /// <inheritdoc/>
    public override void UpdateAbility()
    {
        if (_hardLanding)
        {
            _mover.ApplyRootMotion(Vector3.One, false);
            if (HasFinishedAnimation(animHardLandState)) StopAbility();
            return;
        }

        float height = transform.position.Y;
        if (_mover.IsGrounded())
        {
            float drop = _highestPosition - height;
            if (drop >= heightForHardLand)
            {
                BeginHardLanding(drop);
                return;
            }
            StopAbility();
        }

        if (height > _highestPosition) _highestPosition = height;
        _startInput = Vector2.SmoothDamp(_startInput, _action.move, ref _inputVel, airControl);
        _mover.Move(_startInput, _startSpeed, false);
        Turn();
    }

    private void BeginHardLanding(float drop)
    {
        _hardLanding = true;
        SetAnimationState(animHardLandState, 0.02f);
        OnLanded.Invoke();
        PlayHardLandVoice();
        _damage?.Damage(HardLandingDamage(drop));
    }

    /// <summary>Hard-landing damage for a drop of <paramref name="drop"/> metres, truncated towards zero.</summary>
    public int HardLandingDamage(float drop) =>
        (int)((drop - heightForHardLand) / (heightForKillOnLand - heightForHardLand) * 200f);

    private void Turn()
    {
        if (InputVector.IsZero(_action.move)) return;
        float camYaw = MainCamera.Yaw(MainCamera.Refresh(ref _camera));
        _targetRotation = MainCamera.StickYaw(_startInput, camYaw);
        float yaw = Mathf.SmoothDampAngle(transform.eulerAngles.Y, _targetRotation, ref _angleVel, airControl);
        transform.rotation = Quaternion.Euler(0f, yaw, 0f);
    }

    /// <inheritdoc/>
    public override void OnStopAbility()
    {
        if (_mover.IsGrounded() && !_hardLanding && _mover.GetVelocity().Y < -3f) OnLanded.Invoke();
        _hardLanding = false;
        _highestPosition = 0f;
        _mover.StopRootMotion();
    }
}
