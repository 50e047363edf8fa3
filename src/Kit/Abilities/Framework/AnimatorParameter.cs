using Ledgecat.Engine.Animation;

namespace Kelvaro.Abilities;

/// <summary>Name hashes of animator states and parameters, computed once by their users.</summary>
public static class AnimatorParameter
{
    /// <summary>The animator's name hash of <paramref name="name"/>.</summary>
    public static int Hash(string name) => Animator.StringToHash(name);
}
