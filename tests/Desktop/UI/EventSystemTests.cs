/*
 * Checks how EventSystem turns mouse and touch input into down, drag, up and click events, and
 * which element receives them. Tests place elements with UiFixture, whose screen points have y
 * down, and then move the pointer; each helper call runs two frames so the events are delivered
 * before the assertions. Clicks are counted through MakeButton's list, and raw events through
 * PointerRecorder. Pointer targets carry an Image, because a Text does not catch the pointer.
 */
using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;

namespace Ledgecat.Desktop.Tests.UI;

public class EventSystemTests
{
    static readonly Vector2 s_centre = new(640, 360);

    /// <summary>
    /// Returns the button with a list that gains one entry, the frame number, per click, so its
    /// length is the click count.
    /// </summary>
    static (Button button, List<int> clicks) MakeButton(UiFixture fx, string name, Vector2 at)
    {
        GameObject go = fx.Element(name, at, new Vector2(200, 80));
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        var clicks = new List<int>();
        b.onClick.AddListener(() => clicks.Add(Time.frameCount));
        return (b, clicks);
    }

    [Fact]
    public void A_click_on_a_button_runs_its_calls_once()
    {
        var fx = new UiFixture();
        var (_, clicks) = MakeButton(fx, "Play", s_centre);
        fx.Mouse(s_centre, down: true);
        Assert.Empty(clicks);
        fx.Mouse(s_centre, down: false);
        Assert.Single(clicks);
        // A further release without a press must not click again.
        fx.Mouse(s_centre, down: false);
        Assert.Single(clicks);
    }

    [Fact]
    public void Only_the_topmost_of_two_overlapping_buttons_gets_the_click()
    {
        var fx = new UiFixture();
        var (_, under) = MakeButton(fx, "Under", s_centre);
        var (_, over) = MakeButton(fx, "Over", s_centre + new Vector2(50, 0)); // later sibling: drawn on top
        // x = 660 lies in both buttons: Under spans 540 to 740 and Over 590 to 790.
        fx.Click(s_centre + new Vector2(20, 0));
        Assert.Single(over);
        Assert.Empty(under);
    }

    [Fact]
    public void Texts_do_not_block_pointers_but_inactive_buttons_get_nothing()
    {
        var fx = new UiFixture();
        var (button, clicks) = MakeButton(fx, "Play", s_centre);
        // The caption is added later and is larger than the button, so it would swallow the click
        // if texts caught pointers.
        fx.Element("Caption", s_centre, new Vector2(300, 100)).AddComponent<Text>().text = "PLAY";
        fx.Click(s_centre);
        Assert.Single(clicks);

        button.gameObject.SetActive(false);
        fx.Click(s_centre);
        Assert.Single(clicks);
    }

    [Fact]
    public void Pressing_one_element_and_releasing_over_another_sends_up_to_the_pressed_one_and_no_click()
    {
        var fx = new UiFixture();
        var a = fx.Element("A", new Vector2(300, 360), new Vector2(100, 100));
        a.AddComponent<Image>();
        var recA = a.AddComponent<PointerRecorder>();
        var b = fx.Element("B", new Vector2(900, 360), new Vector2(100, 100));
        b.AddComponent<Image>();
        var recB = b.AddComponent<PointerRecorder>();

        fx.Mouse(new Vector2(300, 360), true);
        // The button is still held while the pointer moves onto B, so this is a drag that stays
        // with A.
        fx.Mouse(new Vector2(900, 360), true);
        fx.Mouse(new Vector2(900, 360), false);
        // The element that took the press also gets the release, wherever the pointer is by then,
        // so a control can end its drag. A click needs press and release on the same element.
        Assert.Equal(["down", "drag", "up"], recA.Events);
        Assert.Empty(recB.Events);
    }

    [Fact]
    public void Positions_reach_handlers_in_pixels_from_the_bottom_left_with_y_up()
    {
        var fx = new UiFixture();
        var stick = fx.Element("Stick", new Vector2(200, 600), new Vector2(200, 200));
        stick.AddComponent<Image>();
        var rec = stick.AddComponent<PointerRecorder>();
        fx.Mouse(new Vector2(200, 600), true);
        // The mouse's y of 600 from the top becomes 720 - 600 = 120 from the bottom.
        Assert.Equal(new Vector2(200, 120), rec.LastPosition);
        fx.Mouse(new Vector2(230, 560), true); // up the screen
        Assert.Equal(new Vector2(230, 160), rec.LastPosition);
        Assert.Equal(new Vector2(200, 120), stick.GetComponent<RectTransform>()!.screenCenter);
    }

    [Fact]
    public void A_locked_cursor_does_not_press_the_ui()
    {
        var fx = new UiFixture();
        var (_, clicks) = MakeButton(fx, "Play", s_centre);
        Cursor.lockState = CursorLockMode.Locked;
        // The pointer is right over the button, so only the lock can explain the missing click.
        fx.Click(s_centre);
        Assert.Empty(clicks);
        Assert.False(EventSystem.IsPointerOverGameObject());

        EventSystem.mouseWhileLocked = true; // the player holds the key that frees the cursor
        fx.Click(s_centre);
        Assert.Single(clicks);
    }

    [Fact]
    public void A_tap_with_a_finger_clicks_like_the_mouse()
    {
        var fx = new UiFixture();
        var (_, clicks) = MakeButton(fx, "Jump", new Vector2(1100, 600));
        fx.Touch(3, new Vector2(1100, 600), TouchPhase.Began);
        // The finger slips by 2 and 1 pixels before lifting, which must still count as a tap since
        // it stays on the button.
        fx.Touch(3, new Vector2(1102, 601), TouchPhase.Ended);
        Assert.Single(clicks);
    }

    [Fact]
    public void Buttons_tint_their_graphic_while_hovered_and_pressed()
    {
        var fx = new UiFixture();
        var (button, _) = MakeButton(fx, "Play", s_centre);
        var img = button.GetComponent<Image>()!;
        // Starts off the button, so the normal tint is seen before the hover.
        fx.Mouse(new Vector2(10, 10), false);
        Assert.Equal(button.normalColor, img.stateTint);
        fx.Mouse(s_centre, false);
        Assert.Equal(button.highlightedColor, img.stateTint);
        fx.Mouse(s_centre, true);
        Assert.Equal(button.pressedColor, img.stateTint);
        button.interactable = false;
        // No frame runs in between: setting interactable must change the tint at once.
        Assert.Equal(button.disabledColor, img.stateTint);
    }
}
