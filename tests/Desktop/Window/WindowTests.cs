/*
 * Runs the desktop host in a virtual screen for a few frames and judges the outcome from its exit
 * code, its output and the colours in its screenshot. RunScene starts the host and hands back the
 * decoded picture, which the tests probe with block means and pixel counts at fixed window
 * positions. The sky, ground and panel checks and the left and right checks are shared, so
 * full-size and scaled renders must meet the same limits. Each test deletes its picture only after
 * its asserts, so a failed check leaves the image on disk to look at.
 */
using Ledgecat.Desktop.Hosting;

namespace Ledgecat.Desktop.Tests.Window;

/// <summary>The real host in a virtual screen: scripted runs that must exit cleanly and leave a readable screenshot.</summary>
public class WindowTests
{
    static string TempPng(string name) => Path.Combine(Path.GetTempPath(), $"ledgecat-{name}-{Guid.NewGuid():N}.png");

    /// <summary>
    /// The exit code is checked before the picture is loaded, so a crashed run reports its own
    /// output rather than a missing file.
    /// </summary>
    static Screen RunScene(string scene, string png, params string[] more)
    {
        var run = HostProcess.Run(["--scene", scene, "--frames", "20", "--fps", "60", "--screenshot", png, .. more], null, TimeSpan.FromSeconds(90), underXvfb: true);
        Assert.True(run.ExitCode == ExitCodes.Success, $"exit {run.ExitCode}: {run.StandardError}\n{run.StandardOutput}");
        Assert.Contains("Screenshot saved", run.StandardOutput);
        return Screen.Load(png);
    }

    [WindowFact]
    public void The_test_scene_shows_sky_ground_and_the_ui_panel()
    {
        string png = TempPng("test-scene");
        Screen s = RunScene("TestScene", png);
        Assert.Equal((1280, 720), (s.Width, s.Height));

        AssertSkyGroundAndPanel(s);
        var button = s.Mean(150, 185, 180, 215);
        Assert.True(button.r > 200 && button.g is > 70 and < 160 && button.b < 90, $"PLAY button should be orange, was {button}");
        // Count limits columns, not rows, so the orange button at x 150 to 180 is scanned too; its
        // green averages below 160, and p.g > 180 keeps such pixels out of the title's count.
        var title = s.Count(36, 220, p => p.r > 220 && p.g > 180 && p.b < 150);
        Assert.True(title > 200, "the title text should be drawn");
        Assert.True(s.DistinctColours() > 60, $"a real frame has many colours, this one {s.DistinctColours()}");
        File.Delete(png);
    }

    [WindowFact]
    public void An_object_at_the_cameras_right_is_drawn_on_the_right_of_the_screen()
    {
        string png = TempPng("handedness");
        AssertRightIsRight(RunScene("Handedness", png));
        File.Delete(png);
    }

    static void AssertSkyGroundAndPanel(Screen s)
    {
        var sky = s.Mean(560, 20, 720, 60);
        // The margin over red rejects white or grey: (200, 200, 200) is bright enough but fails.
        Assert.True(sky.b > 150 && sky.b > sky.r + 30, $"sky should be blue, was {sky}");
        var ground = s.Mean(60, 640, 260, 700);
        Assert.True(ground.g > ground.r && ground.g > ground.b, $"ground should be green, was {ground}");
        var panel = s.Mean(300, 95, 390, 110);
        Assert.True(panel.r + panel.g + panel.b < 200, $"UI panel should be dark, was {panel}");
    }

    static void AssertRightIsRight(Screen s)
    {
        int half = s.Width / 2;
        // The main channel must beat twice each other one plus 30: (200, 80, 80) passes as 200 >
        // 190, (200, 90, 90) fails as 200 < 210.
        static bool Red((int r, int g, int b) p) => p.r > 90 && p.r > 2 * p.g + 30 && p.r > 2 * p.b + 30;
        static bool Blue((int r, int g, int b) p) => p.b > 90 && p.b > 2 * p.r + 30 && p.b > 2 * p.g + 30;
        Assert.True(s.Count(half, s.Width, Red) > 500, "the red box (camera's right) should be on the right half");
        // A mirrored picture would still hold both boxes, so each colour must also be absent from
        // the wrong half.
        Assert.Equal(0, s.Count(0, half, Red));
        Assert.True(s.Count(0, half, Blue) > 500, "the blue box (camera's left) should be on the left half");
        Assert.Equal(0, s.Count(half, s.Width, Blue));
    }

    [WindowFact]
    public void A_world_drawn_at_a_lower_scale_fills_the_window_the_right_way_round_under_a_sharp_ui()
    {
        string png = TempPng("half-scale");
        Screen s = RunScene("Handedness", png, "--render-scale", "50");
        Assert.Equal((1280, 720), (s.Width, s.Height));
        AssertRightIsRight(s);
        // The next run reuses this path; with the old picture gone, Load can only succeed on a new
        // one.
        File.Delete(png);

        // automatic: drawn off screen even at full size; the sky stays up, the ground down, the panel on top
        AssertSkyGroundAndPanel(RunScene("TestScene", png, "--render-scale", "auto"));
        File.Delete(png);
    }

    [WindowFact]
    public void With_the_camera_pushed_into_the_cat_the_view_shows_what_is_ahead_not_the_inside_of_the_cat()
    {
        string png = TempPng("camera-in-cat");
        Screen s = RunScene("CameraInCat", png);
        static bool Magenta((int r, int g, int b) p) => p.r > 120 && p.b > 120 && p.g < 80;
        static bool Green((int r, int g, int b) p) => p.g > 100 && p.g > p.r + 40 && p.g > p.b + 40;
        // An empty frame would pass this check too, so the green count below proves the scene was
        // drawn.
        Assert.Equal(0, s.Count(0, s.Width, Magenta));
        Assert.True(s.Count(0, s.Width, Green) > 2000, "the green box ahead should be in view");
        File.Delete(png);
    }

    [WindowFact]
    public void An_unknown_scene_ends_the_run_with_an_error_naming_where_scenes_are_looked_for()
    {
        // RunScene insists on success, so this expected failure calls the host directly.
        var run = HostProcess.Run(["--scene", "NoSuchScene", "--frames", "2"], null, TimeSpan.FromSeconds(60), underXvfb: true);
        Assert.Equal(ExitCodes.SceneNotLoaded, run.ExitCode);
        Assert.Contains("No scene named 'NoSuchScene'", run.StandardError);
        Assert.Contains(Path.Combine("data", "scenes"), run.StandardError);
        Assert.Contains("Handedness", run.StandardError);
    }
}
