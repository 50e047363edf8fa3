namespace Ledgecat.Engine;

/// <summary>Somewhere log lines go (console, file, memory).</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
