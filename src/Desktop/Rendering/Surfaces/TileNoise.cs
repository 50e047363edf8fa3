namespace Ledgecat.Desktop.Rendering.Surfaces;

/// <summary>
/// Seeded value noise that wraps at the edges of the unit square, so a texture made of it tiles
/// without a seam. Our own small generator: every pixel of the world's textures comes from here.
/// </summary>
internal static class TileNoise
{
    /// <summary>A hash of a lattice point to 0..1.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
            h ^= h >> 13;
            h *= 0x5BD1E995u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / 16777215f;
        }
    }

    /// <summary>Smooth noise 0..1 at (u, v) in the unit square, on a lattice of <paramref name="cells"/> per side.</summary>
    public static float Value(float u, float v, int cells, int seed) => Value(u, v, cells, cells, seed);

    /// <summary>As <see cref="Value(float, float, int, int)"/> with its own lattice size along each axis (streaks, grain).</summary>
    public static float Value(float u, float v, int cellsU, int cellsV, int seed)
    {
        float x = u * cellsU, y = v * cellsV;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        int ax = Wrap(x0, cellsU), bx = Wrap(x0 + 1, cellsU), ay = Wrap(y0, cellsV), by = Wrap(y0 + 1, cellsV);
        float top = Lerp(Hash(ax, ay, seed), Hash(bx, ay, seed), fx);
        float bottom = Lerp(Hash(ax, by, seed), Hash(bx, by, seed), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Octaves of <see cref="Value"/>, each twice as fine and half as strong; 0..1.</summary>
    public static float Fbm(float u, float v, int cells, int octaves, int seed) => Fbm(u, v, cells, cells, octaves, seed);

    /// <summary>As <see cref="Fbm(float, float, int, int, int)"/> with its own lattice size along each axis.</summary>
    public static float Fbm(float u, float v, int cellsU, int cellsV, int octaves, int seed)
    {
        float sum = 0f, weight = 0.5f, total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += Value(u, v, cellsU << o, cellsV << o, seed + o * 101) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>Wraps a lattice index into 0..<paramref name="n"/>-1.</summary>
    public static int Wrap(int i, int n) => ((i % n) + n) % n;

    /// <summary>Wraps a coordinate into 0..1.</summary>
    public static float Wrap01(float t) => t - MathF.Floor(t);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
