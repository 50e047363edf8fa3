/*
 * Checks the rebinding flow from the key press on the options screen to the stored override file
 * and the cat's jump. The constructor loads a level, lets the cat settle and leaves the options
 * screen open, so tests that need the level running must close it first. Rebind plays the player's
 * part through the scripted input, JumpKey reads the binding in force, and RiseWhenReplaying
 * measures what a key does in the level. The refusals are tested on BindingEditor directly,
 * without the screen.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Game.Options;
using Ledgecat.Game.Tests.Menus;

namespace Ledgecat.Game.Tests.Options;

// Rebinding on the controls page of a real level's options screen, and what the rebound key then does.
public sealed class RebindingTests : IDisposable
{
    readonly OptionsDevice _device = new();
    readonly OptionsScreen _screen;

    static readonly BindingSlot s_jumpKey = new("Jump", BindingSlotKind.KeyboardMouse);

    public RebindingTests()
    {
        MenuDevice.Load("playground");
        // Half a second at 60 frames a second. The jump measurement takes its start height from
        // the cat's position, so the cat must be standing by then.
        GameLoop.Run(30); // the cat lands
        _screen = MenuDevice.Find<OptionsScreen>("Options");
        _screen.Open();
        GameLoop.Step(GameLoop.StepLength);
    }

    public void Dispose() => _device.Dispose();

    static ScriptedInputFeed Feed => InputDevices.Scripted;

    /// <summary>
    /// Presses and releases the key while the screen waits for it. The frame before the press lets
    /// the wait begin with the key up.
    /// </summary>
    void Rebind(BindingSlot slot, Key key)
    {
        _screen.BeginRebind(slot);
        GameLoop.Step(GameLoop.StepLength);
        Feed.SetKey(key, true);
        GameLoop.Step(GameLoop.StepLength);
        Feed.SetKey(key, false);
        GameLoop.Step(GameLoop.StepLength);
        // The wait must be over whether the key was accepted, refused or taken as a cancel;
        // callers check which of these happened.
        Assert.Null(_screen.capturing);
    }

    /// <summary>
    /// Takes the first binding of kind Key, because Jump also has bindings for other devices.
    /// </summary>
    static Key JumpKey() => InputSystem.FindAction("Jump")!.Bindings.First(b => b.Kind == InputBindingKind.Key).Key;

    // Highest the cat gets over the replay of a timeline pressing key, above where it stood.
    static float RiseWhenReplaying(Key key)
    {
        var cat = GameObject.FindWithTag("Player")!;
        // top starts at the standing height, so the result is never below 0 even if the cat sinks.
        float start = cat.transform.position.Y, top = start;
        // The key is held from frame 5 to frame 9. The doubled braces insert the key's name, while
        // the single ones are part of the JSON.
        InputSystem.Play(InputTimeline.Parse($$"""{ "events": [ { "frame": 5, "key": "{{key}}", "down": true }, { "frame": 9, "key": "{{key}}", "down": false } ] }"""));
        // Sixty frames are one second, time for the press at frame 5 and the rise after it.
        for (int i = 0; i < 60; i++)
        {
            GameLoop.Step(GameLoop.StepLength);
            top = MathF.Max(top, cat.transform.position.Y);
        }
        InputSystem.StopTimeline();
        return top - start;
    }

    [Fact]
    public void Jump_rebound_to_k_jumps_when_a_replayed_timeline_presses_k_and_space_no_longer_does()
    {
        Rebind(s_jumpKey, Key.K);
        Assert.Equal(Key.K, JumpKey());
        Assert.Contains("\"K\"", File.ReadAllText(PlayerBindings.OverridePath));
        // Closed before the replays, so that the keys reach the cat and not the screen.
        _screen.Close();

        // Below 0.05 m counts as standing still, and above 0.3 m as a jump; the gap keeps small
        // movements of the cat from deciding the test.
        Assert.True(RiseWhenReplaying(Key.Space) < 0.05f, "Space still jumps after Jump was rebound to K");
        float rise = RiseWhenReplaying(Key.K);
        Assert.True(rise > 0.3f, $"the cat rose only {rise:0.00} m when the timeline pressed K");
    }

    [Fact]
    public void A_key_another_action_uses_is_refused_with_a_warning_and_nothing_changes()
    {
        Rebind(s_jumpKey, Key.C);
        Assert.Contains("C is already used by Crouch", _screen.messageText);
        Assert.Equal(Key.Space, JumpKey());
        // The device starts without an override file, so finding one here means the refused key
        // was written.
        Assert.False(File.Exists(PlayerBindings.OverridePath), "a refused rebinding was saved");
    }

    [Fact]
    public void Escape_while_waiting_cancels_and_escape_then_closes_the_screen_without_resuming_the_level()
    {
        var pause = GameObject.FindWithTag("Player")!.GetComponent<Kelvaro.Components.PauseComponent>()!;
        // The constructor opened the screen; it is closed so that the next Escape reaches the
        // level and pauses it.
        _screen.Close();
        Feed.SetKey(Key.Escape, true); // pause, as the player does before opening the options
        GameLoop.Run(2);
        Feed.SetKey(Key.Escape, false);
        GameLoop.Run(2);
        Assert.True(pause.IsPaused);
        _screen.Open();
        GameLoop.Step(GameLoop.StepLength);

        // Escape is passed as the key to bind, but the screen takes it as a cancel, so Jump keeps
        // Space.
        Rebind(s_jumpKey, Key.Escape);
        Assert.Equal(Key.Space, JumpKey());
        Assert.True(_screen.isOpen, "the Escape that cancelled the wait also closed the screen");
        // A second, separate Escape. It must close only the options: the level was paused before
        // they opened and has to stay paused under them.
        Feed.SetKey(Key.Escape, true);
        GameLoop.Run(2);
        Feed.SetKey(Key.Escape, false);
        GameLoop.Run(2);
        Assert.False(_screen.isOpen, "Escape did not close the options");
        Assert.True(pause.IsPaused, "the Escape that closed the options also resumed the level");
        Assert.Equal(0f, Time.timeScale);
    }

    /// <summary>
    /// Each row is a slot, the control offered for it and part of the expected refusal. The second
    /// row shows that an action can conflict with itself: S already serves as Move's down key. The
    /// last row offers a gamepad button to a keyboard and mouse slot.
    /// </summary>
    public static TheoryData<BindingSlot, InputBinding, string> Refusals => new()
    {
        { s_jumpKey, BindingEditor.KeyBinding(Key.W), "W is already used by Move" },
        { new BindingSlot("Move", BindingSlotKind.CompositeUp), BindingEditor.KeyBinding(Key.S), "S is already used by Move" },
        { new BindingSlot("Jump", BindingSlotKind.Gamepad), new InputBinding { Kind = InputBindingKind.GamepadButton, GamepadButton = GamepadButton.Y }, "Y is already used by Crawl" },
        { new BindingSlot("Roll", BindingSlotKind.KeyboardMouse), new InputBinding { Kind = InputBindingKind.MouseButton, MouseButton = MouseButton.Right }, "Mouse right is already used by Zoom" },
        { s_jumpKey, BindingEditor.KeyBinding(Key.F11), "F11 belongs to the game window" },
        { s_jumpKey, new InputBinding { Kind = InputBindingKind.GamepadButton, GamepadButton = GamepadButton.A }, "Press a key or a mouse button" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Conflicts_window_keys_and_the_wrong_device_are_refused(BindingSlot slot, InputBinding control, string why)
    {
        // A refusal gives null in place of new bindings and puts the reason in the out parameter.
        Assert.Null(BindingEditor.Rebind(InputSystem.bindings, slot, control, out string? refusal));
        Assert.Contains(why, refusal);
    }

    [Fact]
    public void A_move_key_rebinds_alone_and_reset_brings_back_the_shipped_controls()
    {
        Rebind(new BindingSlot("Move", BindingSlotKind.CompositeUp), Key.I);
        var move = InputSystem.FindAction("Move")!.Bindings[0];
        // Only the up key changes; the other three directions of the same composite binding keep
        // their shipped keys.
        Assert.Equal((Key.I, Key.S, Key.A, Key.D), (move.Up, move.Down, move.Left, move.Right));
        _screen.ResetPage();
        Assert.Equal(Key.W, InputSystem.FindAction("Move")!.Bindings[0].Up);
        // Resetting removes the override file, so the next run also reads the shipped controls.
        Assert.False(File.Exists(PlayerBindings.OverridePath));
    }
}
