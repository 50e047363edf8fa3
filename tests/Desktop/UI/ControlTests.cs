/*
 * Drives Slider and Toggle through the simulated mouse and through code, and checks their value,
 * the visuals bound to them and the notifications sent. UiFixture supplies the canvas and runs the
 * frames in which a pointer change takes effect. Listeners collect the notified values in lists,
 * so the tests also catch a missing or repeated notification.
 */
using System.Numerics;
using Ledgecat.Engine.UI;

namespace Ledgecat.Desktop.Tests.UI;

public class ControlTests
{
    [Fact]
    public void Dragging_a_slider_sets_its_value_along_its_length_and_moves_the_fill()
    {
        var fx = new UiFixture();
        var go = fx.Element("Volume", new Vector2(640, 360), new Vector2(400, 40));
        go.AddComponent<Image>();
        var slider = go.AddComponent<Slider>();
        var fill = fx.Element("Fill", Vector2.Zero, Vector2.Zero, go.transform).GetComponent<RectTransform>()!;
        slider.fillRect = fill;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        // The slider is 400 wide round 640, so it runs from 440 to 840, and (540 - 440) / 400 =
        // 0.25.
        fx.Mouse(new Vector2(540, 360), true);   // a quarter along
        Assert.Equal(0.25f, slider.value, 3);
        fx.Mouse(new Vector2(2000, 360), true);  // past the end
        Assert.Equal(1f, slider.value, 3);
        Assert.Equal(1f, fill.anchorMax.X, 3);
        // Each Mouse call runs two frames, yet only a changed value notifies, so two moves give
        // two entries.
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void Whole_number_sliders_round()
    {
        var fx = new UiFixture();
        var slider = fx.Element("Level", new Vector2(640, 360), new Vector2(400, 40)).AddComponent<Slider>();
        // The upper limit is 1 by default, so it is raised first to make room for 2.6.
        slider.maxValue = 4f;
        slider.wholeNumbers = true;
        slider.value = 2.6f;
        Assert.Equal(3f, slider.value);
    }

    [Fact]
    public void A_click_flips_a_toggle_and_shows_its_check_mark_only_while_on()
    {
        var fx = new UiFixture();
        var go = fx.Element("Music", new Vector2(640, 360), new Vector2(60, 60));
        go.AddComponent<Image>();
        var toggle = go.AddComponent<Toggle>();
        var check = fx.Element("Check", new Vector2(640, 360), new Vector2(40, 40), go.transform).AddComponent<Image>();
        // The check mark covers the click point and would otherwise take part in the pointer hit.
        check.raycastTarget = false;
        toggle.graphic = check;
        var values = new List<bool>();
        toggle.onValueChanged.AddListener(values.Add);

        fx.Click(new Vector2(640, 360));
        Assert.False(toggle.isOn);
        Assert.False(check.enabled);
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(check.enabled);
        // The toggle starts on, so the click reports false; SetIsOnWithoutNotify updates the
        // graphic but adds no entry.
        Assert.Equal([false], values);
    }
}
