using Kelvaro.Components;

namespace Kelvaro.Abilities;

/// <summary>
/// The default ground ability: walks or runs in the stick's camera-relative direction and turns
/// the character to face where it goes. Never stops itself; higher priorities take over.
/// </summary>
public class Locomotion : AbstractAbility
{
    /// <summary>Walking speed, m/s.</summary>
    public float walkSpeed = 2f;
    /// <summary>Running speed, m/s.</summary>
    public float sprintSpeed = 5.3f;
    /// <summary>What the walk input does.</summary>
    public MovementStyle movementByKey = MovementStyle.HoldToWalk;
    /// <summary>Speed-driven blend state entered on start.</summary>
    public string groundedAnimBlendState = "Grounded";

    private IMover _mover = null!;
    private int _animIDSpeed;

    /// <summary>Fetches the mover.</summary>
    protected override void Awake()
    {
        _mover = GetComponent<IMover>()!;
        _animIDSpeed = AnimatorParameter.Hash("Speed");
    }

    /// <inheritdoc/>
    public override bool ReadyToRun() => _mover.IsGrounded();

    /// <inheritdoc/>
    public override void OnStartAbility()
    {
        SetAnimationState(groundedAnimBlendState, 0.25f);
        if (_action.move.Length() < 0.1f) _animator?.SetFloat(_animIDSpeed, 0f);
    }

    /// <inheritdoc/>
    public override void UpdateAbility() => _mover.Move(_action.move, TargetSpeed(), true);

    /// <summary>The speed this frame's walk input asks for, m/s.</summary>
    public float TargetSpeed() => movementByKey switch
    {
        MovementStyle.DoNothing => sprintSpeed,
        MovementStyle.HoldToRun => _action.walk ? sprintSpeed : walkSpeed,
        MovementStyle.HoldToWalk => _action.walk ? walkSpeed : sprintSpeed,
        _ => 0f,
    };
}
