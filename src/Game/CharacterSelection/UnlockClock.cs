using Ledgecat.Engine;

/// <summary>
/// The local wall clock the daily unlock reads. Tests put a fixed clock here; a fresh engine
/// goes back to the machine's clock.
/// </summary>
public static class UnlockClock
{
    private static Func<DateTime> s_now = () => DateTime.Now;

    static UnlockClock() => Runtime.Resetting += () => s_now = () => DateTime.Now;

    /// <summary>The local time now.</summary>
    public static DateTime Now => s_now();

    /// <summary>Replaces the clock (null restores the machine's).</summary>
    public static void Set(Func<DateTime>? now) => s_now = now ?? (() => DateTime.Now);
}
