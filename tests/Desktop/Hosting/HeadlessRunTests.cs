/*
 * Starts the desktop host through HostProcess and judges a run by its exit code, its output and
 * the trace it writes. Most runs use the copied host from the class fixture; the windowed run
 * cannot, as that copy has no window library. TempFile gives each trace a folder of its own, the
 * trace is read back through ReadTrace or as raw lines, and Delete removes the folder as a test's
 * last step, so a failed assert leaves the trace on disk to look at.
 */
using System.Text.Json;

namespace Ledgecat.Desktop.Tests.Hosting;

/// <summary>--headless and --trace as replays and soak runs use them: no display, no window library, a line per frame.</summary>
public sealed class HeadlessRunTests(HostWithoutWindowLibrary host) : IClassFixture<HostWithoutWindowLibrary>
{
    static readonly string s_sample = Path.Combine(AppContext.BaseDirectory, "samples", "run-and-jump.json");

    /// <summary>
    /// The order counts: the first row's property names are compared with this list as a sequence,
    /// so adding, renaming or moving a trace field fails the test.
    /// </summary>
    static readonly string[] s_fields =
        ["frame", "time", "scene", "pos", "yaw", "vel", "grounded", "abilities", "state", "climb", "hands", "health", "timeScale"];

    [Theory]
    [InlineData("timeline", 131)] // the sample's last event is at frame 130
    [InlineData("timeline+frames", 200)]
    [InlineData("frames", 30)]
    public void The_playground_sample_replays_headless_without_a_display_and_traces_every_frame(string ends, int frames)
    {
        Assert.True(host.WindowLibraryGone, "the copied host still holds the window library");
        string trace = TempFile();
        var args = new List<string> { "--headless", "--scene", "playground", "--trace", trace };
        // Substring tests, so "timeline+frames" passes both options. The timeline alone plays
        // frames 0 to 130, which makes 131; with --frames 200 as well, the run goes on past the
        // last event to 200.
        if (ends.Contains("timeline")) args.AddRange(["--input", s_sample]);
        if (ends.Contains("frames")) args.AddRange(["--frames", frames.ToString()]);
        var run = HostProcess.Run(args, display: null, TimeSpan.FromSeconds(60), hostDll: host.HostDll);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}\n{run.StandardOutput}");
        Assert.Contains($"Headless run: {frames} frames", run.StandardOutput);

