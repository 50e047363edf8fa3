/*
 * Tests the PNG decoder with good images, broken ones and random damage. Reference files and their
 * pixels come from PngFixtures, while PngTestFiles splits, joins and builds files by hand. The
 * helpers at the end make one precise fault each, and those that go through PngTestFiles keep the
 * rest of the file well formed, so that a refusal comes from the fault meant. Besides raw
 * decoding, the tests cover loading into a texture and checking a file on disk.
 */
using System.Buffers.Binary;
using Ledgecat.Engine.Platform;

namespace Ledgecat.Engine.Tests.Platform;

public class ImageDecoderTests
{
    [Theory]
    [MemberData(nameof(PngFixtures.Names), MemberType = typeof(PngFixtures))]
    public void Every_colour_type_and_depth_decodes_to_the_reference_pixels(string name)
    {
        Assert.True(ImageDecoder.TryDecodeRgba32(PngFixtures.Png(name), out int w, out int h, out var rgba, out var error), error);
        Assert.Equal((PngFixtures.Width, PngFixtures.Height), (w, h));
        var expected = PngFixtures.Rgba(name);
        // The reference decoder truncates 16-bit samples (v / 257); ours rounds to nearest.
        int tolerance = name.Contains("16") ? 1 : 0;
        // Checked before the loop, which indexes both arrays by the expected length.
        Assert.Equal(expected.Length, rgba.Length);
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Math.Abs(expected[i] - rgba[i]) <= tolerance, $"byte {i}: expected {expected[i]}, got {rgba[i]}");
        Assert.True(ImageDecoder.IsValidPng(PngFixtures.Png(name)));
    }

    public static TheoryData<string, byte[]> Refused()
    {
        // The cuts and offsets follow the PNG layout. IEND is 12 bytes (length, type, CRC), so
        // dropping 12 removes just that chunk and dropping 30 reaches into the one before. Byte 29
        // is the first CRC byte of IHDR: 8 for the signature, 4 for the length, 4 for the type and
        // 13 for the data.
        var good = PngFixtures.Png("rgba8");
        // In the hand-made 2 x 2 RGB files a row takes 1 filter byte + 2 × 3 samples = 7 bytes.
        // Fourteen bytes are therefore the right length and only filter 5 is wrong (0 to 4 exist),
        // while 7 bytes lack the second row. RGB allows depths 8 and 16 only. The palette case has
        // its full 2 × 3 bytes, so just the palette is missing.
        var data = new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "text", "{\"Start_Showing_Ads\":true}"u8.ToArray() },
            { "jpeg", [0xFF, 0xD8, 0xFF, 0xE0, 0, 16, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0] },
            { "signature only", good[..8] },
            { "cut inside image data", good[..(good.Length - 30)] },
            { "no IEND", good[..(good.Length - 12)] },
            { "bad CRC", Mutate(good, g => g[29] ^= 0xFF) },
            { "zlib stream damaged (CRC fixed up)", WithChunkEdit(good, "IDAT", d => d[d.Length / 2] ^= 0x55) },
            { "bad filter byte", Rebuild(0, 2, 2, 8, 2, [5, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]) },
            { "image data too short", Rebuild(0, 2, 2, 8, 2, [0, 1, 2, 3, 4, 5, 6]) },
            { "bad bit depth for RGB", Rebuild(0, 2, 2, 4, 2, new byte[4]) },
            { "unknown critical chunk", InsertChunk(good, "ZZZZ", [1, 2, 3]) },
            { "huge size in header", WithChunkEdit(good, "IHDR", d => { BinaryPrimitives.WriteInt32BigEndian(d, 60000); BinaryPrimitives.WriteInt32BigEndian(d.AsSpan(4), 60000); }) },
            { "palette image without palette", Rebuild(0, 2, 2, 8, 3, [0, 0, 0, 0, 0, 0]) },
        };
        return data;
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void Anything_but_a_complete_PNG_is_refused(string what, byte[] file)
    {
        Assert.False(ImageDecoder.TryDecodeRgba32(file, out int w, out int h, out var rgba, out var error), what);
        Assert.NotEmpty(error);
        // On failure the outputs must be zero sizes and an empty array, not null and not
        // half-decoded pixels.
        Assert.Equal((0, 0, 0), (w, h, rgba.Length));
        Assert.False(ImageDecoder.IsValidPng(file));
    }

    [Fact]
    public void Interlaced_images_smaller_than_a_pass_block_decode()
    {
        // 2 x 2 grey, Adam7: pass 1 holds (0,0), pass 6 holds (1,0), pass 7 holds row 1; the rest are empty.
        var file = PngTestFiles.Make(2, 2, 8, 0, 1, [0, 10, 0, 20, 0, 30, 40]);
        // Each row of a pass starts with its own filter byte, so four pixels take 7 bytes: 0 10, 0
        // 20 and 0 30 40. Grey is copied to red, green and blue with alpha 255.
        Assert.True(ImageDecoder.TryDecodeRgba32(file, out int w, out int h, out var rgba, out var error), error);
        Assert.Equal((2, 2), (w, h));
        Assert.Equal(new byte[] { 10, 10, 10, 255, 20, 20, 20, 255, 30, 30, 30, 255, 40, 40, 40, 255 }, rgba);

        // A single pixel lies in pass 1, which leaves the other six empty; its four RGBA samples
        // come out unchanged.
        var single = PngTestFiles.Make(1, 1, 8, 6, 1, [0, 1, 2, 3, 4]);
        Assert.True(ImageDecoder.TryDecodeRgba32(single, out _, out _, out var one));
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, one);
    }

    [Fact]
    public void Every_cut_of_a_download_and_random_damage_is_refused_without_throwing()
    {
        var good = PngFixtures.Png("rgba8i");
        // Stops one byte short of the full length, as the whole file is valid.
        for (int cut = 0; cut < good.Length; cut++)
            Assert.False(ImageDecoder.IsValidPng(good.AsMemory(0, cut)), "cut at " + cut);

        // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(7);
        for (int round = 0; round < 400; round++)
        {
            var damaged = (byte[])good.Clone();
            int flips = 1 + random.Next(4);
            // Skips the 8 signature bytes, since damage there would be refused before any chunk is
            // read. The XOR value is 1 to 255, never 0, so a flip does change its byte.
            for (int f = 0; f < flips; f++) damaged[8 + random.Next(damaged.Length - 8)] ^= (byte)(1 + random.Next(255));
            // Damage may land in an ancillary chunk's CRC-covered bytes; either way nothing throws.
            _ = ImageDecoder.TryDecodeRgba32(damaged, out _, out _, out _, out _);
        }
    }

    [Fact]
    public void A_texture_takes_the_size_and_pixels_of_the_image_and_keeps_its_own_on_failure()
    {
        var texture = new Texture2D(2, 2);
        Assert.True(ImageDecoder.LoadImage(texture, PngFixtures.Png("rgba8")));
        Assert.Equal((PngFixtures.Width, PngFixtures.Height), (texture.width, texture.height));
        Assert.Equal(PngFixtures.Rgba("rgba8"), texture.pixels);
        // Encoding the texture and decoding it again must lose nothing.
        Assert.True(ImageDecoder.TryDecodeRgba32(PngEncoder.Encode(texture), out _, out _, out var again));
        Assert.Equal(texture.pixels, again);

        Assert.False(ImageDecoder.LoadImage(texture, [1, 2, 3]));
        Assert.Equal(PngFixtures.Width, texture.width);
    }

    [Fact]
    public void Valid_png_file_check_reads_the_file_and_respects_the_size_cap()
    {
        var dir = Directory.CreateTempSubdirectory("ledgecat-png-");
        try
        {
            var path = Path.Combine(dir.FullName, "a.png");
            // This file has to be larger than 100 bytes, or the size cap below would not be what
            // refuses it.
            File.WriteAllBytes(path, PngFixtures.Png("p8"));
            Assert.True(ImageDecoder.IsValidPngFile(path));
            Assert.False(ImageDecoder.IsValidPngFile(path, maxBytes: 100));
            Assert.False(ImageDecoder.IsValidPngFile(Path.Combine(dir.FullName, "missing.png")));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// Works on a copy, because the other rows are cut from the same array. CRCs are left as they
    /// were, so an edit to chunk data here is caught by the CRC check; use WithChunkEdit to get
    /// past it.
    /// </summary>
    static byte[] Mutate(byte[] source, Action<byte[]> edit)
    {
        var copy = (byte[])source.Clone();
        edit(copy);
        return copy;
    }

    /// <summary>Edits the data of the first chunk of a type and recomputes its CRC.</summary>
    static byte[] WithChunkEdit(byte[] source, string type, Action<byte[]> edit)
    {
        var chunks = PngTestFiles.Split(source);
        // The type must be present: FindIndex gives -1 otherwise and the next line throws.
        int i = chunks.FindIndex(c => c.Type == type);
        var data = (byte[])chunks[i].Data.Clone();
        edit(data);
        chunks[i] = (type, data);
        return PngTestFiles.Join(chunks);
    }

    static byte[] InsertChunk(byte[] source, string type, byte[] data)
    {
        var chunks = PngTestFiles.Split(source);
        // Index 1 is right behind IHDR, which has to stay the first chunk.
        chunks.Insert(1, (type, data));
        return PngTestFiles.Join(chunks);
    }

    /// <summary>A hand-made file: IHDR with the given fields, one IDAT of the raw scanlines.</summary>
    static byte[] Rebuild(int interlace, int w, int h, int depth, int colourType, byte[] scanlines) =>
        PngTestFiles.Make(w, h, depth, colourType, interlace, scanlines);
}
