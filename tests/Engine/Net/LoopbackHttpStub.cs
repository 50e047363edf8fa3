/*
 * Serves scripted HTTP replies on the loopback address for tests of network code. The constructor
 * starts listening and leaves AcceptLoopAsync running; each connection goes to its own ServeAsync,
 * which reads the request head, asks the route function for a Reply and sends it as that Reply
 * directs. One cancellation source ends the waits, and Dispose triggers it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ledgecat.Engine.Tests.Net;

/// <summary>A scripted HTTP/1.1 server on 127.0.0.1 (free port) that can misbehave on purpose:
/// answer late, cut the body short, or never answer. One response per connection.</summary>
public sealed class LoopbackHttpStub : IDisposable
{
    /// <summary>
    /// CutAfter and HoldAfter act only on replies that are not chunked. If both are set, CutAfter
    /// decides how many bytes go out and the connection is then held open.
    /// </summary>
    public sealed record Reply(int Status = 200, byte[]? Body = null, string ContentType = "application/octet-stream")
    {
        /// <summary>Wait before sending anything.</summary>
        public TimeSpan Delay { get; init; }
        /// <summary>Close the connection after this many body bytes (Content-Length still full).</summary>
        public int? CutAfter { get; init; }
        /// <summary>Send no Content-Length and stream the body chunked.</summary>
        public bool Chunked { get; init; }
        /// <summary>Send this many body bytes, then hold the connection open without a word
        /// more until the client leaves or the stub stops.</summary>
        public int? HoldAfter { get; init; }
    }

    /// <summary>
    /// Port 0 lets the system choose a free port; Url reads the real one back, which works only
    /// once the listener has started.
    /// </summary>
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    readonly Func<string, Reply> _route;
    /// <summary>
    /// Raised by connection tasks and read from the test's thread, hence Interlocked for writing
    /// and Volatile for reading.
    /// </summary>
    int _requests;

    public LoopbackHttpStub(Func<string, Reply> route)
    {
        _route = route;
        _listener.Start();
        _ = AcceptLoopAsync();
    }

    /// <summary>
    /// The path is joined straight after the port, so it has to begin with a slash.
    /// </summary>
    public string Url(string path) => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + path;

    public int Requests => Volatile.Read(ref _requests);

    async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            // Not awaited, so a late or held reply does not keep other connections from being
            // accepted.
            _ = ServeAsync(client);
        }
    }

    async Task ServeAsync(TcpClient client)
    {
        // Leaving this block closes the connection, which is what ends a body cut short by
        // CutAfter.
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                string path = await ReadRequestPathAsync(stream);
                // Counted once the head is read and before the route or any delay, so requests
                // that never get an answer count too.
                Interlocked.Increment(ref _requests);
                var reply = _route(path);
                if (reply.Delay > TimeSpan.Zero) await Task.Delay(reply.Delay, _stop.Token);
                var body = reply.Body ?? [];
                // Content-Length gives the full body size even when fewer bytes will follow, so
                // the client can tell that the body was cut.
                var head = new StringBuilder()
                    .Append("HTTP/1.1 ").Append(reply.Status).Append(' ').Append(reply.Status == 200 ? "OK" : "Status").Append("\r\n")
                    .Append("Content-Type: ").Append(reply.ContentType).Append("\r\n")
                    .Append(reply.Chunked ? "Transfer-Encoding: chunked\r\n" : "Content-Length: " + body.Length + "\r\n")
                    .Append("Connection: close\r\n\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token);
                if (reply.Chunked)
                {
                    // Each chunk is its size in hex, the bytes and a line end. A body of 5000
                    // bytes goes out as 1000 (4096) and 388 (904), then the zero chunk that marks
                    // the end; an empty body sends only that last one.
                    for (int i = 0; i < body.Length; i += 4096)
                    {
                        int n = Math.Min(4096, body.Length - i);
                        await stream.WriteAsync(Encoding.ASCII.GetBytes(n.ToString("x") + "\r\n"), _stop.Token);
                        await stream.WriteAsync(body.AsMemory(i, n), _stop.Token);
                        await stream.WriteAsync("\r\n"u8.ToArray(), _stop.Token);
                    }
                    await stream.WriteAsync("0\r\n\r\n"u8.ToArray(), _stop.Token);
                }
                else
                {
                    int send = Math.Min(body.Length, reply.CutAfter ?? reply.HoldAfter ?? body.Length);
                    await stream.WriteAsync(body.AsMemory(0, send), _stop.Token);
                    if (reply.HoldAfter is not null)
                    {
                        await stream.FlushAsync(_stop.Token);
                        // Cancelling _stop ends this wait with an exception, which the catch below
                        // takes before the connection closes.
                        await Task.Delay(Timeout.Infinite, _stop.Token);
                    }
                }
                await stream.FlushAsync(_stop.Token);
            }
            catch (Exception)
            {
                // The client went away or the stub is stopping.
            }
        }
    }

    static async Task<string> ReadRequestPathAsync(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // Reads byte by byte up to the blank line that ends the head, so nothing after it is
        // consumed. It also stops when the client closes or at 16384 bytes.
        while (head.Count < 16384 && await stream.ReadAsync(one) == 1)
        {
            head.Add(one[0]);
            int c = head.Count;
            if (c >= 4 && head[c - 4] == '\r' && head[c - 3] == '\n' && head[c - 2] == '\r' && head[c - 1] == '\n') break;
        }
        // "GET /a HTTP/1.1" gives "/a"; an empty head leaves a single empty part, so "/" is
        // returned.
        var firstLine = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n")[0].Split(' ');
        return firstLine.Length > 1 ? firstLine[1] : "/";
    }

    public void Dispose()
    {
        // Cancelling comes first so that pending accepts, delays and writes let go; the source is
        // disposed only after the listener has stopped.
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }
}
