using Ledgecat.Desktop.Hosting;

namespace Ledgecat.Desktop.Tests.Hosting;

public class FramePacerTests
{
    // A clock the frames advance by their work and the pacer by its waits.
    sealed class Clock
    {
        public double Now;
        public readonly List<double> Waits = new();
        public FramePacer Pacer() => new(() => Now, s => { Waits.Add(s); Now += s; });
    }

    [Fact]
    public void A_late_frame_is_made_up_by_the_next_ones_so_a_second_still_holds_sixty()
    {
        var c = new Clock();
        FramePacer pacer = c.Pacer();
        pacer.EndFrame(60);
        // mostly 12 ms frames, every tenth one 28 ms (the last not one of them): under the 16.7 ms share on average
        for (int i = 1; i <= 60; i++)
        {
            c.Now += i % 10 == 5 ? 0.028 : 0.012;
            pacer.EndFrame(60);
        }
        Assert.InRange(c.Now, 1.0 - 1e-9, 1.0 + 1e-9);
        Assert.All(c.Waits, w => Assert.InRange(w, 0.0, 1.0 / 60 + 1e-9));
    }

    [Fact]
    public void A_long_hitch_is_written_off_instead_of_followed_by_a_burst()
    {
        var c = new Clock();
        FramePacer pacer = c.Pacer();
        pacer.EndFrame(60);
        c.Now += 0.5; // a level loads
        pacer.EndFrame(60);
        int waitsBefore = c.Waits.Count;
        c.Now += 0.005;
        pacer.EndFrame(60);
        Assert.Equal(waitsBefore + 1, c.Waits.Count);
        Assert.InRange(c.Waits[^1], 1.0 / 60 - 0.005 - 1e-9, 1.0 / 60 - 0.005 + 1e-9);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void No_rate_means_no_wait(int fps)
    {
        var c = new Clock();
        FramePacer pacer = c.Pacer();
        for (int i = 0; i < 5; i++) { c.Now += 0.001; pacer.EndFrame(fps); }
        Assert.Empty(c.Waits);
    }
}
