namespace Kelvaro.Climbing;

/// <summary>
/// The two candidate orders of a climb jump, made once. They are comparison delegates, not
/// comparers: sorting a list with a comparer wraps it in a new delegate on every call.
/// </summary>
public static class ClimbablePointOrder
{
    /// <summary>Largest factor first (an ordinary jump).</summary>
    public static readonly Comparison<ClimbablePoint> Descending = (x, y) => y.factor.CompareTo(x.factor);

    /// <summary>Smallest factor first (a jump back).</summary>
    public static readonly Comparison<ClimbablePoint> Ascending = (x, y) => x.factor.CompareTo(y.factor);
}
