using Ledgecat.Engine;

namespace Ledgecat.Desktop.Rendering.Surfaces;

/// <summary>
/// The generated detail texture of one surface kind: RGBA pixels with their smaller mip levels, all
/// from <see cref="SurfacePatterns"/> and a fixed seed, so every run draws the same world. RGB is
/// the shade at half scale (128 = as painted), alpha how much of the material's colour shows.
/// </summary>
internal sealed class SurfaceTexture
{
    /// <summary>Side of the largest level, pixels.</summary>
    public const int Size = 128;

    /// <summary>The kind it shows.</summary>
    public SurfaceKind Kind { get; }

    /// <summary>How many metres one repeat of the texture covers.</summary>
    public float TileMetres { get; }

    /// <summary>Every level, largest first, back to back (the layout the GPU upload takes).</summary>
    public byte[] Levels { get; }

    /// <summary>Number of levels in <see cref="Levels"/>.</summary>
    public int LevelCount { get; }

    SurfaceTexture(SurfaceKind kind, float tile, byte[] levels, int count) => (Kind, TileMetres, Levels, LevelCount) = (kind, tile, levels, count);

    /// <summary>Generates the texture of <paramref name="kind"/> (not <see cref="SurfaceKind.None"/>).</summary>
    public static SurfaceTexture Make(SurfaceKind kind, int seed = 1)
    {
        (SurfacePatterns.Pattern pattern, float tile) = Describe(kind);
        byte[] top = Paint(pattern, seed + (int)kind * 7919);
        int count = 1, bytes = top.Length;
        for (int s = Size / 2; s >= 1; s /= 2) { count++; bytes += s * s * 4; }
        var levels = new byte[bytes];
        top.CopyTo(levels, 0);
        int at = 0, next = top.Length;
        for (int s = Size; s > 1; s /= 2)
        {
            Halve(levels, at, s, next);
            at = next;
            next += s / 2 * (s / 2) * 4;
        }
        return new SurfaceTexture(kind, tile, levels, count);
    }

    /// <summary>The pattern and tile size of a kind.</summary>
    public static (SurfacePatterns.Pattern pattern, float tileMetres) Describe(SurfaceKind kind) => kind switch
    {
        SurfaceKind.Brick => (SurfacePatterns.Brick, 1f),
        SurfaceKind.Concrete => (SurfacePatterns.Concrete, 2f),
        SurfaceKind.Wood => (SurfacePatterns.Wood, 1f),
        SurfaceKind.Metal => (SurfacePatterns.Metal, 1f),
        SurfaceKind.RoofTiles => (SurfacePatterns.RoofTiles, 1f),
        SurfaceKind.Plaster => (SurfacePatterns.Plaster, 2f),
        SurfaceKind.Stone => (SurfacePatterns.Stone, 1.5f),
        SurfaceKind.Grass => (SurfacePatterns.Grass, 3f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "a plain surface has no texture"),
    };

    // Four samples a pixel keep mortar lines and gaps from stair-stepping.
    static byte[] Paint(SurfacePatterns.Pattern pattern, int seed)
    {
        var px = new byte[Size * Size * 4];
        const float Pixel = 1f / Size;
        // rows are independent and the patterns pure: paint them side by side
        Parallel.For(0, Size, y =>
        {
            for (int x = 0; x < Size; x++)
            {
                float shade = 0f, tint = 0f;
                for (int s = 0; s < 4; s++)
                {
                    float u = (x + 0.25f + 0.5f * (s & 1)) * Pixel, v = (y + 0.25f + 0.5f * (s >> 1)) * Pixel;
                    pattern(u, v, Pixel, seed, out float sh, out float t);
                    shade += sh;
                    tint += t;
                }
                int i = (y * Size + x) * 4;
                byte b = (byte)Math.Clamp((int)(shade * 0.25f * 128f + 0.5f), 0, 255);
                px[i] = px[i + 1] = px[i + 2] = b;
                px[i + 3] = (byte)Math.Clamp((int)(tint * 0.25f * 255f + 0.5f), 0, 255);
            }
        });
        return px;
    }

    // Box filter of a level of side s at src into the next level at dst.
    static void Halve(byte[] data, int src, int s, int dst)
    {
        int h = s / 2;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < h; x++)
                for (int c = 0; c < 4; c++)
                {
                    int a = src + ((y * 2) * s + x * 2) * 4 + c;
                    int sum = data[a] + data[a + 4] + data[a + s * 4] + data[a + s * 4 + 4];
                    data[dst + (y * h + x) * 4 + c] = (byte)((sum + 2) / 4);
                }
    }
}
