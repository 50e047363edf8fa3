using System.Numerics;

namespace Kelvaro.Abilities;

/// <summary>The engine's vector equality for stick input: a squared length below 1e-10 is zero.</summary>
internal static class InputVector
{
    public const float ZeroSquared = 1e-10f;

    public static bool IsZero(Vector2 v) => v.LengthSquared() < ZeroSquared;
}
