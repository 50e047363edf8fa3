/*
 * Plays a small level through its finish, pause, hint and ad flows by stepping the game loop with
 * simulated input. xUnit builds a new instance of the class for each test case, so each starts
 * with its own KitLevel, and Dispose tears down whichever one the field holds at the end. Tests
 * run the cat forward until a condition holds or a time limit passes, then read the finish, the
 * panels, the log and the stored record. Objects are looked up by name at each use, which keeps
 * the helpers valid after the scene loads again.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.UI;
using Ledgecat.Game.Tests.Menus;
using static Ledgecat.Game.Tests.LevelFlow.KitLevel;

namespace Ledgecat.Game.Tests.LevelFlow;

public sealed class LevelKitTests : IDisposable
{
    /// <summary>
    /// Not readonly, because tests that need other settings dispose this level and put their own in
    /// its place.
    /// </summary>
    KitLevel _level = new();

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Looked up on each access rather than kept: after PlayAgain the scene has a new finish, and a
    /// stored reference would still point at the old one.
    /// </summary>
    static LevelFinish Finish => MenuDevice.Find<LevelFinish>("Finish");
    static GameObject Panel => MenuDevice.Object("Complete Panel");

    [Fact]
    public void Running_through_the_level_passes_the_checkpoint_and_the_finish_shows_the_time_and_stops_the_cat()
    {
        Assert.False(Panel.activeSelf);
        RunForwardUntil(() => Finish.Finished, 10f, "the cat to run into the finish");
        Assert.Equal("Gate Checkpoint", LevelController.instance!.CurrentCheckPoint!.name);
        Assert.True(Panel.activeSelf);
        // The log gives plain seconds with one decimal, such as 4.2, while the panel uses
        // LevelRecords.Format. The invariant culture keeps the decimal point on machines that
        // would write a comma.
        string seconds = Finish.Elapsed.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Contains($"Level complete {SceneName} {seconds} s", Log.Memory.Messages);
        Assert.Equal("Time " + LevelRecords.Format(Finish.Elapsed), MenuDevice.Find<Text>("Complete Time").text);
        Assert.Equal("New best!", MenuDevice.Find<Text>("Complete Best").text);
        Assert.True(MenuDevice.Object("Next Level Button").activeSelf);

        // Input stays held, but the cat comes to a stop under the panel.
        var at = Cat.transform.position;
        // Gives the cat 1.5 s to slow down before its place is taken; over the next half second it
        // may drift less than 1 cm. The earlier position serves only the failure message.
        GameLoop.RunFor(1.5f);
        var settled = Cat.transform.position;
        GameLoop.RunFor(0.5f);
        Assert.True(System.Numerics.Vector3.Distance(settled, Cat.transform.position) < 0.01f, $"the cat moved on from {settled} to {Cat.transform.position} (finished at {at})");
    }

    [Fact]
    public void A_slower_second_finish_keeps_the_first_best_and_the_next_button_loads_the_next_level()
    {
        RunForwardUntil(() => Finish.Finished, 10f, "the first finish");
        float first = Finish.Elapsed;
        // Replaces the held forward input with a Move of zero, so the cat stands still once the
        // level is back. Otherwise it would run on during the wait below, and the second run would
        // not be slower.
        Ledgecat.Engine.Input.InputSystem.Play(Ledgecat.Engine.Input.InputTimeline.Parse("""{ "events": [ { "frame": 1, "action": "Move", "value": [0, 0] } ] }"""));
        MenuDevice.Find<LevelCompletePanel>("Complete").PlayAgain();
        // Both conditions are needed: an unfinished finish rules out the one from the first run,
        // and a positive Elapsed shows that the new clock has started. The pattern also fails on
        // null, so a moment without any finish just keeps the wait going.
        MenuDevice.StepUntil(() => EngineObject.FindObjectOfType<LevelFinish>() is { Finished: false, Elapsed: > 0 }, 2f, "the level to load again");
        GameLoop.RunFor(1f); // standing a while: slower this time
        RunForwardUntil(() => Finish.Finished, 10f, "the second finish");
        Assert.True(Finish.Elapsed > first, $"the second run took {Finish.Elapsed} s, the first {first} s, stored {PrefKeys.LevelBestTime(SceneName).Get()}");
        Assert.Equal("Best " + LevelRecords.Format(first), MenuDevice.Find<Text>("Complete Best").text);
        // The record is kept as whole milliseconds, so a first run of 4.217 s must still read 4217
        // after the slower one.
        Assert.Equal((int)MathF.Round(first * 1000), PrefKeys.LevelBestTime(SceneName).Get());
        MenuDevice.Find<LevelCompletePanel>("Complete").NextLevelButton();
        MenuDevice.TimeUntilScene("second", 2f);
    }

    [Fact]
    public void On_the_last_level_the_panel_has_no_next_button_and_focuses_the_menu_button()
    {
        // The field initializer has already built a level with a next scene, so that one is torn
        // down before its replacement is made.
        _level.Dispose();
        _level = new KitLevel(nextLevel: "");
        RunForwardUntil(() => Finish.Finished, 10f, "the finish");
        Assert.False(MenuDevice.Object("Next Level Button").activeSelf);
        // With the next button hidden, focus has to start on a button that is still on screen.
        Assert.Same(MenuDevice.Find<Button>("Complete Menu Button"), Panel.GetComponent<NavigationGroup>()!.firstSelected);
        MenuDevice.Find<LevelCompletePanel>("Complete").NextLevelButton(); // nowhere to go: stays
        GameLoop.RunFor(0.5f);
        Assert.Equal(SceneName, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_pause_action_freezes_time_and_shows_the_panel_and_again_resumes_and_the_clock_skips_the_pause()
    {
        var pause = Cat.GetComponent<LevelPauseInput>()!;
        GameLoop.RunFor(0.5f);
        float before = Finish.Elapsed;
        pause.Toggle();
        Assert.Equal(0f, Time.timeScale);
        Assert.True(MenuDevice.Object("Pause Panel").activeSelf);
        // The loop keeps stepping while timeScale is 0. The comparison that follows is exact
        // because the clock must not move at all during the pause.
        GameLoop.RunFor(2f);
        Assert.Equal(before, Finish.Elapsed);
        pause.Toggle();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(MenuDevice.Object("Pause Panel").activeSelf);
    }

    [Fact]
    public void The_tutorial_hint_names_the_binding_of_its_action_while_the_cat_is_in_its_volume()
    {
        var hint = MenuDevice.Object("Jump Hint");
        Assert.False(hint.activeSelf);
        RunForwardUntil(() => hint.activeSelf, 5f, "the jump hint to show");
        Assert.Equal("Press Space (pad A) to jump", MenuDevice.Find<Text>("Text").text);
        MenuDevice.StepUntil(() => !hint.activeSelf, 5f, "the hint to hide past its volume");

        // Rebound meanwhile: the next time it shows, the hint names the new key.
        var old = Ledgecat.Engine.Input.InputSystem.bindings;
        Ledgecat.Engine.Input.InputSystem.bindings = Ledgecat.Engine.Input.InputBindings.Parse(
            """{ "actions": [ { "name": "Jump", "button": "Jump", "bindings": [ { "key": "K" } ] } ] }""", "rebound");
        try
        {
            // Activating the hint directly stands in for the cat entering the volume. The text
            // must be right at once, without a step of the loop, and the pad part drops out
            // because the new binding has only a key.
            hint.SetActive(true);
            Assert.Equal("Press K to jump", MenuDevice.Find<Text>("Text").text);
        }
        finally
        {
            Ledgecat.Engine.Input.InputSystem.bindings = old;
        }
    }

    [Fact]
    public void After_the_finish_the_ad_notice_goes_and_the_timed_interstitial_no_longer_comes()
    {
        _level.Dispose();
        // With a period of 6 s the notice is due about 3 s in, which leaves the 4 s limit below
        // one second to spare.
        _level = new KitLevel(adsFrequency: 6);
        var ads = new FakeAdController();
        MenuAds.Controller = ads;
        var notice = MenuDevice.Object("Ad Notice");
        MenuDevice.StepUntil(() => notice.activeSelf, 4f, "the ad notice 3 s before the timed interstitial");
        RunForwardUntil(() => Finish.Finished, 10f, "the finish");
        Assert.False(notice.activeSelf);
        // Counted here instead of expected to be zero, since an interstitial may already have come
        // before the cat reached the finish. The 14 s that follow cover two periods of 6 s.
        int before = Interstitials(ads);
        GameLoop.RunFor(14f); // two more periods
        Assert.False(notice.activeSelf);
        Assert.Equal(before, Interstitials(ads));
    }

    static int Interstitials(FakeAdController ads) => ads.Calls.Count(c => c == nameof(FakeAdController.DisplayInterstitialAd));

    /// <summary>
    /// Rounding to tenths comes before the split into minutes, so 59.96 becomes 60.0 and reads
    /// 1:00.0, not 0:60.0. NaN reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00.0")]
    [InlineData(65.34f, "1:05.3")]
    [InlineData(59.96f, "1:00.0")]
    [InlineData(1.95f, "0:02.0")]
    [InlineData(float.NaN, "0:00.0")]
    public void Times_read_as_minutes_seconds_and_tenths(float seconds, string text) =>
        Assert.Equal(text, LevelRecords.Format(seconds));
}
