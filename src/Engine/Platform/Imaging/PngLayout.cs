/*
 * Walks the chunks of a PNG once, front to back, and records what decoding needs without inflating
 * anything. TryRead checks each chunk's bounds and CRC, then its place in the order, and passes
 * header, palette and transparency to the matching Read method. Those depend on each other: the
 * palette check needs the header's colour type and bit depth, and palette transparency needs the
 * palette. Image data is noted as offsets into the caller's buffer, so that same buffer must be
 * used to read it later. The first failure ends the walk with a reason.
 */
using System.Buffers.Binary;

namespace Ledgecat.Engine.Platform.Imaging;

/// <summary>What the chunks of a PNG file say: its header, palette, transparency and where
/// its compressed image data lies. Reading it checks signature, chunk order and every CRC.</summary>
internal sealed class PngLayout
{
    /// <summary>The eight bytes every PNG file starts with.</summary>
    public static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public int Width;
    public int Height;
    public int BitDepth;
    public int ColorType;
    public bool Interlaced;
    /// <summary>Palette as RGBA (alpha from tRNS, else 255); empty when there is none.</summary>
    public byte[] Palette = [];
    /// <summary>
    /// Number of entries the file really supplied. Palette itself has room for 256, so an index
    /// must be compared with this count, not with the array's length.
    /// </summary>
    public int PaletteCount;
    /// <summary>The transparent sample value of grey (index 0) or RGB images, in file units.</summary>
    public ushort[]? TransparentKey;
    /// <summary>
    /// Slices of the file in file order, empty chunks left out; SegmentStream joins them into one
    /// stream.
    /// </summary>
    public readonly List<(int Offset, int Length)> Data = [];

