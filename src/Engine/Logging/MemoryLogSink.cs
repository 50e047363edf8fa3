namespace Ledgecat.Engine;

/// <summary>Keeps the most recent lines in memory (tests read them; bounded so a long run cannot grow it).</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly Queue<LogEntry> _entries = new();
    private readonly object _lock = new();

    public int Capacity { get; set; } = 10_000;

    public void Write(in LogEntry entry)
    {
        lock (_lock)
        {
            _entries.Enqueue(entry);
            while (_entries.Count > Capacity) _entries.Dequeue();
        }
    }

    public LogEntry[] Entries { get { lock (_lock) return _entries.ToArray(); } }

    /// <summary>The texts of all lines, oldest first.</summary>
    public string[] Messages { get { lock (_lock) return _entries.Select(e => e.Message).ToArray(); } }

    public string[] Errors { get { lock (_lock) return _entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray(); } }

    public bool Contains(string message) { lock (_lock) return _entries.Any(e => e.Message == message); }

    public void Clear() { lock (_lock) _entries.Clear(); }
}
