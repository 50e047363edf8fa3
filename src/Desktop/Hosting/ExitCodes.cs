namespace Ledgecat.Desktop.Hosting;

/// <summary>What the game's exit code tells the script or launcher that started it.</summary>
internal static class ExitCodes
{
    /// <summary>The window closed, the game quit, or the scripted frames are done.</summary>
    public const int Success = 0;

    /// <summary>The command line or a file it names (an input timeline) is wrong; nothing opened.</summary>
    public const int Usage = 2;

    /// <summary>No display to open a window on.</summary>
    public const int NoDisplay = 3;

    /// <summary>The first scene could not be found or loaded.</summary>
    public const int SceneNotLoaded = 4;

    /// <summary>An unexpected exception ended the run; it is in the log file.</summary>
    public const int Crash = 70;
}
