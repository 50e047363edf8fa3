/*
 * Runs the configuration manager against a local HTTP server and checks what it stores, caches and
 * logs for good, broken, slow and missing answers. Most tests follow one path: change the served
 * record or images through RemoteRun, start the server, call StartGame, then compare the manager's
 * fields with the prefs and files on disk. Prefs and cached images last from one StartGame to the
 * next within a test, while the log and the list of written keys cover just the latest run. Tests
 * of a second run depend on that difference.
 */
using System.Text.Json.Nodes;
using Ledgecat.ConfigServer;
using Ledgecat.Engine;
using Ledgecat.Engine.Storage;

namespace Ledgecat.Game.Tests.RemoteConfig;

public sealed class CPManagerScriptTests : IDisposable
{
    /// <summary>
    /// In the order CachedFiles returns them, since the tests compare the two as sequences.
    /// </summary>
    static readonly string[] s_allTen =
        ["Icon0.png", "Icon1.png", "Icon2.png", "Icon3.png", "Icon4.png", "SS0.png", "SS1.png", "SS2.png", "SS3.png", "SS4.png"];

    readonly RemoteRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Read afresh at each use, so it shows the log of the latest StartGame.
    /// </summary>
    static string[] Logged => Log.Memory.Messages;

    [Fact]
    public void A_full_record_stores_every_switch_in_order_and_caches_all_ten_images()
    {
        _run.StartServer();
        int iconNotices = 0, fullScreenNotices = 0;
        // The panels must exist before the manager starts, or they would miss its download
        // notices.
        var manager = _run.StartGame(beforeStart: () =>
        {
            // Panels stay up only with cross-promotion on from an earlier run's record.
            PrefKeys.ShowCP.Set(1);
            PrefKeys.StartShowAds.Set(1);
            var icon = new GameObject("IconPanel").AddComponent<CPLoader_Script>();
            icon.OnDownloaded.AddListener(() => iconNotices++);
            var fullScreen = new GameObject("FullPanel").AddComponent<CPLoader_Script>();
            fullScreen.ADType_ = ADType.Intersitial;
            fullScreen.OnDownloaded.AddListener(() => fullScreenNotices++);
        });

        // Zip pairs each key with its expected value, so this checks the order of the writes as
        // well as the numbers.
        Assert.Equal(RemoteRun.SwitchKeys.Zip([0, 60, 1, 0, 1, 1, 1, 1, 1]), _run.Written);
        // The fallback of -1 tells a key that was not stored from one stored as 0.
        foreach (var (key, value) in _run.Written) Assert.Equal(value, PrefStore.GetInt(key, -1));
        Assert.All(_run.StoredOnDisk().Keys, k => Assert.Contains(k, PrefKeys.All.Select(p => p.Key))); // every stored key is listed once
        Assert.All(manager.downloadRecord, Assert.True);
        Assert.Equal(10, manager.filesDownloaded);
        Assert.Equal(s_allTen, _run.CachedFiles());
        foreach (var name in s_allTen)
            Assert.Equal(File.ReadAllBytes(Path.Combine(_run.ServedFolder, "images", name)), File.ReadAllBytes(Path.Combine(_run.DataFolder, name)));
        // The icon panel hears once for each of the five icons; screenshots send a full-screen
        // panel no notice.
        Assert.Equal((5, 0), (iconNotices, fullScreenNotices));
        Assert.Equal(["Downloading_JsonFile", "Download Complete"], Logged);
        Assert.Same(manager, CPManager_Script.instance);
        Assert.Equal("com.ledgecat.neonalley", manager.Downlaod_links[4]);
        Assert.Equal("images/Icon2.png", manager.Icons_URL[2]);
        Assert.Equal((true, true, true, false), (manager.showAds, manager.showCP, manager.doubleBanner, manager.hideInit));
    }

