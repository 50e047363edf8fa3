namespace Ledgecat.Engine.Net;

// The ".part" files of file downloads. A download in flight when the process ends never gets to
// delete its own, so: the first download into a folder sweeps every leftover there (nothing of
// this process is in flight into it yet), and quitting cancels what is in flight and deletes
// their files.
public static partial class WebRequests
{
    const string TemporarySuffix = ".part";

    /// <summary>How long quitting waits for cancelled downloads to let go of their files.</summary>
    static readonly TimeSpan s_quitGrace = TimeSpan.FromSeconds(1);

    static readonly HashSet<string> s_sweptFolders = new(StringComparer.Ordinal);
    static readonly HashSet<string> s_temporaries = new(StringComparer.Ordinal);
    static readonly HashSet<WebRequest> s_transferring = [];

    /// <summary>Where a download writes until it is complete: hidden, beside its target, unique.</summary>
    static string TemporaryFor(string target) =>
        Path.Combine(Path.GetDirectoryName(target)!, "." + Path.GetFileName(target) + "." + Guid.NewGuid().ToString("N") + TemporarySuffix);

    /// <summary>Main thread, before a file download starts: the first one into a folder
    /// deletes the temporaries that earlier runs left there.</summary>
    static void SweepFolderOnce(string target)
    {
        var folder = Path.GetDirectoryName(target)!;
        lock (s_gate)
        {
            if (!s_sweptFolders.Add(folder)) return;
        }
        RemoveLeftoverTemporaries(folder);
    }

    /// <summary>Deletes every download temporary (".NAME.ID.part") in <paramref name="folder"/>.
    /// Call it only while no download into the folder is in flight.</summary>
    public static void RemoveLeftoverTemporaries(string folder)
    {
        try
        {
            if (!Directory.Exists(folder)) return;
            foreach (var part in Directory.EnumerateFiles(folder, ".*" + TemporarySuffix)) TryDelete(part);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Cancels every download still transferring (those a reset abandoned too), waits a
    /// moment for them to close their files, and deletes every temporary still on disk. Runs by
    /// itself when the process exits; returns the number of temporaries deleted here.</summary>
    public static int CancelAllForQuit()
    {
        WebRequest[] transferring;
        lock (s_gate) transferring = [.. s_transferring];
        foreach (var request in transferring) request.Cancel();
        SpinWait.SpinUntil(() =>
        {
            lock (s_gate) return s_transferring.Count == 0;
        }, s_quitGrace);
        string[] left;
        lock (s_gate)
        {
            left = [.. s_temporaries];
            s_temporaries.Clear();
        }
        int deleted = 0;
        foreach (var path in left)
        {
            if (File.Exists(path) && TryDelete(path)) deleted++;
        }
        return deleted;
    }

    static void TrackTemporary(string path)
    {
        lock (s_gate) s_temporaries.Add(path);
    }

    static void ForgetTemporary(string path)
    {
        TryDelete(path);
        lock (s_gate) s_temporaries.Remove(path);
    }

    static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
