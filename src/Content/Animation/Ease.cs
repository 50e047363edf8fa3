namespace Ledgecat.Content.Animation;

/// <summary>Small shaping functions for procedural clips; u is progress 0..1.</summary>
internal static class Ease
{
    /// <summary>Smoothstep of u clamped to 0..1.</summary>
    public static float Smooth(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return u * u * (3f - (2f * u));
    }

    /// <summary>0 before <paramref name="a"/>, 1 after <paramref name="b"/>, smooth between.</summary>
    public static float Ramp(float u, float a, float b) => Smooth((u - a) / (b - a));

    /// <summary>A smooth bump: 0 outside a..b, 1 at the middle.</summary>
    public static float Bump(float u, float a, float b)
    {
        if (u <= a || u >= b) return 0f;
        float x = (u - a) / (b - a);
        return MathF.Sin(x * MathF.PI);
    }

    /// <summary>sin(2π(u + phase)).</summary>
    public static float Wave(float u, float phase = 0f) => MathF.Sin(2f * MathF.PI * (u + phase));

    /// <summary>cos(2π(u + phase)).</summary>
    public static float CosWave(float u, float phase = 0f) => MathF.Cos(2f * MathF.PI * (u + phase));

    /// <summary>Positive half of x.</summary>
    public static float Pos(float x) => x > 0f ? x : 0f;
}
