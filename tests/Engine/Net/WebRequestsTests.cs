/*
 * Runs WebRequests downloads against a loopback HTTP server and checks what the finished request
 * reports and what is left on disk. Requests are started from the test thread, and their
 * completion shows up when frames are pumped, so a test calls Finish or FramePump before it reads
 * a result. File tests share one temporary folder per test instance, whose listing proves that no
 * partial file remains. Dispose resets the engine first and then deletes that folder.
 */
using System.Text;
using Ledgecat.Engine.Net;
using Reply = Ledgecat.Engine.Tests.Net.LoopbackHttpStub.Reply;

namespace Ledgecat.Engine.Tests.Net;

public sealed class WebRequestsTests : FreshEngine, IDisposable
{
    readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("ledgecat-net-");

    public void Dispose()
    {
        // The engine is reset before the folder goes, so requests of this test are dropped while
        // their target folder still exists.
        Runtime.Reset();
        _dir.Delete(true);
    }

    /// <summary>
    /// Pumps frames until the request is done and hands the same request back, so that a start and
    /// its wait fit in one expression.
    /// </summary>
    static WebRequest Finish(WebRequest request)
    {
        FramePump.Until("the request to complete", () => request.isDone);
        return request;
    }

    [Fact]
    public void Text_arrives_on_the_main_thread_at_the_start_of_a_later_frame()
    {
        // The body opens with a byte order mark and holds a two-byte UTF-8 letter; the expected
        // text below has the letter but not the mark.
        using var server = new LoopbackHttpStub(_ => new Reply(Body: Encoding.UTF8.GetBytes("\uFEFF{\"a\": \"é\"}"), ContentType: "application/json; charset=utf-8"));
        int mainThread = Environment.CurrentManagedThreadId, calledOn = -1, calls = 0;
        var request = WebRequests.DownloadText(server.Url("/config.json"), r => { calledOn = Environment.CurrentManagedThreadId; calls++; });
        // Real time passes here without a frame being pumped, enough for a local reply to arrive,
        // yet isDone must still read false.
        Thread.Sleep(200);
        Assert.False(request.isDone); // nothing changes between frames
        Finish(request);
        Assert.True(request.succeeded, request.error);
        Assert.Equal((200, "{\"a\": \"é\"}"), (request.responseCode, request.text));
        Assert.Equal((mainThread, 1), (calledOn, calls));
        Assert.Equal(0, WebRequests.InFlight);
    }

    /// <summary>
    /// Columns are a label, an address, the server's reply and a part of the expected error. A null
    /// reply marks an address that must be refused before the server is contacted.
    /// </summary>
    public static TheoryData<string, string, Reply?, string> TextFailures() => new()
    {
        { "404", "/missing", new Reply(404, "gone"u8.ToArray()), "HTTP 404" },
        { "file address", "file:///etc/passwd", null, "not an http or https address" },
        { "ftp address", "ftp://127.0.0.1/config.json", null, "not an http or https address" },
        { "not an address", "config.json", null, "not an http or https address" },
        { "declared too large", "/big", new Reply(Body: new byte[2048]), "larger than the limit" },
        { "streamed too large", "/big", new Reply(Body: new byte[2048]) { Chunked = true }, "larger than the limit" },
        { "slow server", "/slow", new Reply(Body: "{}"u8.ToArray()) { Delay = TimeSpan.FromSeconds(5) }, "timed out after 0.3 s" },
        { "cut body", "/cut", new Reply(Body: new byte[500]) { CutAfter = 100 }, "" },
    };

