using System.Collections;
using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Climbing;

/// <summary>
/// Jumping from the ledge: on entry sweeps for ledges in the input's direction, scores them and
/// hops to the best; braced and pushing away from the wall, jumps back onto a ledge behind or out
/// into the air; with nothing found on a free-jump ledge, hops sideways off it. Has no per-frame
/// work: it waits for its jump to end, then hands back to idle.
/// </summary>
[Serializable]
public partial class ClimbJumpState : ClimbStateBase
{
    /// <summary>Animation state of the sideways hop off a free-jump ledge.</summary>
    public const string HopSideState = "Climb.Hop Side";

    // "HangWeight" above this is hanging free.
    private const float HangingFree = 0.6f;
    private const float CrossFade = 0.1f;
    // Input towards the wall below this (away from it) asks for a jump back.
    private const float JumpBackInput = -0.85f;
    private const float SideHopInput = 0.4f;
    private const float SideHopSpeed = 6f;
    private const float SideHopLift = 4f;
    private const float PushOffLift = 3f;
    private const float JumpBackWaitTime = 0.62f;
    private const float PushOffTime = 0.6f;
    private const float PushOffFinish = 0.9f;
    private const float SideHopFinish = 0.4f;
    private const float PushOffDuration = 2f;
    // Until the jump back's travel time is known.
    private const float JumpBackPlaceholderDuration = 10f;
    // Lets Idle (which switches at the duration) hand back first in the ordinary case.
    private const float JumpReentryMargin = 0.1f;
    private const float HandResetShare = 0.6f;
    private const float SidewaysHop = 0.3f;

    private static readonly int s_mirrorId = Animator.StringToHash("Mirror");

    /// <summary>Layers whose colliders block the path to a candidate ledge.</summary>
    public LayerMask jumpObstacleMask;
    /// <summary>Animation state of a hop to the right.</summary>
    public string hopRightState = "Climb.Hop Right";
    /// <summary>Animation state of a hop to the left.</summary>
    public string hopLeftState = "Climb.Hop Left";
    /// <summary>Animation state of a hop upwards.</summary>
    public string hopUpState = "Climb.Hop Up";
    /// <summary>Animation state of a hop downwards.</summary>
    public string hopDropState = "Climb.Hop Drop";
    /// <summary>Animation state of the jump back from the wall.</summary>
    public string jumpBackState = "Climb.Jump From Wall";
    /// <summary>Duration of a left or right hop and of the sideways hop off a ledge, s.</summary>
    public float horizontalHopDuration = 0.5f;
    /// <summary>Duration of an upward hop, s.</summary>
    public float HopUpDuration = 0.25f;
    /// <summary>Duration of a downward hop, s.</summary>
    public float HopDropDuration = 0.25f;
    /// <summary>Speed of the jump back: travel speed to a ledge behind, push-off speed without one, m/s.</summary>
    public float jumpBackSpeed = 10f;
    /// <summary>Easing of the travel of a jump back onto a ledge; the character's data sets it.</summary>
    public AnimationCurve? moveCurve;
    /// <summary>The forward sweeps start this far behind the grab point and run twice as far, m.</summary>
    public float maxForwardDistance = 1f;
    /// <summary>Number of sweep origins of the forward and back sweeps.</summary>
    public int iterations = 10;
    /// <summary>Radius of the sweep capsule, m.</summary>
    public float capsuleCastRadius = 0.25f;
    /// <summary>Top of the sweep capsule above its origin, m.</summary>
    public float maxHeight = 1f;
    /// <summary>Bottom of the sweep capsule relative to its origin, m (negative: below).</summary>
    public float minHeight = -1f;
    /// <summary>While hanging free, half of it is the shortest accepted jump, m.</summary>
    public float minJumpDistance = 1f;
    /// <summary>Half-width of the sweep fans, length of the sideways sweep, longest forward or sideways jump, m.</summary>
    public float maxJumpDistance = 2.25f;
    /// <summary>Longest accepted jump back, m; the back sweeps are twice as long.</summary>
    public float maxJumpBackDistance = 5f;
    /// <summary>While hanging free, the largest accepted height difference to the target, m.</summary>
    public float maxHangHeightJump = 0.5f;
    /// <summary>How far out from the target wall face the hands' jump targets are placed, m.</summary>
    public float handZOffset = 0.4f;
    /// <summary>Colour of the sweeps and wall hits in the debug drawing.</summary>
    public Color debugColor = Color.cyan;

    private Vector3 _targetPos;
    private Quaternion _targetRot;
    private bool _hasJump;
    private float _startTime;
    private Coroutine? _waiting;
    private float _targetDuration;
    private bool _jumpBack;
    private Vector3 _jumpBackDirection;
    private readonly List<ClimbablePoint> _availablePoints = new();

