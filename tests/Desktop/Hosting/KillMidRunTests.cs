/*
 * Puts a store and a cached image in a temporary home, lets one run finish, kills six more after
 * varying delays, then lets a last run finish and compares what is left with the state after the
 * first. Start launches each of these runs, and they share one Home and one trace path, so every
 * start meets whatever the run before it left behind. Store reads prefs.json into a dictionary for
 * the comparison.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Ledgecat.Desktop.Tests.Hosting;

/// <summary>
/// A headless traced run killed outright (SIGKILL: no handler, no flush) at seeded moments from
/// start-up to play: the next start finds the store whole with every value it held, the cached
/// downloads whole, no leftovers, and plays.
/// </summary>
public sealed class KillMidRunTests(HostWithoutWindowLibrary host) : IClassFixture<HostWithoutWindowLibrary>
{
    /// <summary>
    /// The bytes a PNG begins with. The check at the end compares this prefix and nothing after it.
    /// </summary>
    private static readonly byte[] s_png = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// Data and Log must agree with the XDG variables set in Start: XDG_DATA_HOME is Root/data and
    /// the host's folder inside it is ledgecat. Change one side and the test looks in the wrong
    /// place.
    /// </summary>
    private sealed class Home : IDisposable
    {
        public string Root { get; } = Path.Combine(Path.GetTempPath(), "ledgecat-kill-" + Guid.NewGuid().ToString("N"));
        public string Data => Path.Combine(Root, "data", "ledgecat");
        public string Log => Path.Combine(Root, "state", "ledgecat", "ledgecat.log");
        public void Dispose() => Directory.Delete(Root, recursive: true);
    }

    /// <summary>
    /// The caller owns the returned process and must wait for it or kill it before Home is
    /// disposed, as that deletes the folders the host is using.
    /// </summary>
    private Process Start(Home home, string scene, int frames, string trace)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { host.HostDll, "--headless", "--scene", scene, "--frames", frames.ToString(), "--trace", trace })
            psi.ArgumentList.Add(a);
        psi.Environment.Remove("DISPLAY");
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(home.Root, "data");
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(home.Root, "config");
        psi.Environment["XDG_STATE_HOME"] = Path.Combine(home.Root, "state");
        var p = Process.Start(psi)!;
        // Both pipes are drained in the background and the text dropped. Left unread, a full pipe
        // would block the host on its next write.
        _ = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        return p;
    }

    private static Dictionary<string, string> Store(string data)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "prefs.json")));
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText());
    }

    [Fact]
    public void A_run_killed_at_any_moment_leaves_the_store_and_the_downloads_whole_for_the_next_start()
    {
        using var home = new Home();
        string trace = Path.Combine(home.Root, "run.jsonl");
        // What a player's data folder holds after an online start: the store and the cached panels.
        Directory.CreateDirectory(home.Data);
        File.WriteAllText(Path.Combine(home.Data, "prefs.json"),
            """{ "AdsFrequency": 60, "AdsPriority": 0, "CanShowBanner": 1, "ShowCP": 1, "StartShowAds": 1, "PlayerName": "Tom \u00e9" }""");
        File.WriteAllBytes(Path.Combine(home.Data, "SS0.png"), [.. s_png, 0, 0, 0, 13]);
        using (Process first = Start(home, "climbing-course", 120, trace))
        {
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(60)), "the first run did not finish");
            Assert.Equal(0, first.ExitCode);
        }
        // Read after a complete run rather than taken from the seeded text, so whatever a normal
        // start adds or changes is also part of what must survive.
        Dictionary<string, string> held = Store(home.Data);
        Assert.NotEmpty(held);

        // The fixed seed repeats the same delays on every test run; how far the host gets within
        // each one still depends on the machine.
        var random = new Random(4401);
        string[] scenes = ["climbing-course", "ground-course", "playground"];
        var kills = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            // From 30 to 1499 ms. With six rounds over three scenes, each scene is killed twice.
            int delay = random.Next(30, 1500);
            using Process p = Start(home, scenes[i % scenes.Length], 100_000_000, trace);
            Thread.Sleep(delay);
            // Read before the kill, so the failure message can tell a killed run from one that had
            // already ended by itself.
            bool ranOn = !p.HasExited;
            if (ranOn) p.Kill(); // SIGKILL on Unix
            Assert.True(p.WaitForExit(TimeSpan.FromSeconds(20)), "the killed run did not end");
            kills.Add($"{scenes[i % scenes.Length]} at {delay} ms{(ranOn ? "" : " (had ended)")}");
        }

        using (Process next = Start(home, "climbing-course", 60, trace))
        {
            Assert.True(next.WaitForExit(TimeSpan.FromSeconds(60)), "the start after the kills did not finish");
            Assert.True(next.ExitCode == 0, $"the start after the kills ({string.Join(", ", kills)}) exited {next.ExitCode}");
        }
        Dictionary<string, string> after = Store(home.Data);
        // Checks the held keys only, so later runs may add new ones.
        foreach (var (key, value) in held)
            Assert.True(after.TryGetValue(key, out var now) && now == value, $"the store lost or changed \"{key}\" (was {value}, now {now}) after {string.Join(", ", kills)}");
        foreach (string file in Directory.GetFiles(home.Data))
        {
            string name = Path.GetFileName(file);
            Assert.False(name.EndsWith(".part", StringComparison.Ordinal) || name.EndsWith(".tmp", StringComparison.Ordinal), $"a leftover {name} after the next start");
            if (name.EndsWith(".png", StringComparison.Ordinal))
                Assert.True(File.ReadAllBytes(file).AsSpan().StartsWith(s_png), $"{name} is not a whole PNG");
        }
        // A start can exit with 0 and still have logged trouble with a file, so the log is
        // searched too.
        string log = File.ReadAllText(home.Log);
        Assert.DoesNotContain("could not be read", log);
        Assert.DoesNotContain("set aside", log);
        // The last of 60 frames is number 59.
        Assert.Equal(59, JsonDocument.Parse(File.ReadLines(trace).Last()).RootElement.GetProperty("frame").GetInt32());
    }
}
