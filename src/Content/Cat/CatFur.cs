using Ledgecat.Engine;

namespace Ledgecat.Content.Cat;

/// <summary>
/// The cat's generated textures (hash noise and bands made here, no source image): soft fur streaks for every
/// coat, tabby bands for striped ones, plain white for the eyes and nose. The cat's shapes run u round their
/// long axis from the front and v down it, so the body's bands run down the flanks and the limbs' round them.
/// </summary>
public static class CatFur
{
    private const int Size = 64;
    private static readonly Dictionary<(CatVariant, bool), Texture2D> s_banded = new();

    /// <summary>Fine light streaks running along the texture's v (down the body and limbs).</summary>
    public static Texture2D Streaks { get; } = Make("Cat Fur", (_, _) => 0f, Color.white, Color.white);

    /// <summary>One white pixel.</summary>
    public static Texture2D Plain { get; } = MakePlain();

    /// <summary>
    /// The fur of a striped coat: <paramref name="limbs"/> rings round a limb or tail, otherwise bands down the
    /// sides and back (none on the front). Tints the coat's fur colour towards its stripe colour; plain coats get <see cref="Streaks"/>.
    /// </summary>
    public static Texture2D For(CatVariant coat, bool limbs)
    {
        if (coat.stripes is not { } stripes) return Streaks;
        lock (s_banded)
        {
            if (!s_banded.TryGetValue((coat, limbs), out var t))
                s_banded[(coat, limbs)] = t = Make("Cat Fur " + coat.name + (limbs ? " Rings" : " Bands"), limbs ? Rings : Bands, coat.fur, stripes);
            return t;
        }
    }

    // Five wavy bands centred on the back (u = 0.5), the front half left clear.
    private static float Bands(float u, float v)
    {
        float best = 0f;
        for (int k = -2; k <= 2; k++)
        {
            float centre = 0.5f + (0.1f * k) + (0.015f * MathF.Sin((v * 12.5f) + k));
            best = MathF.Max(best, Band(MathF.Abs(u - centre), 0.017f));
        }
        return best;
    }

    private static float Rings(float u, float v)
    {
        float best = 0f;
        for (int k = 0; k < 3; k++) best = MathF.Max(best, Band(MathF.Abs(v - (0.25f + (0.25f * k))), 0.04f));
        return best;
    }

    // 1 inside half-width w, fading to 0 over a third more (soft edges, no shimmer).
    private static float Band(float d, float w)
    {
        float t = Math.Clamp((d - w) / (w * 0.35f), 0f, 1f);
        return 1f - (t * t * (3f - (2f * t)));
    }

    private static Texture2D Make(string name, Func<float, float, float> stripe, Color fur, Color stripes)
    {
        // The texture multiplies the material (the fur colour): a stripe pixel holds stripes ÷ fur per channel.
        float tr = Ratio(stripes.r, fur.r), tg = Ratio(stripes.g, fur.g), tb = Ratio(stripes.b, fur.b);
        var px = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Columns differ a lot, rows only a little: strands rather than speckle. Wraps on both axes.
                float strand = Hash(x, 0), grain = Hash(x, y / 4);
                float fibre = 0.86f + (0.1f * strand) + (0.04f * grain);
                float s = stripe((x + 0.5f) / Size, (y + 0.5f) / Size);
                int i = ((y * Size) + x) * 4;
                px[i] = Byte(fibre * float.Lerp(1f, tr, s));
                px[i + 1] = Byte(fibre * float.Lerp(1f, tg, s));
                px[i + 2] = Byte(fibre * float.Lerp(1f, tb, s));
                px[i + 3] = 255;
            }
        }
        var t = new Texture2D(Size, Size) { name = name };
        t.SetPixels(px, Size, Size);
        return t;
    }

    private static float Ratio(float stripe, float fur) => fur <= 1e-3f ? 1f : Math.Clamp(stripe / fur, 0f, 1f);

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f);

    private static Texture2D MakePlain()
    {
        var t = new Texture2D(1, 1) { name = "Cat Plain" };
        t.SetPixels([255, 255, 255, 255], 1, 1);
        return t;
    }

    // A small integer hash to 0..1 (deterministic, no shared random state).
    private static float Hash(int x, int y)
    {
        uint h = (uint)((x * 374761393) + (y * 668265263));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65535f;
    }
}
