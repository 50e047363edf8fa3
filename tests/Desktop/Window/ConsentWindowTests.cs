using Ledgecat.Desktop.Hosting;

namespace Ledgecat.Desktop.Tests.Window;

/// <summary>The first scene's consent panel in a real window: drawn on a fresh device, answered with
/// the mouse, never shown again on that device.</summary>
public class ConsentWindowTests
{
    // Three runs on one data folder: the panel drawn and left unanswered (screenshot), answered with a
    // click on "I agree", then a run that goes straight on. Each waits for what it needs in the log.
    const string Script =
        """
        set -e
        export XDG_DATA_HOME="$DEVICE/data"
        export XDG_STATE_HOME="$DEVICE/state"
        dotnet "$HOST_DLL" --frames 30 --fps 60 --screenshot "$DEVICE/consent.png" > "$DEVICE/run1.log"
        out="$DEVICE/run2.log"
        dotnet "$HOST_DLL" --frames 600 --fps 60 > "$out" &
        pid=$!
        seen "First frame after"
        wid=$(xdotool search --sync --name Ledgecat | head -1)
        xdotool windowfocus --sync "$wid"
        xdotool mousemove --window "$wid" 790 530 mousedown 1
        sleep 0.2
        xdotool mouseup 1
        seen "Scene 'Splash' loaded"
        wait $pid
        dotnet "$HOST_DLL" --frames 30 --fps 60 > "$DEVICE/run3.log"
        """;

    [WindowInputFact]
    public void The_panel_shows_on_a_fresh_device_takes_a_click_and_is_not_shown_again()
    {
        string device = Path.Combine(Path.GetTempPath(), $"ledgecat-consent-{Guid.NewGuid():N}");
        Directory.CreateDirectory(device);
        try
        {
            var run = HostProcess.RunScriptUnderXvfb($"DEVICE='{device}'\n" + Script, TimeSpan.FromSeconds(180));
            string Log(int n) => File.ReadAllText(Path.Combine(device, $"run{n}.log"));
            Assert.True(run.ExitCode == ExitCodes.Success, run.StandardError + run.StandardOutput);

            Assert.Contains("Scene 'Startup' loaded", Log(1));
            Assert.DoesNotContain("Scene 'Splash' loaded", Log(1)); // waiting for the answer
            Screen s = Screen.Load(Path.Combine(device, "consent.png"));
            var accept = s.Mean(700, 515, 880, 545);
            Assert.True(accept.r > 200 && accept.g is > 70 and < 160 && accept.b < 90, $"the orange I agree button should be at 790, 530, was {accept}");
            Assert.True(s.Count(0, s.Width, p => p.r > 220 && p.g > 180 && p.b < 150) > 300, "the yellow title should be drawn");
            Assert.True(s.Count(0, s.Width, p => p.r > 200 && p.g > 200 && p.b > 200) > 2000, "the panel's text should be drawn");

            Assert.Contains("Scene 'Splash' loaded", Log(2));

            string third = Log(3);
            int moved = third.IndexOf("Scene 'Splash' loaded", StringComparison.Ordinal);
            Assert.True(moved >= 0 && moved < third.IndexOf("First frame after", StringComparison.Ordinal), "the third run should go on before its first frame:\n" + third);
        }
        finally
        {
            Directory.Delete(device, true);
        }
    }
}