    /// <summary>Samples per pixel for the colour type.</summary>
    public int Channels => ColorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };

    /// <summary>Bits of one pixel in a scanline.</summary>
    public int BitsPerPixel => Channels * BitDepth;

    /// <summary>Reads the chunk structure. Returns false with a reason for anything that is
    /// not a complete, well-formed PNG.</summary>
    public static bool TryRead(ReadOnlySpan<byte> file, PngLimits limits, out PngLayout layout, out string error)
    {
        layout = new PngLayout();
        error = "";
        if (file.Length < Signature.Length || !file[..Signature.Length].SequenceEqual(Signature))
            return Fail("not a PNG file (bad signature)", out error);

        int pos = Signature.Length;
        bool seenHeader = false, seenPalette = false, seenTransparency = false, seenEnd = false;
        // The run of IDAT chunks may not be interrupted, and PLTE and tRNS must come before it;
        // this state enforces both.
        int dataState = 0; // 0 before IDAT, 1 inside the IDAT run, 2 after it
        while (!seenEnd)
        {
            // Twelve bytes is the smallest chunk: length, type and CRC, four each, with no data.
            // The check also keeps the subtraction on the length test below from going negative.
            if (file.Length - pos < 12) return Fail("truncated chunk", out error);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(file[pos..]);
            // Tested before any cast or slice, so the length fits an int and the whole chunk lies
            // inside the file. With 20 bytes left, a chunk may carry at most 8 bytes of data.
            if (length > int.MaxValue || length > (uint)(file.Length - pos - 12)) return Fail("truncated chunk", out error);
            var typeAndData = file.Slice(pos + 4, 4 + (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(file[(pos + 8 + (int)length)..]);
            // The CRC covers type and data but not the length field.
            if (Crc32.Compute(typeAndData) != crc) return Fail("CRC mismatch in chunk " + TypeName(typeAndData), out error);
            var type = typeAndData[..4];
            var data = typeAndData[4..];
            int dataOffset = pos + 8;
            // Moves on before the chunk is handled, so skipped chunks need no code of their own;
            // dataOffset above keeps the start of this one's data.
            pos += 12 + (int)length;

            if (!seenHeader && !type.SequenceEqual("IHDR"u8)) return Fail("first chunk is not IHDR", out error);
            // Any other chunk closes the run, even one that is otherwise ignored, so a later IDAT
            // is refused.
            if (dataState == 1 && !type.SequenceEqual("IDAT"u8)) dataState = 2;

            if (type.SequenceEqual("IHDR"u8))
            {
                if (seenHeader) return Fail("second IHDR", out error);
                if (!layout.ReadHeader(data, limits, out error)) return false;
                seenHeader = true;
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                // A palette after tRNS is refused too, because transparency has to follow the
                // palette it refers to.
                if (seenPalette || dataState != 0 || seenTransparency) return Fail("misplaced PLTE", out error);
                if (!layout.ReadPalette(data, out error)) return false;
                seenPalette = true;
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                if (seenTransparency || dataState != 0) return Fail("misplaced tRNS", out error);
                if (!layout.ReadTransparency(data, seenPalette, out error)) return false;
                seenTransparency = true;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                if (dataState == 2) return Fail("IDAT chunks are not consecutive", out error);
                if (layout.ColorType == 3 && !seenPalette) return Fail("palette image without PLTE", out error);
                dataState = 1;
                if (length > 0) layout.Data.Add((dataOffset, (int)length));
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                seenEnd = true;
            }
            else if ((type[0] & 0x20) == 0)
            {
                return Fail("unknown critical chunk " + TypeName(typeAndData), out error);
            }
        }
        // The second test catches files whose IDAT chunks are all empty: they change the state but
        // add no slice.
        if (dataState == 0 || layout.Data.Count == 0) return Fail("no image data", out error);
        return true;
    }

    bool ReadHeader(ReadOnlySpan<byte> data, PngLimits limits, out string error)
    {
        error = "";
        if (data.Length != 13) return Fail("bad IHDR length", out error);
        uint width = BinaryPrimitives.ReadUInt32BigEndian(data);
        uint height = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        BitDepth = data[8];
        ColorType = data[9];
        if (width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue)
            return Fail("bad image size", out error);
        // Compared while the sides are still unsigned and multiplied as long, so a huge size
        // cannot wrap round to a small one.
        if (width > limits.MaxSide || height > limits.MaxSide || (long)width * height > limits.MaxPixels)
            return Fail("image too large (" + width + " x " + height + ")", out error);
        bool depthOk = ColorType switch
        {
            0 => BitDepth is 1 or 2 or 4 or 8 or 16,
            3 => BitDepth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => BitDepth is 8 or 16,
            _ => false,
        };
        if (!depthOk) return Fail("bad colour type " + ColorType + " with bit depth " + BitDepth, out error);
        if (data[10] != 0 || data[11] != 0) return Fail("unknown compression or filter method", out error);
        if (data[12] > 1) return Fail("unknown interlace method", out error);
        Width = (int)width;
        Height = (int)height;
        Interlaced = data[12] == 1;
        return true;
    }

    bool ReadPalette(ReadOnlySpan<byte> data, out string error)
    {
        error = "";
        if (ColorType is 0 or 4) return Fail("PLTE in a grey image", out error);
        if (data.Length == 0 || data.Length % 3 != 0 || data.Length > 256 * 3) return Fail("bad PLTE length", out error);
        PaletteCount = data.Length / 3;
        // Depth 2 allows 1 << 2 = 4 entries. Only palette images are held to this; in truecolour
        // images the palette is read, but the pixel converter does not use it.
        if (ColorType == 3 && PaletteCount > 1 << BitDepth) return Fail("palette larger than the bit depth allows", out error);
        Palette = new byte[256 * 4];
        for (int i = 0; i < PaletteCount; i++)
        {
            Palette[i * 4] = data[i * 3];
            Palette[i * 4 + 1] = data[i * 3 + 1];
            Palette[i * 4 + 2] = data[i * 3 + 2];
            // Opaque until a tRNS chunk says otherwise.
            Palette[i * 4 + 3] = 255;
        }
        return true;
    }

    bool ReadTransparency(ReadOnlySpan<byte> data, bool seenPalette, out string error)
    {
        error = "";
        switch (ColorType)
        {
            case 0:
                if (data.Length != 2) return Fail("bad tRNS length", out error);
                // Kept unscaled, because the converter compares it with the raw sample before
                // scaling to eight bits.
                TransparentKey = [BinaryPrimitives.ReadUInt16BigEndian(data)];
                return true;
            case 2:
                if (data.Length != 6) return Fail("bad tRNS length", out error);
                TransparentKey =
                [
                    BinaryPrimitives.ReadUInt16BigEndian(data),
                    BinaryPrimitives.ReadUInt16BigEndian(data[2..]),
                    BinaryPrimitives.ReadUInt16BigEndian(data[4..]),
                ];
                return true;
            case 3:
                if (!seenPalette) return Fail("tRNS before PLTE", out error);
                if (data.Length > PaletteCount) return Fail("tRNS longer than the palette", out error);
                // The chunk may be shorter than the palette: with 2 values for 5 entries, the last
                // 3 stay at 255.
                for (int i = 0; i < data.Length; i++) Palette[i * 4 + 3] = data[i];
                return true;
            default:
                return Fail("tRNS in an image with an alpha channel", out error);
        }
    }

    static string TypeName(ReadOnlySpan<byte> typeAndData)
    {
        Span<char> name = stackalloc char[4];
        for (int i = 0; i < 4; i++)
        {
            byte b = typeAndData[i];
            // Anything but an ASCII letter becomes a question mark, which keeps damaged type bytes
            // out of the error text.
            name[i] = b is >= 0x41 and <= 0x5A or >= 0x61 and <= 0x7A ? (char)b : '?';
        }
        return new string(name);
    }

    /// <summary>
    /// Always returns false, so a caller can set the error and leave in one statement.
    /// </summary>
    static bool Fail(string reason, out string error)
    {
        error = reason;
        return false;
    }
}
