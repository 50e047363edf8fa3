namespace Ledgecat.ConfigServer;

/// <summary>Settings of a configuration server beyond its folder and address.</summary>
public sealed record ConfigServerOptions
{
    /// <summary>Wait before answering each file request, to try the game on a slow network
    /// (health checks are never delayed). Zero by default.</summary>
    public TimeSpan ResponseDelay { get; init; } = TimeSpan.Zero;

    /// <summary>Write one console line per request (method, path, status, bytes).</summary>
    public bool LogRequests { get; init; }
}
