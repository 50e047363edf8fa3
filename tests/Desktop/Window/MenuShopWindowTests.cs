using System.Text.Json;
using System.Text.RegularExpressions;
using Ledgecat.Desktop.Hosting;

namespace Ledgecat.Desktop.Tests.Window;

/// <summary>
/// A fresh device with coins in its store, in a real window: consent, splash, menu, the selection
/// screen (buy the Grey Tabby, select it), back to the menu, a level where the cat wears that
/// coat, pause, back to the menu. The same timeline is cut short at each screen for its picture.
/// </summary>
public partial class MenuShopWindowTests
{
    static readonly string s_timeline = Path.Combine(AppContext.BaseDirectory, "samples", "menu-shop-run.json");

    // Where the timeline stands at each cut (frames calibrated headless, one step a frame).
    static readonly (string screen, int frames, string scene)[] s_cuts =
    [
        ("consent", 15, "Startup"),
        ("splash", 50, "Splash"),
        ("menu", 120, "Menu"),
        ("selection", 260, "CharacterSelection"),
        ("level", 770, "playground"),
        ("pause", 820, "playground"),
    ];

    [GeneratedRegex(@"Scene '([^']+)' first drawn \d+ ms")]
    private static partial Regex SceneDrawn();

    sealed record Cut(HostProcess.Result run, string dataFolder, string png);

    static Cut RunTo(int frames, params string[] extra)
    {
        string png = Path.Combine(Path.GetTempPath(), $"ledgecat-menu-shop-{Guid.NewGuid():N}.png");
        string data = "";
        var run = HostProcess.Run(["--input", s_timeline, "--frames", frames.ToString(), "--fps", "0", "--screenshot", png, .. extra],
            null, TimeSpan.FromSeconds(60), underXvfb: true,
            environment: new Dictionary<string, string> { ["LEDGECAT_PLATFORM"] = "LinuxPlayer" },
            prepareFolders: (dataFolder, state) =>
            {
                data = dataFolder;
                // No ad fills, so no interstitial waits for a click; the store holds the price of the Grey Tabby.
                File.WriteAllText(Path.Combine(state, "ads-sim.json"), """{ "fillRate": 0 }""");
                File.WriteAllText(Path.Combine(dataFolder, "prefs.json"), """{ "Coins": 500 }""");
            });
        Assert.True(run.ExitCode == ExitCodes.Success, $"the run to frame {frames} ended with {run.ExitCode}: {run.StandardError}");
        return new Cut(run, data, png);
    }

    static List<string> Drawn(HostProcess.Result run) =>
        SceneDrawn().Matches(run.StandardOutput).Select(m => m.Groups[1].Value).ToList();

    [WindowFact]
    public void A_fresh_device_buys_a_cat_with_store_coins_and_plays_a_level_in_its_coat()
    {
        string trace = Path.Combine(Path.GetTempPath(), $"ledgecat-menu-shop-{Guid.NewGuid():N}.jsonl");
        var whole = RunTo(900, "--trace", trace);
        string log = whole.run.StandardOutput;
        Assert.Equal(["Startup", "Splash", "Menu", "CharacterSelection", "Menu", "playground", "Menu"], Drawn(whole.run));
        Assert.Contains("Congratulation", log);

        // The level's cat wears the bought coat: its coat line comes after the second menu and before the level.
        int level = log.IndexOf("Scene 'playground' loaded", StringComparison.Ordinal);
        int coat = log.LastIndexOf("Coat '", level, StringComparison.Ordinal);
        Assert.True(coat >= 0, "no coat was logged for the level's cat:\n" + log);
        Assert.StartsWith("Coat 'Grey Tabby' worn by 'Cat' in 'playground'", log[coat..]);

        using (var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(whole.dataFolder, "prefs.json"))))
        {
            var root = prefs.RootElement;
            Assert.Equal(0, root.GetProperty("Coins").GetInt32());
            Assert.Equal(1, root.GetProperty("Character2").GetInt32());
            Assert.Equal(2, root.GetProperty("CurrentCarNo").GetInt32());
        }

        // In the level the cat ran, then the pause menu stopped time, then "Back to menu" let it go again.
        var rows = File.ReadLines(trace).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var inLevel = rows.Where(r => r.GetProperty("scene").GetString() == "playground").ToList();
        Assert.True(inLevel.Count > 60, $"the level lasted {inLevel.Count} frames");
        Assert.Contains(inLevel, r => r.GetProperty("pos")[2].GetSingle() > 1f);
        Assert.Equal(0f, inLevel[^1].GetProperty("timeScale").GetSingle());
        Assert.Equal(1f, rows[^1].GetProperty("timeScale").GetSingle());
        File.Delete(trace);

        MenuPlayFocused(Screen.Load(whole.png), "the menu at the end");
        File.Delete(whole.png);

        foreach (var (screen, frames, scene) in s_cuts)
        {
            var cut = RunTo(frames);
            Assert.True(Drawn(cut.run).LastOrDefault() == scene, $"the {screen} picture at frame {frames} should show '{scene}', drew {string.Join(", ", Drawn(cut.run))}");
            Check(screen, Screen.Load(cut.png));
            File.Delete(cut.png);
        }
    }

    static void MenuPlayFocused(Screen s, string what)
    {
        var play = s.Mean(80, 215, 180, 245);
        Assert.True(play.r > 180 && play.g is > 70 and < 140 && play.b < 80, $"{what}: the focused Play button should be orange, was {play}");
    }

    static void Check(string screen, Screen s)
    {
        switch (screen)
        {
            case "consent":
                var accept = s.Mean(700, 515, 880, 545);
                Assert.True(accept.r > 200 && accept.g is > 70 and < 160 && accept.b < 90, $"the consent panel's orange I agree button, was {accept}");
                break;
            case "splash":
                Assert.True(s.Count(0, s.Width, p => p.r > 220 && p.g > 180 && p.b < 150) > 300, "the splash's yellow logo should be drawn");
                break;
            case "menu":
                MenuPlayFocused(s, "the first menu");
                break;
            case "selection":
                var select = s.Mean(680, 600, 840, 655);
                Assert.True(select.b > 180 && select.r < 140, $"the blue Select button should show after buying, was {select}");
                Assert.True(Grey(s.Mean(610, 240, 650, 300)), $"the Grey Tabby should stand on the pedestal, was {s.Mean(610, 240, 650, 300)}");
                break;
            case "level":
                Assert.True(Grey(s.Mean(615, 390, 665, 430)), $"the level's cat should wear the grey coat, was {s.Mean(615, 390, 665, 430)}");
                break;
            case "pause":
                var resume = s.Mean(480, 330, 800, 370);
                Assert.True(resume.r > 200 && resume.b < 90, $"the pause menu's orange Resume button, was {resume}");
                break;
        }
    }

    // Grey fur, not ginger: the channels close together, neither black nor white.
    static bool Grey((int r, int g, int b) c) =>
        Math.Abs(c.r - c.g) < 25 && Math.Abs(c.g - c.b) < 30 && c.r is > 60 and < 210;
}
