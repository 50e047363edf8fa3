using System.Net;
using System.Net.Http.Headers;

namespace Ledgecat.Engine.Net;

/// <summary>
/// The engine's HTTP client: text and file downloads that run in the background and deliver
/// their outcome on the main thread at the start of a frame. Every request has a timeout and a
/// size cap; only http and https addresses are fetched; a file download is written to a
/// temporary file beside its target and renamed into place only when complete and accepted,
/// so a cut download never leaves half a file. <see cref="Runtime.Reset"/> cancels everything
/// in flight and drops completions of the earlier run.
/// </summary>
public static partial class WebRequests
{
    /// <summary>Timeout of a text download when none is given: 10 s.</summary>
    public static readonly TimeSpan DefaultTextTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Timeout of a file download when none is given: 20 s.</summary>
    public static readonly TimeSpan DefaultFileTimeout = TimeSpan.FromSeconds(20);

    /// <summary>Size cap of a text download when none is given: 1 MiB.</summary>
    public const long DefaultMaxTextBytes = 1L << 20;

    /// <summary>Size cap of a file download when none is given: 8 MiB.</summary>
    public const long DefaultMaxFileBytes = 8L << 20;

    static readonly HttpClient s_client = CreateClient();
    static readonly Lock s_gate = new();
    static readonly HashSet<WebRequest> s_running = [];
    static int s_generation;

    static WebRequests()
    {
        Runtime.Resetting += CancelAllForReset;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => CancelAllForQuit();
    }

    /// <summary>Requests started and not yet delivered.</summary>
    public static int InFlight
    {
        get { lock (s_gate) return s_running.Count; }
    }

    /// <summary>Downloads the text at <paramref name="url"/>; <paramref name="completed"/> runs
    /// on the main thread with the finished request.</summary>
    public static WebRequest DownloadText(string url, Action<WebRequest>? completed = null, WebRequestOptions? options = null)
    {
        var request = new WebRequest(url ?? "", WebRequestKind.Text, null, completed);
        Launch(request, options?.Timeout ?? DefaultTextTimeout,
            (r, timeout) => TransferTextAsync(r, timeout, options?.MaxBytes ?? DefaultMaxTextBytes));
        return request;
    }

    /// <summary>Downloads <paramref name="url"/> into the file <paramref name="path"/> (its folder
    /// is created; an existing file is replaced only by a complete, accepted download).</summary>
    public static WebRequest DownloadFile(string url, string path, Action<WebRequest>? completed = null, WebRequestOptions? options = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var request = new WebRequest(url ?? "", WebRequestKind.File, Path.GetFullPath(path), completed);
        SweepFolderOnce(request.filePath!);
        Launch(request, options?.Timeout ?? DefaultFileTimeout,
            (r, timeout) => TransferFileAsync(r, timeout, options?.MaxBytes ?? DefaultMaxFileBytes, options?.AcceptFile));
        return request;
    }

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsFetchable(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        uri = parsed;
        return true;
    }

    static void Launch(WebRequest request, TimeSpan timeout, Func<WebRequest, TimeSpan, Task<WebRequestOutcome>> transfer)
    {
        int generation;
        lock (s_gate)
        {
            s_running.Add(request);
            s_transferring.Add(request);
            generation = s_generation;
        }
        _ = Task.Run(async () =>
        {
            WebRequestOutcome outcome;
            try
            {
                outcome = await transfer(request, timeout).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                // Nothing of a download may escape onto a pool thread.
                outcome = WebRequestOutcome.Failed("unexpected failure: " + e.Message);
            }
            lock (s_gate) s_transferring.Remove(request);
            MainThread.Post(() => Deliver(request, generation, outcome));
        });
    }

    static void Deliver(WebRequest request, int generation, WebRequestOutcome outcome)
    {
        lock (s_gate)
        {
            if (generation != s_generation) return; // from an earlier run of the engine
            s_running.Remove(request);
        }
        request.Complete(outcome);
    }

    static void CancelAllForReset()
    {
        WebRequest[] running;
        lock (s_gate)
        {
            s_generation++;
            running = [.. s_running];
            s_running.Clear();
        }
        foreach (var request in running) request.Cancel();
    }

    static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            AutomaticDecompression = DecompressionMethods.All,
            ConnectTimeout = DefaultTextTimeout,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            UseCookies = false,
        };
        var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("Ledgecat", "1.0"));
        return client;
    }
}
