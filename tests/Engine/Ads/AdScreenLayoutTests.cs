/*
 * Checks the rectangles AdScreenLayout returns for banners and for the full-screen card against a
 * given window size. The tests call its static methods directly and use no fixture, so each result
 * depends on the arguments alone. Sizes are in dp and scale with the window, so the expected
 * pixels are worked out from PhoneShortSideDp.
 */
using Ledgecat.Engine.Ads;
using Ledgecat.Engine.Ads.Simulation;
using Ledgecat.Engine.UI;

namespace Ledgecat.Engine.Tests.Ads;

public sealed class AdScreenLayoutTests
{
    // Where the banner sits in the room the screen leaves it: 0 left or top, 0.5 centred, 1 right or bottom.
    public static TheoryData<AdPosition, float, float> Places => new()
    {
        { AdPosition.TopLeft, 0f, 0f },
        { AdPosition.Top, 0.5f, 0f },
        { AdPosition.TopRight, 1f, 0f },
        { AdPosition.BottomLeft, 0f, 1f },
        { AdPosition.Bottom, 0.5f, 1f },
        { AdPosition.BottomRight, 1f, 1f },
        { AdPosition.Center, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_banner_sits_at_its_position_at_its_size_in_dp(AdPosition position, float fx, float fy)
    {
        // 720 px is the phone's 411 dp: a dp is about 1.75 px.
        float dp = 720f / AdScreenLayout.PhoneShortSideDp;
        Rect r = AdScreenLayout.Banner(AdSize.Banner, position, 1280, 720);
        Assert.Equal((320f * dp, 50f * dp), (r.width, r.height));
        // The banner is about 560.6 px wide, which leaves 719.4 px of room; centred, x is half of
        // that, 359.7.
        Assert.Equal(fx * (1280f - r.width), r.x, 0.01f);
        Assert.Equal(fy * (720f - r.height), r.y, 0.01f);
    }

    [Fact]
    public void The_medium_rectangle_fills_the_bottom_left_corner_and_dual_banners_do_not_meet()
    {
        Rect rec = AdScreenLayout.Banner(AdSize.MediumRectangle, AdPosition.BottomLeft, 1280, 720);
        Assert.Equal((0f, 720f), (rec.x, rec.yMax));
        Assert.Equal(300f / 250f, rec.width / rec.height, 0.001f);
        Rect tl = AdScreenLayout.Banner(AdSize.Banner, AdPosition.TopLeft, 1280, 720);
        // The left banner ends near 560.6 px and the right one starts near 719.4 px, a gap of
        // about 159 px.
        Rect tr = AdScreenLayout.Banner(AdSize.Banner, AdPosition.TopRight, 1280, 720);
        Assert.True(tl.xMax < tr.x);
    }

    /// <summary>
    /// The sizes cover a usual, a very small and a very large window, since a scaled button could
    /// slip over the card's edge at either extreme.
    /// </summary>
    [Fact]
    public void The_close_control_lies_inside_the_card_on_any_window()
    {
        foreach ((int w, int h) in new[] { (1280, 720), (320, 240), (3840, 2160) })
        {
            Rect card = AdScreenLayout.Card(w, h), close = AdScreenLayout.CloseButton(w, h);
            Assert.True(close.x >= card.x && close.xMax <= card.xMax && close.y >= card.y && close.yMax <= card.yMax, $"{w}x{h}");
        }
    }
}
