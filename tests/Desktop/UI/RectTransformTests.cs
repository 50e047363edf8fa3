/*
 * Checks the layout arithmetic of Canvas, RectTransform and Image: scaling to the screen,
 * anchoring, stretching, aspect and fill. Tests set anchors, pivot and sizes in canvas units and
 * read back screen rectangles in pixels with y up. The canvas scale links the two and is 1 on the
 * fixture's 1280 x 720 screen, so only tests that change Canvas.screenSize see units and pixels
 * differ.
 */
using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.UI;

namespace Ledgecat.Desktop.Tests.UI;

public class RectTransformTests
{
    [Theory]
    [InlineData(1920f, 1080f, 0.5f, 1.5f)]
    [InlineData(1280f, 720f, 0.5f, 1f)]
    [InlineData(2560f, 720f, 0f, 2f)]
    [InlineData(2560f, 720f, 1f, 1f)]
    [InlineData(2560f, 720f, 0.5f, 1.41421356f)]
    public void Canvas_scale_follows_the_screen_from_the_reference_resolution(float w, float h, float match, float expected)
    {
        var fx = new UiFixture();
        Canvas.screenSize = new Vector2(w, h);
        fx.Canvas.matchWidthOrHeight = match;
        Assert.Equal(expected, fx.Canvas.scaleFactor, 4);
    }

    [Fact]
    public void A_panel_anchored_top_left_keeps_its_margin_in_canvas_units_on_a_bigger_screen()
    {
        var fx = new UiFixture();
        Canvas.screenSize = new Vector2(1920, 1080);
        var go = new GameObject("Panel");
        go.transform.SetParent(fx.Canvas.transform, false);
        var rt = go.AddComponent<RectTransform>();
        // With anchor and pivot all at the top left, anchoredPosition is the gap between the two
        // corners, and its y is negative to go down.
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(24f, -24f);
        rt.sizeDelta = new Vector2(380f, 210f);
        Rect r = rt.GetScreenRect();
        // Both screen ratios are 1.5, so the margin of 24 becomes 36 pixels and the size 380 x 210
        // becomes 570 x 315.
        Assert.Equal(36f, r.x, 3);
        Assert.Equal(1080f - 36f, r.yMax, 3);
        Assert.Equal(570f, r.width, 3);
        Assert.Equal(315f, r.height, 3);
    }

    [Fact]
    public void Stretched_children_fill_their_parent_less_the_size_delta_and_follow_it()
    {
        var fx = new UiFixture();
        GameObject parent = fx.Element("Parent", new Vector2(640, 360), new Vector2(400, 200));
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform, false);
        var rt = child.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        // With anchors at opposite corners, sizeDelta is added to the parent's size: 400 - 16 =
        // 384 and 200 - 8 = 192. The difference is shared by both sides, which gives margins of 8
        // and 4.
        rt.sizeDelta = new Vector2(-16f, -8f);
        Rect r = rt.GetScreenRect();
        Assert.Equal(new Rect(440f + 8f, 260f + 4f, 384f, 192f), r);
        Assert.Equal(new Vector2(640f, 360f), rt.screenCenter);

        // Only the parent moves; the child's rectangle must be worked out from it again and not
        // kept from the earlier read.
        parent.GetComponent<RectTransform>()!.anchoredPosition += new Vector2(100f, 0f);
        Assert.Equal(740f, rt.screenCenter.X, 3);
    }

    [Fact]
    public void Preserve_aspect_letterboxes_the_sprite_inside_its_rectangle()
    {
        var fx = new UiFixture();
        var img = fx.Element("Icon", new Vector2(640, 360), new Vector2(200, 100)).AddComponent<Image>();
        img.sprite = Sprite.Create(new Texture2D(50, 50));
        img.preserveAspect = true;
        Rect r = img.GetDrawRect();
        // The square sprite is limited by the height: min(200 / 50, 100 / 50) = 2, so it is drawn
        // at 100 x 100 in the middle.
        Assert.Equal(100f, r.width, 3);
        Assert.Equal(100f, r.height, 3);
        Assert.Equal(new Vector2(640f, 360f), r.center);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_stays_between_0_and_1(float set, float expected)
    {
        var fx = new UiFixture();
        var img = fx.Element("Bar", new Vector2(100, 100), new Vector2(10, 10)).AddComponent<Image>();
        img.fillAmount = set;
        Assert.Equal(expected, img.fillAmount);
    }
}
