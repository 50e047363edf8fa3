using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;

namespace Kelvaro.Climbing;

public partial class DropToClimb
{
    // The drop animation is matched onto the hanging pose over this part of it.
    private const float MatchStart = 0.4f;
    private const float MatchEnd = 0.95f;
    private const float DropFade = 0.1f;

    private static readonly MatchTargetWeightMask RootMatch = new(Vector3.One, 1f);

    /// <summary>Aims the placement half a metre back from the edge facing over it, starts the drop animation, collision off.</summary>
    public override void OnStartAbility()
    {
        _targetRotation = _mover.GetRotationFromDirection(_hit.normal);
        Vector3 back = _hit.point - _hit.normal * DistanceOnLedgeToDrop;
        _targetPosition = new Vector3(back.X, transform.position.Y, back.Z);
        SetAnimationState(DropAnimationState, DropFade);
        _mover.StopRootMotion();
        _capsule.DisableCollision();
        _startPosition = transform.position;
        _startRotation = transform.rotation;
        _setTransformOnStart = true;
        _weightPosition = 0f;
        _positionStep = 1f / positionSmoothTime;
    }

    /// <summary>Places the cat first; then lets the animation carry it down, matched onto the hang.</summary>
    public override void UpdateAbility()
    {
        if (_setTransformOnStart)
        {
            Place();
            return;
        }
        _mover.ApplyRootMotion(Vector3.One, true);
        Animator? a = _animator;
        if (a is null || a.IsInTransition(0)) return;
        float t = a.GetCurrentAnimatorStateInfo(0).normalizedTime;
        t -= MathF.Floor(t);
        if (!a.isMatchingTarget && _climb is not null)
            a.MatchTarget(_climb.GetCharacterPositionOnLedge(_hit, _hit), _climb.GetCharacterRotationOnLedge(_hit),
                AvatarTarget.Root, RootMatch, MatchStart, MatchEnd);
        if (t > MatchEnd) StopAbility();
    }

    /// <summary>Root motion off and collision back on.</summary>
    public override void OnStopAbility()
    {
        _mover.StopRootMotion();
        _capsule.EnableCollision();
        KeepTurnSign();
    }

    // Half a turn of root motion can leave the root on the negated quaternion of the hanging
    // rotation: the same turn, but the climb ability's grab tween would read it as a corner and
    // swing the cat out along its curve.
    private void KeepTurnSign()
    {
        if (_climb is null) return;
        Quaternion q = transform.rotation;
        if (Quaternion.Dot(q, _climb.GetCharacterRotationOnLedge(_hit)) < 0f) transform.rotation = Quaternion.Negate(q);
    }

    private void Place()
    {
        _weightPosition = Mathf.MoveTowards(_weightPosition, 1f, _positionStep * Time.deltaTime);
        float w = Math.Clamp(_weightPosition, 0f, 1f);
        transform.SetPositionAndRotation(Vector3.Lerp(_startPosition, _targetPosition, w), Quaternion.Slerp(_startRotation, _targetRotation, w));
        if (!Mathf.Approximately(_weightPosition, 1f)) return;
        transform.SetPositionAndRotation(_targetPosition, _targetRotation);
        _setTransformOnStart = false;
    }
}
