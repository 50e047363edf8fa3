namespace Ledgecat.Engine.Tests.Net;

/// <summary>Runs frames, with short real sleeps between them, until background work posted to
/// the main thread has arrived.</summary>
internal static class FramePump
{
    public static bool Until(Func<bool> done, double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > deadline) return false;
            Thread.Sleep(2);
            GameLoop.Step(GameLoop.StepLength);
        }
        return true;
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