    [Theory]
    [MemberData(nameof(TextFailures))]
    public void Failed_text_downloads_report_why_and_carry_no_text(string what, string address, Reply? reply, string reason)
    {
        using var server = new LoopbackHttpStub(_ => reply ?? new Reply());
        // The limits sit between the cases: a 5 s delay overruns 0.3 s, and a 2048-byte body
        // overruns 1024 bytes, whether its length is declared or it is sent in chunks.
        var options = new WebRequestOptions { Timeout = TimeSpan.FromSeconds(0.3), MaxBytes = 1024 };
        // Addresses starting with a slash are paths on the loopback server; others go in
        // unchanged, since their form is what is being tested.
        var request = Finish(WebRequests.DownloadText(address.StartsWith('/') ? server.Url(address) : address, null, options));
        Assert.False(request.succeeded, what);
        Assert.False(request.cancelled);
        Assert.NotNull(request.error);
        // The "cut body" row has an empty reason, which any string contains, so for that row the
        // check is just that an error exists.
        Assert.Contains(reason, request.error);
        Assert.Equal("", request.text);
        if (reply is null) Assert.Equal(0, server.Requests);
    }

    [Fact]
    public void A_refused_connection_is_an_error()
    {
        string url;
        // The server is disposed when this statement ends, so the request below goes to a port
        // where it no longer listens.
        using (var server = new LoopbackHttpStub(_ => new Reply())) url = server.Url("/x");
        var request = Finish(WebRequests.DownloadText(url));
        Assert.False(request.succeeded);
        Assert.NotNull(request.error);
    }

