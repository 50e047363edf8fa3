/*
 * Runs scripted device input through the game's bindings and checks what comes out: action state,
 * the CrossPlatformInput buttons and axes, and the messages a player object receives. The
 * constructor builds a fresh engine and player for each test. A test changes the state in Feed,
 * which stays as set until changed again, and then calls Frame, because input takes effect only
 * when a frame runs. The last tests parse small bindings texts directly and check limits and error
 * messages.
 */
using System.Numerics;
using Ledgecat.Engine.Input;
using static Ledgecat.Engine.Tests.Input.InputFixture;

namespace Ledgecat.Engine.Tests.Input;

public sealed class InputActionTests
{
    private readonly Receiver _player;

    public InputActionTests()
    {
        _player = FreshPlayer();
    }

    /// <summary>
    /// Names the enum a control's text is parsed with, since the same text can mean different
    /// things: "X" is a key for Crawl and a pad button for Interact.
    /// </summary>
    public enum Device { Key, Mouse, Pad, PadAxis }

    // The controls a parkour player expects, as the shipped bindings file gives them.
    public static TheoryData<string, Device, string> Controls => new()
    {
        { "Jump", Device.Key, "Space" }, { "Jump", Device.Pad, "A" },
        { "Walk", Device.Key, "LeftShift" }, { "Walk", Device.Pad, "LeftBumper" },
        { "Crouch", Device.Key, "C" }, { "Crouch", Device.Pad, "B" },
        { "Crawl", Device.Key, "X" }, { "Crawl", Device.Pad, "Y" },
        { "Roll", Device.Key, "LeftCtrl" }, { "Roll", Device.Pad, "RightBumper" },
        { "Interact", Device.Key, "E" }, { "Interact", Device.Pad, "X" },
        { "Zoom", Device.Mouse, "Right" }, { "Zoom", Device.PadAxis, "LeftTrigger" },
        { "Drop", Device.Key, "Q" }, { "Drop", Device.Pad, "B" },
        { "Pause", Device.Key, "Escape" }, { "Pause", Device.Pad, "Start" },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void Each_control_holds_its_action_and_its_touch_button(string action, Device device, string control)
    {
        Set(device, control, true);
        Frame();
        var a = InputSystem.FindAction(action)!;
        Assert.True(a.isPressed);
        // An action may have no virtual button; then only isPressed is checked.
        if (a.VirtualButton is { } button)
        {
            Assert.True(CrossPlatformInput.GetButtonDown(button));
            // The second frame without a change separates the two readings: GetButton lasts as
            // long as the hold, GetButtonDown for one frame only.
            Frame();
            Assert.True(CrossPlatformInput.GetButton(button));
            Assert.False(CrossPlatformInput.GetButtonDown(button));
        }
        Set(device, control, false);
        Frame();
        Assert.False(a.isPressed);
        if (a.VirtualButton is { } b) Assert.True(CrossPlatformInput.GetButtonUp(b));
    }

    private static void Set(Device device, string control, bool down)
    {
        switch (device)
        {
            case Device.Key: Feed.SetKey(Enum.Parse<Key>(control), down); break;
            case Device.Mouse: Feed.SetMouseButton(Enum.Parse<MouseButton>(control), down); break;
            case Device.Pad: Feed.SetGamepadButton(Enum.Parse<GamepadButton>(control), down); break;
            // An axis has no up or down, so full deflection stands for pressed and 0 for released.
            case Device.PadAxis: Feed.SetGamepadAxis(Enum.Parse<GamepadAxis>(control), down ? 1f : 0f); break;
        }
    }

    [Fact]
    public void Receivers_get_changes_only_and_before_the_frame_s_updates()
    {
        Feed.SetKey(Key.W, true);
        Feed.SetKey(Key.D, true);
        Feed.SetKey(Key.Space, true);
        Frame();
        // Update of the very first frame has already seen the jump, so messages go out before the
        // updates.
        Assert.True(_player.JumpSeenInUpdate);
        Frame();
        Frame();
        Feed.SetKey(Key.W, false);
        Feed.SetKey(Key.D, false);
        Feed.SetKey(Key.Space, false);
        Frame();
        // W and D together give (1, 1), shortened to length 1: 0.71 each. The two extra frames
        // with the keys held add no entries.
        Assert.Equal(["Move 0.71,0.71", "Jump True", "Move 0,0", "Jump False"], _player.Got);
        Assert.Equal(0f, CrossPlatformInput.GetAxis("Horizontal"));
    }

    [Fact]
    public void The_stick_has_a_dead_zone_and_reaches_one_at_the_rim()
    {
        Feed.SetGamepadAxis(GamepadAxis.LeftY, 0.1f);
        Frame();
        // A deflection of 0.1 is inside the dead zone and must read as exactly zero, so a worn
        // stick does not make the player creep.
        Assert.Equal(Vector2.Zero, InputSystem.FindAction("Move")!.vector);
        Feed.SetGamepadAxis(GamepadAxis.LeftY, 1f);
        Frame();
        // The range outside the dead zone is stretched, so the rim still gives a full 1 and not 1
        // less the dead zone.
        Assert.Equal(new Vector2(0, 1), InputSystem.FindAction("Move")!.vector);
        Assert.Equal(1f, CrossPlatformInput.GetAxis("Vertical"));
    }

    [Fact]
    public void Mouse_movement_looks_for_one_frame_and_pitch_follows_the_mouse_down()
    {
        Feed.MoveMouse(new Vector2(10, 20));
        Frame();
        // 10 and 20 units of movement come out as 0.3 and 0.6, a factor of 0.03.
        Assert.Equal(0.3f, CrossPlatformInput.GetAxis("Mouse X"), 4);
        Assert.Equal(0.6f, CrossPlatformInput.GetAxis("Mouse Y"), 4);
        // Movement is used up by the frame that reads it. The return to zero is itself a change,
        // so the receiver also gets "Look 0,0".
        Frame();
        Assert.Equal(0f, CrossPlatformInput.GetAxis("Mouse X"));
        Assert.Equal(["Look 0.3,0.6", "Look 0,0"], _player.Got);
        Feed.SetGamepadAxis(GamepadAxis.RightY, 1f); // stick pushed up looks up: pitch goes down
        Frame();
        Assert.Equal(-1f, CrossPlatformInput.GetAxis("Mouse Y"));
    }

    [Fact]
    public void An_on_screen_tap_inside_one_frame_still_reads_as_pressed_in_the_next()
    {
        CrossPlatformInput.SetButtonDown("Jump");
        CrossPlatformInput.SetButtonUp("Jump");
        // On-screen calls are held back until the next frame, so scripts see one steady state
        // within a frame.
        Assert.False(CrossPlatformInput.GetButtonDown("Jump"));
        Frame();
        // Press and release both fell between two frames, so this frame reports down and up
        // together while the button is not held.
        Assert.True(CrossPlatformInput.GetButtonDown("Jump"));
        Assert.True(CrossPlatformInput.GetButtonUp("Jump"));
        Assert.False(CrossPlatformInput.GetButton("Jump"));
        Frame();
        Assert.False(CrossPlatformInput.GetButtonDown("Jump"));
        // Unknown names read as not pressed and 0 and do not throw.
        Assert.False(CrossPlatformInput.GetButton("Unknown"));
        Assert.Equal(0f, CrossPlatformInput.GetAxis("Unknown"));
    }

    [Fact]
    public void Held_on_screen_and_keyboard_presses_make_one_hold()
    {
        CrossPlatformInput.SetButtonDown("Crouch");
        Frame();
        // The key joins while the on-screen button is still down. Letting go of one source then
        // gives no release; that comes only when the last one lets go.
        Feed.SetKey(Key.C, true);
        Frame();
        CrossPlatformInput.SetButtonUp("Crouch");
        Frame();
        Assert.True(CrossPlatformInput.GetButton("Crouch"));
        Assert.False(CrossPlatformInput.GetButtonUp("Crouch"));
        Feed.SetKey(Key.C, false);
        Frame();
        Assert.True(CrossPlatformInput.GetButtonUp("Crouch"));
    }

    [Fact]
    public void A_disabled_player_input_delivers_nothing()
    {
        // The receiver is still on the object and the key is still fed, so the empty list comes
        // from the disabled component alone.
        _player.GetComponent<PlayerInput>()!.enabled = false;
        Feed.SetKey(Key.Space, true);
        Frame();
        Assert.Empty(_player.Got);
    }

    [Fact]
    public void A_bad_bindings_file_names_the_action_and_field()
    {
        var e = Assert.Throws<InvalidDataException>(() => InputBindings.Parse(
            """{ "actions": [ { "name": "Jump", "bindings": [ { "key": "Spacebar" } ] } ] }""", "bindings.json"));
        // Only the start is compared, so the message may go on after naming the bad value.
        Assert.StartsWith("bindings.json: action \"Jump\", binding 0: field \"key\": \"Spacebar\" is not a Key", e.Message);
        // One key gives a single value, while a Vector2 action needs a direction, such as four
        // keys or a stick.
        e = Assert.Throws<InvalidDataException>(() => InputBindings.Parse(
            """{ "actions": [ { "name": "Move", "type": "Vector2", "bindings": [ { "key": "W" } ] } ] }""", "bindings.json"));
        Assert.Equal("bindings.json: action \"Move\", binding 0: a Key binding does not fit a Vector2 action", e.Message);
    }

    [Fact]
    public void A_bindings_file_holds_a_bounded_number_of_actions_and_bindings()
    {
        // Builds a bindings text with the given number of actions, named A0, A1 and so on, each
        // with the same Space binding repeated. In the $$ string single braces are plain JSON and
        // double ones insert a value.
        static string Actions(int count, int bindings) =>
            "{ \"actions\": [" + string.Join(",", Enumerable.Range(0, count).Select(i =>
                $$"""{ "name": "A{{i}}", "bindings": [{{string.Join(",", Enumerable.Repeat("""{ "key": "Space" }""", bindings))}}] }""")) + "] }";

        // Exactly the maximum of both must still load; the cases below go over one limit at a
        // time, so each message can only come from its own check.
        Assert.Equal(InputBindings.MaxActions, InputBindings.Parse(Actions(InputBindings.MaxActions, InputBindings.MaxBindingsPerAction), "b.json").Actions.Count);
        var e = Assert.Throws<InvalidDataException>(() => InputBindings.Parse(Actions(200_000, 1), "b.json"));
        Assert.Equal($"b.json: 200000 actions; at most {InputBindings.MaxActions} are allowed", e.Message);
        e = Assert.Throws<InvalidDataException>(() => InputBindings.Parse(Actions(1, InputBindings.MaxBindingsPerAction + 1), "b.json"));
        Assert.Equal($"b.json: action \"A0\": field \"bindings\": {InputBindings.MaxBindingsPerAction + 1} bindings; at most {InputBindings.MaxBindingsPerAction} are allowed", e.Message);
    }
}
