using Ledgecat.Desktop.Rendering;

namespace Ledgecat.Desktop.Tests.Rendering;

// The automatic render scale against a model machine: a frame's work is a fixed part plus pixel work that
// shrinks with the scale's area, and the window waits out the rest of each 60th of a second.
public class RenderScaleGovernorTests
{
    const double Budget = 1 / 60.0;

    // Plays `seconds` of frames; `work(scale, time)` gives a frame's work in seconds. Returns the scales seen, one a frame.
    static List<float> Play(RenderScaleGovernor g, double seconds, Func<float, double, double> work, double swap = 0.002)
    {
        var scales = new List<float>();
        for (double t = 0; t < seconds;)
        {
            double w = work(g.Scale, t);
            double interval = Math.Max(Budget, w + swap);
            scales.Add(g.Scale);
            g.Add(interval, w, Budget);
            t += interval;
        }
        return scales;
    }

    static Func<float, double, double> Machine(double fixedMs, double pixelMsAtFull) =>
        (scale, _) => (fixedMs + pixelMsAtFull * scale * scale) / 1000;

    static int Changes(List<float> scales) => scales.Zip(scales.Skip(1)).Count(p => p.First != p.Second);

    [Theory]
    [InlineData(5, 4, 1.0f)]    // plenty of room: full size
    [InlineData(6, 9, 0.9f)]    // 15 ms of work at full size leaves no room for a bad frame: one step
    [InlineData(6, 14, 0.7f)]   // 20 ms at full size
    [InlineData(8, 30, 0.6f)]   // far too slow: the floor, never below
    public void A_machine_settles_at_the_sharpest_scale_its_frames_fit_and_stays_there(double fixedMs, double pixelMs, float settled)
    {
        var g = new RenderScaleGovernor();
        List<float> scales = Play(g, 120, Machine(fixedMs, pixelMs));
        Assert.Equal(settled, scales[^1]);
        Assert.True(scales.Min() >= RenderScaleGovernor.Steps[^1]);
        // once settled, a step up that cannot hold is tried less and less often: a handful in the last minute
        int late = Changes(scales.Skip(scales.Count / 2).ToList());
        Assert.True(late <= 4, $"{late} changes in the last minute");
    }

    [Fact]
    public void A_level_far_too_heavy_at_its_start_comes_down_several_steps_at_a_time()
    {
        var g = new RenderScaleGovernor();
        // 20 ms at full size: a step at a time would take three judged windows (over a second) to reach 70 %
        List<float> scales = Play(g, 0.9, Machine(6, 14));
        Assert.Equal(0.7f, scales[^1]);
        Assert.True(Changes(scales) < 3, $"{Changes(scales)} steps taken");
    }

    [Fact]
    public void A_hitch_and_the_frames_that_make_up_for_it_move_nothing()
    {
        var g = new RenderScaleGovernor();
        int frame = 0;
        var scales = Play(g, 30, (_, _) => ++frame % 300 == 0 ? 0.080 : 0.008);
        Assert.All(scales, s => Assert.Equal(1f, s));
    }

    [Fact]
    public void Frames_each_a_little_late_step_it_down_within_half_a_second()
    {
        var g = new RenderScaleGovernor();
        Play(g, 5, Machine(5, 5));
        Assert.Equal(1f, g.Scale);
        // the scene turns heavy: frames of 17.5 ms, each 5 % over
        int frames = 0;
        Play(g, 0.5, (s, _) => { frames++; return s < 1f ? 0.010 : 0.0155; });
        Assert.True(g.Scale < 1f, $"still full size after {frames} late frames");
    }

    [Fact]
    public void A_screen_that_waits_for_its_refresh_hides_the_room_so_a_step_up_is_tried_now_and_then()
    {
        // The work always shows as tight: the governor must not sit at the floor for good.
        var g = new RenderScaleGovernor();
        List<float> scales = Play(g, 2, (_, _) => 0.016);
        Assert.True(g.Scale < 1f);
        scales = Play(g, RenderScaleGovernor.ProbeAfter * 1.5, (s, _) => s < 1f ? 0.010 : 0.016);
        Assert.Contains(scales, s => s > scales[0]);
    }

    [Fact]
    public void A_new_scene_first_frames_are_left_out()
    {
        var g = new RenderScaleGovernor();
        g.Restart();
        for (int i = 0; i < RenderScaleGovernor.SettleFrames + RenderScaleGovernor.WindowFrames - 1; i++) g.Add(0.032, 0.030, Budget);
        Assert.Equal(1f, g.Scale); // the late frames of the scene's start were not counted
        Assert.True(g.Add(0.032, 0.030, Budget));
        Assert.True(g.Scale < 1f);
    }

    [Theory]
    [InlineData(double.NaN, 0.01)]
    [InlineData(-1, 0.01)]
    [InlineData(0.016, double.PositiveInfinity)]
    [InlineData(double.PositiveInfinity, 0.01)]
    public void A_clock_gone_wrong_changes_nothing(double interval, double work)
    {
        var g = new RenderScaleGovernor();
        for (int i = 0; i < 200; i++) Assert.False(g.Add(interval, work, Budget));
        Assert.False(g.Add(0.017, 0.016, 0));
        Assert.Equal(1f, g.Scale);
    }
}
