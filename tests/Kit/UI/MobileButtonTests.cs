/*
 * Drives one MobileButton through the scripted touch device and checks three results: the messages
 * logged on the player, the image's tint, and the button state in CrossPlatformInput. The
 * constructor builds the tagged player and a bare image; each test calls Make to add the button,
 * then Press, then steps the game loop, since a touch takes effect only when a frame runs.
 */
using Kelvaro.UI;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;
using InputButton = Kelvaro.UI.MobileButton.InputButton;

namespace Ledgecat.Kit.Tests.UI;

/// <summary>An on-screen button pressed by a scripted finger, sending to a recording receiver.</summary>
public sealed class MobileButtonTests : FreshEngine
{
    private const float Frame = 1f / 60f;
    private readonly MessageLog _player;
    private readonly Image _image;
    private MobileButton _button = null!;

    public MobileButtonTests()
    {
        var cat = new GameObject("cat") { tag = "Player" };
        _player = cat.AddComponent<MessageLog>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var go = new GameObject("Button");
        go.transform.SetParent(canvas.transform);
        using (new CreationBatch())
        {
            _image = go.AddComponent<Image>();
            _image.rectTransform.sizeDelta = new(100, 100);
        }
    }

    /// <summary>
    /// Call this before Press. It configures the button inside the batch, then runs one frame, so
    /// the button has settled before a finger arrives.
    /// </summary>
    private void Make(InputButton which)
    {
        using (new CreationBatch())
        {
            _button = _image.gameObject.AddComponent<MobileButton>();
            _button.Button = which;
            _button.m_TargetGraphic = _image;
            _button.NormalColor = new Color(1, 1, 1, 0.3f);
            _button.PressedColor = new Color(1, 0.8f, 0.2f, 0.8f);
        }
        GameLoop.Step(Frame);
    }

    /// <summary>
    /// The finger stays down across later frames until Finger.Lift replaces the touch list with an
    /// empty one.
    /// </summary>
    private void Press() => Finger.Touch(_image.rectTransform.screenCenter);

    /// <summary>
    /// Pause is the odd one out: its message is MobilePause, not a name starting with On.
    /// </summary>
    [Theory]
    [InlineData(InputButton.Jump, "OnJump(True)", "OnJump(False)")]
    [InlineData(InputButton.Roll, "OnRoll(True)", "OnRoll(False)")]
    [InlineData(InputButton.Crawl, "OnCrawl(True)", "OnCrawl(False)")]
    [InlineData(InputButton.Interact, "OnInteract(True)", "OnInteract(False)")]
    [InlineData(InputButton.Drop, "OnDrop(True)", "OnDrop(False)")]
    [InlineData(InputButton.Pause, "MobilePause(True)", "MobilePause(False)")]
    [InlineData(InputButton.Crouch, "OnCrouch(True)", "OnCrouch(False)")]
    [InlineData(InputButton.Zoom, "OnZoom(True)", "OnZoom(False)")]
    public void A_press_held_for_a_while_sends_true_once_then_false_on_release(InputButton which, string press, string release)
    {
        Make(which);
        Press();
        // Twenty frames of holding would expose a message sent per frame, as the log must hold
        // exactly two entries.
        for (int i = 0; i < 20; i++) GameLoop.Step(Frame);
        Finger.Lift();
        GameLoop.Step(Frame);
        // The second frame after the lift would catch a repeated release.
        GameLoop.Step(Frame);
        Assert.Equal(new[] { press, release }, _player.received);
    }

    [Fact]
    public void The_button_finds_the_player_by_tag_and_is_tinted_while_pressed()
    {
        Make(InputButton.Jump);
        Assert.Same(_player.gameObject, _button.player);
        Assert.Equal(_button.NormalColor, _image.color);
        Press();
        GameLoop.Step(Frame);
        Assert.True(_button.pressing);
        Assert.False(_button.wasPressed); // cleared by the button's own update of the press frame
        Assert.Equal(_button.PressedColor, _image.color);
        Finger.Lift();
        GameLoop.Step(Frame);
        Assert.Equal(_button.NormalColor, _image.color);
    }

    [Fact]
    public void A_held_crouch_holds_the_touch_layer_crouch_until_released_or_switched_off()
    {
        Make(InputButton.Crouch);
        Press();
        GameLoop.Step(Frame);
        // Each pass checks before stepping, so the first one sees the state left by the press
        // frame.
        for (int i = 0; i < 10; i++)
        {
            Assert.True(CrossPlatformInput.GetButton("Crouch"), $"frame {i} of the hold");
            GameLoop.Step(Frame);
        }
        // The finger is still down here, so switching the object off must end the crouch by
        // itself.
        _image.gameObject.SetActive(false);
        GameLoop.Step(Frame);
        Assert.False(CrossPlatformInput.GetButton("Crouch"));
    }

    [Fact]
    public void A_one_shot_button_leaves_the_touch_layer_alone()
    {
        Make(InputButton.Jump);
        Press();
        GameLoop.Step(Frame);
        Assert.False(CrossPlatformInput.GetButton("Jump"));
    }

    [Fact]
    public void Without_a_receiver_for_the_message_nothing_happens()
    {
        // Only the log goes; the tagged cat stays, so the button still has a player but no handler
        // for its message.
        EngineObject.Destroy(_player);
        Make(InputButton.Drop);
        Press();
        GameLoop.Step(Frame);
        Finger.Lift();
        GameLoop.Step(Frame);
        Assert.False(_button.pressing);
    }
}
