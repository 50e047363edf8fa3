namespace Ledgecat.Engine;

/// <summary>How an <see cref="AnimationCurve"/> reads outside its first and last keys.</summary>
public enum WrapMode
{
    /// <summary>Holds the first / last key's value.</summary>
    Clamp = 0,

    /// <summary>Repeats the curve.</summary>
    Loop = 1,

    /// <summary>Repeats the curve, every other repeat backwards.</summary>
    PingPong = 2,
}
