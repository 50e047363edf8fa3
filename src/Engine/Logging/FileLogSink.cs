using System.Globalization;
using System.Text;

namespace Ledgecat.Engine;

/// <summary>
/// Writes the log to a file in the user's state folder (<c>$XDG_STATE_HOME/ledgecat/ledgecat.log</c>,
/// or <c>~/.local/state/ledgecat/ledgecat.log</c>). The previous run's file is kept as
/// <c>ledgecat.log.1</c>. Each line is flushed as written, so a crash keeps everything before it;
/// past <see cref="MaxBytes"/> the file is rotated again so a long session cannot fill the disk.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Size in bytes past which the file is rotated.</summary>
    public const long MaxBytes = 8L * 1024 * 1024;

    private readonly Lock _gate = new();
    private StreamWriter? _writer;
    private bool _failed;

    /// <summary>Opens (creating the folder) <paramref name="path"/>, keeping an existing file as "<c>path</c>.1".</summary>
    public FileLogSink(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = Path.GetFullPath(path);
        Open(rotate: true);
    }

    /// <summary>The file written.</summary>
    public string FilePath { get; }

    /// <summary>False once the file could not be written (the sink then writes nothing).</summary>
    public bool Writing
    {
        get { lock (_gate) return _writer != null; }
    }

    /// <summary>The sink <see cref="Install"/> added to <see cref="Log"/>, until it is disposed.</summary>
    public static FileLogSink? Installed { get; private set; }

    /// <summary>The default log file: <c>$XDG_STATE_HOME/ledgecat/ledgecat.log</c> (or <c>~/.local/state/ledgecat/ledgecat.log</c>).</summary>
    public static string DefaultPath
    {
        get
        {
            var state = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
            if (string.IsNullOrEmpty(state) || !Path.IsPathRooted(state))
                state = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
            return Path.Combine(state, "ledgecat", "ledgecat.log");
        }
    }

    /// <summary>
    /// Opens the default log file and adds it to <see cref="Log"/>; the desktop host calls it at
    /// start-up. Returns null (and says so on the console) when the file cannot be opened.
    /// </summary>
    public static FileLogSink? Install(string? path = null)
    {
        var sink = new FileLogSink(path ?? DefaultPath);
        if (sink._writer == null)
        {
            sink.Dispose();
            return null;
        }
        Log.AddSink(sink);
        Installed = sink;
        return sink;
    }

    /// <summary>Appends one entry to <paramref name="path"/> without keeping it open or rotating
    /// it, for a last word when no sink is installed. False when the file cannot be written.</summary>
    public static bool AppendOnce(string path, in LogEntry entry)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.AppendAllText(path, Format(entry), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <inheritdoc />
    public void Write(in LogEntry entry)
    {
        lock (_gate)
        {
            if (_writer == null) return;
            try
            {
                var line = Format(entry);
                _writer.Write(line);
                _writer.Flush();
                if (_writer.BaseStream.Length > MaxBytes) Open(rotate: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                Fail(e);
            }
        }
    }

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
        if (Installed == this) Installed = null;
    }

    /// <summary>One entry as it appears in the file: UTC time, level, text; continuation lines indented.</summary>
    internal static string Format(in LogEntry entry)
    {
        var sb = new StringBuilder(entry.Message.Length + 40);
        sb.Append(DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
        sb.Append(entry.Level == LogLevel.Error ? " [error] " : " [info] ");
        var message = entry.Message.Replace("\r\n", "\n", StringComparison.Ordinal);
        sb.Append(message.Replace("\n", "\n    ", StringComparison.Ordinal));
        sb.Append('\n');
        return sb.ToString();
    }

    private void Open(bool rotate)
    {
        try
        {
            _writer?.Dispose();
            _writer = null;
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            if (rotate && File.Exists(FilePath)) File.Move(FilePath, FilePath + ".1", overwrite: true);
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            _writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    // Logging must never take the game down: say so once on the console and stop writing.
    private void Fail(Exception e)
    {
        _writer?.Dispose();
        _writer = null;
        if (_failed) return;
        _failed = true;
        Console.Error.WriteLine($"[error] log file {FilePath} cannot be written ({e.Message}); logging to the console only");
    }
}
