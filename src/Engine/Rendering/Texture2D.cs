/*
 * Keeps an image as one byte array, four bytes per pixel, beside a version number that
 * Reinitialize, SetPixels and Apply each raise by one. SetPixel changes bytes without raising it,
 * so a run of single edits has to end with an Apply call. The array length stays width × height ×
 * 4, because each method that changes the size replaces the array too.
 */
namespace Ledgecat.Engine;

/// <summary>An RGBA32 image in memory, rows from the top. <see cref="Apply"/> marks it for re-upload.</summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    public string name { get; set; } = "";
    public int width { get; private set; }
    public int height { get; private set; }
    /// <summary>RGBA bytes, row-major from the top-left.</summary>
    public byte[] pixels { get; private set; }
    public int version { get; private set; }
    public bool filterPoint { get; set; }

    public void Reinitialize(int w, int h)
    {
        if (w <= 0 || h <= 0) throw new ArgumentOutOfRangeException(nameof(w), "A texture needs a size.");
        width = w;
        height = h;
        pixels = new byte[w * h * 4];
        version++;
    }

    /// <summary>Replaces the pixels (RGBA bytes, <c>width × height × 4</c>).</summary>
    public void SetPixels(byte[] rgba, int w, int h)
    {
        if (rgba.Length != w * h * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        width = w;
        height = h;
        // Keeps the caller's array itself, so later writes to it change this texture without
        // raising version.
        pixels = rgba;
        version++;
    }

    public Color GetPixel(int x, int y)
    {
        // With width 4, pixel (1, 2) starts at byte (2 × 4 + 1) × 4 = 36.
        int i = (y * width + x) * 4;
        return new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * width + x) * 4;
        pixels[i] = ToByte(c.r); pixels[i + 1] = ToByte(c.g); pixels[i + 2] = ToByte(c.b); pixels[i + 3] = ToByte(c.a);
    }

    public void Apply() => version++;

    /// <summary>
    /// Rounds, then clamps: 0.5 gives 127.5 and so 128, while 1.2 gives 306 and so 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
