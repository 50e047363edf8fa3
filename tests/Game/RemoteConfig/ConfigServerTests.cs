/*
 * Runs the configuration server inside the test process on a temporary folder and checks over HTTP
 * what it serves, refuses and reports. xUnit makes a new instance for each test case, so the
 * constructor builds the files, links and server afresh and Dispose takes them down. A second
 * temporary folder stands beside the served one as the target of links that lead out. Two tests
 * also start another server on the same folder, to compare ports and to try a delayed response.
 */
using System.Net;
using Ledgecat.ConfigServer;

namespace Ledgecat.Game.Tests.RemoteConfig;

public sealed class ConfigServerTests : IDisposable
{
    readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("ledgecat-server-");
    readonly DirectoryInfo _outside = Directory.CreateTempSubdirectory("ledgecat-outside-");
    readonly ConfigServerHandle _server;
    readonly HttpClient _client = new();

    public ConfigServerTests()
    {
        // This text is 16 bytes long, which the HEAD test relies on; change both together.
        File.WriteAllText(Path.Combine(_root.FullName, "config.json"), """{"showCP": true}""");
        Directory.CreateDirectory(Path.Combine(_root.FullName, "images"));
        // Four bytes are enough here, as the tests compare bytes and headers and decode no image.
        File.WriteAllBytes(Path.Combine(_root.FullName, "images", "Icon0.png"), [0x89, 0x50, 0x4E, 0x47]);
        File.WriteAllText(Path.Combine(_root.FullName, ".secret"), "hidden");
        File.WriteAllText(Path.Combine(_root.FullName, "notes.bin"), "x");
        // The file really exists beside the served folder, so a 404 for it means refused rather
        // than missing. The root's unique name in the file name keeps parallel tests apart.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_root.FullName)!, "outside-" + _root.Name + ".json"), "{}");
        File.WriteAllText(Path.Combine(_outside.FullName, "secret.txt"), "outside");
        MakeLinks();
        _server = ConfigServerApp.Start(_root.FullName);
    }

    /// <summary>Links inside the served folder: some lead out of it (to files and to folders,
    /// directly, relatively or through another link), some stay inside.</summary>
    void MakeLinks()
    {
        string In(string name) => Path.Combine(_root.FullName, name);
        Directory.CreateSymbolicLink(In("linked"), _outside.FullName);
        // A relative target is resolved from the folder that holds the link, so this goes from the
        // root up to the shared temporary folder and down into _outside.
        Directory.CreateSymbolicLink(In("relative"), Path.Combine("..", _outside.Name));
        // Leads out in two steps: hop to linked, then linked to _outside. Checking only the first
        // target would find a name inside the root.
        Directory.CreateSymbolicLink(In("hop"), "linked");
        Directory.CreateDirectory(In("deep"));
        // Resolved from deep, ".." is the root itself, so deep/up/config.json is the root's
        // config.json and must be served.
        Directory.CreateSymbolicLink(In("deep/up"), "..");
        File.CreateSymbolicLink(In("escape.txt"), Path.Combine(_outside.FullName, "secret.txt"));
        // The link's own name is visible but its target is hidden, so the request must fail
        // although nothing leaves the folder.
        File.CreateSymbolicLink(In("peek.txt"), ".secret");
        // Points to itself and so never reaches a file; the server must answer 404 rather than
        // fail or hang.
        File.CreateSymbolicLink(In("loop.json"), "loop.json");
        Directory.CreateSymbolicLink(In("alias"), "images");
        File.CreateSymbolicLink(In("icon.png"), "images/Icon0.png");
    }

    public void Dispose()
    {
        // The server stops before its folder goes. The recursive delete removes links without
        // following them, so _outside still needs its own delete.
        _server.Dispose();
        _client.Dispose();
        File.Delete(Path.Combine(Path.GetDirectoryName(_root.FullName)!, "outside-" + _root.Name + ".json"));
        _root.Delete(true);
        _outside.Delete(true);
    }

    [Fact]
    public void Listens_on_loopback_only_on_the_free_port_it_was_given()
    {
        Assert.Equal("127.0.0.1", _server.BaseAddress.Host);
        // The address must report the port really bound, not the 0 that asks for a free one. The
        // second server starts while the first still holds its port, so the two must differ.
        Assert.NotEqual(0, _server.BaseAddress.Port);
        Assert.EndsWith("/config.json", _server.RecordUrl);
        using var second = ConfigServerApp.Start(_root.FullName);
        Assert.NotEqual(_server.BaseAddress.Port, second.BaseAddress.Port);
    }

