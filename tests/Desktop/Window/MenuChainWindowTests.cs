using System.Text.RegularExpressions;
using Ledgecat.Desktop.Hosting;

namespace Ledgecat.Desktop.Tests.Window;

/// <summary>A whole session in a real window from a fresh data folder: start-up, splash, menu, a level
/// chosen with the keys, pause, back to the menu.</summary>
public partial class MenuChainWindowTests
{
    static readonly string s_timeline = Path.Combine(AppContext.BaseDirectory, "samples", "menu-run.json");

    [GeneratedRegex(@"Scene '([^']+)' first drawn (\d+) ms")]
    private static partial Regex SceneDrawn();

    [WindowFact]
    public void With_no_options_the_game_runs_from_the_splash_through_the_menu_into_a_level_and_back()
    {
        string png = Path.Combine(Path.GetTempPath(), $"ledgecat-menu-chain-{Guid.NewGuid():N}.png");
        var run = HostProcess.Run(["--input", s_timeline, "--frames", "700", "--screenshot", png], null, TimeSpan.FromSeconds(120),
            underXvfb: true, environment: new Dictionary<string, string> { ["LEDGECAT_PLATFORM"] = "LinuxPlayer" },
            // No ad fills: the menu at the end is not behind an interstitial that waits for a click.
            prepareFolders: (_, state) => File.WriteAllText(Path.Combine(state, "ads-sim.json"), """{ "fillRate": 0 }"""));
        Assert.True(run.ExitCode == ExitCodes.Success, $"exit {run.ExitCode}: {run.StandardError}");
        var drawn = SceneDrawn().Matches(run.StandardOutput).Select(m => m.Groups[1].Value).ToList();
        Assert.Equal(["Startup", "Splash", "Menu", "playground", "Menu"], drawn); // Startup: the consent panel

        // The menu drawn at the end: the orange Play button at the top of the column, the title above it.
        var s = Screen.Load(png);
        var play = s.Mean(80, 215, 180, 245);
        Assert.True(play.r > 180 && play.g is > 70 and < 140 && play.b < 80, $"the focused Play button should be orange, was {play}");
        var title = s.Count(60, 130, p => p.r > 220 && p.g > 180 && p.b < 150);
        Assert.True(title > 300, "the title should be drawn");
        File.Delete(png);
    }
}
