/*
 * Turns a PNG held in memory into RGBA bytes, one scanline at a time. TryDecode lets PngLayout
 * check the chunks and limits first, then inflates the image data through a ZLibStream over a
 * SegmentStream. Inflate walks the passes, undoes each row's filter against the row before it and
 * hands the result to PngPixelConverter. Bad content comes back as false with an error text. Paeth
 * is shared with PngEncoder, so a change to it alters both reading and writing.
 */
using System.IO.Compression;

namespace Ledgecat.Engine.Platform.Imaging;

/// <summary>Decodes PNG files of every standard colour type and bit depth, plain or Adam7
/// interlaced, into 8-bit RGBA, rows top first. Sixteen-bit samples are rounded to eight bits;
/// gamma, colour profiles and animation chunks are ignored.</summary>
internal static class PngDecoder
{
    // Adam7 passes: start x, start y, step x, step y.
    static readonly int[] s_passX = [0, 4, 0, 2, 0, 1, 0];
    static readonly int[] s_passY = [0, 0, 4, 0, 2, 0, 1];
    static readonly int[] s_stepX = [8, 8, 4, 4, 2, 2, 1];
    static readonly int[] s_stepY = [8, 8, 8, 4, 4, 2, 2];

    /// <summary>Decodes <paramref name="file"/>. With <paramref name="keepPixels"/> false the
    /// whole file is still inflated and checked, but no pixel buffer is allocated.</summary>
    public static bool TryDecode(ReadOnlyMemory<byte> file, bool keepPixels, PngLimits limits,
        out int width, out int height, out byte[]? rgba, out string error)
    {
        width = height = 0;
        rgba = null;
        if (!PngLayout.TryRead(file.Span, limits, out var layout, out error)) return false;
        width = layout.Width;
        height = layout.Height;
        // The size comes from the file, so this waits until TryRead has held it to the limits.
        byte[]? pixels = keepPixels ? new byte[(long)layout.Width * layout.Height * 4] : null;
        try
        {
            using var inflater = new ZLibStream(new SegmentStream(file, layout.Data), CompressionMode.Decompress);
            if (!Inflate(inflater, layout, pixels, out error)) return false;
        }
        catch (InvalidDataException e)
        {
            error = "corrupt image data: " + e.Message;
            return false;
        }
        // Set only after the last row, so a failed decode leaves rgba null even though width and
        // height are already filled in.
        rgba = pixels;
        return true;
    }

    static bool Inflate(Stream inflater, PngLayout layout, byte[]? pixels, out string error)
    {
        error = "";
        // Filters look back whole bytes, so pixels smaller than a byte use a distance of 1: 1-bit
        // grey gives 1 / 8 = 0, raised to 1, while 16-bit RGBA gives 64 / 8 = 8.
        int bytesPerPixel = Math.Max(1, layout.BitsPerPixel / 8);
        long maxRow = ((long)layout.Width * layout.BitsPerPixel + 7) / 8;
        // No pass is wider than the image, so two full-width buffers serve them all, swapping
        // roles after each row. The extra byte in front holds the row's filter type.
        var previous = new byte[maxRow + 1];
        var current = new byte[maxRow + 1];
        int passes = layout.Interlaced ? 7 : 1;
        for (int pass = 0; pass < passes; pass++)
        {
            int x0 = layout.Interlaced ? s_passX[pass] : 0, y0 = layout.Interlaced ? s_passY[pass] : 0;
            int dx = layout.Interlaced ? s_stepX[pass] : 1, dy = layout.Interlaced ? s_stepY[pass] : 1;
            // Counts the columns from x0 in steps of dx, rounded up. In the second pass (x0 4, dx
            // 8) a width of 5 gives (5 - 4 + 7) / 8 = 1, and a width of 4 gives 0.
            int passWidth = layout.Width > x0 ? (layout.Width - x0 + dx - 1) / dx : 0;
            int passHeight = layout.Height > y0 ? (layout.Height - y0 + dy - 1) / dy : 0;
            // An empty pass has no bytes in the stream, not even filter bytes; reading a row here
            // would eat into the next pass.
            if (passWidth == 0 || passHeight == 0) continue;
            int rowBytes = (int)(((long)passWidth * layout.BitsPerPixel + 7) / 8);
            // Each pass is filtered as an image of its own, so its first row must see zeros above
            // it, not the last row of the pass before.
            Array.Clear(previous);
            for (int row = 0; row < passHeight; row++)
            {
                var line = current.AsSpan(0, rowBytes + 1);
                if (!ReadExactly(inflater, line))
                {
                    error = "image data ends early";
                    return false;
                }
                if (!Unfilter(line[0], line[1..], previous.AsSpan(1, rowBytes), bytesPerPixel))
                {
                    error = "unknown filter type " + line[0];
                    return false;
                }
                if (pixels is not null)
                    PngPixelConverter.Convert(layout, line[1..], passWidth, pixels, y0 + row * dy, x0, dx);
                (previous, current) = (current, previous);
            }
        }
        return true;
    }

    static bool ReadExactly(Stream stream, Span<byte> buffer)
    {
        while (buffer.Length > 0)
        {
            int n = stream.Read(buffer);
            // A read may return less than asked, so only zero means the end of the data.
            if (n == 0) return false;
            buffer = buffer[n..];
        }
        return true;
    }

    /// <summary>Undoes one scanline's filter in place, given the previous unfiltered line.</summary>
    static bool Unfilter(byte filter, Span<byte> line, ReadOnlySpan<byte> previous, int bpp)
    {
        switch (filter)
        {
            case 0:
                return true;
            case 1:
                // Works left to right because line[i - bpp] must already be restored. The first
                // pixel has nothing to its left and stays as it is.
                for (int i = bpp; i < line.Length; i++) line[i] += line[i - bpp];
                return true;
            case 2:
                for (int i = 0; i < line.Length; i++) line[i] += previous[i];
                return true;
            case 3:
                for (int i = 0; i < line.Length; i++)
                {
                    int left = i >= bpp ? line[i - bpp] : 0;
                    // The sum is taken as int, so 255 + 255 halves to 255 instead of wrapping
                    // first.
                    line[i] += (byte)((left + previous[i]) >> 1);
                }
                return true;
            case 4:
                for (int i = 0; i < line.Length; i++)
                {
                    int a = i >= bpp ? line[i - bpp] : 0;
                    int c = i >= bpp ? previous[i - bpp] : 0;
                    line[i] += Paeth(a, previous[i], c);
                }
                return true;
            default:
                return false;
        }
    }

    /// <summary>The Paeth predictor: whichever of left, up and up-left is nearest to
    /// left + up - up-left.</summary>
    internal static byte Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties go to left, then up, then up-left, and the order matters: for 6, 3, 4 the estimate
        // is 5, left and up-left are both 1 away, and 6 is chosen.
        if (pa <= pb && pa <= pc) return (byte)a;
        return pb <= pc ? (byte)b : (byte)c;
    }
}
