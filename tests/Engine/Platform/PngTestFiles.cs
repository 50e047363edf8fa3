/*
 * Builds PNG files for decoder tests, either from scratch with Make or by taking a file apart with
 * Split, changing its chunks and putting it together with Join. Make and Join both end in
 * WriteChunk, which works out lengths and CRCs afresh, so a changed chunk reaches the decoder's
 * own checks and is not turned away for a stale CRC.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Ledgecat.Engine.Platform.Imaging;

namespace Ledgecat.Engine.Tests.Platform;

/// <summary>Takes PNG files apart into chunks and puts them back with correct CRCs, to build
/// damaged or unusual files for the decoder.</summary>
internal static class PngTestFiles
{
    public static List<(string Type, byte[] Data)> Split(byte[] file)
    {
        var chunks = new List<(string, byte[])>();
        // Skips the 8-byte signature without checking it.
        int pos = 8;
        while (pos + 12 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            chunks.Add((type, file.AsSpan(pos + 8, length).ToArray()));
            // Length, type and CRC take 4 bytes each, so an IHDR chunk with 13 bytes of data moves
            // the position from 8 to 33. The CRC is dropped.
            pos += 12 + length;
        }
        return chunks;
    }

    public static byte[] Join(List<(string Type, byte[] Data)> chunks)
    {
        var output = new MemoryStream();
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        foreach (var (type, data) in chunks) WriteChunk(output, type, data);
        return output.ToArray();
    }

    /// <summary>
    /// The scanlines are compressed as given, so the caller must put the filter byte in front of
    /// each row.
    /// </summary>
    public static byte[] Make(int w, int h, int depth, int colourType, int interlace, byte[] scanlines)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, w);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        header[8] = (byte)depth;
        header[9] = (byte)colourType;
        header[12] = (byte)interlace;
        var compressed = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so it has to end before
        // the bytes are taken.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(scanlines);
        return Join([("IHDR", header), ("IDAT", compressed.ToArray()), ("IEND", [])]);
    }

    static void WriteChunk(Stream output, string type, byte[] data)
    {
        var word = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The CRC covers type and data but not the length, as PNG requires.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute([.. typeBytes, .. data]));
        output.Write(word);
    }
}
