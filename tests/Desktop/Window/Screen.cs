using Ledgecat.Engine.Platform;

namespace Ledgecat.Desktop.Tests.Window;

/// <summary>A screenshot read back for pixel checks.</summary>
internal sealed class Screen
{
    readonly byte[] _rgba;

    public int Width { get; }
    public int Height { get; }

    Screen(byte[] rgba, int w, int h) { _rgba = rgba; Width = w; Height = h; }

    public static Screen Load(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        Assert.True(ImageDecoder.TryDecodeRgba32(File.ReadAllBytes(path), out int w, out int h, out byte[] rgba, out string error), error);
        return new Screen(rgba, w, h);
    }

    /// <summary>The pixel at x, y (origin top left).</summary>
    public (int r, int g, int b) At(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    /// <summary>Mean colour of a block of pixels.</summary>
    public (int r, int g, int b) Mean(int x0, int y0, int x1, int y1)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var p = At(x, y);
                r += p.r; g += p.g; b += p.b; n++;
            }
        return ((int)(r / n), (int)(g / n), (int)(b / n));
    }

    /// <summary>Pixels matching <paramref name="test"/> in columns [x0, x1).</summary>
    public int Count(int x0, int x1, Func<(int r, int g, int b), bool> test)
    {
        int n = 0;
        for (int y = 0; y < Height; y++)
            for (int x = x0; x < x1; x++)
                if (test(At(x, y))) n++;
        return n;
    }

    /// <summary>Number of distinct colours (quantised to 4 bits a channel).</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < _rgba.Length; i += 4) seen.Add((_rgba[i] >> 4) << 8 | (_rgba[i + 1] >> 4) << 4 | _rgba[i + 2] >> 4);
        return seen.Count;
    }
}
