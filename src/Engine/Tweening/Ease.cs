namespace Ledgecat.Engine.Tweening;

/// <summary>The curve a tween follows from start (0) to end (1).</summary>
public enum Ease
{
    Linear = 0,
    InQuad = 1,
    OutQuad = 2,
    InOutQuad = 3,
    InOutSine = 4,
    OutBack = 5,
}
