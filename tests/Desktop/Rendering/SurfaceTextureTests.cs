/*
 * Checks the pixels that SurfaceTexture.Make generates: the same for the same kind and seed,
 * seamless when tiled, and followed by smaller levels down to one pixel. The tests read Levels as
 * one byte array, four bytes a pixel, row by row, with the full-size level first and the single
 * pixel last. They compare the first byte of each pixel only.
 */
using Ledgecat.Desktop.Rendering.Surfaces;
using Ledgecat.Engine;

namespace Ledgecat.Desktop.Tests.Rendering;

public class SurfaceTextureTests
{
    public static TheoryData<SurfaceKind> Kinds()
    {
        var d = new TheoryData<SurfaceKind>();
        foreach (SurfaceKind k in Enum.GetValues<SurfaceKind>()) if (k != SurfaceKind.None) d.Add(k);
        return d;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_is_the_same_each_run_and_tiles_without_a_seam(SurfaceKind kind)
    {
        SurfaceTexture a = SurfaceTexture.Make(kind), b = SurfaceTexture.Make(kind);
        Assert.Equal(a.Levels, b.Levels);
        Assert.NotEqual(a.Levels, SurfaceTexture.Make(kind, seed: 2).Levels);

        // Across the wrap the texture jumps no more than anywhere between its own neighbouring rows and columns
        // (mortar and gaps are sharp on purpose; noise broken at the edge is not).
        const int S = SurfaceTexture.Size;
        byte[] px = a.Levels;
        // Mean step between two columns, taken over the rows; the bytes are widened to int before
        // subtracting, so a negative difference does not wrap.
        double Col(int x0, int x1) => Enumerable.Range(0, S).Average(y => Math.Abs(px[(y * S + x0) * 4] - px[(y * S + x1) * 4]));
        double Row(int y0, int y1) => Enumerable.Range(0, S).Average(x => Math.Abs(px[(y0 * S + x) * 4] - px[(y1 * S + x) * 4]));
        double colSeam = Col(S - 1, 0), rowSeam = Row(S - 1, 0);
        double colInside = Enumerable.Range(0, S - 1).Max(x => Col(x, x + 1)), rowInside = Enumerable.Range(0, S - 1).Max(y => Row(y, y + 1));
        // The seam is held to the sharpest step inside the texture, with 10 % and one grey level
        // to spare: if the largest inside is 20, the seam may reach 23.
        Assert.True(colSeam <= colInside * 1.1 + 1, $"{kind}: left/right seam {colSeam:F1} against at most {colInside:F1} inside");
        Assert.True(rowSeam <= rowInside * 1.1 + 1, $"{kind}: top/bottom seam {rowSeam:F1} against at most {rowInside:F1} inside");
    }

    [Fact]
    public void Levels_halve_down_to_one_pixel_and_average_the_one_above()
    {
        SurfaceTexture t = SurfaceTexture.Make(SurfaceKind.Brick);
        Assert.Equal(8, t.LevelCount); // 128 … 1
        int total = 0;
        // Sums 4 x (128² + 64² + … + 1) = 4 x 21,845 = 87,380 bytes.
        for (int s = SurfaceTexture.Size; s >= 1; s /= 2) total += s * s * 4;
        Assert.Equal(total, t.Levels.Length);
        double top = Enumerable.Range(0, SurfaceTexture.Size * SurfaceTexture.Size).Average(i => (double)t.Levels[i * 4]);
        // The last four bytes are the one-pixel level; the margin of 2 leaves room for rounding at
        // each halving.
        Assert.InRange(t.Levels[total - 4], top - 2, top + 2);
    }
}
