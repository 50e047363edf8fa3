namespace Ledgecat.Engine.Tests.Net;

/// <summary>Runs frames, with short real sleeps between them, until background work posted to
/// the main thread has arrived.</summary>
internal static class FramePump
{
    /// <summary>Fails, naming <paramref name="what"/> and the frame, when <paramref name="seconds"/> pass first.</summary>
    public static void Until(string what, Func<bool> done, double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > deadline)
                throw new Xunit.Sdk.XunitException($"waited {seconds} s for {what}: not so by frame {Time.frameCount}");
            Thread.Sleep(2);
            GameLoop.Step(GameLoop.StepLength);
        }
    }

    public static void For(double seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            Thread.Sleep(2);
            GameLoop.Step(GameLoop.StepLength);
        }
    }
}
