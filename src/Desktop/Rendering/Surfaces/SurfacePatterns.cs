namespace Ledgecat.Desktop.Rendering.Surfaces;

/// <summary>
/// The look of each <see cref="Engine.SurfaceKind"/> as a function of a point of its tile: (u, v) in
/// the unit square, v up the wall. <c>shade</c> multiplies the material's colour (1 = as painted);
/// <c>tint</c> is how much of that colour shows (mortar and grout are nearly grey).
/// </summary>
internal static class SurfacePatterns
{
    /// <summary>Fills <paramref name="shade"/> and <paramref name="tint"/> for one point of a tile; <paramref name="px"/> is one pixel in tile units.</summary>
    public delegate void Pattern(float u, float v, float px, int seed, out float shade, out float tint);

    public static void Brick(float u, float v, float px, int seed, out float shade, out float tint)
    {
        const int Rows = 8, PerRow = 4;
        RunningBond(u, v, Rows, PerRow, out int col, out int row, out float fu, out float fv);
        // distance to the mortar in pixels
        float edge = MathF.Min(MathF.Min(fu, 1f - fu) / (px * PerRow), MathF.Min(fv, 1f - fv) / (px * Rows));
        float grit = (TileNoise.Value(u, v, 64, seed + 7) - 0.5f) * 0.14f;
        if (edge < 1.2f)
        {
            shade = 1.2f + grit;
            tint = 0.2f;
            return;
        }
        float tone = 0.8f + 0.34f * TileNoise.Hash(col, row, seed);
        float burn = TileNoise.Fbm(u, v, 8, 3, seed + col * 13 + row * 31);
        float bevel = Smooth(1.2f, 3.2f, edge);
        shade = (tone + (burn - 0.5f) * 0.25f + grit) * (0.82f + 0.18f * bevel);
        tint = 1f;
    }

    public static void Concrete(float u, float v, float px, int seed, out float shade, out float tint)
    {
        float mottle = TileNoise.Fbm(u, v, 4, 5, seed);
        float grit = (TileNoise.Value(u, v, 128, seed + 3) - 0.5f) * 0.08f;
        float pores = TileNoise.Value(u, v, 40, seed + 5) > 0.9f ? 0.86f : 1f;
        // a board seam of the formwork across the middle, and tie holes at the quarters
        float seam = MathF.Abs(v - 0.5f) < px * 0.75f ? 0.88f : 1f;
        float hu = TileNoise.Wrap01(u * 2f + 0.25f) - 0.5f, hv = TileNoise.Wrap01(v * 2f + 0.25f) - 0.5f;
        float hole = hu * hu + hv * hv < 0.0012f ? 0.7f : 1f;
        shade = (0.9f + (mottle - 0.5f) * 0.34f + grit) * pores * seam * hole;
        tint = 0.9f;
    }

    public static void Wood(float u, float v, float px, int seed, out float shade, out float tint)
    {
        const int Planks = 5;
        int plank = (int)(v * Planks);
        float fv = v * Planks - plank;
        // one butt joint per plank across the tile
        float joint = TileNoise.Hash(plank, 0, seed + 9);
        bool gap = MathF.Min(fv, 1f - fv) < px * Planks * 1.1f || MathF.Abs(TileNoise.Wrap01(u - joint + 0.5f) - 0.5f) < px * 0.9f;
        float grain = TileNoise.Fbm(u, v, 2, 48, 3, seed + plank * 17);
        float rings = 0.5f + 0.5f * MathF.Sin(grain * 34f + plank * 2.1f);
        float tone = 0.84f + 0.3f * TileNoise.Hash(plank, 1, seed);
        float knotU = TileNoise.Wrap01(u - TileNoise.Hash(plank, 2, seed)) - 0.5f, knotV = fv - 0.5f;
        float knot = TileNoise.Hash(plank, 3, seed) < 0.4f && knotU * knotU * 40f + knotV * knotV < 0.04f ? 0.75f : 1f;
        shade = gap ? 0.45f : tone * (0.86f + 0.2f * rings) * knot;
        tint = 1f;
    }

    public static void Metal(float u, float v, float px, int seed, out float shade, out float tint)
    {
        const int Ribs = 10;
        float rib = MathF.Sin(u * Ribs * MathF.Tau);
        float brushed = (TileNoise.Value(u, v, 96, 3, seed) - 0.5f) * 0.12f;
        float dirt = Smooth(0.5f, 0.85f, TileNoise.Fbm(u, v, 6, 1, 4, seed + 1)) * 0.7f;
        // a lapped seam along the bottom with a row of rivets
        float seam = v < px * 2f ? 0.6f : (v < px * 4f ? 1.15f : 1f);
        float ru = TileNoise.Wrap01(u * Ribs) - 0.5f, rv = (v - px * 7f) / (1f / Ribs);
        float rivet = ru * ru + rv * rv < 0.02f ? 1.25f : 1f;
        shade = (1f + 0.16f * rib + brushed) * (1f - 0.28f * dirt) * seam * rivet;
        tint = 1f - 0.35f * dirt;
    }

