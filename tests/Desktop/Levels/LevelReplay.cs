namespace Ledgecat.Desktop.Tests.Levels;

/// <summary>
/// One headless replay of a level as CI runs it: fresh state, data and config folders, and the ad simulator
/// set to fill nothing (<c>{ "fillRate": 0 }</c>), so no ad ever waits for a click a replay cannot give.
/// </summary>
internal static class LevelReplay
{
    /// <summary>The ad simulator's settings of every replay and soak run.</summary>
    public const string AdSettings = """{ "fillRate": 0 }""";

    /// <summary>What a replay printed and traced.</summary>
    public sealed record Result(HostProcess.Result Run, string[] Trace);

    /// <summary>The shipped replay of <paramref name="scene"/> beside the host.</summary>
    public static string ShippedReplay(string hostDll, string scene) =>
        Path.Combine(Path.GetDirectoryName(hostDll)!, "data", "replays", scene + ".json");

    /// <summary>Plays <paramref name="replay"/> in <paramref name="scene"/> for <paramref name="frames"/> frames on the host at <paramref name="hostDll"/>.</summary>
    public static Result Run(string hostDll, string scene, string replay, int frames)
    {
        string dir = Directory.CreateTempSubdirectory("ledgecat-replay-").FullName;
        try
        {
            string trace = Path.Combine(dir, "trace.jsonl"), config = Path.Combine(dir, "config");
            Directory.CreateDirectory(config);
            var run = HostProcess.Run(
                ["--headless", "--scene", scene, "--input", replay, "--frames", frames.ToString(), "--trace", trace],
                display: null, TimeSpan.FromMinutes(5), hostDll: hostDll,
                environment: new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = config },
                prepareFolders: (_, state) => File.WriteAllText(Path.Combine(state, "ads-sim.json"), AdSettings));
            string[] lines = File.Exists(trace) ? File.ReadAllLines(trace) : [];
            return new Result(run, lines);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }
}
