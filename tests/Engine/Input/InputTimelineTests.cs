/*
 * Checks scripted input end to end: JSON text is parsed into a timeline, InputSystem plays it, and
 * Frame() steps the engine so that its events take effect. Results are read from the action state,
 * the virtual button, the memory log and the strings that the Receiver collected. The tests of
 * parsing and writing stop at the parsed timeline and run no frames. xUnit builds a new instance
 * for each test, so the constructor gives each one its own player.
 */
using Ledgecat.Engine.Input;
using static Ledgecat.Engine.Tests.Input.InputFixture;

namespace Ledgecat.Engine.Tests.Input;

public sealed class InputTimelineTests
{
    private readonly Receiver _player;

    public InputTimelineTests()
    {
        _player = FreshPlayer();
    }

    [Fact]
    public void A_timeline_replays_actions_keys_touch_controls_and_messages_on_their_frames()
    {
        // Both ways of placing an event are mixed here; "time" is in seconds, so 1.0 lands on
        // frame 60. Expected at the receiver: stick up on frame 0, jump pressed on 30 and released
        // on 31, the message on 42, and D showing as 1,0 on 60 when the stick returns to zero.
        InputSystem.Play(InputTimeline.Parse("""
        { "events": [
          { "frame": 0, "action": "Move", "value": [0, 1] },
          { "time": 0.5, "action": "Jump", "tap": true },
          { "frame": 40, "key": "D", "down": true },
          { "frame": 41, "button": "Crouch", "down": true },
          { "frame": 42, "message": "OnJump", "tag": "Player", "arg": true },
          { "time": 1.0, "action": "Move", "value": [0, 0] }
        ] }
        """));
        var log = new List<string>();
        // The bound is inclusive because the last event falls on frame 60; frames 0 to 60 make the
        // 61 played frames checked at the end.
        for (var frame = 0; frame <= 60; frame++)
        {
            // Stepping comes before reading, so the loop's number is the timeline frame whose
            // state gets logged.
            Frame();
            var jump = InputSystem.FindAction("Jump")!.isPressed;
            if (jump) log.Add($"{frame}: jump");
            if (CrossPlatformInput.GetButtonDown("Crouch")) log.Add($"{frame}: crouch");
        }
        Assert.Equal(["30: jump", "41: crouch"], log); // 0.5 s at 60 Hz is frame 30; a tap lasts one frame
        // The key D adds nothing while the scripted stick is held (the stronger source wins), and
        // shows once the script lets go; the message took the plain receiver.
        Assert.Equal(["Move 0,1", "Jump True", "Jump False", "plain Jump True", "Move 1,0"], _player.Got);
        Assert.True(InputSystem.timeline!.isFinished);
        Assert.Equal(61, InputSystem.timeline.framesPlayed);
    }

    [Theory]
    [InlineData("""{ "events": [ { "action": "Jump", "press": true } ] }""", "t.json: event 0: give exactly one of \"frame\" and \"time\"")]
    [InlineData("""{ "events": [ { "frame": 1, "key": "Enterr", "down": true } ] }""", "t.json: event 0: field \"key\": \"Enterr\" is not a Key")]
    [InlineData("""{ "events": [ { "frame": 1, "action": "Move", "value": [1] } ] }""", "t.json: event 0: field \"value\": expected [x, y]")]
    [InlineData("""{ "events": [ { "frame": 1, "message": "OnJump" } ] }""", "t.json: event 0: a message needs exactly one of \"tag\" and \"object\"")]
    [InlineData("""{ "events": [ { "frame": -1, "action": "Jump", "press": true } ] }""", "t.json: event 0: field \"frame\": expected a whole number ≥ 0")]
    [InlineData("""{ "events": [ { "frame": 1, "adScreen": "skip" } ] }""", "t.json: event 0: field \"adScreen\": expected \"close\" or \"click\"")]
    [InlineData("""{ "events": [ { "frame": 1, "click": "" } ] }""", "t.json: event 0: field \"click\": expected a non-empty string")]
    public void A_bad_timeline_names_the_event_and_field(string json, string message)
    {
        // The source name passed to Parse leads the message, and the whole text is compared, so
        // rewording an error breaks these cases. Events are counted from 0.
        var e = Assert.Throws<InvalidDataException>(() => InputTimeline.Parse(json, "t.json"));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void An_action_the_bindings_lack_is_logged_and_skipped()
    {
        // Parse accepts an unknown action name; the error is expected in the log once the first
        // frame has run, not as an exception.
        InputSystem.Play(InputTimeline.Parse("""{ "events": [ { "frame": 0, "action": "Fly", "press": true } ] }""", "t.json"));
        Frame();
        Assert.Equal("t.json: input action \"Fly\" is not in the bindings; event ignored", Assert.Single(Log.Memory.Errors));
    }

    [Fact]
    public void A_timeline_written_out_reads_back_to_the_same_events()
    {
        // The values are chosen to be hard to write: 0.70710677 needs all its float digits, the
        // object name holds quotes that must be escaped, and false or zero values must not be
        // dropped as defaults.
        var timeline = InputTimeline.Parse("""
        { "events": [
          { "frame": 0, "action": "Move", "value": [0.70710677, -0.1] },
          { "frame": 1, "action": "Move", "value": [0, 0] },
          { "time": 0.25, "action": "Jump", "tap": true },
          { "frame": 3, "action": "Crouch", "press": false },
          { "frame": 4, "key": "Space", "down": true },
          { "frame": 5, "mouseButton": "Right", "down": false },
          { "frame": 6, "pad": "A", "down": true },
          { "frame": 7, "padAxis": "LeftX", "value": -0.5 },
          { "frame": 8, "mouseMove": [12, 0] },
          { "frame": 9, "axis": "Horizontal", "value": 0.5 },
          { "frame": 10, "button": "Jump", "down": true },
          { "frame": 11, "message": "OnJump", "tag": "Player", "arg": true },
          { "frame": 12, "message": "Say", "object": "Cat \"Tom\"", "arg": "hi" },
          { "frame": 13, "click": "HUD/Pause Panel/Resume" },
          { "frame": 14, "back": "HUD/Pause Panel" },
          { "frame": 15, "adScreen": "close" }
        ] }
        """);
        // Events are compared rather than text, so the writer may lay the JSON out differently as
        // long as it means the same.
        Assert.Equal(timeline.Events, InputTimeline.Parse(timeline.ToJson()).Events);
    }
}
