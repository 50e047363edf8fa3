namespace Ledgecat.Engine.Net;

/// <summary>One download started by <see cref="WebRequests"/>. Its state changes only on the
/// main thread, when the completion is delivered at the start of a frame.</summary>
public sealed class WebRequest
{
    readonly CancellationTokenSource _cancel = new();
    Action<WebRequest>? _completed;

    internal WebRequest(string url, WebRequestKind kind, string? filePath, Action<WebRequest>? completed)
    {
        this.url = url;
        this.kind = kind;
        this.filePath = filePath;
        _completed = completed;
    }

    /// <summary>The address asked for.</summary>
    public string url { get; }

    /// <summary>Text or file download.</summary>
    public WebRequestKind kind { get; }

    /// <summary>Where a file download is saved; null for text.</summary>
    public string? filePath { get; }

    /// <summary>True once the outcome is known (success, failure or cancellation).</summary>
    public bool isDone { get; private set; }

    /// <summary>True when <see cref="Cancel"/> stopped the request before it finished.</summary>
    public bool cancelled { get; private set; }

    /// <summary>Why the request failed, or null (also null while running and after a cancel).</summary>
    public string? error { get; private set; }

    /// <summary>HTTP status of the answer, 0 when none arrived.</summary>
    public int responseCode { get; private set; }

    /// <summary>The body of a successful text download; "" otherwise.</summary>
    public string text { get; private set; } = "";

    /// <summary>Bytes of body received.</summary>
    public long bytesReceived { get; private set; }

    /// <summary>Done, not cancelled, no error.</summary>
    public bool succeeded => isDone && !cancelled && error is null;

    /// <summary>Stops the request; it completes as cancelled. No effect once done.</summary>
    public void Cancel()
    {
        if (isDone) return;
        try
        {
            _cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    internal CancellationToken Token => _cancel.Token;

    internal bool CancelRequested => _cancel.IsCancellationRequested;

    /// <summary>Main thread: records the outcome and tells the caller.</summary>
    internal void Complete(in WebRequestOutcome outcome)
    {
        if (isDone) return;
        isDone = true;
        cancelled = outcome.Cancelled;
        error = outcome.Cancelled ? null : outcome.Error;
        responseCode = outcome.ResponseCode;
        text = outcome.Error is null && !outcome.Cancelled ? outcome.Text ?? "" : "";
        bytesReceived = outcome.BytesReceived;
        _cancel.Dispose();
        var completed = _completed;
        _completed = null;
        completed?.Invoke(this);
    }
}
