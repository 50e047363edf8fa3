namespace Ledgecat.Engine.Net;

/// <summary>What the background part of a download found, handed to the main thread.</summary>
internal readonly record struct WebRequestOutcome(bool Cancelled, string? Error, int ResponseCode, string? Text, long BytesReceived)
{
    public static WebRequestOutcome Failed(string error, int responseCode = 0, long bytes = 0) => new(false, error, responseCode, null, bytes);

    public static WebRequestOutcome WasCancelled(int responseCode = 0, long bytes = 0) => new(true, null, responseCode, null, bytes);
}
