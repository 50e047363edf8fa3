namespace Ledgecat.Desktop.Hosting;

/// <summary>
/// The window library saves a picture of its own on F12 (and records a GIF on Ctrl+F12) into the folder that
/// was current when the window opened. Opening the window from a folder of its own, removed when the game
/// ends, keeps those files out of wherever the player started the game; the game's own F12 picture is saved
/// by the host into the pictures folder.
/// </summary>
internal sealed class LibraryFolder : IDisposable
{
    readonly string? _path;

    LibraryFolder(string? path) => _path = path;

    /// <summary>Runs <paramref name="open"/> (the window's opening) with the current folder set to a fresh folder of the library's own.</summary>
    public static LibraryFolder OpenWindowIn(Action open, string? parent = null)
    {
        string path = Path.Combine(parent ?? Path.GetTempPath(), $"ledgecat-window-{Environment.ProcessId}");
        string previous = Directory.GetCurrentDirectory();
        bool moved = false;
        try
        {
            Directory.CreateDirectory(path);
            Directory.SetCurrentDirectory(path);
            moved = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error($"No folder of its own for the window library ({e.Message}): its F12 pictures go to {previous}");
        }
        try
        {
            open();
        }
        finally
        {
            if (moved) Directory.SetCurrentDirectory(previous); // relative paths of the command line mean what they meant
        }
        return new LibraryFolder(moved ? path : null);
    }

    public void Dispose()
    {
        if (_path is null) return;
        try
        {
            Directory.Delete(_path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // left in the temporary folder; the system clears it
        }
    }
}
