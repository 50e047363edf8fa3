namespace Ledgecat.Content.Audio;

/// <summary>Small deterministic sound-making helpers for the generated clips.</summary>
internal static class Synth
{
    /// <summary>Sample rate of every generated clip, Hz.</summary>
    public const int Rate = 22050;

    /// <summary>A buffer for <paramref name="seconds"/> of mono sound.</summary>
    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>Deterministic white noise from a seed (xorshift).</summary>
    public static Func<float> Noise(uint seed)
    {
        uint s = seed == 0 ? 0x9E3779B9u : seed;
        return () =>
        {
            s ^= s << 13; s ^= s >> 17; s ^= s << 5;
            return (s & 0xFFFFFF) / (float)0x800000 - 1f;
        };
    }

    /// <summary>Exponential decay envelope with a short attack.</summary>
    public static float Envelope(float t, float attack, float decay) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalise(float[] b, float peak)
    {
        float max = 1e-6f;
        foreach (float v in b) max = MathF.Max(max, MathF.Abs(v));
        for (int i = 0; i < b.Length; i++) b[i] *= peak / max;
        return b;
    }
}
