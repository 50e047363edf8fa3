using Ledgecat.Engine.Platform.Imaging;

namespace Ledgecat.Engine.Platform;

/// <summary>Decodes image files for textures. PNG only (every standard colour type and bit
/// depth, plain or interlaced); anything else, and any damaged or truncated PNG, is refused
/// with false rather than shown half-drawn.</summary>
public static class ImageDecoder
{
    /// <summary>Decodes <paramref name="data"/> into <paramref name="texture"/>, which takes the
    /// image's size. On false the texture is left as it was.</summary>
    public static bool LoadImage(Texture2D texture, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (data is null || !TryDecodeRgba32(data, out int width, out int height, out var rgba)) return false;
        texture.SetPixels(rgba, width, height);
        return true;
    }

    /// <summary>Decodes <paramref name="data"/> into 8-bit RGBA, rows top first.</summary>
    public static bool TryDecodeRgba32(ReadOnlyMemory<byte> data, out int width, out int height, out byte[] rgba) =>
        TryDecodeRgba32(data, out width, out height, out rgba, out _);

    /// <summary>As <see cref="TryDecodeRgba32(ReadOnlyMemory{byte}, out int, out int, out byte[])"/>,
    /// with the reason for a refusal.</summary>
    public static bool TryDecodeRgba32(ReadOnlyMemory<byte> data, out int width, out int height, out byte[] rgba, out string error)
    {
        bool ok = PngDecoder.TryDecode(data, keepPixels: true, PngLimits.Default, out width, out height, out var pixels, out error);
        rgba = ok ? pixels! : [];
        if (!ok) width = height = 0;
        return ok;
    }

    /// <summary>True when <paramref name="data"/> is a complete PNG that decodes without error.
    /// Inflates the whole file but keeps no pixels, so it is cheap on memory.</summary>
    public static bool IsValidPng(ReadOnlyMemory<byte> data) => IsValidPng(data, out _);

    /// <summary>As <see cref="IsValidPng(ReadOnlyMemory{byte})"/>, with the reason for a refusal.</summary>
    public static bool IsValidPng(ReadOnlyMemory<byte> data, out string error) =>
        PngDecoder.TryDecode(data, keepPixels: false, PngLimits.Default, out _, out _, out _, out error);

    /// <summary>True when the file at <paramref name="path"/> is a valid PNG; false when it is
    /// not, cannot be read, or is larger than <paramref name="maxBytes"/>.</summary>
    public static bool IsValidPngFile(string path, long maxBytes = 64L * 1024 * 1024)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > maxBytes) return false;
            return IsValidPng(File.ReadAllBytes(path));
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
