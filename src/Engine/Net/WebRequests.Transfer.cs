/*
 * Runs the background half of a download and turns expected network and file errors into outcomes.
 * TransferTextAsync and TransferFileAsync each give TransferAsync a way to open a sink and a
 * finishing step. TransferAsync checks the address, the status and the announced size before it
 * opens the sink, and finishes only after closing it. The request's token carries cancellation in,
 * while Launch passes the outcome to the main thread. File downloads also register their temporary
 * in the set that quitting cleans up.
 */
using System.Globalization;
using System.Text;

namespace Ledgecat.Engine.Net;

// The background half of a download: connect, check, stream with a cap, hand back an outcome;
// text and files share it and differ only in where the body goes and what is done with it.
public static partial class WebRequests
{
    static Task<WebRequestOutcome> TransferTextAsync(WebRequest request, TimeSpan timeout, long maxBytes)
    {
        var buffer = new MemoryStream();
        // The finishing step runs after the sink is disposed; MemoryStream still allows ToArray
        // then.
        return TransferAsync(request, timeout, maxBytes, () => buffer, (response, status, received) =>
            new WebRequestOutcome(false, null, status, Decode(buffer.ToArray(), response.Content.Headers.ContentType?.CharSet), received));
    }

    static async Task<WebRequestOutcome> TransferFileAsync(WebRequest request, TimeSpan timeout, long maxBytes, Func<string, bool>? accept)
    {
        string target = request.filePath!;
        string folder = Path.GetDirectoryName(target)!;
        string temporary = TemporaryFor(target);
        try
        {
            return await TransferAsync(request, timeout, maxBytes, OpenTemporary, Finish).ConfigureAwait(false);
        }
        finally
        {
            // Runs on every way out. After a successful move the file is no longer under this
            // name, so the delete does nothing and only the tracking entry goes.
            ForgetTemporary(temporary);
        }

        Stream OpenTemporary()
        {
            Directory.CreateDirectory(folder);
            TrackTemporary(temporary); // before it exists, so quitting can never miss it
            return new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, ChunkBytes, useAsync: true);
        }

        // Runs inside TransferAsync's try block, so an IOException from the move becomes a failed
        // outcome. The temporary must already be closed, since it was opened with FileShare.None.
        WebRequestOutcome Finish(HttpResponseMessage response, int status, long received)
        {
            if (accept is not null && !accept(temporary)) return WebRequestOutcome.Failed("content rejected", status, received);
            // The accept callback may take a while, so a cancel is checked once more before the
            // target is replaced.
            if (request.CancelRequested) return WebRequestOutcome.WasCancelled(status, received);
            File.Move(temporary, target, overwrite: true);
            return new WebRequestOutcome(false, null, status, null, received);
        }
    }

    const int ChunkBytes = 16 * 1024;

    /// <summary>One download of either kind: connect, check the status and the announced size,
    /// stream the body into the sink with the cap and the timeout, then let
    /// <paramref name="finish"/> (run once the sink is closed) make the outcome.</summary>
    static async Task<WebRequestOutcome> TransferAsync(WebRequest request, TimeSpan timeout, long maxBytes,
        Func<Stream> openSink, Func<HttpResponseMessage, int, long, WebRequestOutcome> finish)
    {
        if (!IsFetchable(request.url, out var uri)) return WebRequestOutcome.Failed(UnsupportedAddress(request.url));
        // One token stands for both the caller's cancel and the timeout; Failure tells them apart
        // afterwards.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(request.Token);
        limit.CancelAfter(timeout);
        int status = 0;
        long received = 0;
        try
        {
            // Returning at the headers lets the status and size be checked before the body is
            // read, and keeps the body from being buffered whole.
            using var response = await s_client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode) return WebRequestOutcome.Failed(HttpError(response), status);
            // ContentLength is null when the server announces no size; the comparison is then
            // false and the cap in the read loop decides.
            if (response.Content.Headers.ContentLength > maxBytes) return WebRequestOutcome.Failed(TooLarge(maxBytes), status);

            await using (var sink = openSink())
            await using (var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false))
            {
                var chunk = new byte[ChunkBytes];
                int n;
                while ((n = await body.ReadAsync(chunk, limit.Token).ConfigureAwait(false)) > 0)
                {
                    received += n;
                    // Checked before writing, so the sink never holds more than maxBytes. The
                    // reported count can exceed the cap by up to one chunk: with a cap of 20000,
                    // reads of 16384 and 16384 fail at 32768 with 16384 written.
                    if (received > maxBytes) return WebRequestOutcome.Failed(TooLarge(maxBytes), status, received);
                    await sink.WriteAsync(chunk.AsMemory(0, n), limit.Token).ConfigureAwait(false);
                }
                await sink.FlushAsync(limit.Token).ConfigureAwait(false);
                // Pushes the data to disk before the rename can put the file in the target's
                // place.
                if (sink is FileStream file) file.Flush(flushToDisk: true);
            }
            return finish(response, status, received);
        }
        catch (Exception e) when (e is OperationCanceledException or HttpRequestException or IOException or UnauthorizedAccessException)
        {
            return Failure(request, e, timeout, status, received);
        }
    }

    static WebRequestOutcome Failure(WebRequest request, Exception e, TimeSpan timeout, int status, long received)
    {
        // Must come first: a cancel can surface as OperationCanceledException, which the next test
        // would report as a timeout, or as another error if it struck mid-read.
        if (request.CancelRequested) return WebRequestOutcome.WasCancelled(status, received);
        if (e is OperationCanceledException)
            return WebRequestOutcome.Failed(string.Create(CultureInfo.InvariantCulture, $"timed out after {timeout.TotalSeconds:0.###} s"), status, received);
        return WebRequestOutcome.Failed(e.Message, status, received);
    }

    /// <summary>
    /// Uses the charset from the response header, or UTF-8 when it is missing or unknown to the
    /// platform. The byte order mark is cut off because GetString would keep it as a character at
    /// the start of the text.
    /// </summary>
    static string Decode(byte[] body, string? charset)
    {
        ReadOnlySpan<byte> bytes = body;
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"', ' '));
            }
            catch (ArgumentException)
            {
                encoding = Encoding.UTF8;
            }
        }
        var preamble = encoding.Preamble;
        if (bytes.StartsWith(preamble)) bytes = bytes[preamble.Length..];
        else if (bytes.StartsWith(Encoding.UTF8.Preamble)) { bytes = bytes[3..]; encoding = Encoding.UTF8; }
        return encoding.GetString(bytes);
    }

    static string HttpError(HttpResponseMessage response) =>
        "HTTP " + ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture) +
        (string.IsNullOrEmpty(response.ReasonPhrase) ? "" : " " + response.ReasonPhrase);

    static string TooLarge(long maxBytes) => "larger than the limit of " + maxBytes.ToString(CultureInfo.InvariantCulture) + " bytes";

    /// <summary>
    /// Quotes at most 80 characters of the address, so a very long one cannot flood the message.
    /// </summary>
    static string UnsupportedAddress(string url) =>
        "not an http or https address: \"" + (url.Length <= 80 ? url : url[..80] + "…") + "\"";
}