    /// <summary>
    /// Each edit touches one setting of a good record. A missing key is stored as 0, not skipped,
    /// and a key in the wrong case counts as missing.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string, int> RecordValues() => new()
    {
        { "ads switched off", r => r["Start_Showing_Ads"] = false, PrefKeys.StartShowAds.Key, 0 },
        { "priority 2 kept as 2", r => r["Ad_Priority"] = 2, PrefKeys.AdsPriority.Key, 2 },
        { "no AdsFrequency stores 0", r => r.Remove("AdsFrequency"), PrefKeys.AdsFrequency.Key, 0 },
        { "no showCP stores 0", r => r.Remove("showCP"), PrefKeys.ShowCP.Key, 0 },
        { "hidden interstitials store 1", r => r["hideInterstitials"] = true, PrefKeys.HideInit.Key, 1 },
        { "keys match case exactly", r => { r.Remove("canShowBanner"); r["CanShowBanner"] = true; }, PrefKeys.CanShowBanner.Key, 0 },
    };

    [Theory]
    [MemberData(nameof(RecordValues))]
    public void Each_record_value_is_stored_as_the_game_reads_it(string what, Action<JsonObject> edit, string key, int stored)
    {
        _run.EditRecord(edit);
        _run.StartServer();
        _run.StartGame();
        Assert.Equal(stored, PrefStore.GetInt(key, -1));
        // The same keys are written in the same order whatever the edit, so a value left out of
        // the record cannot leave an older one in prefs.
        Assert.Equal(RemoteRun.SwitchKeys, _run.Written.Select(w => w.Key));
        Assert.All(_run.StoredOnDisk(), kv => Assert.True(kv.Key == PrefKeys.AdsPriority.Key || kv.Key == PrefKeys.AdsFrequency.Key || kv.Value!.GetValue<int>() is 0 or 1, what));
    }

    [Fact]
    public void A_second_run_with_the_server_down_keeps_the_first_runs_switches()
    {
        _run.EditRecord(r => { r["Ad_Priority"] = 1; r["AdsFrequency"] = 45; r["doubleBanner"] = false; });
        _run.StartServer();
        // Kept from before StopServer, so the second run asks an address where nothing answers any
        // more.
        var url = _run.RecordUrl;
        _run.StartGame();
        var first = _run.StoredOnDisk().ToDictionary(kv => kv.Key, kv => kv.Value!.GetValue<int>());
        _run.StopServer();

        var manager = _run.StartGame(url);

        Assert.Equal(first, RemoteRun.SwitchKeys.ToDictionary(k => k, k => PrefStore.GetInt(k, -1)));
        Assert.Equal((1, 45, 0), (PrefKeys.AdsPriority.Get(), PrefKeys.AdsFrequency.Get(), PrefKeys.DualBanner.Get()));
        // Nothing was written in this run, so the values above can only come from what the first
        // run saved.
        Assert.Empty(_run.Written);
        Assert.All(manager.downloadRecord, Assert.False); // images from the first run are on disk, but not from this run
        Assert.Equal(s_allTen, _run.CachedFiles());
        // A failed download ends quietly: there is neither an error nor a completion message.
        Assert.Equal(["Downloading_JsonFile"], Logged);
    }

    [Fact]
    public void Without_network_only_the_notice_is_logged_and_nothing_is_asked_or_stored()
    {
        // The server is up on purpose. Zero requests then shows that the game did not ask, not
        // that it could not reach anything.
        _run.StartServer();
        var manager = _run.StartGame(online: false);
        Assert.Equal(["No Internet Available"], Logged);
        Assert.Equal(0, _run.Server!.FileRequests);
        Assert.Empty(_run.StoredOnDisk());
        Assert.Empty(_run.CachedFiles());
        Assert.Equal(5, manager.Icons_URL.Length);
        // With no record at all, the lists still hold five empty strings, so code that indexes
        // them by slot meets neither null nor a short array.
        Assert.All(manager.Icons_URL.Concat(manager.ScreenShots_URL).Concat(manager.Downlaod_links), e => Assert.Equal("", e));
    }

    /// <summary>
    /// The number is the entry in downloadRecord: icons use their own index, screenshots add five,
    /// so SS3.png is entry 8.
    /// </summary>
    public static TheoryData<string, Action<RemoteRun>, int> BrokenImages() => new()
    {
        { "missing icon (404)", run => File.Delete(Path.Combine(run.ServedFolder, "images", "Icon2.png")), 2 },
        { "icon that is not a PNG", run => File.WriteAllText(Path.Combine(run.ServedFolder, "images", "Icon2.png"), "<html>not found</html>"), 2 },
        { "truncated screenshot", run => Truncate(Path.Combine(run.ServedFolder, "images", "SS3.png")), 8 },
        { "screenshot address that is a local file", run => run.EditRecord(r => r["Custom_Ad_ScreenShots_URL"]![3] = "file:///etc/hostname"), 8 },
        { "icon address with another scheme", run => run.EditRecord(r => r["Custom_Ad_Icons_URL"]![2] = "ftp://127.0.0.1/images/Icon2.png"), 2 },
    };

