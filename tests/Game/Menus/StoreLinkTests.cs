/*
 * Checks the addresses built for store pages and where the menu's rate button sends the player.
 * The first two theories call StoreLinks directly and expect null for input it refuses. The last
 * one presses the button on a given platform and watches both ways out: the simulated store page
 * event and the URL opener, which a recorder replaces so no browser starts.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Platform;

namespace Ledgecat.Game.Tests.Menus;

public sealed class StoreLinkTests : FreshEngine, IDisposable
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this keeps the opener that was in
    /// place before FreshEngine set itself up. Dispose puts it back, as the opener is static and
    /// would otherwise stay replaced for later tests.
    /// </summary>
    readonly IUrlOpener _systemOpener = Application.urlOpener;

    public void Dispose() => Application.urlOpener = _systemOpener;

    sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = [];
        public void Open(Uri address) => Opened.Add(address.AbsoluteUri);
    }

    [Theory]
    [InlineData("com.ledgecat.parkour", "play.example.com", true, "market://details?id=com.ledgecat.parkour")]
    [InlineData("com.ledgecat.parkour", "play.example.com", false, "https://play.example.com/store/apps/details?id=com.ledgecat.parkour")]
    [InlineData("ledgecat", "play.example.com", true, null)]               // one part only
    [InlineData("com.ledge cat", "play.example.com", true, null)]          // a space
    [InlineData("com.x&rm=1", "play.example.com", true, null)]             // a query smuggled in
    [InlineData("com.ledgecat.parkour", "evil.com/x?", false, null)]       // a host with a path
    [InlineData("com.ledgecat.parkour", "", false, null)]
    public void App_pages_use_the_store_scheme_on_the_phone_and_refuse_bad_identifiers(string id, string host, bool phone, string? expected)
    {
        Assert.Equal(expected, StoreLinks.AppPage(id, host, phone));
        // A refusal must log exactly one error, so the reason is neither lost nor repeated.
        if (expected is null) Assert.Single(Log.Memory.Errors);
    }

    /// <summary>
    /// The space in the name becomes %20 in both forms of the address, while a name with quotes and
    /// a semicolon, or an empty one, gives null.
    /// </summary>
    [Theory]
    [InlineData("Ledgecat Studio", true, "market://dev?id=Ledgecat%20Studio")]
    [InlineData("Ledgecat Studio", false, "https://play.example.com/store/apps/developer?id=Ledgecat%20Studio")]
    [InlineData("studio\"; rm -rf", false, null)]
    [InlineData("", true, null)]
    public void Developer_pages_escape_the_name_and_refuse_bad_ones(string id, bool phone, string? expected) =>
        Assert.Equal(expected, StoreLinks.DeveloperPage(id, "play.example.com", phone));

    [Theory]
    [InlineData(RuntimePlatform.Android, "Store page: com.ledgecat.parkour", null)]
    [InlineData(RuntimePlatform.LinuxPlayer, null, "https://play.google.com/store/apps/details?id=com.ledgecat.parkour")]
    public void Rate_us_opens_the_simulated_store_page_on_the_phone_and_the_web_page_elsewhere(RuntimePlatform platform, string? page, string? web)
    {
        Application.platform = platform;
        var opener = new RecordingOpener();
        Application.urlOpener = opener;
        StorePage? shown = null;
        Application.storePageOpened += p => shown = p;
        // The script is added to a bare object, so the button must work without the menu scene
        // around it.
        new GameObject("Menu").AddComponent<MainMenu_Script>().RateUs();
        // On the desktop the event never fires, shown stays null and so does the title.
        Assert.Equal(page, shown?.title);
        // On the phone the opener must have received nothing, so the player never gets both pages.
        Assert.Equal(web is null ? [] : [web], opener.Opened);
    }
}
