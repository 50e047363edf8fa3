using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Audio;

namespace Ledgecat.Content.Audio;

/// <summary>
/// Generated paw steps for each ground surface, four variants each: a soft pad, the grit of brick and
/// concrete, the hollow knock of wood, the ring of metal, the clack of roof tiles, the rustle of grass.
/// Built the first time a surface is stepped on.
/// </summary>
public sealed class SurfaceSteps : IFootstepBank
{
    const int VariantCount = 4;

    /// <summary>The shared bank.</summary>
    public static readonly SurfaceSteps Instance = new();

    readonly AudioClip[]?[] _bySurface = new AudioClip[]?[Enum.GetValues<SurfaceKind>().Length];

    /// <inheritdoc/>
    public int Variants => VariantCount;

    /// <inheritdoc/>
    public AudioClip Step(SurfaceKind surface, int variant)
    {
        int s = (int)surface;
        if ((uint)s >= (uint)_bySurface.Length) s = 0;
        AudioClip[] clips = _bySurface[s] ??= Make((SurfaceKind)s);
        return clips[Math.Clamp(variant, 0, VariantCount - 1)];
    }

    /// <summary>How a surface sounds under a paw.</summary>
    readonly record struct Recipe(float Seconds, float NoiseCutoff, float NoiseDecay, float HighPass,
        float ThumpHz, float Thump, float RingHz, float Ring, float RingDecay, float SecondTick, float Peak);

    static Recipe RecipeOf(SurfaceKind surface) => surface switch
    {
        SurfaceKind.Brick => new(0.10f, 0.30f, 0.018f, 0.2f, 120f, 0.35f, 0f, 0f, 0f, 0f, 0.5f),
        SurfaceKind.Concrete => new(0.08f, 0.45f, 0.012f, 0.4f, 110f, 0.30f, 0f, 0f, 0f, 0f, 0.45f),
        SurfaceKind.Wood => new(0.14f, 0.12f, 0.015f, 0f, 210f, 0.8f, 420f, 0.25f, 0.035f, 0f, 0.55f),
        SurfaceKind.Metal => new(0.30f, 0.35f, 0.010f, 0.3f, 160f, 0.25f, 930f, 0.5f, 0.11f, 0f, 0.4f),
        SurfaceKind.RoofTiles => new(0.12f, 0.50f, 0.010f, 0.5f, 240f, 0.3f, 1300f, 0.2f, 0.02f, 0.035f, 0.5f),
        SurfaceKind.Plaster => new(0.09f, 0.10f, 0.020f, 0f, 100f, 0.3f, 0f, 0f, 0f, 0f, 0.4f),
        SurfaceKind.Stone => new(0.09f, 0.40f, 0.010f, 0.3f, 150f, 0.45f, 700f, 0.1f, 0.015f, 0f, 0.5f),
        SurfaceKind.Grass => new(0.16f, 0.60f, 0.045f, 0.7f, 0f, 0f, 0f, 0f, 0f, 0.05f, 0.35f),
        _ => new(0.09f, 0.08f, 0.020f, 0f, 140f, 0.25f, 0f, 0f, 0f, 0f, 0.5f),
    };

    static AudioClip[] Make(SurfaceKind surface)
    {
        Recipe r = RecipeOf(surface);
        var clips = new AudioClip[VariantCount];
        string key = surface.ToString().ToLowerInvariant();
        for (int v = 0; v < VariantCount; v++) clips[v] = new AudioClip($"step_{key}_{v + 1}", Synth(r, (int)surface, v), 1, Audio.Synth.Rate);
        return clips;
    }

    static float[] Synth(Recipe r, int surface, int variant)
    {
        float[] b = Audio.Synth.Buffer(r.Seconds);
        var noise = Audio.Synth.Noise((uint)(surface * 104729 + variant * 7919 + 1));
        float detune = 1f + (variant - 1.5f) * 0.05f; // each variant a shade higher or lower
        float cutoff = r.NoiseCutoff * (0.85f + 0.1f * variant);
        float lp = 0f, prev = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Audio.Synth.Rate;
            float n = noise();
            lp += (n - lp) * cutoff;
            float band = lp - prev * r.HighPass; // a touch of high-pass takes the boom out of grit
            prev = lp;
            float env = Audio.Synth.Envelope(t, 0.002f, r.NoiseDecay);
            if (r.SecondTick > 0f && t > r.SecondTick) env += 0.6f * Audio.Synth.Envelope(t - r.SecondTick, 0.002f, r.NoiseDecay);
            float v = band * env;
            if (r.Thump > 0f) v += MathF.Sin(t * MathF.Tau * r.ThumpHz * detune) * r.Thump * Audio.Synth.Envelope(t, 0.002f, 0.02f);
            if (r.Ring > 0f)
            {
                float ring = MathF.Sin(t * MathF.Tau * r.RingHz * detune) + 0.6f * MathF.Sin(t * MathF.Tau * r.RingHz * 2.76f * detune);
                v += ring * r.Ring * Audio.Synth.Envelope(t, 0.001f, r.RingDecay);
            }
            b[i] = v;
        }
        return Audio.Synth.Normalise(b, r.Peak);
    }
}
