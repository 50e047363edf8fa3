using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Climbing;

/// <summary>
/// The climb state machine: one instance of each climb state, built once, and the data the states
/// share. The shared data are copies refreshed by the climb ability; states read them only.
/// </summary>
[Serializable]
public class ClimbStateContext
{
    /// <summary>The current state; none until the first <see cref="SetState"/>.</summary>
    public ClimbStateBase? CurrentClimbState { get; set; }

    /// <summary>Hanging still, and shimmying.</summary>
    public ClimbIdleState Idle = new();
    /// <summary>Climbing onto the top.</summary>
    public ClimbUpState ClimbUp = new();
    /// <summary>Jumping from the ledge.</summary>
    public ClimbJumpState ClimbJump = new();
    /// <summary>Letting go, or hopping down to a ledge below.</summary>
    public ClimbDropState ClimbDrop = new();
    /// <summary>Turning round an outer corner.</summary>
    public CornerOutState CornerOut = new();
    /// <summary>Turning into an inner corner.</summary>
    public CornerInState CornerIn = new();

    /// <summary>The character's animator.</summary>
    [NonSerialized] public Animator? animator;
    /// <summary>The character object.</summary>
    [NonSerialized] public Transform transform = null!;
    /// <summary>The climb ability's grab reference (hand height).</summary>
    [NonSerialized] public Transform grabReference = null!;
    /// <summary>Collider of the held ledge.</summary>
    [NonSerialized] public Collider? currentCollider;
    /// <summary>Wall-face hit of the held ledge.</summary>
    [NonSerialized] public RaycastHit horizontalHit;
    /// <summary>Top-surface hit of the held ledge.</summary>
    [NonSerialized] public RaycastHit topHit;
    /// <summary>Climb input in the character's frame: x right, y towards the wall; unit or zero.</summary>
    [NonSerialized] public Vector2 input;
    /// <summary>The owning ability.</summary>
    [NonSerialized] public ClimbAbility climb = null!;
    /// <summary>The climb inverse kinematics.</summary>
    [NonSerialized] public ClimbIK? ik;

    /// <summary>
    /// Exits the current state, makes <paramref name="newState"/> current, then enters it. The new
    /// state is current before its entry runs, so an entry may switch again.
    /// </summary>
    public void SetState(ClimbStateBase newState)
    {
        CurrentClimbState?.ExitState(this);
        CurrentClimbState = newState;
        newState.EnterState(this);
    }
}
