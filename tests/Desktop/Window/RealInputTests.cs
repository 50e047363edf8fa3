using Ledgecat.Desktop.Hosting;

namespace Ledgecat.Desktop.Tests.Window;

/// <summary>Real keyboard and mouse events sent to the window reach the engine's devices.</summary>
public class RealInputTests
{
    // The window appears long before the game's first frame (shaders, fonts, the scene), and a key
    // pressed and released within one poll is never seen: so the script waits for the game's first
    // frame, and holds every key and button until the game has logged it. A slow machine only makes
    // the run longer; the frame budget is only the ceiling.
    const string Script =
        """
        out=$(mktemp)
        trap 'cat "$out"; rm -f "$out"' EXIT
        dotnet "$HOST_DLL" --scene Handedness --frames 600 --fps 60 --log-input > "$out" &
        pid=$!
        seen "First frame after"
        wid=$(xdotool search --sync --name Ledgecat | head -1)
        xdotool windowfocus --sync "$wid"
        xdotool keydown w; seen "Input: key W down"; xdotool keyup w; seen "Input: key W up"
        xdotool keydown shift; seen "Input: key LeftShift down"; xdotool keyup shift
        xdotool mousemove --window "$wid" 900 300 mousedown 1; seen "Input: mouse Left down"
        xdotool mouseup 1; seen "Input: mouse Left up"
        wait $pid
        """;

    [WindowInputFact]
    public void Keys_and_clicks_in_the_window_are_seen_by_the_game()
    {
        var run = HostProcess.RunScriptUnderXvfb(Script, TimeSpan.FromSeconds(90));
        Assert.True(run.ExitCode == ExitCodes.Success, run.StandardError);
        string log = run.StandardOutput;
        Assert.Contains("Input: key W down", log);
        Assert.Contains("Input: key W up", log);
        Assert.Contains("Input: key LeftShift down", log);
        Assert.Contains("Input: mouse Left down at <900, 300>", log);
        Assert.Contains("Input: mouse Left up", log);
    }
}
