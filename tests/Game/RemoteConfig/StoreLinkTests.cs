/*
 * Checks that a promo panel opens a store page only for a plain application identifier, and that
 * the page matches the panel's image number. The constructor points both static exits of
 * Application, the URL opener and the store page event, at two lists, so a press can be read back
 * afterwards. The panel tests set Application.platform, press through _DownloadGame and inspect
 * those lists, while the last test calls StoreLink.TryBuild directly. Dispose puts the system
 * opener back.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Platform;

namespace Ledgecat.Game.Tests.RemoteConfig;

public sealed class StoreLinkTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the device exists before the recorder
    /// is installed.
    /// </summary>
    readonly PromoDevice _device = new();
    readonly List<Uri> _web = [];
    readonly List<StorePage> _store = [];

    public StoreLinkTests()
    {
        Application.urlOpener = new Recorder(_web);
        Application.storePageOpened += _store.Add;
    }

    public void Dispose()
    {
        // The opener is static and outlives the test, so a recorder left here would collect
        // addresses opened by later tests.
        Application.urlOpener = new SystemUrlOpener();
        _device.Dispose();
    }

    sealed class Recorder(List<Uri> into) : IUrlOpener
    {
        public void Open(Uri url) => into.Add(url);
    }

    public static TheoryData<string> HostileIdentifiers() =>
    [
        "com.evil/../../other", "evil.example/path", "com.x?id=evil", "com.x&id=evil", "https://evil.example/app",
        "javascript:alert(1)", "market://details?id=evil", "evil.example:8080", "com.x#fragment", "com.x%2F..%2Fevil",
        "%00", "com.x y", " com.x", "com.x\n", "@evil.example", "user@evil.example", "com.x\\evil", "//evil.example",
        "", "..", ".com.x", "com..x", "com.x.", "com.2x", "_x", "com.ümlaut", "com.x\u0000", new string('a', StoreLink.MaxLength + 1),
    ];

    [Theory]
    [MemberData(nameof(HostileIdentifiers))]
    public void A_hostile_identifier_never_changes_the_scheme_or_host_of_what_is_opened(string identifier)
    {
        foreach (var platform in new[] { RuntimePlatform.Android, RuntimePlatform.LinuxPlayer, RuntimePlatform.IPhonePlayer })
        {
            Application.platform = platform;
            foreach (var type in new[] { ADType.Intersitial, ADType.Icon })
            {
                // The two panel types read different arrays, so both get the identifier; index 2
                // is the slot behind AD3.
                _device.Manager.Downlaod_links[2] = identifier;
                _device.Manager.Custom_Icon_Ad_Download_link[2] = identifier;
                var panel = PromoDevice.Panel(type, ADIndex.AD3);
                panel._DownloadGame();
            }
        }

        // With every press refused both loops run zero times. Should an address get out, they fail
        // first and show its scheme and host.
        foreach (var page in _store)
        {
            var uri = new Uri(page.address);
            Assert.Equal(("market", "details", identifier), (uri.Scheme, uri.Host, page.applicationId));
        }
        foreach (var uri in _web) Assert.Equal(("https", StoreLink.WebHost, "/store/apps/details"), (uri.Scheme, uri.Host, uri.AbsolutePath));
        // None of these is an application identifier: refused everywhere, with a reason in the log.
        Assert.Empty(_store);
        Assert.Empty(_web);
        // Three platforms times two panel types make 6 presses, and each must log its own refusal.
        Assert.Equal(6, Log.Memory.Errors.Count(e => e.StartsWith("Store link refused", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, ADType.Intersitial, "market://details?id=com.ledgecat.snowpeaks")]
    [InlineData(RuntimePlatform.Android, ADType.Icon, "market://details?id=com.ledgecat.icon3")]
    [InlineData(RuntimePlatform.LinuxPlayer, ADType.Intersitial, "https://play.google.com/store/apps/details?id=com.ledgecat.snowpeaks")]
    public void A_panel_opens_the_store_page_of_its_image_number(RuntimePlatform platform, ADType type, string expected)
    {
        Application.platform = platform;
        var panel = PromoDevice.Panel(type, ADIndex.AD4);

        panel._DownloadGame();

        // Android reports through the store page event and the other platform through the URL
        // opener; Assert.Single also proves that one press opens one page.
        var opened = platform == RuntimePlatform.Android ? Assert.Single(_store).address : Assert.Single(_web).AbsoluteUri;
        Assert.Equal(expected, opened);
    }

    /// <summary>
    /// Upper case, digits and underscores pass after the first letter of a segment, and a lone
    /// segment without a dot is enough.
    /// </summary>
    [Theory]
    [InlineData("com.ledgecat.parkour")]
    [InlineData("Game_2.Extra")]
    [InlineData("a")]
    public void Plain_identifiers_are_accepted_unchanged(string identifier)
    {
        Assert.True(StoreLink.TryBuild(identifier, RuntimePlatform.Android, out var address));
        Assert.Equal("market://details?id=" + identifier, address);
    }
}
