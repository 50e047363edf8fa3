namespace Ledgecat.Engine.Platform.Imaging;

/// <summary>Turns one unfiltered scanline of any colour type and bit depth into RGBA8.</summary>
internal static class PngPixelConverter
{
    /// <summary>Writes <paramref name="count"/> pixels of <paramref name="line"/> into row
    /// <paramref name="y"/> of <paramref name="rgba"/>, the first at column <paramref name="x0"/>
    /// and each next one <paramref name="dx"/> columns further (interlace passes).</summary>
    public static void Convert(PngLayout layout, ReadOnlySpan<byte> line, int count, byte[] rgba, int y, int x0, int dx)
    {
        int depth = layout.BitDepth;
        long rowStart = (long)y * layout.Width * 4;
        var key = layout.TransparentKey;
        for (int n = 0; n < count; n++)
        {
            long o = rowStart + (long)(x0 + n * dx) * 4;
            byte r, g, b, a;
            switch (layout.ColorType)
            {
                case 0:
                {
                    int v = Sample(line, n, depth);
                    r = g = b = Scale(v, depth);
                    a = key is not null && v == key[0] ? (byte)0 : (byte)255;
                    break;
                }
                case 2:
                {
                    int vr = Sample(line, n * 3, depth), vg = Sample(line, n * 3 + 1, depth), vb = Sample(line, n * 3 + 2, depth);
                    r = Scale(vr, depth); g = Scale(vg, depth); b = Scale(vb, depth);
                    a = key is not null && vr == key[0] && vg == key[1] && vb == key[2] ? (byte)0 : (byte)255;
                    break;
                }
                case 3:
                {
                    int index = Sample(line, n, depth);
                    // An index past the palette is an encoder fault; show it as opaque black
                    // rather than failing the whole image, as common decoders do.
                    if (index < layout.PaletteCount)
                    {
                        int p = index * 4;
                        r = layout.Palette[p]; g = layout.Palette[p + 1]; b = layout.Palette[p + 2]; a = layout.Palette[p + 3];
                    }
                    else
                    {
                        r = g = b = 0; a = 255;
                    }
                    break;
                }
                case 4:
                    r = g = b = Scale(Sample(line, n * 2, depth), depth);
                    a = Scale(Sample(line, n * 2 + 1, depth), depth);
                    break;
                default:
                    r = Scale(Sample(line, n * 4, depth), depth);
                    g = Scale(Sample(line, n * 4 + 1, depth), depth);
                    b = Scale(Sample(line, n * 4 + 2, depth), depth);
                    a = Scale(Sample(line, n * 4 + 3, depth), depth);
                    break;
            }
            rgba[o] = r; rgba[o + 1] = g; rgba[o + 2] = b; rgba[o + 3] = a;
        }
    }

    /// <summary>Sample number <paramref name="index"/> of a scanline, in file units.</summary>
    static int Sample(ReadOnlySpan<byte> line, int index, int depth)
    {
        switch (depth)
        {
            case 8: return line[index];
            case 16: return (line[index * 2] << 8) | line[index * 2 + 1];
            default:
                int bit = index * depth;
                int shift = 8 - depth - (bit & 7);
                return (line[bit >> 3] >> shift) & ((1 << depth) - 1);
        }
    }

    /// <summary>A sample scaled to 0..255, rounded to nearest (sixteen-bit: round(v / 257)).</summary>
    static byte Scale(int value, int depth) => depth switch
    {
        8 => (byte)value,
        16 => (byte)((value * 255 + 32895) >> 16),
        1 => (byte)(value * 255),
        2 => (byte)(value * 85),
        _ => (byte)(value * 17),
    };
}
