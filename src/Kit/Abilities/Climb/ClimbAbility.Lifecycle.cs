using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Engine;

namespace Kelvaro.Abilities;

public partial class ClimbAbility
{
    /// <summary>Name of the grab animation.</summary>
    public const string StartClimbState = "Climb.Start Climb";

    // Downward speed given on letting go after a drop animation (m/s).
    private const float DropSpeed = 3f;

    /// <summary>Takes hold of the ledge found by the detection: body switches, IK, hang or brace, idle state, the grab tween.</summary>
    public override void OnStartAbility()
    {
        UpdateContextVars();
        _mover.StopMovement();
        _mover.DisableGravity();
        _climbIK?.RunIK();
        _climbIK?.UpdateIKReferences(climbMask, footMask, _currentHorizontalHit);
        _hangWeight = HasWall() ? 0f : 1f;
        _animator?.SetFloat(ClimbParameters.HangWeight, _hangWeight);
        _matchTarget = false;
        _updateTransform = true;
        _waitingAnimation = false;
        _context.SetState(_context.Idle);
        DoTween(GetCharacterPositionOnLedge(), GetCharacterRotationOnLedge(), startClimbMatchTime, defaultMatchingCurve, _currentCollider);
        SetAnimationState(StartClimbState, 0.1f);
        _timeWithoutLedge = 0f;
    }

    /// <summary>Lets go: IK fades out, gravity and collision come back; after a drop animation the body falls at once.</summary>
    public override void OnStopAbility()
    {
        _climbIK?.StopIK();
        _mover.StopRootMotion();
        _mover.EnableGravity();
        if (!string.IsNullOrEmpty(_animationStateToWait) && _animationStateToWait.Contains("Drop", StringComparison.Ordinal))
            _mover.SetVelocity(new Vector3(0f, -DropSpeed, 0f));
        _capsule.EnableCollision();
    }

    /// <summary>Copies what the climb states read into the context.</summary>
    public void UpdateContextVars()
    {
        _context.climb = this;
        _context.ik = _climbIK;
        _context.animator = _animator;
        _context.grabReference = grabReference ?? transform;
        _context.transform = transform;
        _context.currentCollider = _currentCollider;
        _context.horizontalHit = _currentHorizontalHit;
        _context.topHit = _currentTopHit;
        _context.input = _localCoordMove;
    }
}