        List<JsonElement> rows = ReadTrace(trace);
        Assert.Equal(frames, rows.Count);
        Assert.Equal(s_fields, rows[0].EnumerateObject().Select(p => p.Name));
        // Frames count from 0 without a gap or a repeat, so a row's index is its frame number.
        for (int i = 0; i < rows.Count; i++) Assert.Equal(i, rows[i].GetProperty("frame").GetInt32());
        Assert.All(rows, r => Assert.Equal("playground", r.GetProperty("scene").GetString()));
        // The frames-only case gets no input, so it has no run or jump to look for.
        if (ends.Contains("timeline"))
        {
            // The sample runs forward and jumps: the trace shows the run and the air.
            Assert.Contains(rows, r => r.GetProperty("abilities").EnumerateArray().Any(a => a.GetString() == "AirControlAbility"));
            Assert.True(rows[^1].GetProperty("pos")[2].GetSingle() > 3f, "the cat did not run forward");
        }
        Delete(trace);
    }

    [Fact]
    public void A_start_removes_the_download_leftovers_an_earlier_run_left_in_the_data_folder()
    {
        // Set by the prepareFolders callback, since the test learns the data folder's path there
        // and needs it again after the run.
        string? data = null;
        var run = HostProcess.Run(["--headless", "--scene", "playground", "--frames", "1"], null, TimeSpan.FromSeconds(60),
            hostDll: host.HostDll, prepareFolders: (folder, _) =>
            {
                data = folder;
                // The leftover and the finished image share the base name cp1.png, so a clean-up
                // that matched too widely would delete both and fail the last check.
                File.WriteAllText(Path.Combine(folder, ".cp1.png.0123456789abcdef.part"), "half an image");
                File.WriteAllText(Path.Combine(folder, "cp1.png"), "a whole image");
            });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        Assert.False(File.Exists(Path.Combine(data!, ".cp1.png.0123456789abcdef.part")), "the leftover .part is still there");
        Assert.True(File.Exists(Path.Combine(data!, "cp1.png")), "a finished download was removed");
    }

    [Fact]
    public void An_unwritable_trace_file_is_refused_before_the_run()
    {
        HostProcess.AssertRefusedBeforeRun(host.HostDll, "--trace", "run.jsonl", "trace file");
    }

    [WindowFact]
    public void The_window_traces_the_same_replay_frame_for_frame()
    {
        string windowTrace = TempFile(), headlessTrace = TempFile();
        string[] replay = ["--scene", "playground", "--input", s_sample, "--frames", "150"];
        // Passes no hostDll: this run has to open a window, which the fixture's copy cannot do.
        var window = HostProcess.Run([.. replay, "--fps", "0", "--trace", windowTrace], null, TimeSpan.FromSeconds(90), underXvfb: true);
        Assert.True(window.ExitCode == 0, window.StandardError);
        var headless = HostProcess.Run([.. replay, "--headless", "--trace", headlessTrace], null, TimeSpan.FromSeconds(60), hostDll: host.HostDll);
        Assert.True(headless.ExitCode == 0, headless.StandardError);
        string[] a = File.ReadAllLines(windowTrace), b = File.ReadAllLines(headlessTrace);
        Assert.Equal(150, a.Length);
        // Compares the raw text, so number formatting has to match as well as the values. The
        // first differing frame ends the loop and is the one reported.
        for (int i = 0; i < a.Length; i++) Assert.True(a[i] == b[i], $"frame {i} differs:\n window   {a[i]}\n headless {b[i]}");
        Delete(windowTrace);
        Delete(headlessTrace);
    }

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void A_run_stopped_by_a_signal_leaves_a_trace_of_whole_lines(string signal)
    {
        // The frame count below is far too high to be reached, so it has to be the signal that
        // ends the run.
        string trace = TempFile();
        // Well into the run: the file's buffer has been written out many times.
        HostProcess.RunUntilSignalled(host.HostDll, ["--headless", "--scene", "playground", "--frames", "100000000", "--trace", trace], trace, 400_000, signal);
        string text = File.ReadAllText(trace);
        Assert.EndsWith("\n", text);
        List<JsonElement> rows = ReadTrace(trace);
        // With n rows the last frame must be n - 1; a line lost or written twice on the way out
        // would break that.
        Assert.Equal(rows.Count - 1, rows[^1].GetProperty("frame").GetInt32());
        Delete(trace);
    }

    static List<JsonElement> ReadTrace(string path)
    {
        var rows = new List<JsonElement>();
        int n = 0;
        foreach (string line in File.ReadLines(path))
        {
            n++;
            // Clone detaches the row from its JsonDocument, so it can be kept in the list on its
            // own.
            try { rows.Add(JsonDocument.Parse(line).RootElement.Clone()); }
            catch (JsonException e) { Assert.Fail($"trace line {n} is not JSON ({e.Message}): {line}"); }
        }
        return rows;
    }

    // In a folder that does not exist yet: the host makes it.
    static string TempFile() => Path.Combine(Path.GetTempPath(), $"ledgecat-trace-{Guid.NewGuid():N}", "run.jsonl");

    /// <summary>
    /// Deletes the whole folder around the trace, so pass only a path from TempFile: for a file
    /// placed straight in the temp folder this would remove the temp folder itself.
    /// </summary>
    static void Delete(string trace) => Directory.Delete(Path.GetDirectoryName(trace)!, recursive: true);
}
