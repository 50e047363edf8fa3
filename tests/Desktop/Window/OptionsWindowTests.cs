using System.Text.Json;
using System.Text.RegularExpressions;
using Ledgecat.Desktop.Hosting;

namespace Ledgecat.Desktop.Tests.Window;

/// <summary>
/// The options from a level's pause menu with the real keyboard: Escape, Down, Down, Enter opens
/// them; Down, Down reaches Jump's key, Enter waits for a press, K rebinds it; Escape closes the
/// options, Escape resumes, and K makes the cat jump.
/// </summary>
public partial class OptionsWindowTests
{
    // Each key is held until the game has logged it going down, and released until it has logged it going up
    // (counted, since Escape and Down are pressed more than once).
    const string Script =
        """
        out=$(mktemp)
        trap 'cat "$out"; rm -f "$out"' EXIT
        dotnet "$HOST_DLL" --scene playground --frames 2400 --fps 60 --log-input --trace "$TRACE" > "$out" &
        pid=$!
        count() { grep -cF "$1" "$out" || true; }
        waitcount() {
          until [ "$(count "$1")" -gt "$2" ]; do
            kill -0 $pid 2>/dev/null || { echo "the game ended before it logged: $1" >&2; exit 1; }
            sleep 0.05
          done
        }
        press() {
          n=$(count "Input: key $2 up")
          xdotool keydown "$1"; waitcount "Input: key $2 down" "$n"
          xdotool keyup "$1"; waitcount "Input: key $2 up" "$n"
        }
        seen "First frame after"
        wid=$(xdotool search --sync --name Ledgecat | head -1)
        xdotool windowfocus --sync "$wid"
        sleep 0.5
        press Escape Escape
        press Down DownArrow; press Down DownArrow; press Return Enter
        seen "Options screen opened"
        press Down DownArrow; press Down DownArrow; press Return Enter
        seen "Waiting for a press for"
        press k K
        seen "Rebound Jump"
        press Escape Escape
        seen "Options screen closed"
        press Escape Escape
        sleep 0.5
        press k K
        sleep 1
        kill -TERM $pid; wait $pid
        """;

    [GeneratedRegex(@"Rebound Jump \(KeyboardMouse\) to K at frame (\d+)")]
    private static partial Regex Rebound();

    [WindowInputFact]
    public void Jump_rebound_to_k_from_the_pause_menus_options_makes_the_cat_jump_on_k()
    {
        string trace = Path.Combine(Path.GetTempPath(), $"ledgecat-options-{Guid.NewGuid():N}.jsonl");
        try
        {
            var run = HostProcess.RunScriptUnderXvfb(Script.Replace("\"$TRACE\"", $"'{trace}'"), TimeSpan.FromSeconds(120));
            string log = run.StandardOutput;
            Assert.True(run.ExitCode == ExitCodes.Success, $"exit {run.ExitCode}: {run.StandardError}\n{log}");
            Assert.Contains("Waiting for a press for Jump", log);
            var rebound = Rebound().Match(log);
            Assert.True(rebound.Success, "Jump was not rebound to K:\n" + log);
            Assert.DoesNotContain("Input: key Space down", log);

            int frame = int.Parse(rebound.Groups[1].Value);
            var heights = File.ReadLines(trace).Select(l => JsonDocument.Parse(l).RootElement)
                .Where(r => r.GetProperty("frame").GetInt32() >= frame && r.GetProperty("pos").ValueKind == JsonValueKind.Array)
                .Select(r => r.GetProperty("pos")[1].GetSingle()).ToList();
            Assert.NotEmpty(heights);
            float rise = heights.Max() - heights[0];
            Assert.True(rise > 0.3f, $"after Jump was rebound to K the cat rose only {rise:0.00} m:\n{log}");
        }
        finally
        {
            File.Delete(trace);
        }
    }
}
