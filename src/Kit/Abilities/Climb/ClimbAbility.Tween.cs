using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Abilities;

public partial class ClimbAbility
{
    // Above this four-component dot the two rotations are close enough for a straight path.
    private const float StraightTweenDot = 0.85f;
    // A tween that has not reached its end by then is snapped there anyway (s).
    private const float TweenGrace = 0.1f;

    /// <summary>Carries the cat to a pose over <paramref name="duration"/> seconds along the default curve.</summary>
    public void DoTween(Vector3 targetPosition, Quaternion targetRotation, float duration, Collider? targetLedge) =>
        DoTween(targetPosition, targetRotation, duration, defaultMatchingCurve, targetLedge);

    /// <summary>
    /// Carries the cat to a pose over <paramref name="duration"/> seconds, the blend weight taken from
    /// <paramref name="curve"/>; the target rides on <paramref name="targetLedge"/> when it moves.
    /// </summary>
    public void DoTween(Vector3 targetPosition, Quaternion targetRotation, float duration, AnimationCurve curve, Collider? targetLedge)
    {
        _tweenTarget.SetParent(targetLedge?.transform, true);
        _currentTweenWeight = 0f;
        _isDoingTween = true;
        _tweenDuration = duration;
        _tweenStartPosition = transform.position;
        _tweenTarget.position = targetPosition;
        _tweenStartRotation = transform.rotation;
        _tweenTarget.rotation = targetRotation;
        _tweenStartTime = Time.time;
        _tweenStep = 1f / duration;
        _targetCurve = curve;
        _tweenBezierPoint = BezierControl(_tweenStartPosition, _tweenStartRotation, _tweenTarget.position, _tweenTarget.rotation);
        _mover.StopRootMotion();
    }

    /// <summary>The control point of a curved tween: the midpoint, one unit back along the halfway rotation's forward.</summary>
    public static Vector3 BezierControl(Vector3 start, Quaternion startRotation, Vector3 target, Quaternion targetRotation)
    {
        Quaternion half = Quaternion.Normalize(Quaternion.Lerp(startRotation, targetRotation, 0.5f));
        return (start + target) * 0.5f - Vector3.Transform(Vector3.UnitZ, half);
    }

    /// <summary>True when the tween between these rotations takes the straight path rather than the curve.</summary>
    public static bool IsStraightTween(Quaternion start, Quaternion target) => Quaternion.Dot(start, target) > StraightTweenDot;

    /// <summary>The tween's position at blend <paramref name="b"/>: straight, or along the quadratic curve through the control point.</summary>
    public static Vector3 TweenPosition(Vector3 start, Vector3 control, Vector3 target, Quaternion startRotation, Quaternion targetRotation, float b)
    {
        if (IsStraightTween(startRotation, targetRotation)) return Vector3.Lerp(start, target, Mathf.Clamp01(b));
        float u = 1f - b;
        return start * (u * u) + control * (2f * u * b) + target * (b * b);
    }

    /// <summary>Plays one frame of the running tween, or snaps to its end once it is due.</summary>
    public void UpdateTween()
    {
        if (!_isDoingTween) return;
        if (Time.time - _tweenStartTime > _tweenDuration + TweenGrace || Mathf.Approximately(_currentTweenWeight, 1f))
        {
            FinishTween();
            return;
        }
        float w = Mathf.MoveTowards(_currentTweenWeight, 1f, _tweenStep * Time.deltaTime);
        _currentTweenWeight = w;
        float b = _targetCurve?.Evaluate(w) ?? w;
        Vector3 target = _tweenTarget.position;
        Quaternion targetRotation = _tweenTarget.rotation;
        if (target != Vector3.Zero)
            _mover.SetPosition(TweenPosition(_tweenStartPosition, _tweenBezierPoint, target, _tweenStartRotation, targetRotation, b));
        transform.rotation = Quaternion.Normalize(Quaternion.Lerp(_tweenStartRotation, targetRotation, Mathf.Clamp01(b)));
    }

    private void FinishTween()
    {
        Vector3 target = _tweenTarget.position;
        if (target != Vector3.Zero) _mover.SetPosition(target);
        transform.rotation = _tweenTarget.rotation;
        _targetClimbCharPos.SetParent(_tweenTarget.parent, true);
        _targetClimbCharPos.SetPositionAndRotation(target, _tweenTarget.rotation);
        _lastHitPoint = target;
        _isDoingTween = false;
    }
}