    [Theory]
    [InlineData("config.json", "application/json; charset=utf-8")]
    [InlineData("images/Icon0.png", "image/png")]
    [InlineData("notes.bin", "application/octet-stream")]
    public async Task Files_come_with_their_content_type_and_a_strong_etag(string path, string type)
    {
        using var response = await _client.GetAsync(_server.UrlOf(path));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(type, response.Content.Headers.ContentType!.ToString());
        Assert.False(response.Headers.ETag!.IsWeak);
        Assert.Equal(File.ReadAllBytes(Path.Combine(_root.FullName, path)), await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task If_none_match_answers_304_until_the_file_changes()
    {
        var url = _server.RecordUrl;
        using var first = await _client.GetAsync(url);
        var tag = first.Headers.ETag!;

        // With a tag "abc" the headers sent are "abc", W/"abc", the list "other", "abc" and the
        // wildcard *. If-None-Match compares weakly, so the W/ form matches the strong tag too.
        foreach (var header in new[] { tag.Tag, "W/" + tag.Tag, "\"other\", " + tag.Tag, "*" })
        {
            using var again = new HttpRequestMessage(HttpMethod.Get, url);
            // Added without validation so that the header goes out as the text written above.
            again.Headers.TryAddWithoutValidation("If-None-Match", header);
            using var notModified = await _client.SendAsync(again);
            Assert.Equal(HttpStatusCode.NotModified, notModified.StatusCode);
            Assert.Empty(await notModified.Content.ReadAsByteArrayAsync());
            Assert.Equal(tag, notModified.Headers.ETag);
        }

        // One byte longer than the first record (17 against 16), so the length changes as well as
        // the text, and the old tag must stop matching.
        File.WriteAllText(Path.Combine(_root.FullName, "config.json"), """{"showCP": false}""");
        using var changed = new HttpRequestMessage(HttpMethod.Get, url);
        changed.Headers.IfNoneMatch.Add(tag);
        using var fresh = await _client.SendAsync(changed);
        Assert.Equal(HttpStatusCode.OK, fresh.StatusCode);
        Assert.NotEqual(tag, fresh.Headers.ETag);
        Assert.Equal("""{"showCP": false}""", await fresh.Content.ReadAsStringAsync());
    }

    [Theory]
    [InlineData("missing.json")]
    [InlineData("images")]
    [InlineData(".secret")]
    [InlineData("images/../.secret")]
    [InlineData("..%2Foutside.json")]
    [InlineData("%2E%2E/outside.json")]
    [InlineData("images%5C..%5C.secret")]
    [InlineData("linked/secret.txt")]
    [InlineData("relative/secret.txt")]
    [InlineData("hop/secret.txt")]
    [InlineData("escape.txt")]
    [InlineData("peek.txt")]
    [InlineData("loop.json")]
    [InlineData("alias")]
    public async Task Nothing_outside_the_folder_hidden_files_or_folders_is_served(string path)
    {
        // Changes just the two outside.json cases, pointing them at the real file beside the root.
        var escaped = path.Replace("outside.json", "outside-" + _root.Name + ".json");
        // The path is joined as text to keep its escapes: %2F and %5C reach the server still
        // encoded, while Uri itself shortens images/../.secret to .secret before sending.
        using var response = await _client.GetAsync(_server.BaseAddress.AbsoluteUri + escaped);
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    [Theory]
    [InlineData("alias/Icon0.png")]
    [InlineData("icon.png")]
    [InlineData("deep/up/config.json")]
    public async Task Links_that_stay_inside_the_folder_are_served(string path)
    {
        using var response = await _client.GetAsync(_server.UrlOf(path));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // The test reads through the same link on disk, so the expected bytes are those of the
        // link's target.
        Assert.Equal(File.ReadAllBytes(Path.Combine(_root.FullName, path)), await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task Health_check_head_requests_and_other_methods()
    {
        Assert.Equal("ok", await _client.GetStringAsync(_server.UrlOf("healthz")));
        using var head = await _client.SendAsync(new HttpRequestMessage(HttpMethod.Head, _server.RecordUrl));
        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        // HEAD must state the length that a GET would have, the 16 bytes of the record, while
        // sending no body.
        Assert.Equal(16, head.Content.Headers.ContentLength);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
        using var post = await _client.PostAsync(_server.RecordUrl, new StringContent("{}"));
        Assert.Equal(HttpStatusCode.MethodNotAllowed, post.StatusCode);
        Assert.Equal(1, _server.FileRequests); // the HEAD; health checks and refused methods do not count
    }

    [Fact]
    public async Task A_stopped_server_refuses_connections_and_a_missing_folder_is_an_error()
    {
        // Taken while the server still runs. Dispose will later dispose the handle once more, so
        // that must work after StopAsync.
        var url = _server.RecordUrl;
        await _server.StopAsync();
        await Assert.ThrowsAsync<HttpRequestException>(() => _client.GetAsync(url));
        Assert.Throws<DirectoryNotFoundException>(() => ConfigServerApp.Start(Path.Combine(_root.FullName, "nope")));
    }

    [Fact]
    public async Task A_delayed_server_answers_late_but_health_checks_at_once()
    {
        // The 30 s delay is far above the client's 2 s timeout, so the record request has to time
        // out, while the health check passes only if the delay skips it.
        using var slow = ConfigServerApp.Start(_root.FullName, ConfigServerApp.DefaultUrl, new ConfigServerOptions { ResponseDelay = TimeSpan.FromSeconds(30) });
        using var quick = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        Assert.Equal("ok", await quick.GetStringAsync(slow.UrlOf("healthz")));
        await Assert.ThrowsAnyAsync<TaskCanceledException>(() => quick.GetStringAsync(slow.RecordUrl));
    }
}
