namespace Ledgecat.Engine;

/// <summary>The log's two levels.</summary>
public enum LogLevel { Info, Error }
