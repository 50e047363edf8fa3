using Microsoft.AspNetCore.Builder;

namespace Ledgecat.ConfigServer;

/// <summary>A running configuration server. Dispose it to stop listening.</summary>
public sealed class ConfigServerHandle : IDisposable, IAsyncDisposable
{
    readonly WebApplication _app;
    readonly ConfigFileResponder _files;
    int _stopped;

    internal ConfigServerHandle(WebApplication app, ConfigFileResponder files, Uri baseAddress, string root)
    {
        _app = app;
        _files = files;
        BaseAddress = baseAddress;
        Root = root;
    }

    /// <summary>Where the server listens, with the port it was given, ending in "/"
    /// (e.g. "http://127.0.0.1:41873/").</summary>
    public Uri BaseAddress { get; }

    /// <summary>The folder served, as a full path.</summary>
    public string Root { get; }

    /// <summary>The address of the record file, for <c>DataBaseURL</c>.</summary>
    public string RecordUrl => UrlOf(ConfigServerApp.RecordFileName);

    /// <summary>File requests received so far (health checks not counted).</summary>
    public int FileRequests => _files.Requests;

    /// <summary>The address of a file of the folder, by its relative path with "/" separators.</summary>
    public string UrlOf(string relativePath) => new Uri(BaseAddress, relativePath.TrimStart('/')).AbsoluteUri;

    /// <summary>Stops listening and waits for requests in flight to finish (up to 2 s).</summary>
    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref _stopped, 1) != 0) return;
        using var grace = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        try
        {
            await _app.StopAsync(grace.Token).ConfigureAwait(false);
        }
        finally
        {
            await _app.DisposeAsync().ConfigureAwait(false);
        }
    }

    /// <summary>Blocks until the server stops (Ctrl+C in a console, or <see cref="StopAsync"/>).</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    /// <inheritdoc/>
    public void Dispose() => StopAsync().GetAwaiter().GetResult();

    /// <inheritdoc/>
    public ValueTask DisposeAsync() => new(StopAsync());
}
