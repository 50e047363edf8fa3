using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.Storage;

namespace Ledgecat.Desktop.Hosting;

/// <summary>
/// The host's side of --record: the session's input written down as a timeline file that --input replays.
/// The path is tried at start (a path that cannot be written stops the run before it begins); the file is
/// written whole, through a temporary beside it, however the run ends: quitting, SIGTERM, Ctrl+C, a crash.
/// </summary>
internal sealed class RecordFile : IDisposable
{
    readonly string _path;
    readonly EventHandler _onExit;
    readonly UnhandledExceptionEventHandler _onCrash;
    int _saved;

    RecordFile(string path)
    {
        _path = path;
        _onExit = (_, _) => Save();
        _onCrash = (_, _) => Save();
    }

    /// <summary>The recorder; start it after the engine reset.</summary>
    public InputTimelineRecorder Recorder { get; } = new();

    /// <summary>Checks that <paramref name="path"/> can be written; on failure returns null and says why in <paramref name="error"/>.</summary>
    public static RecordFile? Open(string path, out string? error)
    {
        error = null;
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) throw new IOException("it is a folder");
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // The temporary the final write goes through: if it can be made now, the end of the run can make it.
            string probe = AtomicFile.TemporaryPath(full);
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None)) { }
            File.Delete(probe);
            return new RecordFile(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"the recording '{path}' cannot be written: {e.Message}";
            return null;
        }
    }

    /// <summary>Records from the next gameplay frame on.</summary>
    public void Start()
    {
        Recorder.Start();
        AppDomain.CurrentDomain.ProcessExit += _onExit;
        AppDomain.CurrentDomain.UnhandledException += _onCrash;
    }

    // Once: the first of the run's end, the process exit and a crash writes it.
    void Save()
    {
        if (Interlocked.Exchange(ref _saved, 1) != 0) return;
        InputTimeline timeline = Recorder.ToTimeline(_path);
        try
        {
            AtomicFile.WriteAllText(_path, timeline.ToJson());
            Log.Info($"Recorded {timeline.Events.Count} input events over {Recorder.frame} frames to {_path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The recording could not be written to {_path}: {e.Message}");
        }
    }

    public void Dispose()
    {
        Recorder.Dispose();
        Save();
        AppDomain.CurrentDomain.ProcessExit -= _onExit;
        AppDomain.CurrentDomain.UnhandledException -= _onCrash;
    }
}
