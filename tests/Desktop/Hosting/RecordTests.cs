/*
 * Has the headless host record a scripted session, then checks the recording by loading it with
 * InputTimeline and by playing it back. The replay test runs the host twice, first on the
 * hand-written timeline and then on the recording made from it, and needs both traces to be equal
 * line by line. The other tests cover a recording that cannot be written and a run ended by a
 * signal. Temporary folders are deleted last, so a failure leaves them to look at.
 */
using Ledgecat.Engine.Input;

namespace Ledgecat.Desktop.Tests.Hosting;

/// <summary>--record: a session written down as a timeline that --input plays back to the same game.</summary>
public sealed class RecordTests(HostWithoutWindowLibrary host) : IClassFixture<HostWithoutWindowLibrary>
{
    // Raw keys, a hold, mouse look, a pause, the pause panel's button clicked, a tap after it.
    const string Session = """
        { "events": [
          { "frame": 5, "action": "Move", "value": [0, 1] },
          { "frame": 30, "key": "Space", "down": true },
          { "frame": 31, "key": "Space", "down": false },
          { "frame": 50, "action": "Walk", "press": true },
          { "frame": 80, "action": "Walk", "press": false },
          { "frame": 90, "mouseMove": [20, 0] },
          { "frame": 91, "mouseMove": [20, 3] },
          { "frame": 100, "action": "Move", "value": [0.5, 0.5] },
          { "frame": 120, "action": "Pause", "tap": true },
          { "frame": 150, "click": "HUD/Pause Menu/Resume Button" },
          { "frame": 160, "action": "Jump", "tap": true },
          { "frame": 200, "action": "Move", "value": [0, 0] },
          { "frame": 240, "action": "Crouch", "press": true }
        ] }
        """;

    [Fact]
    public void A_recorded_session_replays_to_the_same_trace()
    {
        string dir = Directory.CreateTempSubdirectory("ledgecat-record-").FullName;
        // The out folder does not exist yet, so the host has to make it for the recording.
        string drive = Path.Combine(dir, "drive.json"), recording = Path.Combine(dir, "out", "rec.json");
        File.WriteAllText(drive, Session);
        // Shared by both runs, so that the input file is the only thing that could make their
        // traces differ.
        string[] common = ["--headless", "--scene", "climbing-course", "--frames", "300"];
        var first = HostProcess.Run([.. common, "--input", drive, "--record", recording, "--trace", Path.Combine(dir, "a.jsonl")], null, TimeSpan.FromSeconds(60), hostDll: host.HostDll);
        Assert.True(first.ExitCode == 0, first.StandardError);
        var second = HostProcess.Run([.. common, "--input", recording, "--trace", Path.Combine(dir, "b.jsonl")], null, TimeSpan.FromSeconds(60), hostDll: host.HostDll);
        Assert.True(second.ExitCode == 0, second.StandardError);

        // Compact: taps as taps, holds as a press and a release, the click by its button's path.
        var events = InputTimeline.Load(recording).Events;
        // The session holds Space down at frame 30 and up at 31; the recording has the action, not
        // the key, as a single Jump tap at 30.
        Assert.Contains(events, e => e is { Frame: 30, Name: "Jump", Tap: true });
        Assert.Contains(events, e => e is { Frame: 80, Name: "Walk", Tap: false, Down: false });
        Assert.Contains(events, e => e is { Frame: 150, Kind: InputTimelineEventKind.Click, Name: "HUD/Pause Menu/Resume Button" });
        // An exact count, so a tap split in two or a stray extra event fails here even when the
        // replay would still match.
        Assert.Equal(13, events.Count);

        string[] a = File.ReadAllLines(Path.Combine(dir, "a.jsonl")), b = File.ReadAllLines(Path.Combine(dir, "b.jsonl"));
        Assert.Equal(300, a.Length);
        // Line n is frame n, and 140 lies between the pause tap at 120 and the click at 150, while
        // 160 comes after both. Without these two checks, a click that did nothing in either run
        // would still give equal traces.
        Assert.Contains("\"timeScale\":0", a[140]); // the pause held until the click, so the click mattered
        Assert.Contains("\"timeScale\":1", a[160]);
        for (int i = 0; i < a.Length; i++) Assert.True(a[i] == b[i], $"frame {i} differs:\n recorded {a[i]}\n replayed {b[i]}");
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void A_recording_that_cannot_be_written_is_refused_before_the_run()
    {
        HostProcess.AssertRefusedBeforeRun(host.HostDll, "--record", "rec.json", "recording");
    }

    [Fact]
    public void A_run_ended_by_SIGTERM_leaves_a_whole_recording()
    {
        string dir = Directory.CreateTempSubdirectory("ledgecat-record-").FullName;
        string drive = Path.Combine(dir, "drive.json"), recording = Path.Combine(dir, "rec.json"), trace = Path.Combine(dir, "t.jsonl");
        // A run without --frames goes on until its timeline's last event, so the far-off Jump
        // keeps this one alive until the signal. That frame is not reached, so the recording must
        // hold the Move alone.
        File.WriteAllText(drive, """{ "events": [ { "frame": 2, "action": "Move", "value": [1, 0] }, { "frame": 99999999, "action": "Jump", "tap": true } ] }""");
        HostProcess.RunUntilSignalled(host.HostDll, ["--headless", "--scene", "playground", "--input", drive, "--record", recording, "--trace", trace],
            trace, 100_000, "TERM", beforeSignal: () => Assert.False(File.Exists(recording), "the recording was written before the run ended"));
        // Loading is itself a check: a recording cut off halfway would not parse.
        var events = InputTimeline.Load(recording).Events;
        Assert.Equal(InputTimelineEventKind.Action, Assert.Single(events).Kind);
        Assert.False(File.Exists(recording + ".tmp"), "the temporary was left behind");
        Directory.Delete(dir, recursive: true);
    }
}
