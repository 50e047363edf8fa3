/*
 * Follows the level controller through death, revive, checkpoints, rewards, pausing and leaving.
 * Each test starts from a loaded LevelRun, whose static members are imported, calls the controller
 * or harms the cat, and advances the game loop. A reload is recognised by the old cat ceasing to
 * exist, so tests that wait for one keep a reference to the cat taken beforehand. Ad and analytics
 * calls are read from the recorders on the run.
 */
using Ledgecat.Engine;
using Ledgecat.Game.Tests.Menus;
using static Ledgecat.Game.Tests.LevelFlow.LevelRun;

namespace Ledgecat.Game.Tests.LevelFlow;

public sealed class LevelFlowTests : IDisposable
{
    /// <summary>
    /// Seconds of tolerance, three frames at 60 to the second.
    /// </summary>
    const float Slack = 0.05f;
    /// <summary>
    /// Not readonly, since some tests need another level. They dispose the first run before
    /// building the next, and Dispose then ends whichever is current.
    /// </summary>
    LevelRun _run = new();

    public void Dispose() => _run.Dispose();

    static GameObject Named(string name) => MenuDevice.Object(name);

    [Fact]
    public void Dying_twice_within_the_delay_reloads_the_level_once_after_the_delay()
    {
        var cat = Cat;
        int loads = 0;
        // Subscribed after the level has loaded, so only reloads are counted.
        SceneManager.sceneLoaded += _ => loads++;
        float died = Time.time;
        CatHealth.Damage(100);
        CatHealth.Damage(100); // two hits in the same frame
        GameLoop.RunFor(1f);
        CatHealth.Damage(10); // dead again while the reload is pending
        Assert.True(Controller.IsRestartingLevel);
        MenuDevice.StepUntil(() => !EngineObject.Exists(cat), 3f, "the level to reload after the death");
        // The 2 s count from the first death. Had the hit one second later begun the wait again,
        // the reload would come at about 3 s.
        Assert.InRange(Time.time - died, 2f - Slack, 2f + Slack);
        var fresh = Cat;
        // Longer than the 2 s delay, so a second reload still pending would have shown itself by
        // the end.
        GameLoop.RunFor(4f);
        Assert.True(EngineObject.Exists(fresh), "a second reload followed the repeated death");
        Assert.Equal(1, loads);
        Assert.Equal(100, CatHealth.CurrentHP);
        Assert.Equal("Start", Controller.CurrentCheckPoint!.name); // the new level's preset checkpoint
    }

    [Fact]
    public void A_revive_returns_to_the_last_checkpoint_with_the_mover_off_meanwhile_and_on_after()
    {
        ItemDetector_Script.Entered(Named("Ridge"));
        var turn = Cat.transform.rotation;
        Controller.Revive();
        GameLoop.Step(GameLoop.StepLength);
        Assert.False(CatMover.enabled);
        // Stopped only after one normal step has shown the mover off. A revive that counted scaled
        // time would never finish from here.
        Time.timeScale = 0f; // the revive counts real time
        GameLoop.RunFor(1f);
        Assert.Equal(new System.Numerics.Vector3(10, 4, 2), Cat.transform.position);
        Assert.Equal(turn, Cat.transform.rotation);
        Assert.True(CatMover.enabled);
        Assert.Contains("Revived To Current CheckPoint", Log.Memory.Messages);
    }

    [Fact]
    public void A_revive_during_the_wait_after_death_moves_the_cat_and_the_level_still_reloads()
    {
        ItemDetector_Script.Entered(Named("Ridge"));
        var cat = Cat;
        CatHealth.Damage(100);
        Controller.Revive();
        GameLoop.RunFor(1f);
        // One second after the death the reload is still a second away, so the old cat can be
        // checked. The revive moves it but doesn't cancel the reload.
        Assert.Equal(new System.Numerics.Vector3(10, 4, 2), cat.transform.position);
        MenuDevice.StepUntil(() => !EngineObject.Exists(cat), 2f, "the reload after the death");
    }

    [Fact]
    public void A_revive_without_any_checkpoint_leaves_the_cat_in_place_and_its_mover_on()
    {
        // The level from the field initializer has a preset checkpoint, so it is replaced by one
        // without.
        _run.Dispose();
        _run = new LevelRun(presetCheckPoint: false);
        var at = Cat.transform.position;
        Controller.Revive();
        Controller.Revive(); // a second reward while the first runs
        GameLoop.RunFor(1f);
        Assert.Equal(at, Cat.transform.position);
        Assert.True(CatMover.enabled);
    }