    [Theory]
    [MemberData(nameof(BrokenImages))]
    public void A_broken_image_leaves_only_its_own_entry_false(string what, Action<RemoteRun> breakIt, int entry)
    {
        breakIt(_run);
        _run.StartServer();
        var manager = _run.StartGame();
        // Comparing with (i != entry) checks both sides at once: the broken entry is false and the
        // other nine are true.
        for (int i = 0; i < 10; i++) Assert.True(manager.downloadRecord[i] == (i != entry), what + ": entry " + i);
        string name = entry < 5 ? "Icon" + entry + ".png" : "SS" + (entry - 5) + ".png";
        Assert.DoesNotContain(name, _run.CachedFiles());
        Assert.Equal(9, _run.CachedFiles().Length);
        // Completion is logged even though one image failed, and the failure adds no error.
        Assert.Equal(["Downloading_JsonFile", "Download Complete"], Logged);
    }

    [Fact]
    public void A_bad_image_does_not_replace_the_good_one_from_an_earlier_run()
    {
        // This run puts the good image in the cache; without it there would be nothing for the bad
        // one to replace.
        _run.StartServer();
        _run.StartGame();
        var good = File.ReadAllBytes(Path.Combine(_run.DataFolder, "SS1.png"));
        File.WriteAllBytes(Path.Combine(_run.ServedFolder, "images", "SS1.png"), good[..(good.Length / 2)]);

        var manager = _run.StartGame();

        // Entry 6 is SS1.png, five icons plus index 1. The flag speaks for this run's download
        // alone, so it is false although a good file is on disk.
        Assert.False(manager.downloadRecord[6]);
        Assert.Equal(good, File.ReadAllBytes(Path.Combine(_run.DataFolder, "SS1.png")));
    }

    /// <summary>
    /// Several cases put a valid switch ahead of the bad value. A reader that stored values as it
    /// went would write that switch before failing, and the check for an empty Written would catch
    /// it.
    /// </summary>
    public static TheoryData<string, string> RejectedRecords() => new()
    {
        { "not JSON", "<html><body>502 Bad Gateway</body></html>" },
        { "truncated", """{"Start_Showing_Ads": false, "Ad_Priority": 1, "AdsFreq""" },
        { "switch as a string", """{"Start_Showing_Ads": "false", "Ad_Priority": 1}""" },
        { "number as a string", """{"Start_Showing_Ads": false, "AdsFrequency": "30"}""" },
        { "switch as a number", """{"showCP": 0}""" },
        { "fraction for an integer", """{"Ad_Priority": 0.5}""" },
        { "huge number", """{"AdsFrequency": 1e40}""" },
        { "list as a string", """{"Custom_Ad_Icons_URL": "images/Icon0.png"}""" },
        { "number in a list", """{"Custom_Ad_Download_link": ["com.a", 7]}""" },
        { "array at the top", """[{"Start_Showing_Ads": false}]""" },
    };

    [Theory]
    [MemberData(nameof(RejectedRecords))]
    public void A_record_that_cannot_be_read_stores_nothing_and_logs_one_error(string what, string text)
    {
        _run.StartServer();
        _run.StartGame(); // a good run first: its switches must survive
        var before = _run.StoredOnDisk().ToDictionary(kv => kv.Key, kv => kv.Value!.GetValue<int>());
        _run.WriteRecord(text);

        var manager = _run.StartGame();

        Assert.Empty(_run.Written);
        Assert.Equal(before, _run.StoredOnDisk().ToDictionary(kv => kv.Key, kv => kv.Value!.GetValue<int>()));
        var error = Assert.Single(Log.Memory.Errors);
        Assert.StartsWith("Remote configuration rejected: ", error);
        // The error takes the place of the completion message, so no image download follows a
        // rejected record.
        Assert.Equal(["Downloading_JsonFile", error], Logged);
        Assert.All(manager.downloadRecord, Assert.False);
        Assert.Equal(0, manager.filesDownloaded);
        Assert.Null(manager.extractedData);
        // The raw text is kept even when it cannot be parsed, while extractedData stays null.
        Assert.Equal(text, manager.JsonFile);
        _ = what;
    }

