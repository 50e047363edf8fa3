namespace Ledgecat.Engine.Input;

/// <summary>Where a touch is in its life.</summary>
public enum TouchPhase
{
    Began = 0,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
