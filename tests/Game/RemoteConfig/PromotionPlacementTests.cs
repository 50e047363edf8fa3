/*
 * Loads the shipped scenes and checks that the promotion objects are in place: the full-screen
 * templates and notification manager at startup, and an icon in each level's pause menu and in the
 * main menu. A PromoDevice comes first, since it supplies the cached images and the switched-on
 * settings that the icons need. After a load or a change of active state, one loop step lets it
 * take effect before anything is checked.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.UI;

namespace Ledgecat.Game.Tests.RemoteConfig;

public sealed class PromotionPlacementTests
{

    [Fact]
    public void The_first_scene_holds_the_five_full_screen_templates_and_the_notification_manager()
    {
        using var device = new PromoDevice();
        Application.internetReachability = NetworkReachability.NotReachable; // no download in this test
        SceneManager.LoadScene("Startup");
        GameLoop.Step(GameLoop.StepLength);

        // Read from the static instance rather than from the device, because the templates wanted
        // are those that came with the loaded scene.
        var manager = CPManager_Script.instance!;
        Assert.Equal(5, manager.IntersitialAdPanel.Length);
        for (int n = 0; n < 5; n++)
        {
            var panel = Assert.Single(manager.IntersitialAdPanel[n].GetComponentsInChildren<CPLoader_Script>(true));
            // Array position and panel index must agree: template 3 has to carry (ADIndex)3, or a
            // request would show another promotion's screenshot.
            Assert.Equal((ADType.Intersitial, (ADIndex)n), (panel.ADType_, panel.ADIndex_));
            Assert.NotNull(panel.Timer);
            Assert.NotNull(panel.Timer!.GetComponentInChildren<Text>(true));
        }
        Assert.NotNull(NotificationManager.Instance);
    }

    [Theory]
    [InlineData("playground")]
    [InlineData("climbing-course")]
    [InlineData("ground-course")]
    public void Each_level_has_the_promotion_icon_in_its_pause_menu_showing_a_cached_icon(string scene)
    {
        using var device = new PromoDevice("Before");
        SceneManager.LoadScene(scene);
        GameLoop.Step(GameLoop.StepLength);
        // The active scene was "Before", so the name proves that the load worked; if not, the
        // logged errors become the failure message.
        Assert.True(SceneManager.GetActiveScene().name == scene, string.Join(" | ", Log.Memory.Errors));
        // The search includes inactive objects because the menu starts switched off, as the next
        // assertion confirms.
        var pause = EngineObject.FindObjectsOfType<Transform>(includeInactive: true).FirstOrDefault(t => t.name == "Pause Menu")?.gameObject
            ?? throw new InvalidOperationException("no pause menu in " + scene);
        Assert.False(pause.activeSelf);

        pause.SetActive(true);
        GameLoop.Step(GameLoop.StepLength);

        var icon = Assert.Single(pause.GetComponentsInChildren<CPLoader_Script>());
        Assert.Equal(ADType.Icon, icon.ADType_);
        Assert.Equal(10, PromoDevice.Showing(icon)); // icon 0 of the cache
    }

    [Fact]
    public void The_main_menu_shows_the_promotion_icon_on_its_main_screen()
    {
        using var device = new PromoDevice("Before");
        Ledgecat.Content.Audio.GeneratedClips.RegisterWithScenes(); // the menu's music
        SceneManager.LoadScene("Menu");
        GameLoop.Step(GameLoop.StepLength);
        Assert.True(SceneManager.GetActiveScene().name == "Menu", string.Join(" | ", Log.Memory.Errors));
        var screen = GameObject.Find("Main Menu Screen") ?? throw new InvalidOperationException("no main screen in the menu");
        var icon = Assert.Single(screen.GetComponentsInChildren<CPLoader_Script>());
        // True only when the component is enabled and its object and parents are active.
        Assert.True(icon.isActiveAndEnabled, "the menu's promotion icon is switched off");
        Assert.Equal(10, PromoDevice.Showing(icon)); // icon 0 of the cache
    }
}
