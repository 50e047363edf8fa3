/*
 * Checks that a player's death reloads the level once, after a delay. The constructor writes a
 * tiny scene to a unique temporary folder, points the global scenes folder at it, loads it and
 * runs one frame so that the restarter has started. Dispose puts the global folder back before
 * deleting the temporary one.
 */
using Kelvaro.Components;
using Kelvaro.Controller;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Kit.Tests.Controller;

public sealed class DeathRestartTests : FreshEngine, IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string _oldFolder;
    private readonly string _folder;

    public DeathRestartTests()
    {
        _oldFolder = SceneLoader.ScenesFolder;
        _folder = Path.Combine(Path.GetTempPath(), "ledgecat-death-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        // The restarter stands before the player, so it finds the player only in its Start.
        File.WriteAllText(Path.Combine(_folder, "tiny.json"), """
            { "objects": [
              { "name": "Level", "components": [ { "type": "Kelvaro.Controller.DeathRestart", "fields": { "delayToRestartLevel": 1 } } ] },
              { "name": "Cat", "tag": "Player", "components": [ { "type": "Kelvaro.Components.Health" } ] }
            ] }
            """);
        SceneLoader.ScenesFolder = _folder;
        SceneManager.LoadScene("tiny");
        GameLoop.Step(Frame);
    }

    public void Dispose()
    {
        SceneLoader.ScenesFolder = _oldFolder;
        Directory.Delete(_folder, true);
    }

    private static void Run(float seconds)
    {
        // Rounding keeps the frame count exact, which matters close to the 1 s delay: 0.5 s is 30
        // frames and 0.4 s is 24.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) GameLoop.Step(Frame);
    }

    [Fact]
    public void Death_reloads_the_level_after_the_wait_and_only_once()
    {
        GameObject cat = GameObject.FindWithTag("Player")!;
        cat.GetComponent<Health>()!.Damage(100);
        Run(0.5f);
        cat.GetComponent<Health>()!.Damage(10); // dying again while the reload is pending
        Run(0.4f);
        // 54 frames have passed, short of the 60 that make up the delay. The next 12 bring it to
        // 66, past the reload.
        Assert.True(EngineObject.Exists(cat));
        Run(0.2f);
        // Also shows that the second hit did not restart the count, which would have kept this cat
        // until about 1.5 s.
        Assert.False(EngineObject.Exists(cat));
        GameObject fresh = GameObject.FindWithTag("Player")!;
        Assert.Equal(100, fresh.GetComponent<Health>()!.CurrentHP);
        Assert.Single(Log.Memory.Entries, e => e.Message.Contains("Reloading tiny"));
        Run(1.5f); // no second reload from the repeated death
        Assert.True(EngineObject.Exists(fresh));
    }

    [Fact]
    public void A_pause_holds_the_count()
    {
        GameObject cat = GameObject.FindWithTag("Player")!;
        cat.GetComponent<Health>()!.Damage(100);
        Time.timeScale = 0f;
        // Three times the delay goes by in frames, but at time scale 0 none of it counts.
        Run(3f);
        Assert.True(EngineObject.Exists(cat));
        Time.timeScale = 1f;
        Run(1.1f);
        Assert.False(EngineObject.Exists(cat));
    }
}