    /// <summary>Character position on the chosen ledge.</summary>
    public Vector3 TargetPosition => _targetPos;
    /// <summary>Character rotation on the chosen ledge.</summary>
    public Quaternion TargetRotation => _targetRot;
    /// <summary>A hop, side hop or jump back is in progress.</summary>
    public bool HasJump => _hasJump;
    /// <summary>The current jump is a jump back from the wall.</summary>
    public bool JumpBack => _jumpBack;
    /// <summary>How long the current jump lasts, s.</summary>
    public float TargetDuration => _targetDuration;
    /// <summary>Frame-clock time at which the current jump started, s.</summary>
    public float StartTime => _startTime;
    /// <summary>The candidates of the current search, best first once chosen.</summary>
    public IReadOnlyList<ClimbablePoint> AvailablePoints => _availablePoints;

    /// <inheritdoc/>
    public override void EnterState(ClimbStateContext context)
    {
        _jumpBack = false;
        if (JumpUnderWay(_targetDuration)) return;
        ClimbAbility climb = context.climb;
        _jumpBack = Search(context);
        _hasJump = FoundBestLedge(context);

        if (_hasJump)
        {
            SetAnimation(context);
            climb.StartCoroutine(ResetIK(context.ik));
            if (!_jumpBack)
            {
                climb.DoTween(_targetPos, _targetRot, _targetDuration, climb.defaultMatchingCurve, _availablePoints[0].verticalHit.collider);
                climb.ResetClimbVars();
                _startTime = Time.time;
                return;
            }
            climb.DisableTransformUpdate();
            StartWaiting(context, JumpBackWaitTime);
            return;
        }

        if (_jumpBack)
        {
            PushOff(context);
            return;
        }
        if (CanHopSide(context)) HopSide(context);
        else context.SetState(context.Idle);
    }

    /// <inheritdoc/>
    public override void ExitState(ClimbStateContext context)
    {
        StopWaiting(context);
        _hasJump = false;
        _jumpBack = false;
        ClearCandidates();
        context.ik?.SetLeftHandIKTarget(ClimbIK.TargetHandIK.OnLedge);
        context.ik?.SetRightHandIKTarget(ClimbIK.TargetHandIK.OnLedge);
    }

    /// <inheritdoc/>
    public override void Idle(ClimbStateContext context)
    {
        if (JumpUnderWay(_targetDuration)) return;
        context.SetState(context.Idle);
    }

    /// <inheritdoc/>
    public override void ClimbUp(ClimbStateContext context)
    {
        // Against the hop's own length, so a climb up can follow a jump back sooner than its travel.
        if (JumpUnderWay(horizontalHopDuration)) return;
        context.SetState(context.ClimbUp);
    }

    /// <inheritdoc/>
    public override void Drop(ClimbStateContext context) { }

    /// <inheritdoc/>
    public override void Jump(ClimbStateContext context)
    {
        if (JumpUnderWay(_targetDuration + JumpReentryMargin)) return;
        // Entered again without leaving: the last search's candidates compete with the new ones.
        EnterState(context);
    }

    private bool JumpUnderWay(float duration) => _hasJump && Time.time - _startTime < duration;

    private static float HangWeightOf(ClimbStateContext context) =>
        context.animator?.GetFloat(ClimbParameters.HangWeight) ?? context.climb.HangWeight;

    private void PushOff(ClimbStateContext context)
    {
        ClimbAbility climb = context.climb;
        context.animator?.CrossFadeInFixedTime(jumpBackState, CrossFade, 0);
        climb.FinishAfterAnimation(jumpBackState, PushOffFinish);
        climb.DisableTransformUpdate();
        _hasJump = true;
        _jumpBackDirection = -context.transform.forward;
        StartWaiting(context, PushOffTime);
    }

    private static bool CanHopSide(ClimbStateContext context) =>
        context.climb.CurrentCollider is { } held && held.GetComponent<Ledge>() is { CanFreelyJump: true }
        && MathF.Abs(context.input.X) > SideHopInput;

    private void HopSide(ClimbStateContext context)
    {
        ClimbAbility climb = context.climb;
        context.animator?.CrossFadeInFixedTime(HopSideState, CrossFade, 0);
        context.animator?.SetBool(s_mirrorId, context.input.X < 0f);
        climb.FinishAfterAnimation(HopSideState, SideHopFinish);
        climb.DisableTransformUpdate();
        climb.BlockCurrentLedge();
        float side = context.input.X > 0f ? 1f : -1f;
        climb.SetVelocity(context.transform.right * (side * SideHopSpeed) + Vector3.UnitY * SideHopLift, false);
        _hasJump = true;
        _startTime = Time.time;
        _targetDuration = horizontalHopDuration;
    }

