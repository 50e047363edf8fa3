using System.Globalization;

namespace Ledgecat.Engine.Storage;

/// <summary>Keeps a file that could not be read: renamed beside itself, never overwritten or deleted.</summary>
public static class DamagedFile
{
    /// <summary>
    /// Renames <paramref name="path"/> to "<c>&lt;name&gt;.corrupt-&lt;UTC time&gt;</c>" and returns the new
    /// path, or null (with <paramref name="error"/>) when the rename failed; the caller must then not
    /// write over the file.
    /// </summary>
    public static string? SetAside(string path, out string? error)
    {
        error = null;
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }
}
