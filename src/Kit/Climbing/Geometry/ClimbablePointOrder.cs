namespace Kelvaro.Climbing;

/// <summary>The two candidate orders of a climb jump, made once: best score first, or lowest first.</summary>
public sealed class ClimbablePointOrder : IComparer<ClimbablePoint>
{
    /// <summary>Largest factor first (an ordinary jump).</summary>
    public static readonly ClimbablePointOrder Descending = new(-1);

    /// <summary>Smallest factor first (a jump back).</summary>
    public static readonly ClimbablePointOrder Ascending = new(1);

    private readonly int _sign;

    private ClimbablePointOrder(int sign) => _sign = sign;

    /// <inheritdoc/>
    public int Compare(ClimbablePoint? x, ClimbablePoint? y) =>
        _sign * (x?.factor ?? 0f).CompareTo(y?.factor ?? 0f);
}