    public static void RoofTiles(float u, float v, float px, int seed, out float shade, out float tint)
    {
        const int Rows = 5, PerRow = 4;
        RunningBond(u, v, Rows, PerRow, out int col, out int row, out float fu, out float fv);
        // each row lies under the lip of the row above: dark at its top, a bright rounded lip at its bottom
        float under = Smooth(0.62f, 1f, fv);
        float lip = 1f - Smooth(0f, 0.14f, fv);
        float barrel = 0.86f + 0.2f * MathF.Sin(MathF.PI * fu);
        bool gap = MathF.Min(fu, 1f - fu) < px * PerRow * 1.1f;
        float tone = 0.84f + 0.3f * TileNoise.Hash(col, row, seed);
        float moss = TileNoise.Fbm(u, v, 4, 3, seed + 2);
        shade = gap ? 0.5f : tone * barrel * (1.04f - 0.36f * under + 0.12f * lip) * (0.9f + 0.2f * moss);
        tint = 1f;
    }

    public static void Plaster(float u, float v, float px, int seed, out float shade, out float tint)
    {
        float trowel = TileNoise.Fbm(u, v, 3, 5, seed);
        float grit = (TileNoise.Value(u, v, 128, seed + 1) - 0.5f) * 0.05f;
        float stain = Smooth(0.6f, 0.85f, TileNoise.Fbm(u, v, 2, 3, seed + 4));
        shade = (0.97f + (trowel - 0.5f) * 0.1f + grit) * (1f - 0.08f * stain);
        tint = 1f;
    }

    public static void Stone(float u, float v, float px, int seed, out float shade, out float tint)
    {
        const int Rows = 4;
        // rows of unequal heights, each cut into blocks of unequal lengths
        float y = 0f;
        int row = 0;
        float sum = 0f;
        for (int r = 0; r < Rows; r++) sum += 0.7f + 0.6f * TileNoise.Hash(r, 0, seed);
        float top = 0f;
        for (row = 0; row < Rows; row++)
        {
            top = y + (0.7f + 0.6f * TileNoise.Hash(row, 0, seed)) / sum;
            if (v < top || row == Rows - 1) break;
            y = top;
        }
        float shift = TileNoise.Hash(row, 1, seed);
        float su = TileNoise.Wrap01(u + shift) * 3f;
        int block = (int)su;
        float fu = su - block;
        float edge = MathF.Min(MathF.Min(fu, 1f - fu) / (px * 3f), MathF.Min(v - y, top - v) / px);
        float grit = (TileNoise.Value(u, v, 80, seed + 3) - 0.5f) * 0.12f;
        if (edge < 1.3f)
        {
            shade = 0.95f + grit;
            tint = 0.25f;
            return;
        }
        float tone = 0.78f + 0.36f * TileNoise.Hash(block, row + 7, seed);
        float grain = TileNoise.Fbm(u, v, 6, 4, seed + block * 5 + row * 19);
        shade = (tone + (grain - 0.5f) * 0.3f + grit) * (0.8f + 0.2f * Smooth(1.3f, 4f, edge));
        tint = 1f;
    }

    public static void Grass(float u, float v, float px, int seed, out float shade, out float tint)
    {
        float patches = TileNoise.Fbm(u, v, 3, 3, seed);
        float blades = TileNoise.Value(u, v, 128, 48, seed + 1);
        float fine = TileNoise.Value(u, v, 128, seed + 2);
        shade = 0.9f + (patches - 0.5f) * 0.2f + (blades - 0.5f) * 0.18f + (fine - 0.5f) * 0.12f;
        tint = 1f;
    }

    // Staggered courses, each offset half a unit from the one below: the unit (col, row) the point
    // lies on and where in it (fu, fv, 0 to 1).
    static void RunningBond(float u, float v, int rows, int perRow, out int col, out int row, out float fu, out float fv)
    {
        row = (int)(v * rows);
        float bu = u * perRow + ((row & 1) == 1 ? 0.5f : 0f);
        col = TileNoise.Wrap((int)MathF.Floor(bu), perRow);
        fu = TileNoise.Wrap01(bu);
        fv = v * rows - row;
    }

    static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
