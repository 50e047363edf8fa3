using Ledgecat.Engine.Platform;

namespace Ledgecat.Engine.Tests.Platform;

public sealed class PlatformServicesTests : FreshEngine, IDisposable
{
    private readonly RecordingOpener _opener = new();

    /// <summary>
    /// The random name keeps tests that run at the same time, or leftovers of an aborted run, from
    /// sharing a permission file.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "ledgecat-platform-" + Guid.NewGuid().ToString("N"));

    public PlatformServicesTests()
    {
        // The base constructor has already run at this point, so these assignments are the last
        // word on both statics before the test starts.
        Application.urlOpener = _opener;
        Permission.FilePath = Path.Combine(_data, "permissions.json");
    }

    public void Dispose()
    {
        // Nothing here creates the folder, so a test that stores no permission may leave none, and
        // Directory.Delete throws on a missing folder.
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        /// <summary>
        /// Keeps the addresses in call order, so a test can tell "not called" from "called once" as
        /// well as compare the address.
        /// </summary>
        public readonly List<Uri> Opened = new();

        public void Open(Uri url) => Opened.Add(url);
    }

    [Fact]
    public void Web_addresses_go_to_the_opener_whole_and_unchanged()
    {
        // The space, ampersand, semicolon and tilde would each mean something to a shell, so an
        // address passed through a command line would arrive cut or changed.
        const string Tricky = "https://play.example.com/store/apps/developer?id=Ledge Cat&x=1;rm -rf ~";
        Application.OpenURL(Tricky);
        var opened = Assert.Single(_opener.Opened);
        Assert.Equal("https", opened.Scheme);
        // Both sides go through Uri, which writes the space as %20, so the comparison is between
        // escaped forms and not with the raw text.
        Assert.Equal(new Uri(Tricky).AbsoluteUri, opened.AbsoluteUri); // one argument, nothing split or run
    }

    [Fact]
    public void A_store_address_shows_the_simulated_store_page()
    {
        StorePage? page = null;
        Application.storePageOpened += p => page = p;
        Application.OpenURL("market://details?id=" + Application.identifier);
        // A market address is handled inside the engine: it raises storePageOpened and shows a
        // toast, and the opener is left out.
        Assert.Empty(_opener.Opened);
        Assert.Equal(Application.identifier, page!.Value.applicationId);
        Assert.Equal($"Store page: {Application.identifier}", ToastQueue.current!.Value.text);
    }

    /// <summary>
    /// The first two rows parse as addresses and fail on their scheme, while the last two do not
    /// parse at all, which gives the other message. Either way the opener stays untouched and one
    /// error is logged.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)", "OpenURL: the scheme \"javascript\" of \"javascript:alert(1)\" is not opened")]
    [InlineData("file:///etc/passwd", "OpenURL: the scheme \"file\" of \"file:///etc/passwd\" is not opened")]
    [InlineData("not an address", "OpenURL: \"not an address\" is not an address")]
    [InlineData("", "OpenURL: \"\" is not an address")]
    public void Anything_else_is_refused_and_logged(string url, string error)
    {
        Application.OpenURL(url);
        Assert.Empty(_opener.Opened);
        Assert.Equal(error, Assert.Single(Log.Memory.Errors));
    }

    [Fact]
    public void Toasts_show_one_at_a_time_for_their_length_in_real_time()
    {
        Time.timeScale = 0f; // the game paused: toasts still count down
        ToastQueue.Show("first");
        ToastQueue.Show("second", ToastLength.Long);
        // waitingCount leaves out the toast on screen, so two queued toasts give 1.
        Assert.Equal(("first", 1), (ToastQueue.current!.Value.text, ToastQueue.waitingCount));
        // The default length is over within 2 s, and the next toast then takes its place without
        // another call.
        GameLoop.RunFor(2f);
        Assert.Equal("second", ToastQueue.current!.Value.text);
        // The long toast is still up after 3.4 s more and gone after 3.6 s, which brackets its
        // length without depending on the exact frame it ends on.
        GameLoop.RunFor(3.4f);
        Assert.NotNull(ToastQueue.current);
        GameLoop.RunFor(0.2f);
        Assert.Null(ToastQueue.current);
    }

