using System.Numerics;
using Ledgecat.Engine;

namespace Kelvaro.Climbing;

/// <summary>
/// Marks a trigger volume beside a wall where the cat may run along it: where the wall is, which
/// way the run goes, and which hand of the run clip to play.
/// </summary>
public class WallRunTrigger : MonoBehaviour
{
    /// <summary>A point on the wall face; its forward points out of the wall, towards the runner.</summary>
    public Transform? wallContact;

    /// <summary>Its forward is the direction of the run along the wall.</summary>
    public Transform? wallMovementDirection;

    /// <summary>True for the mirrored run (the wall on the cat's right).</summary>
    public bool isRightMove;

    /// <summary>The contact point on the wall face.</summary>
    public Transform? WallContact => wallContact;

    /// <summary>The direction of the run; zero when the marker has no direction object.</summary>
    public Vector3 WallMoveDirection => wallMovementDirection is not null ? wallMovementDirection.forward : Vector3.Zero;

    /// <summary>True when the mirrored run plays.</summary>
    public bool IsRightMove => isRightMove;
}