    [Fact]
    public void Short_lists_download_the_entries_that_exist_and_fill_the_rest_with_empty_slots()
    {
        // Covers four lengths: three entries, one entry, an empty list and a list that is absent.
        _run.EditRecord(r =>
        {
            r["Custom_Ad_Icons_URL"] = new JsonArray("images/Icon0.png", "images/Icon1.png", "images/Icon2.png");
            r["Custom_Ad_ScreenShots_URL"] = new JsonArray("images/SS0.png");
            r["Custom_Ad_Download_link"] = new JsonArray();
            r.Remove("Custom_Icon_Ad_Download_link");
        });
        _run.StartServer();
        var manager = _run.StartGame();

        // Screenshots start at entry 5 however few icons there are, so the single one lands there
        // and not at entry 3.
        Assert.Equal([true, true, true, false, false, true, false, false, false, false], manager.downloadRecord);
        Assert.Equal(4, manager.filesDownloaded);
        Assert.Equal(["images/Icon0.png", "images/Icon1.png", "images/Icon2.png", "", ""], manager.Icons_URL);
        Assert.Equal(["", "", "", "", ""], manager.Downlaod_links);
        Assert.Equal(5, manager.Custom_Icon_Ad_Download_link.Length);
        // Short lists do not make the record invalid; all nine switches are still stored.
        Assert.Equal(9, _run.Written.Count);
        Assert.Equal(["Downloading_JsonFile", "Download Complete"], Logged);
    }

    [Fact]
    public void Long_lists_use_only_their_first_five_entries()
    {
        _run.EditRecord(r => r["Custom_Ad_Download_link"] = new JsonArray("a.a", "b.b", "c.c", "d.d", "e.e", "f.f", "g.g"));
        _run.StartServer();
        var manager = _run.StartGame();
        Assert.Equal(["a.a", "b.b", "c.c", "d.d", "e.e"], manager.Downlaod_links);
    }

    [Fact]
    public void A_server_that_does_not_answer_in_time_changes_nothing()
    {
        // The timeouts are static and tests here shorten them, so the engine is started afresh
        // before the default values are checked.
        FreshEngine.Start();
        Assert.Equal((10, 20), ((int)CPManager_Script.RecordTimeout.TotalSeconds, (int)CPManager_Script.FileTimeout.TotalSeconds));
        _run.StartServer(new ConfigServerOptions { ResponseDelay = TimeSpan.FromSeconds(10) });
        var started = DateTime.UtcNow;
        var manager = _run.StartGame(beforeStart: () => CPManager_Script.RecordTimeout = TimeSpan.FromSeconds(0.4));
        // The lower bound shows that the game did wait for its 0.4 s limit; the upper one lies
        // well under the server's 10 s delay.
        Assert.InRange((DateTime.UtcNow - started).TotalSeconds, 0.3, 6); // gave up long before the answer
        Assert.Empty(_run.StoredOnDisk());
        Assert.Equal(["Downloading_JsonFile"], Logged);
        Assert.Equal("", manager.JsonFile);
    }

    [Fact]
    public void Slow_images_time_out_one_by_one_after_the_switches_are_stored()
    {
        _run.StartServer();
        var fast = _run.RecordUrl;
        // A second server over the same folder answers late. Only icon 1 is pointed at it, so the
        // record and the other nine images still arrive quickly.
        using var slow = ConfigServerApp.Start(_run.ServedFolder, ConfigServerApp.DefaultUrl, new ConfigServerOptions { ResponseDelay = TimeSpan.FromSeconds(10) });
        // The edit has to follow both starts because it needs the slow server's address; the
        // record is served as it stands when the game asks.
        _run.EditRecord(r => r["Custom_Ad_Icons_URL"]![1] = slow.UrlOf("images/Icon1.png"));
        var manager = _run.StartGame(fast, beforeStart: () => CPManager_Script.FileTimeout = TimeSpan.FromSeconds(0.4));
        Assert.False(manager.downloadRecord[1]);
        Assert.Equal(9, manager.downloadRecord.Count(d => d));
        // One image timing out does not undo the switches.
        Assert.Equal(9, _run.Written.Count);
    }