    [Fact]
    public void Checkpoints_A_B_A_leave_A_current_with_an_event_for_each_entry_and_others_are_ignored()
    {
        // Drops whatever was sent before, so the list below holds only this test's entries.
        _run.Analytics.Events.Clear();
        // The tag differs from "Checkpoint" only in one capital letter, so this entry must leave
        // no event, no log line and no change of checkpoint.
        var wrongCase = new GameObject("Fake") { tag = "CheckPoint" };
        ItemDetector_Script.Entered(Named("Start"));
        ItemDetector_Script.Entered(Named("Ridge"));
        ItemDetector_Script.Entered(wrongCase);
        ItemDetector_Script.Entered(Named("Start"));
        Assert.Equal("Start", Controller.CurrentCheckPoint!.name);
        Assert.Equal(["CheckPointStart", "CheckPointRidge", "CheckPointStart"], _run.Analytics.Events);
        Assert.Equal(3, Log.Memory.Messages.Count(m => m.StartsWith("CheckPoint", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_hint_reward_switches_the_path_on_and_sends_Hint()
    {
        Assert.False(Named("Hint 1").activeSelf);
        RewardListeners.LiveLevel!.ShowHint(); // as the mediation wrapper pays a type-1 reward
        Assert.True(Named("Hint 1").activeSelf && Named("Hint 2").activeSelf);
        Assert.Contains("Hint", _run.Analytics.Events);
    }

    [Fact]
    public void The_reward_buttons_ask_the_mediation_wrapper_for_their_reward_types()
    {
        var mediation = new RecordingRewards();
        MenuAds.Mediation = mediation;
        Controller.ShowRewardedHint();
        Controller.ShowRewardedAd();
        // The hint asks for type 1 and the other button for type 2, in the order of the calls.
        Assert.Equal([1, 2], mediation.Types);
    }

    /// <summary>
    /// The second number counts interstitials over the pause and the resume together: one with the
    /// stored value at 0, two with it at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void Pause_freezes_scaled_time_and_the_restart_and_resume_brings_it_back(int zuzedaz, int interstitials)
    {
        PrefKeys.ZuzedazUrorova.Set(zuzedaz);
        var cat = Cat;
        CatHealth.Damage(100);
        Controller.PauseGame();
        Assert.True(Named("Pause Panel").activeSelf);
        float frozen = Time.time;
        // Five seconds of steps, well over the 2 s reload delay, so a wait in real time would have
        // reloaded the level here.
        GameLoop.RunFor(5f);
        Assert.Equal(frozen, Time.time);
        Assert.True(EngineObject.Exists(cat), "the reload ran during the pause");
        Assert.Contains("Ad on Pause", Log.Memory.Messages);
        Controller.ResumeGame();
        Assert.False(Named("Pause Panel").activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(interstitials, _run.Ads.Calls.Count(c => c == nameof(FakeAdController.DisplayInterstitialAd)));
        // No step ran between the death and the pause, so the whole 2 s wait is still ahead and
        // 2.5 s is enough.
        MenuDevice.StepUntil(() => !EngineObject.Exists(cat), 2.5f, "the reload after the pause");
    }

    [Fact]
    public void Leaving_sets_time_back_asks_one_interstitial_and_loads_the_scene()
    {
        Controller.PauseGame();
        // Forgets the calls made by the pause, so the one expected below comes from leaving.
        _run.Ads.Calls.Clear();
        Controller.LoadScene("Menu");
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal([nameof(FakeAdController.DisplayInterstitialAd)], _run.Ads.Calls);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_kits_stand_in_restarter_in_the_same_level_is_switched_off()
    {
        _run.Dispose();
        // The text starts with a comma because it is added after other entries in a JSON list.
        _run = new LevelRun(extraObjects: """, { "name": "Old Restart", "components": [ { "type": "Kelvaro.Controller.DeathRestart" } ] }""");
        var standIn = MenuDevice.Find<Kelvaro.Controller.DeathRestart>("Old Restart");
        Assert.False(standIn.enabled);
        CatHealth.Damage(100);
        // If both restarters answered the death, the level would be reloaded twice.
        Assert.False(standIn.IsRestartingLevel);
        Assert.True(Controller.IsRestartingLevel);
    }

    [Fact]
    public void Running_into_a_checkpoint_volume_makes_it_current()
    {
        _run.Dispose();
        _run = new LevelRun(extraObjects: """
            , { "name": "Gate", "tag": "Checkpoint", "position": [3, 1, 8], "components": [
                { "type": "Ledgecat.Engine.Physics.BoxCollider", "fields": { "isTrigger": true, "size": [4, 3, 1] } } ] }
            """);
        // The other tests call Entered directly; here the detector sits on the cat, so the entry
        // has to come from the collision with the volume.
        Cat.AddComponent<ItemDetector_Script>();
        MenuDevice.StepUntil(() =>
        {
            // The condition also does the moving: each check carries the cat 0.05 further along z,
            // towards the gate's box at z 7.5 to 8.5.
            CatMover.SetPosition(Cat.transform.position + new System.Numerics.Vector3(0, 0, 0.05f));
            return Controller.CurrentCheckPoint?.name == "Gate";
        }, 3f, "the gate to become the current checkpoint");
        Assert.Contains("CheckPointGate", _run.Analytics.Events);
    }

    /// <summary>
    /// Only notes the types asked for and pays no reward, so the test sees the requests alone.
    /// </summary>
    sealed class RecordingRewards : IRewardedAdSource
    {
        public List<int> Types { get; } = [];
        public void ShowRewardedAd(int rewardType) => Types.Add(rewardType);
    }
}
