namespace Ledgecat.Desktop.Tests.Window;

/// <summary>Real keyboard and mouse events sent to the window reach the engine's devices.</summary>
public class RealInputTests
{
    // Events must be held about 0.1 s for the window library to see them between two polls.
    const string Script =
        """
        dotnet "$HOST_DLL" --scene Handedness --frames 240 --fps 60 --log-input &
        pid=$!
        wid=$(xdotool search --sync --name Ledgecat | head -1)
        sleep 1
        xdotool windowfocus --sync "$wid"
        xdotool keydown w; sleep 0.15; xdotool keyup w
        xdotool keydown shift; sleep 0.15; xdotool keyup shift
        xdotool mousemove --window "$wid" 900 300 mousedown 1; sleep 0.15; xdotool mouseup 1
        wait $pid
        """;

    [WindowInputFact]
    public void Keys_and_clicks_in_the_window_are_seen_by_the_game()
    {
        var run = HostProcess.RunScriptUnderXvfb(Script, TimeSpan.FromSeconds(90));
        Assert.True(run.ExitCode == 0, run.StandardError);
        string log = run.StandardOutput;
        Assert.Contains("Input: key W down", log);
        Assert.Contains("Input: key W up", log);
        Assert.Contains("Input: key LeftShift down", log);
        Assert.Contains("Input: mouse Left down at <900, 300>", log);
        Assert.Contains("Input: mouse Left up", log);
    }
}
