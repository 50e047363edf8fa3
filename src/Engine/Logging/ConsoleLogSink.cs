namespace Ledgecat.Engine;

/// <summary>Writes information to standard output and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(in LogEntry entry)
    {
        if (entry.Level == LogLevel.Error) Console.Error.WriteLine("[error] " + entry.Message);
        else Console.Out.WriteLine(entry.Message);
    }
}
