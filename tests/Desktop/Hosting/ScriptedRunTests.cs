/*
 * Starts the host on small timelines written to a temporary file. One is malformed and must be
 * refused before a window is needed; the other must replay in a real window under Xvfb and stop at
 * its frame count.
 */
using Ledgecat.Desktop.Hosting;

namespace Ledgecat.Desktop.Tests.Hosting;

public class ScriptedRunTests
{
    [Fact]
    public void A_bad_input_timeline_is_refused_before_any_window_opens()
    {
        string file = Path.Combine(Path.GetTempPath(), $"ledgecat-bad-timeline-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, """{ "events": [ { "frame": "soon", "key": "Space" } ] }""");
        // DISPLAY points nowhere: reaching the window would crash, so exit 2 proves the file was read first
        var run = HostProcess.Run(["--input", file, "--frames", "5"], display: ":4242", TimeSpan.FromSeconds(30));
        Assert.Equal(ExitCodes.Usage, run.ExitCode);
        // The message must name both the file and the bad field: frame holds the text "soon" where
        // a number belongs.
        Assert.Contains(file, run.StandardError);
        Assert.Contains("frame", run.StandardError);
        File.Delete(file);
    }

    [WindowFact]
    public void A_timeline_replays_and_the_run_ends_after_its_frames()
    {
        string file = Path.Combine(Path.GetTempPath(), $"ledgecat-timeline-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, """{ "events": [ { "frame": 2, "key": "F2", "down": true }, { "frame": 10, "key": "F2", "down": false } ] }""");
        // The last event is at frame 10, so a report of 15 frames shows that --frames set the end,
        // not the timeline.
        var run = HostProcess.Run(["--scene", "TestScene", "--input", file, "--frames", "15", "--fps", "60", "--report-frame-times"], null, TimeSpan.FromSeconds(90), underXvfb: true);
        Assert.True(run.ExitCode == ExitCodes.Success, run.StandardError);
        Assert.Contains("Replaying input from", run.StandardOutput);
        Assert.Contains("frames: 15", run.StandardOutput);
        File.Delete(file);
    }
}