    [Fact]
    public void A_permission_prompt_waits_for_the_player_and_the_answer_is_kept()
    {
        var prompts = new List<string>();
        Permission.Prompted += p => prompts.Add(p.permission);
        Permission.RequestUserPermission(Permission.PostNotifications);
        // A request for a permission whose prompt is still open raises no second Prompted event,
        // so the list holds one entry.
        Permission.RequestUserPermission(Permission.PostNotifications); // already on screen
        Assert.Equal([Permission.PostNotifications], prompts);
        Assert.False(Permission.HasUserAuthorizedPermission(Permission.PostNotifications));

        // The answer closes the prompt and is remembered, so the request after it is settled
        // without asking again and the prompt count stays at one.
        Permission.Answer(granted: true);
        Assert.True(Permission.HasUserAuthorizedPermission(Permission.PostNotifications));
        Assert.Null(Permission.pendingPrompt);
        Permission.RequestUserPermission(Permission.PostNotifications);
        Assert.Single(prompts);

        // With an automatic answer set, the request is settled at once as a refusal and leaves no
        // pending prompt.
        Permission.autoAnswer = false;
        Permission.RequestUserPermission("android.permission.CAMERA");
        Assert.False(Permission.HasUserAuthorizedPermission("android.permission.CAMERA"));
        Assert.Null(Permission.pendingPrompt);

        // The next run remembers what the player said, not what the headless answer said.
        var file = Permission.FilePath;
        // The path is saved before the reset and set again after it, so the second run reads the
        // same file. The notification grant comes back from it, while the camera request prompts
        // anew because the automatic refusal was not stored.
        Runtime.Reset();
        Permission.FilePath = file;
        Assert.True(Permission.HasUserAuthorizedPermission(Permission.PostNotifications));
        Permission.RequestUserPermission("android.permission.CAMERA");
        Assert.NotNull(Permission.pendingPrompt);
    }

    [Fact]
    public void Screen_sleep_setting_is_announced_to_the_host()
    {
        var seen = new List<int>();
        Screen.SleepTimeoutChanged += seen.Add;
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        // Assigning the value already held raises no event, so the host hears of one change and
        // not two.
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Assert.Equal([SleepTimeout.NeverSleep], seen);
        Runtime.Reset();
        Assert.Equal(SleepTimeout.SystemSetting, Screen.sleepTimeout);
    }

    [Fact]
    public void Files_are_read_without_exceptions_and_within_a_size_cap()
    {
        var path = Path.Combine(Path.GetTempPath(), "ledgecat-file-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.False(PlatformFiles.Exists(path));
            Assert.False(PlatformFiles.TryReadAllBytes(path, out var none));
            // A failed read hands back an empty array and not null, so a caller may use the length
            // without a check.
            Assert.Empty(none);
            Assert.StartsWith($"ReadAllBytes: {path} could not be read", Assert.Single(Log.Memory.Errors));

            File.WriteAllBytes(path, [1, 2, 3, 4]);
            Assert.True(PlatformFiles.Exists(path));
            Assert.True(PlatformFiles.TryReadAllBytes(path, out var bytes));
            Assert.Equal([1, 2, 3, 4], bytes);
            // The file holds 4 bytes and the cap is 3, so the read is refused as a whole and not
            // cut short.
            Assert.False(PlatformFiles.TryReadAllBytes(path, out _, maxBytes: 3));
        }
        finally
        {
            // File.Delete does nothing when the file is missing, so this also works if an
            // assertion failed before the file was written.
            File.Delete(path);
        }
    }

    /// <summary>
    /// Names match without regard to case, as "linuxplayer" shows. "3" is refused although enum
    /// parsing in .NET accepts numbers by default, and a refused name leaves the platform at
    /// Android.
    /// </summary>
    [Theory]
    [InlineData("Android", true, RuntimePlatform.Android)]
    [InlineData("linuxplayer", true, RuntimePlatform.LinuxPlayer)]
    [InlineData("Phone", false, RuntimePlatform.Android)]
    [InlineData("3", false, RuntimePlatform.Android)]
    public void The_running_platform_is_a_setting_defaulting_to_the_phone(string name, bool ok, RuntimePlatform expected)
    {
        Assert.Equal(RuntimePlatform.Android, Application.platform);
        Assert.Equal(ok, Application.TrySetPlatform(name));
        Assert.Equal(expected, Application.platform);
    }
}
