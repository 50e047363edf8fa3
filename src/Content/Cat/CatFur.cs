using Ledgecat.Engine;

namespace Ledgecat.Content.Cat;

/// <summary>
/// The cat's two generated textures, shared by every cat: soft fur streaks for the coat (a hash-noise pattern
/// made here, no source image) and plain white for the eyes and nose, which must stay smooth and shiny.
/// </summary>
public static class CatFur
{
    private const int Size = 32;

    /// <summary>Fine light streaks running along the texture's v (down the body and limbs).</summary>
    public static Texture2D Streaks { get; } = MakeStreaks();

    /// <summary>One white pixel.</summary>
    public static Texture2D Plain { get; } = MakePlain();

    private static Texture2D MakeStreaks()
    {
        var px = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Columns differ a lot, rows only a little: strands rather than speckle. Wraps on both axes.
                float strand = Hash(x, 0), grain = Hash(x, y / 4);
                float v = 0.86f + (0.1f * strand) + (0.04f * grain);
                byte b = (byte)(Math.Clamp(v, 0f, 1f) * 255f);
                int i = ((y * Size) + x) * 4;
                px[i] = b; px[i + 1] = b; px[i + 2] = b; px[i + 3] = 255;
            }
        }
        var t = new Texture2D(Size, Size) { name = "Cat Fur" };
        t.SetPixels(px, Size, Size);
        return t;
    }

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
