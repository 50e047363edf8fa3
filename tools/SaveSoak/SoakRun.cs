using Ledgecat.Engine;
using Ledgecat.Engine.Storage;

namespace Ledgecat.SaveSoak;

/// <summary>The soak run: a tiny game whose one script stores a frame's worth of changes every frame.</summary>
public static class SoakRun
{
    /// <summary>
    /// Loads the store and checks it holds one frame whole, with no temporary file left and nothing
    /// logged ("bad …" and exit 1 otherwise); prints "ready FRAME TEMPORARIES_FOUND", then runs
    /// until killed, or for the frames given.
    /// </summary>
    public static int Run(string[] args, TextWriter output)
    {
        if (args.Length is < 1 or > 2 || (args.Length == 2 && !int.TryParse(args[1], out _)))
        {
            Console.Error.WriteLine("usage: Ledgecat.SaveSoak PREFS_PATH [FRAMES]");
            return 2;
        }
        var frames = args.Length == 2 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : int.MaxValue;
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        var path = Path.GetFullPath(args[0]);
        var folder = Path.GetDirectoryName(path)!;
        var leftovers = Temporaries(folder);
        PrefStore.FilePath = path;
        var start = PrefStore.GetInt(SoakFrame.FrameKey);
        var problem = SoakFrame.Problem()
            ?? (Log.Memory.Errors.Length > 0 ? "logged: " + string.Join(" | ", Log.Memory.Errors) : null)
            ?? (Temporaries(folder) > 0 ? "temporary files left after loading" : null);
        if (problem != null)
        {
            output.WriteLine($"bad {problem}");
            return 1;
        }
        var writer = new GameObject("Writer").AddComponent<FrameWriter>();
        writer.Next = start + 1;
        output.WriteLine($"ready {start} {leftovers}");
        for (var i = 0; i < frames; i++)
        {
            GameLoop.Step(GameLoop.StepLength);
            output.WriteLine(writer.Next - 1); // that frame has ended: its changes are on disk
        }
        return 0;
    }

    // Interrupted writes found beside the store ("prefs.json.tmp", "prefs.json.bak.tmp").
    private static int Temporaries(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tmp").Length : 0;
}
