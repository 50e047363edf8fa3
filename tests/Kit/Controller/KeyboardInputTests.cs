/*
 * Sets scripted keys, steps the game loop and checks what comes out at the far end. The
 * constructor builds one cat in a single creation batch and runs a first frame, so the watcher
 * already holds one entry when a test begins. A key stays down until a test sets it up again, and
 * each step adds one string to the watcher's list. The pause test reads the pause component and
 * the time scale instead.
 */
using Kelvaro;
using Kelvaro.Components;
using Kelvaro.Controller;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;

namespace Ledgecat.Kit.Tests.Controller;

/// <summary>The desktop keys through the real input actions, the receivers and the controller.</summary>
public sealed class KeyboardInputTests : FreshEngine
{
    private const float Frame = 1f / 60f;
    private readonly ActionWatcher _watcher;
    private readonly PauseComponent _pause;

    public KeyboardInputTests()
    {
        var cat = new GameObject("cat");
        using (new CreationBatch())
        {
            _watcher = cat.AddComponent<ActionWatcher>();
            cat.AddComponent<AbilityScheduler>();
            cat.AddComponent<FakeBody>();
            cat.AddComponent<TPSPlayerController>();
            cat.AddComponent<PlayerInput>();
            _pause = cat.AddComponent<PauseComponent>();
        }
        GameLoop.Step(Frame);
    }

    private static ScriptedInputFeed Keys => InputDevices.Scripted;

    [Fact]
    public void A_space_press_jumps_once_however_long_it_is_held()
    {
        Keys.SetKey(Key.Space, true);
        // Ten held frames would give up to ten jump entries if the press were not used up once.
        for (int i = 0; i < 10; i++) GameLoop.Step(Frame);
        Keys.SetKey(Key.Space, false);
        GameLoop.Step(Frame);
        Assert.Equal(1, _watcher.seen.Count(s => s.StartsWith("jump=True", StringComparison.Ordinal)));
    }

    [Fact]
    public void Holding_forward_moves_every_frame_and_letting_go_stops()
    {
        Keys.SetKey(Key.W, true);
        for (int i = 0; i < 5; i++) GameLoop.Step(Frame);
        // Six entries exist by now; the skipped two are the constructor's frame and the first held
        // frame, which may still show the old value.
        Assert.All(_watcher.seen.Skip(2), s => Assert.Contains("move=0,1", s));
        Keys.SetKey(Key.W, false);
        // Two frames, because a changed value can reach the watcher one frame late.
        GameLoop.Step(Frame);
        GameLoop.Step(Frame);
        Assert.Contains("move=0,0", _watcher.seen[^1]);
    }

    [Fact]
    public void Q_drops_once_with_the_drop_controller()
    {
        // Starts again without the constructor's cat, which carries the other controller.
        FreshEngine.Start();
        var cat = new GameObject("cat");
        ActionWatcher watcher;
        using (new CreationBatch())
        {
            watcher = cat.AddComponent<ActionWatcher>();
            cat.AddComponent<AbilityScheduler>();
            cat.AddComponent<FakeBody>();
            cat.AddComponent<CSPlayerController>();
            cat.AddComponent<PlayerInput>();
        }
        GameLoop.Step(Frame);
        Keys.SetKey(Key.Q, true);
        for (int i = 0; i < 5; i++) GameLoop.Step(Frame);
        Assert.Equal(1, watcher.seen.Count(s => s.Contains("drop=True", StringComparison.Ordinal)));
    }

    [Fact]
    public void Escape_toggles_the_pause()
    {
        Keys.SetKey(Key.Escape, true);
        GameLoop.Step(Frame);
        Keys.SetKey(Key.Escape, false);
        GameLoop.Step(Frame);
        Assert.True(_pause.IsPaused);
        Assert.Equal(0f, Time.timeScale);
        // The time scale is zero here, so this press also shows that keys are still read while
        // paused.
        Keys.SetKey(Key.Escape, true);
        GameLoop.Step(Frame);
        Assert.False(_pause.IsPaused);
    }
}
