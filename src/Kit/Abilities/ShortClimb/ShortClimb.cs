using System.Numerics;
using Kelvaro.Components;
using Kelvaro.Debugging;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Scenes;

namespace Kelvaro.Abilities;

/// <summary>
/// Pulls the airborne cat up onto a low wall or box just ahead: the scramble clip plays under root
/// motion and target matching brings the root onto the top, half a capsule radius past the edge.
/// </summary>
public partial class ShortClimb : AbstractAbility, ISceneDataCheck
{
    /// <summary>Layers of climbable low obstacles.</summary>
    public LayerMask shortClimbMask;
    /// <summary>Radius of the proximity test and length of the forward probe, m.</summary>
    public float overlapRadius = 0.75f;
    /// <summary>Radius of the forward probe capsule and of the top probe sphere, m.</summary>
    public float capsuleCastRadius = 0.2f;
    /// <summary>Top of the forward probe capsule above the feet, m.</summary>
    public float capsuleCastHeight = 1f;
    /// <summary>Lowest climbable top above the feet; bottom of the forward probe, m.</summary>
    public float minClimbHeight = 0.5f;
    /// <summary>Highest climbable top above the feet, m.</summary>
    public float maxClimbHeight = 1.5f;
    /// <summary>Animation state of the short climb.</summary>
    public string shortClimbAnimState = "Short Climb";

    private IMover _mover = null!;
    private ICapsule _capsule = null!;
    private CastDebug? _debug;
    private RaycastHit _targetHit;
    private bool _hasMatchTarget;

    // Normalised times of the root match: the paws reach the top by 0.15, the body is up by 0.42.
    private const float MatchStart = 0.15f;
    private const float MatchEnd = 0.42f;
    private const float CrossFade = 0.1f;

    /// <summary>The top point found by the last successful probe, with the face's flattened normal.</summary>
    public RaycastHit TargetHit => _targetHit;
    /// <summary>Whether this climb has asked for its root match.</summary>
    public bool HasMatchTarget => _hasMatchTarget;
    /// <summary>Where the root is matched to: half a capsule radius beyond the edge, on the top.</summary>
    public Vector3 MatchPosition => _targetHit.point - _targetHit.normal * (_capsule.GetCapsuleRadius() * 0.5f);

    /// <summary>The probe sizes must be positive and the heights in order, or nothing is ever found.</summary>
    public SceneDataProblem? CheckSceneData()
    {
        if (!Positive(overlapRadius)) return Problem(nameof(overlapRadius), overlapRadius);
        if (!Positive(capsuleCastRadius)) return Problem(nameof(capsuleCastRadius), capsuleCastRadius);
        if (!(minClimbHeight >= 0f && float.IsFinite(minClimbHeight)))
            return new SceneDataProblem(nameof(minClimbHeight), $"must be a finite number of at least 0, got {minClimbHeight}");
        if (!(maxClimbHeight > minClimbHeight && float.IsFinite(maxClimbHeight)))
            return new SceneDataProblem(nameof(maxClimbHeight), $"must be a finite number above minClimbHeight ({minClimbHeight} m), got {maxClimbHeight}");
        if (!(capsuleCastHeight - capsuleCastRadius >= minClimbHeight + capsuleCastRadius && float.IsFinite(capsuleCastHeight)))
            return new SceneDataProblem(nameof(capsuleCastHeight), $"must be at least minClimbHeight + twice capsuleCastRadius ({minClimbHeight + 2f * capsuleCastRadius} m), got {capsuleCastHeight}");
        return null;
    }

    private static bool Positive(float v) => v > 0f && float.IsFinite(v);

    private static SceneDataProblem Problem(string field, float v) => new(field, $"must be a finite positive number, got {v}");

    /// <summary>Fetches the body and the debug drawer.</summary>
    protected override void Awake()
    {
        _mover = GetComponent<IMover>()!;
        _capsule = GetComponent<ICapsule>()!;
        _debug = GetComponent<CastDebug>();
    }

    /// <inheritdoc/>
    public override bool ReadyToRun() => !_mover.IsGrounded() && HasShortClimb();

    /// <inheritdoc/>
    public override void OnStartAbility()
    {
        _capsule.DisableCollision();
        _mover.DisableGravity();
        _mover.ApplyRootMotion(Vector3.One, false);
        _mover.StopMovement();
        _animator?.CrossFadeInFixedTime(shortClimbAnimState, CrossFade);
        _hasMatchTarget = false;
    }

    /// <inheritdoc/>
    public override void UpdateAbility()
    {
        Animator? a = _animator;
        if (a is null || a.IsInTransition(0)) return;
        AnimatorStateInfo info = a.GetCurrentAnimatorStateInfo(0);
        if (!info.IsName(shortClimbAnimState)) return;
        float t = info.normalizedTime - MathF.Floor(info.normalizedTime);
        if (!a.isMatchingTarget && !_hasMatchTarget) RequestMatch(a);
        if (t > FinishedFraction) StopAbility();
    }

    private void RequestMatch(Animator a)
    {
        Vector3 p = MatchPosition;
        a.MatchTarget(p, Quaternion.Identity, AvatarTarget.Root, new MatchTargetWeightMask(Vector3.One, 0f), MatchStart, MatchEnd);
        _hasMatchTarget = true;
        if (_debug is null) return;
        float r = _capsule.GetCapsuleRadius();
        _debug.DrawCapsule(p + Vector3.UnitY * r, p + Vector3.UnitY * (_capsule.GetCapsuleHeight() - r), r, Color.yellow, 3f);
        _debug.DrawLabel("Short Climb: target position", _targetHit.point + Vector3.UnitY, Color.yellow, 3f);
    }

    /// <inheritdoc/>
    public override void OnStopAbility()
    {
        _capsule.EnableCollision();
        _mover.EnableGravity();
        _mover.StopRootMotion();
        _mover.StopMovement();
    }
}
