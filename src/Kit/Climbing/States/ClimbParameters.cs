using Ledgecat.Engine.Animation;

namespace Kelvaro.Climbing;

/// <summary>Name hashes of the animation floats the climbing code reads and writes.</summary>
public static class ClimbParameters
{
    /// <summary>"HangWeight": 0 braced, 1 hanging free.</summary>
    public static readonly int HangWeight = Animator.StringToHash("HangWeight");

    /// <summary>"Horizontal": sideways climb input.</summary>
    public static readonly int Horizontal = Animator.StringToHash("Horizontal");

    /// <summary>"Vertical": climb input towards the wall.</summary>
    public static readonly int Vertical = Animator.StringToHash("Vertical");
}
