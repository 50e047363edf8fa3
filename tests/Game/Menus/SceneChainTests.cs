/*
 * Follows the start-up scene as it hands over to the next scenes by itself, and checks that it
 * stops doing so once another scene has been made active. The tests only step time and answer the
 * consent question; the scene changes must come from the scenes' own scripts.
 */
using Ledgecat.Engine;

namespace Ledgecat.Game.Tests.Menus;

public sealed class SceneChainTests : IDisposable
{
    readonly MenuDevice _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void From_a_fresh_device_the_start_up_scene_leads_through_consent_and_the_splash_to_the_menu()
    {
        MenuDevice.Load("Startup");
        GameLoop.RunFor(0.5f);
        Assert.Equal("Startup", SceneManager.GetActiveScene().name); // the consent panel waits for its answer
        ApplovinInitializer.instance!.Consent(true);
        MenuDevice.TimeUntilScene("Splash", 1f);
        float splash = Time.time;
        float menu = MenuDevice.TimeUntilScene("Menu", 3f);
        // The device runs as a desktop player by default, where the splash shows for about one
        // second.
        Assert.InRange(menu - splash, 0.95f, 1.1f);
        Assert.True(MenuDevice.Object("Main Menu Screen").activeInHierarchy);
        Assert.NotNull(GameObject.Find("Remote Configuration")); // the start-up scene's objects stay
    }

    [Fact]
    public void A_scene_asked_for_at_start_is_not_replaced_by_the_chain()
    {
        MenuDevice.Load("Startup");
        SceneManager.CreateScene("Built In"); // as the host does for --scene with a built-in scene
        // Two seconds leave the start-up scene time to move on, if it were still going to.
        GameLoop.RunFor(2f);
        Assert.Equal("Built In", SceneManager.GetActiveScene().name);
    }
}
