/*
 * Runs the desktop host in its own process under a virtual X display and judges the simulated ads
 * only from outside: exit code, log text and the pixels of saved screenshots. Two tests drive the
 * window through shell scripts that send real key and mouse input, while the dual-banner test
 * needs no input and starts the host directly. Expected positions come from AdScreenLayout,
 * computed for a 1280 by 720 window, so clicks and pixel samples hold only while the host opens at
 * that size. Sampled pixels are compared with the card and banner colours within a tolerance.
 */
using Ledgecat.Desktop.Hosting;
using Ledgecat.Desktop.Tests.Window;
using Ledgecat.Engine.Ads;
using Ledgecat.Engine.Ads.Simulation;
using Ledgecat.Engine.UI;

namespace Ledgecat.Desktop.Tests.Ads;

/// <summary>The simulated ads as the window draws them, read back from screenshots; the interstitial closed with a real click.</summary>
public class AdWindowTests
{
    static readonly (int r, int g, int b) s_card = (250, 248, 240), s_banner = (255, 236, 150);

    /// <summary>
    /// Sums the differences of the three channels, so the tolerance is shared between them: (245,
    /// 240, 235) is 5 + 8 + 5 = 18 from the card colour and matches. Card and banner colours are 5
    /// + 12 + 90 = 107 apart, so neither passes for the other.
    /// </summary>
    static bool Near((int r, int g, int b) a, (int r, int g, int b) b) =>
        Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b) < 30;

    /// <summary>
    /// Turns fractions of a rectangle into a whole pixel, truncating: 0.5 and 0.5 give the centre,
    /// while an fy of 1 gives the bottom edge.
    /// </summary>
    static (int x, int y) Inside(Rect r, float fx, float fy) => ((int)(r.x + r.width * fx), (int)(r.y + r.height * fy));

    // The window appears long before the first frame, and a click pressed and released within one
    // poll is never seen: the script waits for the game's own log lines and holds every press.
    static string Script(string shotsFolder, string afterPng, (int x, int y) close) =>
        $$"""
        out=$(mktemp)
        trap 'cat "$out"; rm -f "$out"' EXIT
        export XDG_PICTURES_DIR="{{shotsFolder}}"
        dotnet "$HOST_DLL" --scene Handedness --ad-showcase interstitial --frames 900 --fps 60 --screenshot "{{afterPng}}" > "$out" &
        pid=$!
        seen "Ad showcase: interstitial opened"
        wid=$(xdotool search --sync --name Ledgecat | head -1)
        xdotool windowfocus --sync "$wid"
        xdotool keydown F12; seen "Screenshot saved"; xdotool keyup F12
        xdotool mousemove --window "$wid" {{close.x}} {{close.y}} mousedown 1; seen "Ad showcase: interstitial closed"
        xdotool mouseup 1
        seen "Ad showcase: application resumed"
        wait $pid
        """;

    [WindowInputFact]
    public void An_interstitial_covers_the_game_until_its_close_control_is_clicked_and_then_the_game_resumes()
    {
        // A fresh folder per run, so the search for the F12 screenshot below can't pick up one
        // from another run.
        string folder = Path.Combine(Path.GetTempPath(), "ledgecat-ad-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string after = Path.Combine(folder, "after.png");
            var run = HostProcess.RunScriptUnderXvfb(Script(folder, after, Inside(AdScreenLayout.CloseButton(1280, 720), 0.5f, 0.5f)), TimeSpan.FromSeconds(120));
            Assert.True(run.ExitCode == ExitCodes.Success, run.StandardError + run.StandardOutput);
            // The game's output goes to a temporary file that the script prints on exit, which is
            // how its log lines end up here.
            string log = run.StandardOutput;
            Assert.True(log.IndexOf("application paused", StringComparison.Ordinal) < log.IndexOf("interstitial opened", StringComparison.Ordinal), log);
            Assert.True(log.IndexOf("interstitial closed", StringComparison.Ordinal) < log.IndexOf("application resumed", StringComparison.Ordinal), log);

            // F12 saves into this folder through XDG_PICTURES_DIR. The pattern doesn't match
            // after.png, and Single throws unless exactly one screenshot was saved.
            string during = Directory.GetFiles(folder, "ledgecat-*.png").Single();
            Screen up = Screen.Load(during), down = Screen.Load(after);
            var (cx, cy) = Inside(AdScreenLayout.Card(1280, 720), 0.1f, 0.75f);
            Assert.True(Near(up.At(cx, cy), s_card), $"the card is not drawn: {up.At(cx, cy)}");
            Assert.False(Near(down.At(cx, cy), s_card), "the card stayed after its close");
            var (bx, by) = Inside(AdScreenLayout.Banner(AdSize.Banner, AdPosition.TopLeft, 1280, 720), 0.5f, 0.85f);
            Assert.True(Near(down.At(bx, by), s_banner), $"the top-left banner is not back in view: {down.At(bx, by)}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    const string AwayScript =
        """
        out=$(mktemp)
        trap 'cat "$out"; rm -f "$out"' EXIT
        dotnet "$HOST_DLL" --scene Handedness --ad-showcase dual --frames 600 --fps 60 > "$out" &
        pid=$!
        seen "First frame after"
        wid=$(xdotool search --sync --name Ledgecat | head -1)
        xdotool windowfocus --sync "$wid"
        # a release and the next press inside one poll would read as a key held down: a pause between
        xdotool keydown F9; seen "Ad showcase: application paused"; xdotool keyup F9; sleep 0.3
        xdotool keydown F9; seen "Ad showcase: application resumed"; xdotool keyup F9
        wait $pid
        """;

    [WindowInputFact]
    public void F9_leaves_the_game_and_comes_back_as_the_application_pausing_and_resuming()
    {
        var run = HostProcess.RunScriptUnderXvfb(AwayScript, TimeSpan.FromSeconds(90));
        Assert.True(run.ExitCode == ExitCodes.Success, run.StandardError + run.StandardOutput);
        string log = run.StandardOutput;
        int left = log.IndexOf("Left the game: application paused", StringComparison.Ordinal);
        int back = log.IndexOf("Back in the game: application resumed", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing line, so left is checked against 0; back > left then also
        // fails when the resume line is missing.
        Assert.True(left >= 0 && back > left, log);
    }

    [WindowFact]
    public void Dual_banners_sit_in_the_top_corners_at_their_size_and_leave_the_middle_free()
    {
        string png = Path.Combine(Path.GetTempPath(), $"ledgecat-dual-{Guid.NewGuid():N}.png");
        try
        {
            var run = HostProcess.Run(["--scene", "Handedness", "--ad-showcase", "dual", "--frames", "90", "--fps", "60", "--screenshot", png], null, TimeSpan.FromSeconds(90), underXvfb: true);
            Assert.True(run.ExitCode == ExitCodes.Success, run.StandardError);
            Screen s = Screen.Load(png);
            foreach (AdPosition corner in new[] { AdPosition.TopLeft, AdPosition.TopRight })
            {
                Rect r = AdScreenLayout.Banner(AdSize.Banner, corner, 1280, 720);
                var (x, y) = Inside(r, 0.5f, 0.85f);
                Assert.True(Near(s.At(x, y), s_banner), $"{corner} banner missing at {x},{y}: {s.At(x, y)}");
                // Takes the bottom edge of the expected banner; the sample 4 pixels under it must
                // no longer have the banner colour.
                var (_, below) = Inside(r, 0.5f, 1f);
                Assert.False(Near(s.At(x, below + 4), s_banner), $"{corner} banner taller than its size");
            }
            Assert.False(Near(s.At(640, 40), s_banner), "something covers the top centre");
        }
        finally
        {
            // File.Delete accepts a missing file, so a host that failed before saving still
            // reports its own assertion.
            File.Delete(png);
        }
    }
}
