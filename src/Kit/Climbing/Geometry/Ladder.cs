using Ledgecat.Engine;

namespace Kelvaro.Climbing;

/// <summary>A ladder described by three markers; read by the ladder ability.</summary>
public class Ladder : MonoBehaviour
{
    /// <summary>On the ladder; its forward points away from the ladder towards the climber.</summary>
    public Transform? climbDirection;

    /// <summary>Its height is the highest the top of the climber's capsule may reach.</summary>
    public Transform? topLimit;

    /// <summary>Its height is the lowest the climber's feet may reach.</summary>
    public Transform? bottomLimit;

    /// <summary>A climber reaching the top climbs over onto it instead of stopping.</summary>
    public bool canClimbOnTop;

    /// <summary>The marker on the ladder facing the climber.</summary>
    public Transform? PositionAndDirection => climbDirection;

    /// <summary>The top limit marker.</summary>
    public Transform? TopLimit => topLimit;

    /// <summary>The bottom limit marker.</summary>
    public Transform? BottomLimit => bottomLimit;

    /// <summary>True when a climber at the top climbs over onto it.</summary>
    public bool CanClimbTop => canClimbOnTop;
}
