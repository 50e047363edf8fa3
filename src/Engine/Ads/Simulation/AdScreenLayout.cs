using Ledgecat.Engine.UI;

namespace Ledgecat.Engine.Ads.Simulation;

/// <summary>
/// Where simulated ads sit on the screen, in pixels from the top-left corner. Banner sizes are in
/// density-independent pixels; the short side of the screen counts as a landscape phone's
/// 411 dp, so a banner takes the share of the window it takes of a phone.
/// </summary>
public static class AdScreenLayout
{
    /// <summary>The short side of a common phone screen in dp.</summary>
    public const float PhoneShortSideDp = 411f;

    /// <summary>Pixels per dp on a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static float PixelsPerDp(int width, int height) => Math.Max(0.25f, Math.Min(width, height) / PhoneShortSideDp);

    /// <summary>The rectangle a banner of <paramref name="size"/> covers at <paramref name="position"/>.</summary>
    public static Rect Banner(AdSize size, AdPosition position, int width, int height)
    {
        float s = PixelsPerDp(width, height);
        float bw = size.Width * s, bh = size.Height * s;
        float left = 0f, centre = (width - bw) / 2f, right = width - bw;
        float top = 0f, middle = (height - bh) / 2f, bottom = height - bh;
        (float x, float y) = position switch
        {
            AdPosition.Top => (centre, top),
            AdPosition.TopLeft => (left, top),
            AdPosition.TopRight => (right, top),
            AdPosition.Bottom => (centre, bottom),
            AdPosition.BottomLeft => (left, bottom),
            AdPosition.BottomRight => (right, bottom),
            _ => (centre, middle),
        };
        return new Rect(x, y, bw, bh);
    }

    /// <summary>The card of a full-screen ad (the whole screen is covered; the card carries its text).</summary>
    public static Rect Card(int width, int height)
    {
        float cw = MathF.Min(width * 0.8f, 900f), ch = MathF.Min(height * 0.7f, 560f);
        return new Rect((width - cw) / 2f, (height - ch) / 2f, cw, ch);
    }

    /// <summary>The close control of a full-screen ad, at the card's top-right corner.</summary>
    public static Rect CloseButton(int width, int height)
    {
        Rect card = Card(width, height);
        float size = MathF.Max(36f, 32f * PixelsPerDp(width, height));
        return new Rect(card.xMax - size - 12f, card.y + 12f, size, size);
    }
}
