/*
 * Checks the PNG encoder mostly by round trip: pixels are encoded, read back by the engine's own
 * decoder and compared byte for byte. Further tests cover row order, repeatable output, refused
 * buffer sizes and the replacing of a file on disk.
 */
using Ledgecat.Engine.Platform;

namespace Ledgecat.Engine.Tests.Platform;

public class PngEncoderTests
{
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(37, 23, false)]
    [InlineData(64, 3, true)]
    public void Encoded_pixels_decode_back_unchanged(int w, int h, bool opaque)
    {
        // The seed comes from the size, so a failing case repeats with the same pixels; 37 by 23
        // gives seed 1170.
        var random = new Random(w * 31 + h);
        var rgba = new byte[w * h * 4];
        random.NextBytes(rgba);
        // Smooth areas too, so every filter gets chosen somewhere.
        for (int i = 0; i < rgba.Length / 2; i++) rgba[i] = (byte)(i / 7);
        if (opaque) for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;

        var png = PngEncoder.EncodeRgba32(rgba, w, h);

        // Byte 25 is reached by the 8-byte signature, 4 of chunk length, 4 of chunk type, 4 of
        // width, 4 of height and 1 of bit depth.
        Assert.Equal(opaque ? 2 : 6, png[25]); // colour type: RGB when nothing is see-through
        Assert.True(ImageDecoder.TryDecodeRgba32(png, out int dw, out int dh, out var back, out var error), error);
        Assert.Equal((w, h), (dw, dh));
        // In the opaque case the file carries no alpha, so the decoder has to supply 255 for each
        // pixel to match the input.
        Assert.Equal(rgba, back);
    }

    [Fact]
    public void Bottom_up_rows_are_written_top_first_and_output_is_reproducible()
    {
        // One pixel per row: red is stored first and is the bottom row, so the decoded image must
        // begin with blue.
        byte[] bottomUp = [255, 0, 0, 255, /* top row: */ 0, 0, 255, 255];
        var png = PngEncoder.EncodeRgba32(bottomUp, 1, 2, bottomUp: true);
        Assert.True(ImageDecoder.TryDecodeRgba32(png, out _, out _, out var topFirst));
        Assert.Equal(new byte[] { 0, 0, 255, 255, 255, 0, 0, 255 }, topFirst);
        Assert.Equal(png, PngEncoder.EncodeRgba32(bottomUp, 1, 2, bottomUp: true));
    }

    [Fact]
    public void A_buffer_of_the_wrong_size_is_an_error()
    {
        // A 2 by 2 image needs 16 bytes, so 15 is refused. In the next line the empty buffer does
        // match 0 by 0, so there it is the size itself that is refused.
        Assert.Throws<ArgumentException>(() => PngEncoder.EncodeRgba32(new byte[15], 2, 2));
        Assert.Throws<ArgumentException>(() => PngEncoder.EncodeRgba32([], 0, 0));
    }

    [Fact]
    public void Written_file_replaces_the_old_one_and_leaves_no_temporary_file()
    {
        var dir = Directory.CreateTempSubdirectory("ledgecat-png-");
        try
        {
            // The folder "sub" does not exist yet, so the writer has to create it.
            var path = Path.Combine(dir.FullName, "sub", "shot.png");
            PngEncoder.WriteRgba32(path, new byte[16], 2, 2);
            PngEncoder.WriteRgba32(path, [1, 2, 3, 255], 1, 1);
            Assert.True(ImageDecoder.TryDecodeRgba32(File.ReadAllBytes(path), out int w, out _, out _));
            Assert.Equal(1, w);
            // A temporary file left beside the target by either write would make this count two.
            Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
