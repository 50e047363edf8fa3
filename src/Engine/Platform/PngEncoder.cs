using System.Buffers.Binary;
using System.IO.Compression;
using Ledgecat.Engine.Platform.Imaging;
using Ledgecat.Engine.Storage;

namespace Ledgecat.Engine.Platform;

/// <summary>Writes 8-bit RGBA pixels as a PNG file: truecolour, with an alpha channel only
/// when some pixel is not opaque, each row filtered with whichever standard filter packs it
/// best. The output depends only on the pixels and the compression level, so generated images
/// are reproducible.</summary>
public static class PngEncoder
{
    /// <summary>Encodes <paramref name="rgba"/> (4 bytes a pixel, rows top first unless
    /// <paramref name="bottomUp"/>) of <paramref name="width"/> × <paramref name="height"/> pixels.
    /// <paramref name="level"/> trades time for size (files shipped with the game use
    /// <see cref="CompressionLevel.SmallestSize"/>).</summary>
    /// <exception cref="ArgumentException">The buffer does not hold width × height pixels.</exception>
    public static byte[] EncodeRgba32(ReadOnlySpan<byte> rgba, int width, int height, bool bottomUp = false,
        CompressionLevel level = CompressionLevel.Optimal)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException("Image size must be positive.");
        if (rgba.Length != (long)width * height * 4)
            throw new ArgumentException("Expected " + (long)width * height * 4 + " bytes of RGBA, got " + rgba.Length + ".");

        bool opaque = true;
        for (int i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255) { opaque = false; break; }
        }
        int channels = opaque ? 3 : 4;
        int rowBytes = width * channels;

        var output = new MemoryStream();
        output.Write(PngLayout.Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        header[9] = (byte)(opaque ? 2 : 6);
        header[10] = header[11] = header[12] = 0;
        WriteChunk(output, "IHDR"u8, header);

        var compressed = new MemoryStream();
        using (var deflater = new ZLibStream(compressed, level, leaveOpen: true))
        {
            var previous = new byte[rowBytes];
            var raw = new byte[rowBytes];
            var candidate = new byte[rowBytes + 1];
            var best = new byte[rowBytes + 1];
            for (int y = 0; y < height; y++)
            {
                int sourceRow = bottomUp ? height - 1 - y : y;
                var source = rgba.Slice(sourceRow * width * 4, width * 4);
                if (opaque)
                {
                    for (int x = 0; x < width; x++)
                    {
                        raw[x * 3] = source[x * 4];
                        raw[x * 3 + 1] = source[x * 4 + 1];
                        raw[x * 3 + 2] = source[x * 4 + 2];
                    }
                }
                else
                {
                    source.CopyTo(raw);
                }
                ChooseFilter(raw, previous, channels, candidate, best);
                deflater.Write(best);
                (previous, raw) = (raw, previous);
            }
        }
        WriteChunk(output, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    /// <summary>Encodes the pixels of <paramref name="texture"/> (screenshots, generated art).</summary>
    public static byte[] Encode(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return EncodeRgba32(texture.pixels, texture.width, texture.height);
    }

    /// <summary>Encodes and writes to <paramref name="path"/> through a temporary file, so a
    /// reader never sees half an image.</summary>
    public static void WriteRgba32(string path, ReadOnlySpan<byte> rgba, int width, int height, bool bottomUp = false,
        CompressionLevel level = CompressionLevel.Optimal)
    {
        var bytes = EncodeRgba32(rgba, width, height, bottomUp, level);
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        AtomicFile.WriteAllBytes(full, bytes);
    }

    /// <summary>Fills <paramref name="best"/> with the filter byte and the filtered row whose
    /// sum of absolute signed bytes is smallest, the usual heuristic for a good ratio.</summary>
    static void ChooseFilter(byte[] raw, byte[] previous, int bpp, byte[] candidate, byte[] best)
    {
        long bestScore = long.MaxValue;
        for (byte filter = 0; filter <= 4; filter++)
        {
            candidate[0] = filter;
            long score = 0;
            for (int i = 0; i < raw.Length; i++)
            {
                int a = i >= bpp ? raw[i - bpp] : 0;
                int b = previous[i];
                int c = i >= bpp ? previous[i - bpp] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    _ => PngDecoder.Paeth(a, b, c),
                };
                byte value = (byte)(raw[i] - predicted);
                candidate[i + 1] = value;
                score += value < 128 ? value : 256 - value;
            }
            if (score < bestScore)
            {
                bestScore = score;
                Array.Copy(candidate, best, candidate.Length);
            }
        }
    }

    static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        uint crc = Crc32.Update(0xFFFFFFFFu, type);
        crc = Crc32.Update(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
