namespace Ledgecat.Engine.Tweening;

/// <summary>What a tween animates, relative to the object's pose when it starts.</summary>
public enum TweenKind
{
    /// <summary>Adds <c>by</c> (degrees about the object's own x, y, z axes) to the local rotation.</summary>
    Rotate = 0,

    /// <summary>Adds <c>by</c> (metres) to the local position.</summary>
    Move = 1,

    /// <summary>Multiplies the local scale towards <c>by</c> (1, 1, 1 is no change).</summary>
    Scale = 2,
}
