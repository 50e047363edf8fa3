using System.Numerics;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Components;

/// <summary>The one sizing rule of a character's capsule, whichever body carries it.</summary>
public static class CapsuleSizing
{
    /// <summary>Gives <paramref name="capsule"/> the height, a radius of at most half of it, and its centre half way up from the feet.</summary>
    public static void Resize(CapsuleShapedCollider capsule, float height, float radius)
    {
        capsule.SetCapsule(MathF.Min(height * 0.5f, radius), height, new Vector3(0f, height * 0.5f, 0f));
    }
}
