namespace Ledgecat.Engine;

/// <summary>One log line: its level, exact text and the real time it was written.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, float RealTime);
