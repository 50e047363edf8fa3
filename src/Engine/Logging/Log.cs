namespace Ledgecat.Engine;

/// <summary>The engine log: information and errors, with the exact text the game writes.</summary>
public static class Log
{
    private static readonly List<ILogSink> s_sinks = new();
    private static readonly object s_lock = new();
    private static readonly ConsoleLogSink s_console = new();

    static Log()
    {
        s_sinks.Add(Memory);
        if (Environment.GetEnvironmentVariable("LEDGECAT_QUIET") != "1") s_sinks.Add(s_console);
    }

    /// <summary>The in-memory sink (always present).</summary>
    public static MemoryLogSink Memory { get; } = new();

    /// <summary>Writes to standard output/error; tests usually turn it off.</summary>
    public static bool ConsoleEnabled
    {
        get { lock (s_lock) return s_sinks.Contains(s_console); }
        set { if (value) AddSink(s_console); else RemoveSink(s_console); }
    }

    public static void AddSink(ILogSink sink) { lock (s_lock) if (!s_sinks.Contains(sink)) s_sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (s_lock) s_sinks.Remove(sink); }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, Time.realtimeSinceStartup);
        lock (s_lock)
        {
            foreach (ILogSink sink in s_sinks)
            {
                try { sink.Write(entry); }
                catch (IOException) { /* a full disk must not take the game down */ }
            }
        }
    }
}
