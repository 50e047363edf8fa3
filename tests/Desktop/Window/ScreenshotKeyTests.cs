using Ledgecat.Desktop.Hosting;

namespace Ledgecat.Desktop.Tests.Window;

/// <summary>F12 in play: the game's picture lands in the pictures folder, and nothing in the folder the game was started from.</summary>
public class ScreenshotKeyTests
{
    // Started from a folder of the script's own; the window library's own F12 picture must not land there.
    const string Script =
        """
        here=$(mktemp -d); cd "$here"
        home=$(mktemp -d); mkdir -p "$home/pictures"
        out=$(mktemp)
        trap 'cat "$out"; rm -f "$out"' EXIT
        XDG_STATE_HOME="$home/state" XDG_DATA_HOME="$home/data" XDG_CONFIG_HOME="$home/config" XDG_PICTURES_DIR="$home/pictures" \
          dotnet "$HOST_DLL" --scene Handedness --frames 900 --fps 60 --log-input > "$out" &
        pid=$!
        seen "First frame after"
        wid=$(xdotool search --sync --name Ledgecat | head -1)
        xdotool windowfocus --sync "$wid"
        xdotool keydown F12; seen "Input: key F12 down"; xdotool keyup F12
        seen "Screenshot saved"
        wait $pid
        echo "started in: $(ls -A "$here" | tr '\n' ' ')"
        echo "pictures: $(ls -A "$home/pictures" | tr '\n' ' ')"
        echo "library folder left: $(ls -d /tmp/ledgecat-window-$pid 2>/dev/null)"
        rm -rf "$here" "$home"
        """;

    [WindowInputFact]
    public void F12_saves_one_picture_into_the_pictures_folder_and_nothing_where_the_game_was_started()
    {
        var run = HostProcess.RunScriptUnderXvfb(Script, TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == ExitCodes.Success, run.StandardError);
        string[] lines = run.StandardOutput.Split('\n');
        Assert.Equal("started in: ", Array.Find(lines, l => l.StartsWith("started in:", StringComparison.Ordinal)));
        Assert.Matches(@"^pictures: ledgecat-\d{8}-\d{6}-\d{3}\.png $", Array.Find(lines, l => l.StartsWith("pictures:", StringComparison.Ordinal)));
        Assert.Equal("library folder left: ", Array.Find(lines, l => l.StartsWith("library folder left:", StringComparison.Ordinal)));
    }
}
