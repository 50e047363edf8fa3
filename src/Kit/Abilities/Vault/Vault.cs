using System.Numerics;
using Kelvaro.Components;
using Kelvaro.Debugging;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Scenes;

namespace Kelvaro.Abilities;

/// <summary>
/// Carries the cat over a low obstacle in its path: a curved tween over the top to a landing
/// beyond the far face, then the clip's root motion until the vault has played out.
/// </summary>
public partial class Vault : AbstractAbility, ISceneDataCheck
{
    /// <summary>Layers of vaultable obstacles and of their tops.</summary>
    public LayerMask vaultMask;
    /// <summary>Radius of the obstacle probe capsule and of the top probe sphere, m.</summary>
    public float capsuleCastRadius = 0.2f;
    /// <summary>How far ahead the obstacle probe starts, and its length, m.</summary>
    public float capsuleCastDistance = 1.2f;
    /// <summary>Highest vaultable top above the feet; length of the top probe, m.</summary>
    public float maxVaultHeight = 1.5f;
    /// <summary>How far beyond the far face the cat lands, m.</summary>
    public float distanceAfterVault = 0.5f;
    /// <summary>Animation state of the vault.</summary>
    public string vaultAnimationState = "Vault";
    /// <summary>Divides the travel distance to give the tween rate.</summary>
    public float vaultDuration = 0.4f;
    /// <summary>Easing of the travel along the path; linear when unset.</summary>
    public AnimationCurve? movementCurve;

    private float _currentTweenWeight;
    private float _tweenStep;
    private Vector3 _tweenStartPosition;
    private Quaternion _tweenStartRotation = Quaternion.Identity;
    private Vector3 _tweenBezierPoint;
    private Vector3 _targetPosition;
    private Quaternion _targetRotation = Quaternion.Identity;
    private ICapsule _capsule = null!;
    private IMover _mover = null!;
    private CastDebug? _debug;

    /// <summary>Landing position found by the last successful probe.</summary>
    public Vector3 TargetPosition => _targetPosition;
    /// <summary>Rotation at landing found by the last successful probe.</summary>
    public Quaternion TargetRotation => _targetRotation;
    /// <summary>Control point of the curved path over the top.</summary>
    public Vector3 BezierPoint => _tweenBezierPoint;
    /// <summary>Progress of the travel, 0..1.</summary>
    public float TweenWeight => _currentTweenWeight;
    /// <summary>Rate at which the progress advances, per second.</summary>
    public float TweenStep => _tweenStep;

    /// <summary>Probe sizes and the duration must be positive numbers, or no probe makes sense.</summary>
    public SceneDataProblem? CheckSceneData()
    {
        if (!Positive(capsuleCastRadius)) return Problem(nameof(capsuleCastRadius), capsuleCastRadius);
        if (!Positive(capsuleCastDistance)) return Problem(nameof(capsuleCastDistance), capsuleCastDistance);
        if (!(maxVaultHeight > 2f * capsuleCastRadius && float.IsFinite(maxVaultHeight)))
            return new SceneDataProblem(nameof(maxVaultHeight), $"must be a finite number above twice capsuleCastRadius ({2f * capsuleCastRadius} m), got {maxVaultHeight}");
        if (!(distanceAfterVault >= 0f && float.IsFinite(distanceAfterVault))) return Problem(nameof(distanceAfterVault), distanceAfterVault);
        if (!Positive(vaultDuration)) return Problem(nameof(vaultDuration), vaultDuration);
        return null;
    }

    private static bool Positive(float v) => v > 0f && float.IsFinite(v);

    private static SceneDataProblem Problem(string field, float v) => new(field, $"must be a finite positive number, got {v}");

    /// <summary>Fetches the body and the debug drawer.</summary>
    protected override void Awake()
    {
        _capsule = GetComponent<ICapsule>()!;
        _mover = GetComponent<IMover>()!;
        _debug = GetComponent<CastDebug>();
    }

    /// <inheritdoc/>
    public override bool ReadyToRun() => !InputVector.IsZero(_action.move) && FoundVault();

    /// <inheritdoc/>
    public override void OnStartAbility()
    {
        _animator?.CrossFadeInFixedTime(vaultAnimationState, 0.05f);
        _capsule.DisableCollision();
        _currentTweenWeight = 0f;
        _tweenStartPosition = transform.position;
        _tweenStartRotation = transform.rotation;
        // Distance over duration, as the characters are tuned: a longer vault runs faster, not slower.
        _tweenStep = Vector3.Distance(_tweenStartPosition, _targetPosition) / vaultDuration;
        if (_debug is not null)
        {
            float r = _capsule.GetCapsuleRadius();
            _debug.DrawCapsule(_targetPosition + Vector3.UnitY * r, _targetPosition + Vector3.UnitY * (_capsule.GetCapsuleHeight() - r), r, Color.red, 2f);
        }
    }

    /// <inheritdoc/>
    public override void UpdateAbility()
    {
        _mover.StopRootMotion();
        UpdateTween();
        Animator? a = _animator;
        if (a is null || a.IsInTransition(0)) return;
        AnimatorStateInfo info = a.GetCurrentAnimatorStateInfo(0);
        float t = info.normalizedTime;
        if (info.IsName(vaultAnimationState) && t - MathF.Floor(t) > FinishedFraction) StopAbility();
    }

    /// <summary>One frame of the travel over the top; root motion once it has arrived.</summary>
    private void UpdateTween()
    {
        if (Mathf.Approximately(_currentTweenWeight, 1f))
        {
            _mover.ApplyRootMotion(Vector3.One, true);
            return;
        }
        _currentTweenWeight = Mathf.MoveTowards(_currentTweenWeight, 1f, _tweenStep * Time.deltaTime);
        float b = movementCurve?.Evaluate(_currentTweenWeight) ?? _currentTweenWeight;
        _mover.SetPosition(BezierLerp(_tweenStartPosition, _tweenBezierPoint, _targetPosition, b));
        transform.rotation = Quaternion.Slerp(_tweenStartRotation, _targetRotation, b);
    }

    /// <summary>The quadratic Bezier point at <paramref name="b"/> from start through the control point to the end.</summary>
    public static Vector3 BezierLerp(Vector3 start, Vector3 control, Vector3 end, float b)
    {
        float u = 1f - b;
        return start * (u * u) + control * (2f * u * b) + end * (b * b);
    }

    /// <inheritdoc/>
    public override void OnStopAbility()
    {
        _mover.StopRootMotion();
        _capsule.EnableCollision();
    }
}
