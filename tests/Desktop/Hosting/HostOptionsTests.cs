/*
 * Checks the command line by calling HostOptions.Parse directly, without starting a host. Parse
 * answers in one of two ways: options with a null error, or null options with a reason in the
 * error. The tests cover the defaults, each option's accepted values, the limits just outside
 * them, and the rules between options in a headless run.
 */
using Ledgecat.Desktop.Hosting;

namespace Ledgecat.Desktop.Tests.Hosting;

public class HostOptionsTests
{
    [Fact]
    public void Defaults_are_a_1280_by_720_window_capped_at_60()
    {
        HostOptions o = HostOptions.Parse([], out string? error)!;
        Assert.Null(error);
        Assert.Equal((1280, 720, 60, 0, false), (o.Width, o.Height, o.FpsCap, o.Frames, o.Fullscreen));
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The seed shows that a value may itself begin with a dash: -7 is read as the number, not
        // as another option.
        HostOptions o = HostOptions.Parse(
            ["--width", "800", "--height", "600", "--fullscreen", "--frames", "90", "--input", "run.json", "--screenshot", "out/a.png",
             "--scene", "TestScene", "--seed", "-7", "--config-url", "http://127.0.0.1:5000/config.json", "--fps", "0", "--hidden"], out _)!;
        Assert.Equal(800, o.Width);
        Assert.Equal(600, o.Height);
        Assert.True(o.Fullscreen);
        Assert.Equal(90, o.Frames);
        Assert.Equal("run.json", o.InputFile);
        Assert.Equal("out/a.png", o.ScreenshotPath);
        Assert.Equal("TestScene", o.Scene);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("http://127.0.0.1:5000/config.json", o.ConfigUrl);
        Assert.Equal(0, o.FpsCap);
        Assert.True(o.Hidden);
    }

    [Theory]
    [InlineData(new string[0], HostOptions.ControllerBody)]
    [InlineData(new[] { "--body", "rigid" }, HostOptions.RigidBody)]
    [InlineData(new[] { "--body", "controller" }, HostOptions.ControllerBody)]
    public void The_body_is_the_controller_unless_asked_for_rigid(string[] args, string body) =>
        Assert.Equal(body, HostOptions.Parse(args, out _)!.Body);

    /// <summary>
    /// A percentage is divided by 100, so 75 gives 0.75, while auto is stored as 0, which no
    /// accepted percentage can produce.
    /// </summary>
    [Theory]
    [InlineData("auto", 0f)]
    [InlineData("50", 0.5f)]
    [InlineData("75", 0.75f)]
    [InlineData("100", 1f)]
    public void The_render_scale_is_auto_or_a_percentage(string value, float scale) =>
        Assert.Equal(scale, HostOptions.Parse(["--render-scale", value], out _)!.RenderScale);

    /// <summary>
    /// Null means the option was not given, which differs from auto's 0; the two must stay
    /// distinct.
    /// </summary>
    [Fact]
    public void Without_a_render_scale_the_run_takes_the_players_option() =>
        Assert.Null(HostOptions.Parse([], out _)!.RenderScale);

    /// <summary>
    /// 49 and 101 lie just outside the accepted 50 to 100, and "Auto" shows that case matters. Zero
    /// is refused as a width but accepted as an --fps value, where -1 is the first bad one.
    /// </summary>
    [Theory]
    [InlineData("--render-scale", "49")]
    [InlineData("--render-scale", "101")]
    [InlineData("--render-scale", "0.5")]
    [InlineData("--render-scale", "Auto")]
    [InlineData("--render-scale", null)]
    [InlineData("--width", "0")]
    [InlineData("--height", "-5")]
    [InlineData("--frames", "ten")]
    [InlineData("--fps", "-1")]
    [InlineData("--screenshot", null)]
    [InlineData("--bogus", null)]
    [InlineData("--body", "wobbly")]
    [InlineData("--body", null)]
    public void Bad_values_are_refused_with_a_reason(string option, string? value)
    {
        // A null value passes the option alone, which tests a missing value, or for --bogus an
        // unknown name.
        string[] args = value is null ? [option] : [option, value];
        Assert.Null(HostOptions.Parse(args, out string? error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    /// <summary>
    /// The second column is text the error must contain; null means the arguments are accepted.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--frames", "600", "--trace", "t.jsonl" }, null)]
    [InlineData(new[] { "--headless", "--input", "run.json" }, null)]
    [InlineData(new[] { "--headless" }, "--frames or --input")]
    [InlineData(new[] { "--headless", "--frames", "5", "--screenshot", "a.png" }, "--screenshot")]
    [InlineData(new[] { "--trace" }, "--trace")]
    public void Headless_runs_need_an_end_and_no_window_options(string[] args, string? refusal)
    {
        HostOptions? o = HostOptions.Parse(args, out string? error);
        if (refusal is null)
        {
            Assert.True(o is not null, error);
            Assert.True(o.Headless);
            if (args.Contains("--trace")) Assert.Equal("t.jsonl", o.TracePath);
        }
        else
        {
            Assert.Null(o);
            Assert.Contains(refusal, error);
        }
    }
}
