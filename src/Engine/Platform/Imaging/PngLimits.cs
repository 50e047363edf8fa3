namespace Ledgecat.Engine.Platform.Imaging;

/// <summary>Bounds on what the decoder agrees to unpack, so a small hostile file cannot ask
/// for gigabytes of pixels.</summary>
internal readonly record struct PngLimits(int MaxSide, long MaxPixels)
{
    /// <summary>16384 pixels a side, 16 megapixels in all (64 MiB of RGBA).</summary>
    public static readonly PngLimits Default = new(16384, 16L * 1024 * 1024);
}
