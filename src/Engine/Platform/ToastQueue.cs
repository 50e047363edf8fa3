namespace Ledgecat.Engine.Platform;

/// <summary>
/// The system's short messages ("toasts"): shown one at a time, in the order asked, each for its
/// length in real time (they keep going while the game is paused). The desktop host draws
/// <see cref="current"/>. Requests beyond <see cref="Capacity"/> waiting are dropped.
/// </summary>
public static class ToastQueue
{
    /// <summary>Seconds on screen of a short toast.</summary>
    public const float ShortSeconds = 2f;

    /// <summary>Seconds on screen of a long toast.</summary>
    public const float LongSeconds = 3.5f;

    /// <summary>Most toasts kept waiting.</summary>
    public const int Capacity = 16;

    private const float Tolerance = 1e-4f; // frame times summed in floats fall a hair short
    private static readonly Queue<ToastMessage> s_waiting = new();
    private static float s_remaining;

    /// <summary>The toast on screen, or null.</summary>
    public static ToastMessage? current { get; private set; }

    /// <summary>Real seconds the current toast has left.</summary>
    public static float remaining => current.HasValue ? s_remaining : 0f;

    /// <summary>Toasts waiting behind the current one.</summary>
    public static int waitingCount => s_waiting.Count;

    /// <summary>Raised when a toast comes on screen.</summary>
    public static event Action<ToastMessage>? Shown;

    /// <summary>Queues a toast.</summary>
    public static void Show(string text, ToastLength length = ToastLength.Short)
    {
        ArgumentNullException.ThrowIfNull(text);
        var toast = new ToastMessage(text, length == ToastLength.Long ? LongSeconds : ShortSeconds);
        if (current == null)
        {
            Present(toast);
            return;
        }
        if (s_waiting.Count >= Capacity)
        {
            Log.Error($"Toast dropped, {Capacity} already waiting: {text}");
            return;
        }
        s_waiting.Enqueue(toast);
    }

    /// <summary>Counts real time down; the host (or the frame prologue) calls it once per frame.</summary>
    public static void Tick(float realSeconds)
    {
        if (current == null || realSeconds <= 0) return;
        s_remaining -= realSeconds;
        while (current != null && s_remaining <= Tolerance)
        {
            var carry = -s_remaining;
            current = null;
            if (s_waiting.Count == 0) break;
            Present(s_waiting.Dequeue());
            s_remaining -= carry;
        }
    }

    internal static void Reset()
    {
        s_waiting.Clear();
        current = null;
        s_remaining = 0;
        Shown = null;
    }

    private static void Present(ToastMessage toast)
    {
        current = toast;
        s_remaining = toast.seconds;
        Shown?.Invoke(toast);
    }
}
