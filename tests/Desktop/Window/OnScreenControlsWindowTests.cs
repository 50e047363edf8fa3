using System.Text.Json;
using Ledgecat.Desktop.Hosting;

namespace Ledgecat.Desktop.Tests.Window;

/// <summary>The playground's on-screen controls in a real window: drawn on the phone profile, used with the mouse.</summary>
public class OnScreenControlsWindowTests
{
    // The stick's centre and the jump button in window pixels (y down) at 1280 × 720: the layout's
    // (190, 190) from the bottom left and (140, 165) from the bottom right.
    const int StickX = 190, StickY = 530, JumpX = 1140, JumpY = 555;

    // Left Alt frees the cursor; the mouse then goes down on the stick, pushes it up for a second
    // and a half, lets go, and clicks the jump button. Every step waits until the game logged it.
    static string Script(string trace) =>
        $$"""
        out=$(mktemp)
        trap 'cat "$out"; rm -f "$out"' EXIT
        dotnet "$HOST_DLL" --scene playground --frames 3000 --fps 60 --log-input --trace '{{trace}}' > "$out" &
        pid=$!
        seen "First frame after"
        wid=$(xdotool search --sync --name Ledgecat | head -1)
        xdotool windowfocus --sync "$wid"
        xdotool keydown Alt_L; seen "Input: key LeftAlt down"
        sleep 0.3
        xdotool mousemove --window "$wid" {{StickX}} {{StickY}}; sleep 0.2
        xdotool mousedown 1; seen "Input: mouse Left down at <{{StickX}}, {{StickY}}>"
        xdotool mousemove --window "$wid" {{StickX}} {{StickY - 50}}; sleep 0.1
        xdotool mousemove --window "$wid" {{StickX}} {{StickY - 110}}; sleep 1.5
        xdotool mouseup 1; seen "Input: mouse Left up"
        sleep 0.5
        xdotool mousemove --window "$wid" {{JumpX}} {{JumpY}}; sleep 0.2
        xdotool mousedown 1; seen "Input: mouse Left down at <{{JumpX}}, {{JumpY}}>"
        sleep 0.2; xdotool mouseup 1
        sleep 1.5
        xdotool keyup Alt_L
        kill -TERM $pid
        wait $pid
        """;

    [WindowInputFact]
    public void Clicking_the_on_screen_stick_and_jump_button_with_the_mouse_runs_and_jumps_the_cat()
    {
        string trace = Path.Combine(Path.GetTempPath(), $"ledgecat-onscreen-{Guid.NewGuid():N}.jsonl");
        try
        {
            var run = HostProcess.RunScriptUnderXvfb(Script(trace), TimeSpan.FromSeconds(120));
            Assert.True(run.ExitCode == ExitCodes.Success, $"exit {run.ExitCode}: {run.StandardError}\n{run.StandardOutput}");
            var frames = File.ReadLines(trace).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
            float X(JsonElement f) => f.GetProperty("pos")[0].GetSingle();
            float Y(JsonElement f) => f.GetProperty("pos")[1].GetSingle();
            float Z(JsonElement f) => f.GetProperty("pos")[2].GetSingle();

            // The stick pushed up runs the cat ahead (+z); pointing at the controls did not turn the camera.
            float ahead = frames.Max(Z);
            Assert.True(ahead > 3f, $"the cat ran only {ahead:0.00} m ahead");
            Assert.True(frames.All(f => MathF.Abs(X(f)) < 0.3f), $"the cat left its lane: x reached {frames.Max(f => MathF.Abs(X(f))):0.00} m");
            int jumped = frames.FindIndex(f => Y(f) > 0.5f && f.GetProperty("abilities").EnumerateArray().Any(a => a.GetString() == "AirControlAbility"));
            Assert.True(jumped >= 0, $"the cat never jumped (highest {frames.Max(Y):0.00} m)");
            Assert.True(Z(frames[jumped]) > 3f, "the jump came before the run: the stick did not move the cat first");
            Assert.InRange(Y(frames[^1]), -0.05f, 0.05f);
        }
        finally
        {
            File.Delete(trace);
        }
    }

    [WindowFact]
    public void The_controls_are_drawn_over_the_game_on_the_phone_and_not_on_the_desktop()
    {
        (int r, int g, int b) JumpButtonArea(string platform)
        {
            string png = Path.Combine(Path.GetTempPath(), $"ledgecat-onscreen-{platform}-{Guid.NewGuid():N}.png");
            try
            {
                var run = HostProcess.Run(["--scene", "playground", "--frames", "20", "--fps", "60", "--screenshot", png], null,
                    TimeSpan.FromSeconds(90), underXvfb: true, environment: new Dictionary<string, string> { ["LEDGECAT_PLATFORM"] = platform });
                Assert.True(run.ExitCode == ExitCodes.Success, $"exit {run.ExitCode}: {run.StandardError}\n{run.StandardOutput}");
                return Screen.Load(png).Mean(JumpX - 60, JumpY - 60, JumpX + 60, JumpY - 20);
            }
            finally
            {
                File.Delete(png);
            }
        }

        var phone = JumpButtonArea("Android");
        var desktop = JumpButtonArea("LinuxPlayer");
        // The buttons are dark, half see-through discs.
        Assert.True(phone.r + phone.g + phone.b < desktop.r + desktop.g + desktop.b - 90,
            $"the jump button's place should be darker on the phone ({phone}) than on the desktop ({desktop})");
    }
}
