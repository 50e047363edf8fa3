using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;

namespace Kelvaro.Abilities;

public partial class ClimbAbility
{
    // A ledge moving further than this in one frame is not followed (m).
    private const float FollowReach = 0.25f;
    // Seconds without a ledge after which the climb ends.
    private const float LostLedgeTime = 0.1f;
    private const float HangSmoothTime = 0.12f;
    private const float ParameterDamp = 0.1f;

    /// <summary>
    /// One frame of holding the ledge: feet, tween, the wait for a finishing animation, following a
    /// moving ledge, input, re-finding the ledge, placement, side probes, animation floats and the
    /// end of the climb once the ledge has been gone for a moment.
    /// </summary>
    public override void UpdateAbility()
    {
        _climbIK?.UpdateIKReferences(climbMask, footMask, _currentHorizontalHit);
        UpdateFootWall();
        UpdateTween();
        if (_waitingAnimation)
        {
            WaitForFinishingAnimation();
            return;
        }
        if (_isDoingTween) return;

        FollowMovingLedge();
        _velocitySetThisFrame = false;
        ProccessInput();
        // A move that asked for a finishing animation ends the frame as waiting frames do: the hold
        // would put root motion back over a side hop's velocity and end a push-off through Idle. A
        // climb up or a drop is carried by its clip, though, and a tween that ended just before has
        // switched root motion off: switch it back on unless the move set a velocity of its own.
        if (_waitingAnimation)
        {
            if (!_velocitySetThisFrame) _mover.ApplyRootMotion(Vector3.One, false);
            return;
        }
        if (HasCurrentLedge()) HoldLedge();
        else LoseLedge();
        UpdateContextVars();
    }

    /// <summary>Smooths "HangWeight" towards 0 with a wall under the feet and 1 without.</summary>
    public void UpdateFootWall()
    {
        float target = HasWall() ? 0f : 1f;
        _hangWeight = Mathf.SmoothDamp(_hangWeight, target, ref _hangvel, HangSmoothTime, float.PositiveInfinity, Time.deltaTime);
        _animator?.SetFloat(ClimbParameters.HangWeight, _hangWeight);
    }

    private void WaitForFinishingAnimation()
    {
        Animator? a = _animator;
        if (a is null || a.IsInTransition(0)) return;
        AnimatorStateInfo info = a.GetCurrentAnimatorStateInfo(0);
        float t = info.normalizedTime - MathF.Floor(info.normalizedTime);
        if (_animationStateToWait is null || !info.IsName(_animationStateToWait)) return;
        if (_matchTarget && !a.isMatchingTarget)
        {
            _capsule.DisableCollision();
            a.MatchTarget(_matchTargetPosition, _matchTargetRotation, AvatarTarget.RightFoot,
                new MatchTargetWeightMask(Vector3.One, 0f), 0.4f, 0.9f);
            _matchTarget = false;
        }
        if (t >= _targetNormalizedTime) StopAbility();
    }

    private void FollowMovingLedge()
    {
        Vector3 marker = _targetClimbCharPos.position;
        if (Vector3.Distance(_lastHitPoint, marker) < FollowReach && _updateTransform)
            _mover.SetPosition(transform.position + (marker - _lastHitPoint));
    }

    private void HoldLedge()
    {
        SetCharacterPosition();
        CastShimmy(ref _leftDistanceToShimmy, -1);
        CastShimmy(ref _rightDistanceToShimmy, +1);
        ProccesMovement();
        _mover.ApplyRootMotion(Vector3.One, false);
        Idle();
        if (ReferenceEquals(_context.CurrentClimbState, _context.Idle)) UpdateShimmyBlocks();
        else _animator?.SetFloat(ClimbParameters.Horizontal, 0f);
        _animator?.SetFloat(ClimbParameters.Vertical, _localCoordMove.Y, ParameterDamp, Time.deltaTime);
        _context.CurrentClimbState?.CornerIn(_context);
        _lastHitPoint = _targetClimbCharPos.position;
        _timeWithoutLedge = 0f;
    }

    private void LoseLedge()
    {
        if (_updateTransform) _timeWithoutLedge += Time.deltaTime;
        _climbTargetHit.SetParent(null, true);
        if (_timeWithoutLedge > LostLedgeTime)
        {
            _ledgeBlocked = _currentCollider;
            _timeBlockStarted = Time.time;
            StopAbility();
        }
    }

    /// <summary>Places the cat on the ledge, facing it, unless a tween runs or a state holds placement off.</summary>
    public void SetCharacterPosition()
    {
        if (_isDoingTween || !_updateTransform) return;
        _mover.SetPosition(GetCharacterPositionOnLedge());
        transform.rotation = GetCharacterRotationOnLedge();
    }

    /// <summary>Blocks sideways movement towards a side with too little ledge left, then feeds "Horizontal".</summary>
    private void UpdateShimmyBlocks()
    {
        float min = sideCastRange * _shimmyMinRatio;
        float free = sideCastRange * 0.95f;
        if (_rightDistanceToShimmy < min) _stopRightShimmy = true;
        else if (_rightDistanceToShimmy >= free) _stopRightShimmy = false;
        if (_leftDistanceToShimmy < min) _stopLeftShimmy = true;
        else if (_leftDistanceToShimmy >= free) _stopLeftShimmy = false;

        float x = _localCoordMove.X;
        if ((x > 0f && _stopRightShimmy) || (x < 0f && _stopLeftShimmy)) _animator?.SetFloat(ClimbParameters.Horizontal, 0f);
        else _animator?.SetFloat(ClimbParameters.Horizontal, x, ParameterDamp, Time.deltaTime);
    }

    /// <summary>Turns this frame's jump and drop into climb moves (using last frame's climb input).</summary>
    public void ProccessInput()
    {
        Vector2 input = _localCoordMove;
        if (_action.jump)
        {
            if (Mathf.Approximately(input.X, 0f) || input.Y > 0.5f) ClimbUp();
            if (input.LengthSquared() >= 1e-10f) Jump();
        }
        if (_action.drop) Drop();
    }

    /// <summary>The stick as a unit direction relative to the main camera, expressed in the cat's frame.</summary>
    public void ProccesMovement()
    {
        Vector2 stick = _action.move;
        GameObject? cam = MainCamera.Refresh(ref _mainCamera);
        Vector3 camForward = cam is null ? Vector3.UnitZ : cam.transform.forward;
        Vector3 camRight = cam is null ? Vector3.UnitX : cam.transform.right;
        camForward.Y = 0f;
        Vector3 d = stick.X * camRight + stick.Y * camForward;
        d = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.Zero;
        _localCoordMove = new Vector2(Vector3.Dot(d, transform.right), Vector3.Dot(d, transform.forward));
    }
}