    /// <summary>Picks the hop's animation and duration from the target's direction, and guides a hand.</summary>
    private void SetAnimation(ClimbStateContext context)
    {
        Vector3 t = _targetPos - context.transform.position;
        t = t.LengthSquared() > 1e-12f ? Vector3.Normalize(t) : Vector3.Zero;
        float tr = Vector3.Dot(t, context.transform.right);
        Animator? animator = context.animator;
        ClimbablePoint best = _availablePoints[0];
        Vector3 handTarget = best.verticalHit.point + best.horizontalHit.normal * handZOffset;

        if (_jumpBack)
        {
            animator?.CrossFadeInFixedTime(jumpBackState, CrossFade, 0);
            animator?.SetBool(s_mirrorId, tr < 0f);
            _targetDuration = JumpBackPlaceholderDuration;
        }
        else if (MathF.Abs(tr) > SidewaysHop && tr > 0f)
        {
            animator?.CrossFadeInFixedTime(hopRightState, CrossFade, 0);
            _targetDuration = horizontalHopDuration;
            context.ik?.SetRightHandJumpEffector(handTarget);
        }
        else if (MathF.Abs(tr) > SidewaysHop)
        {
            animator?.CrossFadeInFixedTime(hopLeftState, CrossFade, 0);
            _targetDuration = horizontalHopDuration;
            context.ik?.SetLeftHandJumpEffector(handTarget);
        }
        else if (Vector3.Dot(t, Vector3.UnitY) > 0f)
        {
            animator?.CrossFadeInFixedTime(hopUpState, CrossFade, 0);
            _targetDuration = HopUpDuration;
        }
        else
        {
            animator?.CrossFadeInFixedTime(hopDropState, CrossFade, 0);
            _targetDuration = HopDropDuration;
            context.ik?.SetLeftHandJumpEffector(handTarget);
        }
    }

    // Not cancelled on exit; after a jump back onto a ledge it waits out the placeholder duration.
    private IEnumerator ResetIK(ClimbIK? ik)
    {
        yield return new WaitForSeconds(HandResetShare * _targetDuration);
        ik?.SetLeftHandIKTarget(ClimbIK.TargetHandIK.OnLedge);
        ik?.SetRightHandIKTarget(ClimbIK.TargetHandIK.OnLedge);
    }

    // One wait at a time, ended with the state: a wait left running (its animation never reached,
    // the climb pre-empted) would hold _startTime at now and keep every later climb "mid-jump".
    private void StartWaiting(ClimbStateContext context, float targetNormalizedTime)
    {
        StopWaiting(context);
        _waiting = context.climb.StartCoroutine(WaitJumpBackAnimation(context, targetNormalizedTime));
    }

    private void StopWaiting(ClimbStateContext context)
    {
        if (_waiting is null) return;
        context.climb?.StopCoroutine(_waiting);
        _waiting = null;
    }

    private IEnumerator WaitJumpBackAnimation(ClimbStateContext context, float targetNormalizedTime)
    {
        float t = 0f;
        while (t - MathF.Floor(t) < targetNormalizedTime)
        {
            // A climb that was pre-empted meanwhile must not be moved when the wait ends.
            if (!context.climb.IsAbilityRunning)
            {
                _waiting = null;
                yield break;
            }
            if (context.animator is { } a)
            {
                AnimatorStateInfo info = a.GetCurrentAnimatorStateInfo(0);
                if (info.IsName(jumpBackState)) t = info.normalizedTime;
            }
            else t = targetNormalizedTime;
            // Keeps Idle from ending the jump while the push-off builds up.
            _startTime = Time.time;
            yield return null;
        }

        ClimbAbility climb = context.climb;
        if (_availablePoints.Count == 0)
        {
            _targetDuration = PushOffDuration;
            context.transform.rotation = Quaternion.LookRotation(_jumpBackDirection, Vector3.UnitY);
            climb.SetVelocity(_jumpBackDirection * jumpBackSpeed + Vector3.UnitY * PushOffLift, true);
        }
        else
        {
            _targetDuration = Vector3.Distance(context.transform.position, _targetPos) / jumpBackSpeed;
            climb.DoTween(_targetPos, _targetRot, _targetDuration, moveCurve ?? climb.defaultMatchingCurve, _availablePoints[0].verticalHit.collider);
            climb.ResetClimbVars();
            climb.EnableTransformUpdate();
        }
        _startTime = Time.time;
        _waiting = null;
    }
}
