using Raylib_cs;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// The two small textures the particles are drawn with, generated here from plain shapes (a soft round puff
/// and a paw print: one pad and four toes), white with the shape in alpha so the particle's colour tints them.
/// </summary>
internal sealed unsafe class ParticleTextures : IDisposable
{
    const int PuffSize = 32, PrintSize = 64;

    /// <summary>The soft puff.</summary>
    public Texture2D Puff { get; }

    /// <summary>The paw print, toes towards texture row 0.</summary>
    public Texture2D PawPrint { get; }

    public ParticleTextures()
    {
        Puff = Upload(PuffSize, PuffAlpha);
        PawPrint = Upload(PrintSize, PrintAlpha);
    }

    // A round puff, densest at its middle, with a slightly lumpy rim so overlapping puffs read as a cloud.
    static float PuffAlpha(float x, float y)
    {
        float dx = x - 0.5f, dy = y - 0.5f;
        float r = MathF.Sqrt(dx * dx + dy * dy) * 2f;
        float lump = 1f + 0.08f * MathF.Sin(MathF.Atan2(dy, dx) * 5f);
        float t = Math.Clamp(1f - r * lump, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    // A pad and four toes, each a soft-edged ellipse; the outer toes sit a little lower, as on a cat's paw.
    static float PrintAlpha(float x, float y)
    {
        float a = Blob(x, y, 0.5f, 0.66f, 0.21f, 0.17f);
        a = MathF.Max(a, Blob(x, y, 0.22f, 0.4f, 0.09f, 0.11f));
        a = MathF.Max(a, Blob(x, y, 0.4f, 0.26f, 0.09f, 0.11f));
        a = MathF.Max(a, Blob(x, y, 0.6f, 0.26f, 0.09f, 0.11f));
        return MathF.Max(a, Blob(x, y, 0.78f, 0.4f, 0.09f, 0.11f));
    }

    static float Blob(float x, float y, float cx, float cy, float rx, float ry)
    {
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        return Math.Clamp((1f - d) * 6f, 0f, 1f); // about two texels of soft edge
    }

    static Texture2D Upload(int size, Func<float, float, float> alpha)
    {
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(Math.Clamp(alpha((x + 0.5f) / size, (y + 0.5f) / size), 0f, 1f) * 255f);
            }
        uint id;
        fixed (byte* p = px) id = Rlgl.LoadTexture(p, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(Puff);
        Raylib.UnloadTexture(PawPrint);
    }
}
