namespace Kelvaro.Climbing;

/// <summary>The side of an outer corner the climber turns round.</summary>
public enum CornerSide
{
    /// <summary>Round the right end of the ledge.</summary>
    Right = 0,
    /// <summary>Round the left end of the ledge.</summary>
    Left = 1,
}
