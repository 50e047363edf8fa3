namespace Ledgecat.Engine.Platform;

/// <summary>File access in the game's manner: failures are logged and answered with false, never thrown.</summary>
public static class PlatformFiles
{
    /// <summary>Largest file <see cref="TryReadAllBytes"/> reads by default: 64 MiB.</summary>
    public const long DefaultMaxBytes = 64L * 1024 * 1024;

    /// <summary>True when <paramref name="path"/> names an existing file.</summary>
    public static bool Exists(string? path) => !string.IsNullOrEmpty(path) && File.Exists(path);

    /// <summary>Reads a whole file; false (and an error logged) when it is missing, unreadable or larger than <paramref name="maxBytes"/>.</summary>
    public static bool TryReadAllBytes(string? path, out byte[] bytes, long maxBytes = DefaultMaxBytes)
    {
        bytes = [];
        if (string.IsNullOrEmpty(path))
        {
            Log.Error("ReadAllBytes: no path given");
            return false;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > maxBytes)
            {
                Log.Error($"ReadAllBytes: {path} is {stream.Length} bytes, more than the {maxBytes} allowed");
                return false;
            }
            var buffer = new byte[stream.Length];
            stream.ReadExactly(buffer);
            bytes = buffer;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"ReadAllBytes: {path} could not be read ({e.Message})");
            return false;
        }
    }
}
