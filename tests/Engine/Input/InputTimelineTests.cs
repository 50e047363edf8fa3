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
        for (var frame = 0; frame <= 60; frame++)
        {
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
    public void A_bad_timeline_names_the_event_and_field(string json, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => InputTimeline.Parse(json, "t.json"));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void An_action_the_bindings_lack_is_logged_and_skipped()
    {
        InputSystem.Play(InputTimeline.Parse("""{ "events": [ { "frame": 0, "action": "Fly", "press": true } ] }""", "t.json"));
        Frame();
        Assert.Equal("t.json: input action \"Fly\" is not in the bindings; event ignored", Assert.Single(Log.Memory.Errors));
    }
}
