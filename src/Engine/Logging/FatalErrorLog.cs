namespace Ledgecat.Engine;

/// <summary>The last entry of a run that an exception ends: the exception with its stack goes to
/// the log like any error, and to the log file even when none is open (before the host opened
/// it, after it closed it, or when it could not), so a player's crash report holds it.</summary>
public static class FatalErrorLog
{
    /// <summary>Logs <paramref name="error"/> as fatal; returns the log file that holds it, or
    /// null when no file could be written.</summary>
    public static string? Record(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        var message = "Fatal error, the game stops: " + error;
        var file = FileLogSink.Installed;
        Log.Error(message);
        if (file is not null && file.Writing) return file.FilePath;
        var path = FileLogSink.DefaultPath;
        return FileLogSink.AppendOnce(path, new LogEntry(LogLevel.Error, message, Time.realtimeSinceStartup)) ? path : null;
    }
}
