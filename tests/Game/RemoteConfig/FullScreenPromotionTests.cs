/*
 * Checks what a full-screen promotion request does: which template it copies, when it is refused
 * and what time scale it leaves behind. Each test makes a PromoDevice, whose manager is ready to
 * show, and replaces its templates with numbered dummies or with shipped panels.
 * ShowIntersitial_CP then takes the next template in turn, or a given one when passed a number. A
 * time scale of 0 is the sign that a panel went up, and 1 or the earlier value that none is left.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;
using Ledgecat.Engine.UI;

namespace Ledgecat.Game.Tests.RemoteConfig;

public sealed class FullScreenPromotionTests
{
    /// <summary>Marks which template a panel was made from.</summary>
    public sealed class TemplateNumber : MonoBehaviour
    {
        /// <summary>
        /// Static, so it outlives a test; NumberedTemplates empties it, and a test must call that
        /// before it counts copies.
        /// </summary>
        public static readonly List<int> Made = [];
        public int n;

        protected override void Awake() => Made.Add(n);
    }

    // Live objects, so each copy wakes (and says which it is) as it is made.
    static GameObject[] NumberedTemplates()
    {
        GameObject[] templates = [.. Enumerable.Range(0, 5).Select(n =>
        {
            var go = new GameObject("Template " + n);
            go.AddComponent<TemplateNumber>().n = n;
            return go;
        })];
        // The templates wake while they are being built and add entries of their own; clearing
        // here leaves only the copies made later.
        TemplateNumber.Made.Clear();
        return templates;
    }

    [Fact]
    public void Requests_in_turn_cycle_the_templates_0_to_4_and_back_logging_the_next_one()
    {
        using var device = new PromoDevice();
        device.Manager.IntersitialAdPanel = NumberedTemplates();

        // Six requests for five templates, so the last one has to wrap round to template 0.
        for (int k = 0; k < 6; k++) device.Manager.ShowIntersitial_CP();

        Assert.Equal([0, 1, 2, 3, 4, 0], TemplateNumber.Made);
        Assert.Equal(["AdShow-->1", "AdShow-->2", "AdShow-->3", "AdShow-->4", "AdShow-->0", "AdShow-->1"],
            Log.Memory.Messages.Where(m => m.StartsWith("AdShow-->", StringComparison.Ordinal)));
        // adshown holds the next template, not the last: after six requests it is 6 mod 5 = 1, as
        // in the final log line.
        Assert.Equal(1, device.Manager.adshown);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void A_request_in_turn_waits_for_its_screenshot_to_be_saved_in_this_run()
    {
        using var device = new PromoDevice();
        device.Manager.IntersitialAdPanel = NumberedTemplates();
        // The record lists the five icons first and then the screenshots, so entry 5 + 0 belongs
        // to template 0, the next in turn.
        device.Manager.downloadRecord[5] = false;

        device.Manager.ShowIntersitial_CP();

        Assert.Equal(0, device.Manager.adshown);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Each action undoes one condition that PromoDevice sets up, so it has to run after the device
    /// is made, or the constructor would reset it.
    /// </summary>
    public static TheoryData<string, Action> Refusals() => new()
    {
        { "interstitials hidden", () => PrefKeys.HideInit.Set(1) },
        { "no network", () => Application.internetReachability = NetworkReachability.NotReachable },
        { "cross-promotion off", () => PrefKeys.ShowCP.Set(0) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Requests_do_nothing_when_full_screen_promotion_is_off(string what, Action off)
    {
        using var device = new PromoDevice();
        device.Manager.IntersitialAdPanel = NumberedTemplates();
        off();

        device.Manager.ShowIntersitial_CP();
        device.Manager.ShowIntersitial_CP(2);

        Assert.True(Time.timeScale == 1f, what);
        Assert.Equal(0, device.Manager.adshown);
        // Inactive objects count too, so exactly five means the originals alone and no copy, not
        // even a hidden one.
        Assert.Equal(5, EngineObject.FindObjectsOfType<TemplateNumber>(includeInactive: true).Length);
    }

    [Fact]
    public void A_template_number_past_the_list_is_logged_and_leaves_the_game_running()
    {
        using var device = new PromoDevice();
        device.Manager.IntersitialAdPanel = NumberedTemplates();
        device.Manager.ShowIntersitial_CP(7);
        Assert.Equal(1f, Time.timeScale);
        Assert.Contains(Log.Memory.Errors, e => e.Contains("no full-screen panel template 7", StringComparison.Ordinal));
    }

    /// <summary>
    /// In Menu the earlier scale comes back (0.5 gives 0.5); in the other scenes the result is 1
    /// whatever it was before.
    /// </summary>
    [Theory]
    [InlineData("Menu", 0.5f, 0.5f)]
    [InlineData("Menu", 1f, 1f)]
    [InlineData("playground", 0.5f, 1f)]
    [InlineData("climbing-course", 0.25f, 1f)]
    public void Closing_the_shipped_panel_restores_the_menus_time_scale_and_sets_1_elsewhere(string scene, float before, float after)
    {
        using var device = new PromoDevice(scene);
        device.Manager.IntersitialAdPanel = [SceneLoader.LoadTemplate("promo-fullscreen-0")];
        // Set before the request, because this is the value the menu has to get back after the
        // pause.
        Time.timeScale = before;

        device.Manager.ShowIntersitial_CP(0);
        GameLoop.Step(GameLoop.StepLength);
        Assert.Equal(0f, Time.timeScale);
        var panel = Assert.Single(EngineObject.FindObjectsOfType<CPLoader_Script>());
        Assert.Equal(20, PromoDevice.Showing(panel)); // screenshot 0
        var close = GameObject.Find("Close")!.GetComponent<Button>()!;
        var timer = GameObject.Find("Timer")!;
        Assert.Equal("5", timer.GetComponentInChildren<Text>()!.text);

        // 5.6 s is 336 steps, a little past the timer's 5. The time scale is 0 meanwhile, so the
        // countdown must not depend on scaled time.
        PromoDevice.RunSeconds(5.6f);
        Assert.False(timer.activeSelf);
        close.Press();
        GameLoop.Step(GameLoop.StepLength);

        Assert.Equal(after, Time.timeScale);
        Assert.Empty(EngineObject.FindObjectsOfType<CPLoader_Script>());
    }

    [Fact]
    public void A_full_screen_panel_that_switches_itself_off_does_not_leave_the_game_paused()
    {
        using var device = new PromoDevice();
        device.Manager.IntersitialAdPanel = [SceneLoader.LoadTemplate("promo-fullscreen-1")];
        PrefKeys.StartShowAds.Set(0); // the request checks ShowCP only; the panel checks both

        Time.timeScale = 0.5f;

        device.Manager.ShowIntersitial_CP(0);
        GameLoop.Step(GameLoop.StepLength);

        // The earlier 0.5 returns even though the scene is playground, where the Close button
        // would set 1.
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Empty(EngineObject.FindObjectsOfType<CPLoader_Script>(includeInactive: true));
    }
}
