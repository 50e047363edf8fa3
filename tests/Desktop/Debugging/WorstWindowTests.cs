using Ledgecat.Desktop.Debugging;

namespace Ledgecat.Desktop.Tests.Debugging;

public sealed class WorstWindowTests
{
    [Fact]
    public void The_worst_two_seconds_and_the_worst_frame_leave_out_the_warm_up()
    {
        var w = new WorstWindow();
        for (int i = 0; i < WorstWindow.WarmUpFrames; i++) w.Add(500); // start-up: not counted
        Assert.Null(w.WorstFps);
        for (int i = 0; i < 300; i++) w.Add(1000.0 / 60); // 5 s at 60 fps
        Assert.Equal(60, w.WorstFps!.Value, 1);
        for (int i = 0; i < 40; i++) w.Add(25); // 1 s at 40 fps
        for (int i = 0; i < 300; i++) w.Add(1000.0 / 60);
        // The worst 2 s hold the slow second and one second at 60: 100 frames in 2 s.
        Assert.Equal(50, w.WorstFps!.Value, 0.6);
        Assert.Equal(25, w.WorstFrame);
    }
}
