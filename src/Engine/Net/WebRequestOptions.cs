namespace Ledgecat.Engine.Net;

/// <summary>Limits and checks of one download; unset values take the defaults of
/// <see cref="WebRequests"/> for the kind of download.</summary>
public sealed record WebRequestOptions
{
    /// <summary>Longest the whole request may take, connection to last byte.</summary>
    public TimeSpan? Timeout { get; init; }

    /// <summary>Largest body accepted, in bytes; a larger one fails the request.</summary>
    public long? MaxBytes { get; init; }

    /// <summary>File downloads only: called off the main thread with the path of the complete
    /// temporary file before it is moved into place; false rejects the download (the file is
    /// deleted and the target left as it was).</summary>
    public Func<string, bool>? AcceptFile { get; init; }
}