    [Fact]
    public void An_oversized_record_is_ignored_like_a_failed_download()
    {
        // The filler alone is as long as the limit, so the JSON around it takes the record over.
        // The text is valid JSON, which leaves size as the reason for refusal.
        _run.WriteRecord("{\"Indetifier_ID\": \"" + new string('x', (int)CPManager_Script.MaxRecordBytes) + "\"}");
        _run.StartServer();
        _run.StartGame();
        Assert.Empty(_run.StoredOnDisk());
        // Unlike an unreadable record, one that is too large logs no error.
        Assert.Equal(["Downloading_JsonFile"], Logged);
    }

    [Fact]
    public void The_manager_and_its_object_survive_scene_loads()
    {
        // Offline, so the address is not contacted; the test needs only the manager object.
        _run.StartGame("http://127.0.0.1:1/config.json", online: false);
        var manager = CPManager_Script.instance!;
        Assert.Same(SceneManager.PersistentScene, manager.gameObject.scene);
    }

    [Fact]
    public void With_no_address_the_hosts_default_serves_the_bundled_sample_and_the_command_line_wins()
    {
        // Declared outside the try block so that the finally block can stop the server even if an
        // assertion fails first.
        ConfigServerHandle? bundled = null;
        int asked = 0;
        RemoteConfigAddress.Fallback = () =>
        {
            asked++;
            bundled = ConfigServerApp.StartBundledSample();
            return bundled.RecordUrl;
        };
        try
        {
            // An empty address makes the manager turn to Fallback, which starts the server at that
            // moment.
            var manager = _run.StartGame(url: "");
            Assert.Equal(bundled!.RecordUrl, manager.DataBaseURL);
            Assert.All(manager.downloadRecord, Assert.True);
            Assert.Equal(9, _run.Written.Count);

            _run.StartGame(url: "");
            // The second start reuses the address from the first, so the callback is not run again
            // and no second server appears.
            Assert.Equal(1, asked); // one server for the whole process

            RemoteConfigAddress.CommandLine = "http://127.0.0.1:1/config.json";
            // The working address is passed in on purpose: the command line must win over it, and
            // the empty Written shows that the working server was not used.
            var overridden = _run.StartGame(url: bundled.RecordUrl);
            Assert.Equal("http://127.0.0.1:1/config.json", overridden.DataBaseURL);
            Assert.Empty(_run.Written);
        }
        finally
        {
            bundled?.Dispose();
        }
    }

    /// <summary>
    /// Entries resolve like links on a page. From /sub/config.json, ../images/SS0.png climbs out of
    /// sub and gives /images/SS0.png. With no record address, only an absolute entry works. A null
    /// expectation means the method returns false and sets url to an empty string.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5/config.json", "images/Icon0.png", "http://127.0.0.1:5/images/Icon0.png")]
    [InlineData("http://127.0.0.1:5/sub/config.json", "../images/SS0.png", "http://127.0.0.1:5/images/SS0.png")]
    [InlineData("http://127.0.0.1:5/config.json", "/images/SS0.png", "http://127.0.0.1:5/images/SS0.png")]
    [InlineData("http://127.0.0.1:5/config.json", "https://cdn.example/i.png", "https://cdn.example/i.png")]
    [InlineData("", "http://127.0.0.1:5/i.png", "http://127.0.0.1:5/i.png")]
    [InlineData("http://127.0.0.1:5/config.json", "file:///etc/passwd", null)]
    [InlineData("http://127.0.0.1:5/config.json", "javascript:alert(1)", null)]
    [InlineData("http://127.0.0.1:5/config.json", "  ", null)]
    [InlineData("", "images/Icon0.png", null)]
    public void Image_addresses_resolve_against_the_record_and_only_http_or_https_is_fetched(string record, string entry, string? expected)
    {
        Assert.Equal(expected is not null, CPManager_Script.TryResolveAddress(record, entry, out var url));
        Assert.Equal(expected ?? "", url);
    }

    /// <summary>
    /// Drops the last 40 bytes and leaves the start of the file intact, so the damage shows only to
    /// a check that reads to the end. A file shorter than 40 bytes would make the range throw.
    /// </summary>
    static void Truncate(string path)
    {
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length - 40)]);
    }
}
