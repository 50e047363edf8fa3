/*
 * Drives a MobileJoystick with a scripted finger and checks the messages the player object
 * receives, the stick's targetPoint and where the knob ends up. The constructor builds canvas,
 * base, knob and stick, runs one frame and empties the message log, so each test counts only what
 * its own frames send. A test then sets the finger's state and calls GameLoop.Step; the order
 * matters, because a touch or lift takes effect in the step that follows it. The expected lists
 * are exact, so a message too many fails a test just as a missing one does.
 */
using System.Numerics;
using Kelvaro.UI;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;

namespace Ledgecat.Kit.Tests.UI;

/// <summary>The on-screen stick dragged by a scripted finger on a 200-unit base in a 1280 × 720 canvas.</summary>
public sealed class MobileJoystickTests : FreshEngine
{
    private const float Frame = 1f / 60f;
    private readonly MessageLog _player;
    private readonly MobileJoystick _stick;
    private readonly RectTransform _base, _knob;

    public MobileJoystickTests()
    {
        var cat = new GameObject("cat") { tag = "Player" };
        _player = cat.AddComponent<MessageLog>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var baseObject = new GameObject("Stick");
        baseObject.transform.SetParent(canvas.transform);
        var knobObject = new GameObject("Knob");
        knobObject.transform.SetParent(baseObject.transform);
        // The stick's fields are assigned only after AddComponent has returned, so its creation
        // and its wiring are kept in one batch.
        using (new CreationBatch())
        {
            var image = baseObject.AddComponent<Image>();
            _base = image.rectTransform;
            _base.anchorMin = _base.anchorMax = Vector2.Zero;
            _base.pivot = Vector2.Zero; // the stick centres it
            _base.anchoredPosition = new(300, 300);
            _base.sizeDelta = new(200, 200);
            var knob = knobObject.AddComponent<Image>();
            knob.raycastTarget = false;
            _knob = knob.rectTransform;
            // Anchors and position start off centre on purpose: the centring test expects 0.5 and
            // zero, so it can pass only if the stick moved them.
            _knob.anchorMin = _knob.anchorMax = Vector2.One;
            _knob.anchoredPosition = new(5, 5);
            _knob.sizeDelta = new(80, 80);
            _stick = baseObject.AddComponent<MobileJoystick>();
            _stick.m_BackgroundRect = _base;
            _stick.m_HandleStickRect = _knob;
            _stick.m_MoveRange = 0.5f;
        }
        GameLoop.Step(Frame);
        // Drops whatever the set-up frame sent, so that expected lists start with the test's own
        // first frame.
        _player.received.Clear();
    }

    /// <summary>
    /// Computed on each use, so it follows a change of Canvas.screenSize made earlier in the same
    /// test.
    /// </summary>
    private Vector2 Centre => _base.screenCenter;

    [Fact]
    public void The_base_is_centred_and_the_knob_put_in_its_middle_before_the_first_frame()
    {
        Assert.Equal(new Vector2(0.5f, 0.5f), _base.pivot);
        Assert.Equal(new Vector2(0.5f, 0.5f), _knob.anchorMin);
        Assert.Equal(new Vector2(0.5f, 0.5f), _knob.anchorMax);
        Assert.Equal(Vector2.Zero, _knob.anchoredPosition);
        Assert.Same(_stick.gameObject.GetComponentInParent<Canvas>(), _stick.m_Canvas);
    }

    [Theory]
    [InlineData(50, 0, 0.5f, 0f)]
    [InlineData(0, -100, 0f, -1f)]
    [InlineData(300, 400, 0.6f, 0.8f)] // beyond the base: length 1 in the drag's direction
    public void A_drag_sends_the_finger_place_on_the_base_every_frame(float dx, float dy, float x, float y)
    {
        // Half the base is 100 units, so a finger 30 units to the right gives the 0.3 of the first
        // expected message.
        Finger.Touch(Centre + new Vector2(30, 0));
        GameLoop.Step(Frame);
        Finger.Touch(Centre + new Vector2(dx, dy), TouchPhase.Moved);
        GameLoop.Step(Frame);
        // No new touch is set before this step; the held finger must send the same value again.
        GameLoop.Step(Frame);
        // For the drag (300, 400), dividing by 100 gives (3, 4) of length 5, which is cut to
        // length 1 as (0.6, 0.8).
        Assert.Equal(new Vector2(x, y), _stick.targetPoint, new Vector2Comparer(1e-4f));
        string expected = $"OnMove({x:0.###},{y:0.###})";
        Assert.Equal(new[] { "OnMove(0.3,0)", expected, expected }, _player.received);
        // The knob travels m_MoveRange times half the base, so (0.6, 0.8) puts it at (30, 40).
        Assert.Equal(0.5f * 100f * new Vector2(x, y), _knob.anchoredPosition, new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void The_canvas_scale_is_taken_out_of_the_pointer_offset()
    {
        Canvas.screenSize = new(2560, 1440); // two pixels per canvas unit
        // 100 pixels are 50 canvas units at this scale, half of the 100-unit reach, hence 0.5.
        Finger.Touch(Centre + new Vector2(0, 100));
        GameLoop.Step(Frame);
        Assert.Equal(new Vector2(0, 0.5f), _stick.targetPoint, new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void A_released_stick_recentres_and_sends_zero_every_frame()
    {
        Finger.Touch(Centre + new Vector2(0, 100));
        GameLoop.Step(Frame);
        Finger.Lift();
        for (int i = 0; i < 3; i++) GameLoop.Step(Frame);
        Assert.Equal(new[] { "OnMove(0,1)", "OnMove(0,0)", "OnMove(0,0)", "OnMove(0,0)" }, _player.received);
        Assert.Equal(Vector2.Zero, _knob.anchoredPosition);
    }

    [Fact]
    public void Kept_quiet_when_released_it_sends_one_zero_after_the_release_and_then_nothing()
    {
        _stick.SendWhileReleased = false;
        // An idle frame before the touch: it must add nothing to the list.
        GameLoop.Step(Frame);
        Finger.Touch(Centre + new Vector2(100, 0));
        GameLoop.Step(Frame);
        Finger.Lift();
        for (int i = 0; i < 3; i++) GameLoop.Step(Frame);
        Assert.Equal(new[] { "OnMove(1,0)", "OnMove(0,0)" }, _player.received);
    }

    [Fact]
    public void A_camera_stick_sends_look_with_the_inverted_axes_negated()
    {
        _stick.IsCameraJoystick = true;
        _stick.InvertY = true;
        Finger.Touch(Centre + new Vector2(50, 50));
        GameLoop.Step(Frame);
        Assert.Equal(new[] { "OnLook(0.5,-0.5)" }, _player.received);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Compares by straight-line distance, not per axis, to absorb float rounding.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within tolerance count as equal, so a constant is the simple way to give equal
        /// values equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
