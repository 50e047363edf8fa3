/*
 * Checks how cross-promotion panels pick, rotate and hide their pictures, and how a full-screen
 * panel's countdown gives way to the close control. A test builds on a fresh PromoDevice, changes
 * its files, download flags or prefs, creates a panel, then advances time with RunSeconds and
 * reads the picture through Showing. That number is 10 plus the index for an icon, 20 plus the
 * index for a full-screen image, and -1 for none.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.UI;

namespace Ledgecat.Game.Tests.RemoteConfig;

public sealed class CPLoaderScriptTests : IDisposable
{
    readonly PromoDevice _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void An_icon_panel_starting_at_AD5_shows_icon_4_then_1_2_3_4_turning_every_one_and_a_half_seconds()
    {
        var panel = PromoDevice.Panel(ADType.Icon, ADIndex.AD5);
        var seen = new List<int> { PromoDevice.Showing(panel) };
        PromoDevice.RunSeconds(0.25f); // sample between turns, not on their frame

        // Samples fall at 1.75 s, 3.25 s and so on up to 9.25 s, a quarter second after each turn,
        // so frame rounding cannot move a turn across a sample.
        for (int cycle = 0; cycle < 6; cycle++)
        {
            PromoDevice.RunSeconds(1.5f);
            seen.Add(PromoDevice.Showing(panel));
        }

        // The first turn reloads icon 4 (only then does i wrap), so 4 stays up for two turns.
        Assert.Equal([14, 14, 11, 12, 13, 14, 11], seen);
    }

    [Fact]
    public void The_rotation_runs_in_real_time_while_the_game_is_paused()
    {
        var panel = PromoDevice.Panel(ADType.Icon, ADIndex.AD1);
        Time.timeScale = 0f;
        PromoDevice.RunSeconds(1.75f);
        Assert.Equal(11, PromoDevice.Showing(panel));
    }

    [Fact]
    public void An_icon_panel_waits_for_this_runs_download_and_a_full_screen_panel_does_not()
    {
        // The images stay on disk and only the flags for this run are cleared. That separates the
        // two kinds of panel: the icon waits for its flag, the full-screen one takes the saved
        // file.
        Array.Fill(_device.Manager.downloadRecord, false);
        var icon = PromoDevice.Panel(ADType.Icon, ADIndex.AD1);
        var fullScreen = PromoDevice.Panel(ADType.Intersitial, ADIndex.AD3);
        Assert.Equal(-1, PromoDevice.Showing(icon));
        Assert.Equal(22, PromoDevice.Showing(fullScreen)); // saved by an earlier run

        _device.Manager.downloadRecord[0] = true;
        icon.OnDownloaded.Invoke();
        Assert.Equal(10, PromoDevice.Showing(icon));
    }

    public static TheoryData<string, Action<PromoDevice>> PromotionOff() => new()
    {
        { "no network", _ => Application.internetReachability = NetworkReachability.NotReachable },
        { "ShowCP 0", _ => PrefKeys.ShowCP.Set(0) },
        { "ads off", _ => PrefKeys.StartShowAds.Set(0) },
        { "ShowCP 2 is not on", _ => PrefKeys.ShowCP.Set(2) },
    };

    [Theory]
    [MemberData(nameof(PromotionOff))]
    public void With_promotion_off_a_panel_switches_itself_off(string what, Action<PromoDevice> off)
    {
        off(_device);
        var panel = PromoDevice.Panel(ADType.Icon, ADIndex.AD1);
        Assert.False(panel.gameObject.activeSelf, what);
        Assert.Contains("No Internet Available", Log.Memory.Messages);
    }

    [Fact]
    public void Promotion_switched_off_during_the_rotation_switches_the_icon_off_at_the_next_turn()
    {
        var panel = PromoDevice.Panel(ADType.Icon, ADIndex.AD1);
        PrefKeys.ShowCP.Set(0);
        PromoDevice.RunSeconds(1.75f);
        Assert.False(panel.gameObject.activeSelf);
    }

    /// <summary>
    /// The cut-short case begins as a PNG does but holds no picture, so a check of the opening
    /// bytes alone would not reject it.
    /// </summary>
    public static TheoryData<string, byte[]?> BadImages() => new()
    {
        { "missing", null },
        { "not a PNG", "<html>oops</html>"u8.ToArray() },
        { "a PNG cut short", [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13] },
    };

    [Theory]
    [MemberData(nameof(BadImages))]
    public void A_missing_or_bad_image_hides_its_slot_and_the_countdown_still_frees_the_game(string what, byte[]? contents)
    {
        var path = Path.Combine(_device.DataFolder, "SS0.png");
        if (contents is null) File.Delete(path);
        else File.WriteAllBytes(path, contents);
        var timer = new GameObject("Timer");

        var panel = PromoDevice.Panel(ADType.Intersitial, ADIndex.AD1, timer);

        Assert.False(panel.GetComponent<Image>()!.enabled, what);
        // Just past the 5.5 s at which the timer object goes off, so a failed image must not have
        // stopped the countdown.
        PromoDevice.RunSeconds(5.6f);
        Assert.False(timer.activeSelf, what); // the close control is reachable
    }

    [Fact]
    public void A_bad_icon_later_in_the_rotation_keeps_the_icon_shown_before()
    {
        File.WriteAllText(Path.Combine(_device.DataFolder, "Icon1.png"), "garbage");
        var panel = PromoDevice.Panel(ADType.Icon, ADIndex.AD1);
        // The turn at 1.5 s meets the bad icon 1 and leaves 10 up; the turn at 3 s, sampled at
        // 3.25 s, goes on to icon 2.
        PromoDevice.RunSeconds(1.75f);
        Assert.Equal(10, PromoDevice.Showing(panel));
        PromoDevice.RunSeconds(1.5f);
        Assert.Equal(12, PromoDevice.Showing(panel));
    }

    [Fact]
    public void The_countdown_shows_5_to_0_in_real_time_then_reveals_the_close_control_after_five_and_a_half_seconds()
    {
        var timer = new GameObject("Timer");
        var text = new GameObject("Count").AddComponent<Text>();
        text.transform.SetParent(timer.transform, false);
        Time.timeScale = 0f;

        PromoDevice.Panel(ADType.Intersitial, ADIndex.AD2, timer);

        var seen = new List<string> { text.text };
        for (int s = 0; s < 5; s++)
        {
            PromoDevice.RunSeconds(1f);
            seen.Add(text.text);
        }
        Assert.Equal(["5", "4", "3", "2", "1", "0"], seen);
        // Five seconds have run, so this samples at 5.45 s and the next at 5.55 s, either side of
        // the 5.5 s limit.
        PromoDevice.RunSeconds(0.45f);
        Assert.True(timer.activeSelf);
        PromoDevice.RunSeconds(0.1f);
        Assert.False(timer.activeSelf);
    }
}