    [Fact]
    public void A_file_is_saved_whole_and_replaces_the_old_one()
    {
        // The cast wraps at 256, so the body repeats 0 to 255 and a lost or shifted block would
        // show up in the comparison.
        var body = Enumerable.Range(0, 100_000).Select(i => (byte)i).ToArray();
        using var server = new LoopbackHttpStub(_ => new Reply(Body: body) { Chunked = true });
        var path = Path.Combine(_dir.FullName, "sub", "Icon0.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "old");
        var request = Finish(WebRequests.DownloadFile(server.Url("/i.png"), path));
        Assert.True(request.succeeded, request.error);
        Assert.Equal(body, File.ReadAllBytes(path));
        Assert.Equal(100_000, request.bytesReceived);
        // A single file in the folder means the new content took over the old name and no
        // temporary stayed beside it.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    /// <summary>
    /// The last column is what the AcceptFile callback answers. It is false just for "rejected
    /// content", where the transfer itself works and the callback alone turns it into a failure.
    /// </summary>
    public static TheoryData<string, Reply, bool> FileFailures() => new()
    {
        { "cut download", new Reply(Body: new byte[5000]) { CutAfter = 1000 }, true },
        { "too large", new Reply(Body: new byte[5000]) { Chunked = true }, true },
        { "404", new Reply(404), true },
        { "slow", new Reply(Body: new byte[10]) { Delay = TimeSpan.FromSeconds(5) }, true },
        { "rejected content", new Reply(Body: "not a picture"u8.ToArray()), false },
    };

    [Theory]
    [MemberData(nameof(FileFailures))]
    public void A_failed_file_download_leaves_the_old_file_and_no_partial_file(string what, Reply reply, bool accept)
    {
        using var server = new LoopbackHttpStub(_ => reply);
        var path = Path.Combine(_dir.FullName, "SS1.png");
        File.WriteAllText(path, "old");
        var options = new WebRequestOptions { Timeout = TimeSpan.FromSeconds(0.3), MaxBytes = 4096, AcceptFile = _ => accept };
        var request = Finish(WebRequests.DownloadFile(server.Url("/s.png"), path, null, options));
        Assert.False(request.succeeded, what);
        Assert.NotNull(request.error);
        Assert.Equal("old", File.ReadAllText(path));
        // SS1.png is the one file allowed to remain; a forgotten temporary would make this two.
        Assert.Single(_dir.GetFiles());
    }

    [Fact]
    public void The_first_download_into_a_folder_sweeps_every_temporary_an_earlier_run_left()
    {
        using var server = new LoopbackHttpStub(_ => new Reply(Body: [1, 2, 3]));
        string In(string name) => Path.Combine(_dir.FullName, name);
        // Temporaries are named with a dot, the target name, a hex part and ".part". The hex part
        // may be 16 or 32 digits long, and the target may differ from the file now being
        // downloaded.
        string[] leftovers = [".SS0.png.0123456789abcdef.part", ".SS0.png.fedcba9876543210.part", ".Icon4.png.00112233445566778899aabbccddeeff.part"];
        foreach (var name in leftovers) File.WriteAllText(In(name), "half"); // as fresh as a run killed a moment ago
        File.WriteAllText(In("Icon4.png"), "kept");
        // Ends in ".part" but lacks the leading dot and hex part, so the sweep must leave it
        // alone.
        File.WriteAllText(In("notes.part"), "not ours");

        Assert.True(Finish(WebRequests.DownloadFile(server.Url("/s"), In("SS0.png"))).succeeded);
        Assert.All(leftovers, name => Assert.False(File.Exists(In(name)), name + " was left"));
        // Ordinal order puts capitals before small letters, which is why "notes.part" comes last.
        Assert.Equal(["Icon4.png", "SS0.png", "notes.part"], _dir.GetFiles().Select(f => f.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Quitting_during_downloads_cancels_them_and_leaves_no_temporary()
    {
        // The server stops after 20 KiB of 64 KiB, which keeps the four downloads unfinished until
        // the test quits them.
        using var server = new LoopbackHttpStub(_ => new Reply(Body: new byte[64 * 1024]) { HoldAfter = 20 * 1024 });
        var requests = Enumerable.Range(0, 4)
            .Select(i => WebRequests.DownloadFile(server.Url("/i" + i), Path.Combine(_dir.FullName, "Icon" + i + ".png")))
            .ToArray();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Waits for four temporaries on disk, because cancelling earlier could pass without there
        // being anything to remove. The deadline turns a hang into a failure.
        while (_dir.GetFiles(".*.part").Length < requests.Length)
        {
            Assert.True(DateTime.UtcNow < deadline, "waited 10 s for the four downloads to be writing their temporaries");
            Thread.Sleep(5);
        }

        WebRequests.CancelAllForQuit();
        // Checked before another frame is pumped: the temporaries must be gone by the time
        // CancelAllForQuit returns.
        Assert.Empty(_dir.GetFiles());
        FramePump.Until("the quit downloads to complete", () => requests.All(r => r.isDone));
        Assert.All(requests, r => Assert.True(r.cancelled));
    }

    [Fact]
    public void A_cancelled_download_completes_as_cancelled_without_an_error()
    {
        using var server = new LoopbackHttpStub(_ => new Reply(Body: new byte[10]) { Delay = TimeSpan.FromSeconds(5) });
        var path = Path.Combine(_dir.FullName, "Icon1.png");
        var request = WebRequests.DownloadFile(server.Url("/i"), path);
        // The reply is held back for 5 s, so the cancel comes well before the download could
        // succeed.
        request.Cancel();
        Finish(request);
        Assert.True(request.cancelled);
        Assert.Null(request.error);
        Assert.False(request.succeeded);
        Assert.Empty(_dir.GetFiles());
    }

    [Fact]
    public void A_reset_engine_never_hears_from_the_requests_of_the_earlier_run()
    {
        using var server = new LoopbackHttpStub(_ => new Reply(Body: "x"u8.ToArray()) { Delay = TimeSpan.FromMilliseconds(300) });
        bool called = false;
        var request = WebRequests.DownloadText(server.Url("/r"), _ => called = true);
        // The reset comes before the 300 ms reply, and the 0.8 s of frames below outlast it, so a
        // late callback would have had time to fire.
        Runtime.Reset();
        Assert.Equal(0, WebRequests.InFlight);
        FramePump.For(0.8);
        Assert.False(called);
        // The dropped request is not completed as cancelled either; it simply stays unfinished.
        Assert.False(request.isDone);
    }
}
