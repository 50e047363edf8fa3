/*
 * Exercises the way from the menu into a level, the banner and interstitial calls, the character
 * button and the way back from a paused level. Each test gets its own MenuDevice, and OpenMenu
 * puts the recording ad controller in place, loads the real menu scene and runs one frame before
 * handing over the script. The tests then call the menu's methods directly and step the game loop
 * by hand, so every time they compare is game time, not wall-clock time.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.UI;

namespace Ledgecat.Game.Tests.Menus;

public sealed class MenuLoadingTests : IDisposable
{
    readonly MenuDevice _device = new();
    readonly FakeAdController _ads = new();

    public void Dispose() => _device.Dispose();

    MainMenu_Script OpenMenu()
    {
        // The controller has to be set before the scene loads: the banner calls come before any
        // button is used, and a later assignment would miss them.
        MenuAds.Controller = _ads;
        MenuDevice.Load("Menu");
        GameLoop.Step(GameLoop.StepLength);
        return EngineObject.FindObjectOfType<MainMenu_Script>()!;
    }

    [Fact]
    public void The_bar_fills_to_just_short_of_full_and_the_level_comes_after_the_bar_and_the_two_second_hold()
    {
        var menu = OpenMenu();
        var bar = MenuDevice.Find<Image>("Loading Bar");
        var loading = MenuDevice.Object("Loading Screen");
        float pressed = Time.time;
        menu.PlayLevel("ground-course");
        float highest = 0f;
        // StepUntil evaluates this before each frame, so the loading screen and the bar are
        // checked on every frame of the wait, not just at the end.
        MenuDevice.StepUntil(() =>
        {
            // Leave before the checks once the scene has changed, because the screen and the bar
            // belong to the menu that was just replaced.
            if (SceneManager.GetActiveScene().name != "Menu") return true;
            Assert.True(loading.activeSelf, "the loading screen went away before the level");
            Assert.True(bar.fillAmount < 1f, $"the bar showed {bar.fillAmount} at {Time.time - pressed:F2} s, before activation");
            highest = MathF.Max(highest, bar.fillAmount);
            return false;
        }, 8f, "the level to replace the menu");
        Assert.Equal("ground-course", SceneManager.GetActiveScene().name);
        // The bar peaks at 0.99: 3.3 s of two-frame waits (1/30 s each) is 99 waits, which fits a
        // hundredth of the bar per wait.
        Assert.InRange(highest, 0.99f, 0.99f);
        // Each 0.02 s wait of the bar lasts two 1/60 s frames, so 3.3 s of bar and the 2 s hold.
        Assert.InRange(Time.time - pressed, 5.3f, 5.4f);
    }

    [Fact]
    public void Load_scene_async_loads_without_the_loading_screen_and_two_plays_switch_once()
    {
        var menu = OpenMenu();
        menu.sceneNameToLoad = "ground-course";
        menu.LoadSceneAsync();
        GameLoop.Step(GameLoop.StepLength);
        Assert.False(MenuDevice.Object("Loading Screen").activeSelf);
        // The first request is already under way here, so this makes a second one for the same
        // scene.
        menu.PlayNow();
        int loads = 0;
        SceneManager.sceneLoaded += s => loads += s.name == "ground-course" ? 1 : 0;
        MenuDevice.TimeUntilScene("ground-course", 8f);
        // Running on after the switch gives a second load the chance to be counted; stopping at
        // the first arrival would prove nothing.
        GameLoop.RunFor(3f);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_level_that_cannot_be_read_leaves_the_player_on_the_menu()
    {
        var menu = OpenMenu();
        menu.PlayLevel("no-such-level");
        GameLoop.RunFor(5f);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.False(MenuDevice.Object("Loading Screen").activeSelf);
        Assert.True(MenuDevice.Object("Main Menu Screen").activeSelf);
    }

    [Theory]
    [InlineData(0, new[] { "HideAdBannerRec", "DisplayBannerAd" })]
    [InlineData(1, new[] { "HideAdBannerRec", "DisplayBannerAd", "DisplayInterstitialAd", "DisplayInterstitialAd" })]
    public void The_menu_shows_the_banners_and_asks_interstitials_only_when_switched_on(int switchedOn, string[] calls)
    {
        // Stored before the menu opens. With 0 only the two banner calls are recorded; with 1 two
        // interstitial requests follow them, once play and character selection have both been
        // used.
        PrefKeys.ZuzedazUrorova.Set(switchedOn);
        var menu = OpenMenu();
        menu.PlayNow();
        menu.OpenCharacterSelection();
        Assert.Equal(calls, _ads.Calls);
    }

    [Fact]
    public void Characters_loads_the_character_selection_scene_by_name()
    {
        var menu = OpenMenu();
        menu.characterSelectionScene = "ground-course"; // stands in for the selection scene
        menu.OpenCharacterSelection();
        GameLoop.Step(GameLoop.StepLength);
        Assert.Equal("ground-course", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Pause_offers_back_to_the_menu_with_time_running_again()
    {
        MenuDevice.Load("playground");
        GameLoop.Step(GameLoop.StepLength);
        GameObject.FindWithTag("Player")!.GetComponent<Kelvaro.Components.PauseComponent>()!.OnPause(true);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(MenuDevice.Object("Pause Menu").activeInHierarchy);
        MenuDevice.Find<Button>("Back To Menu Button").Press();
        // The scene changes within one step although the time scale is still 0 when the button is
        // pressed.
        GameLoop.Step(GameLoop.StepLength);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
    }
}
