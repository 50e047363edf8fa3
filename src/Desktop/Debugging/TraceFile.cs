using Kelvaro.Debugging;
using Ledgecat.Engine;

namespace Ledgecat.Desktop.Debugging;

/// <summary>
/// The host's side of --trace: a line after every gameplay frame, and the file flushed however the run ends:
/// normally, on SIGTERM, on Ctrl+C, or on a crash (a player's bug report should keep its last frames).
/// </summary>
internal sealed class TraceFile : IDisposable
{
    readonly PlayerTraceWriter _writer;
    readonly Action _afterFrame;
    readonly EventHandler _onExit;
    readonly UnhandledExceptionEventHandler _onCrash;
    readonly ConsoleCancelEventHandler _onCancel;

    TraceFile(PlayerTraceWriter writer)
    {
        _writer = writer;
        _afterFrame = writer.WriteFrame;
        _onExit = (_, _) => writer.Dispose();
        _onCrash = (_, _) => writer.Flush();
        _onCancel = (_, _) => writer.Flush(); // not cancelled: Ctrl+C still ends the run
    }

    /// <summary>Creates the file; on failure returns null and says why in <paramref name="error"/>.</summary>
    public static TraceFile? Open(string path, out string? error)
    {
        error = null;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder); // as --screenshot does: out/run.jsonl just works
            return new TraceFile(PlayerTraceWriter.Create(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"the trace file '{path}' cannot be written: {e.Message}";
            return null;
        }
    }

    /// <summary>Writes from the next gameplay frame on.</summary>
    public void Start()
    {
        GameLoop.FrameEpilogue += _afterFrame;
        AppDomain.CurrentDomain.ProcessExit += _onExit;
        AppDomain.CurrentDomain.UnhandledException += _onCrash;
        Console.CancelKeyPress += _onCancel;
    }

    public void Dispose()
    {
        GameLoop.FrameEpilogue -= _afterFrame;
        AppDomain.CurrentDomain.ProcessExit -= _onExit;
        AppDomain.CurrentDomain.UnhandledException -= _onCrash;
        Console.CancelKeyPress -= _onCancel;
        _writer.Dispose();
    }
}
