namespace Ledgecat.Engine.Tests.Ads;

/// <summary>One ordered record of what the SDKs and the application pause said, with the frame each came in.</summary>
public sealed class AdTrace
{
    public List<string> Events { get; } = [];

    public List<int> Threads { get; } = [];

    public void Add(string text)
    {
        Events.Add(text);
        Threads.Add(Environment.CurrentManagedThreadId);
    }

    /// <summary>Runs frames until <paramref name="text"/> is in the trace; fails naming it after <paramref name="seconds"/>.</summary>
    public void RunUntil(string text, float seconds = 10f)
    {
        for (int i = 0; i < (int)(seconds * 60f); i++)
        {
            if (Events.Contains(text)) return;
            GameLoop.Step(1f / 60f);
        }
        Assert.Fail($"waited {seconds} s for \"{text}\"; saw: {string.Join(", ", Events)}");
    }
}

/// <summary>Writes the application's pause and resume into the trace of the running test.</summary>
public sealed class PauseRecorder : MonoBehaviour
{
    public static AdTrace? Trace;

    protected override void OnApplicationPause(bool paused) => Trace?.Add(paused ? "pause" : "resume");
}
