/*
 * Paints the simulated ads over the game window and turns mouse presses on a full-screen ad into
 * closes and clicks. Update handles input and must run before the game does in a frame, while Draw
 * only paints. Both read the current ads from AdSimulator.Current on each call, so the overlay
 * stores no ad state beyond a cache of banner labels. Hit areas and drawn boxes come from the same
 * AdScreenLayout calls, which keeps what the player sees and what can be pressed in step.
 */
using System.Numerics;
using Ledgecat.Desktop.UI;
using Ledgecat.Engine.Ads;
using Ledgecat.Engine.Ads.Simulation;
using Ledgecat.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Rect = Ledgecat.Engine.UI.Rect;

namespace Ledgecat.Desktop.Ads;

/// <summary>
/// The simulated ads on the window: banners at their sizes and positions, and the full-screen ad
/// as a plainly fake card (unit, countdown, close control). While a full-screen ad is up it is
/// modal: the game gets no pointers or keys, as on a phone where the ad's own screen is in front.
/// </summary>
internal sealed class AdOverlay(TextLayout text, FontSet fonts)
{
    static readonly Color s_ink = new(25, 25, 35, 255);
    static readonly Color s_faint = new(95, 95, 110, 255);
    static readonly Color s_bannerFill = new(255, 236, 150, 255);
    static readonly Color s_bannerEdge = new(200, 140, 20, 255);
    static readonly Color s_cardFill = new(250, 248, 240, 255);
    static readonly Color s_accent = new(230, 90, 40, 255);

    /// <summary>Writes down the player's clicks on the ad (--record), or null.</summary>
    public Engine.Input.InputTimelineRecorder? Recorder { get; init; }

    /// <summary>True while a full-screen ad covers the game.</summary>
    public static bool Modal => AdSimulator.Current.FullScreen is not null;

    /// <summary>Takes the mouse for the full-screen ad (once per drawn frame, before the game runs).</summary>
    public void Update()
    {
        // With no full-screen ad up, input is left exactly as it was.
        if (AdSimulator.Current.FullScreen is not { } ad) return;
        // Switched off before the button test, so the game's UI gets no pointers even on frames
        // without a press.
        EventSystem.enabled = false;
        if (!Raylib.IsMouseButtonPressed(MouseButton.Left)) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Vector2 m = Raylib.GetMousePosition();
        // The close button is tested first, so where it overlaps the card a press closes the ad
        // and does not count as a click. A press outside both does nothing.
        if (Inside(AdScreenLayout.CloseButton(w, h), m))
        {
            ad.Close();
            Recorder?.AdScreen(Engine.Input.InputTimeline.AdScreenClose);
        }
        else if (Inside(AdScreenLayout.Card(w, h), m))
        {
            ad.Click();
            Recorder?.AdScreen(Engine.Input.InputTimeline.AdScreenClick);
        }
    }

    /// <summary>
    /// Pass the window's width and height: Update lays out its hit areas from the screen size, and
    /// the two must agree.
    /// </summary>
    public void Draw(int w, int h)
    {
        // Every frame: walk the views in place rather than build a list of the visible ones.
        IReadOnlyList<SimulatedBannerView> banners = AdSimulator.Current.Banners;
        for (int i = 0; i < banners.Count; i++)
            if (banners[i].IsVisible) DrawBanner(banners[i], w, h);
        // Drawn after the banners so that its dimming layer covers them too.
        if (AdSimulator.Current.FullScreen is { } ad) DrawFullScreen(ad, w, h);
    }

    void DrawBanner(SimulatedBannerView banner, int w, int h)
    {
        Rect r = AdScreenLayout.Banner(banner.Size, banner.Position, w, h);
        var box = ToRaylib(r);
        Raylib.DrawRectangleRec(box, s_bannerFill);
        Raylib.DrawRectangleLinesEx(box, 2f, s_bannerEdge);
        bool large = banner.Size.Height >= 100;
        // Text scales with the drawn box but stays within readable limits: a small banner 50 high
        // gets 16 and 11.2, a large one 250 high gets 22.5 and 15.75.
        float big = Math.Clamp(r.height * (large ? 0.09f : 0.32f), 11f, 28f), small = Math.Clamp(big * 0.7f, 10f, 20f);
        Badge(new Vector2(r.x + 6f, r.y + 6f), small);
        string what = Label(banner.Size);
        // Leaves room for the badge, whose width grows with the same text size.
        float textX = r.x + 6f + small * 2.6f;
        text.Draw(fonts.Bold, what, new Vector2(textX, r.y + 4f), big, s_ink);
        text.Draw(fonts.Regular, banner.AdUnitId, new Vector2(textX, r.y + 6f + big), small, s_faint);
    }

    // One label per size, made once: banners are drawn every frame.
    readonly Dictionary<AdSize, string> _labels = [];

    string Label(AdSize size)
    {
        // The size is the key, so banners of equal size share one string and only the first draw
        // of a size formats it.
        if (!_labels.TryGetValue(size, out string? label))
        {
            string kind = size == AdSize.MediumRectangle ? "medium rectangle" : "banner";
            _labels[size] = label = $"TEST AD - {kind} {size.Width}x{size.Height}";
        }
        return label;
    }

    void DrawFullScreen(FullScreenPresentation ad, int w, int h)
    {
        Raylib.DrawRectangle(0, 0, w, h, new Color(10, 10, 20, 215));
        Rect c = AdScreenLayout.Card(w, h);
        Raylib.DrawRectangleRounded(ToRaylib(c), 0.04f, 8, s_cardFill);
        Raylib.DrawRectangle((int)c.x, (int)(c.y + c.height * 0.18f), (int)c.width, 6, s_accent);

        float pad = 28f, y = c.y + pad;
        Badge(new Vector2(c.x + pad, y + 4f), 18f);
        text.Draw(fonts.Bold, "SIMULATED AD - not a real advertisement", new Vector2(c.x + pad + 56f, y), 26f, s_ink);
        // From here y is the top of the card's body, 30 below the top of the accent band; the text
        // lines and the creative hang from it.
        y = c.y + c.height * 0.18f + 30f;
        text.Draw(fonts.Bold, FormatName(ad.Format), new Vector2(c.x + pad, y), 34f, s_ink);
        text.Draw(fonts.Regular, "Ad unit: " + ad.AdUnitId, new Vector2(c.x + pad, y + 50f), 22f, s_faint);
        text.Draw(fonts.Bold, Countdown(ad), new Vector2(c.x + pad, y + 100f), 30f, s_accent);
        if (ad.Rewarded)
        {
            string reward = ad.WatchedToEnd ? "Reward earned - close the ad to collect it." : "Close now and the reward is lost.";
            text.Draw(fonts.Regular, reward, new Vector2(c.x + pad, y + 146f), 22f, s_ink);
        }
        // Ends pad short of the card's right edge, and 2 above the progress bar, which starts 32
        // over the bottom padding.
        DrawCreative(new Rect(c.x + c.width * 0.56f, y, c.width * 0.44f - pad, c.yMax - pad - 34f - y));
        // The 0.001 floor avoids dividing by zero for an ad of no length. 5 s into a 20 s ad gives
        // 0.25, a quarter of the bar.
        float bar = (float)Math.Clamp(ad.Elapsed / Math.Max(0.001, ad.AdSeconds), 0.0, 1.0);
        Raylib.DrawRectangle((int)(c.x + pad), (int)(c.yMax - pad - 32f), (int)((c.width - 2f * pad) * bar), 4, s_accent);
        text.Draw(fonts.Regular, "Click the card to count a click; the X closes the ad.", new Vector2(c.x + pad, c.yMax - pad - 22f), 18f, s_faint);
        DrawClose(AdScreenLayout.CloseButton(w, h));
    }

    // A stand-in for the advertiser's picture: stripes and a label, so nobody takes it for a real creative.
    void DrawCreative(Rect r)
    {
        // A small window can shrink this box to nothing or below zero, as it is what remains after
        // fixed margins.
        if (r.width < 40f || r.height < 40f) return;
        var box = ToRaylib(r);
        Raylib.DrawRectangleRec(box, new Color(255, 226, 200, 255));
        // The slanted stripes run past both sides of the box, so they are clipped to it. The
        // scissor must be ended before the border and later drawing.
        Raylib.BeginScissorMode((int)r.x, (int)r.y, (int)r.width, (int)r.height);
        // Each stripe moves right by the box's height as it rises, so the first starts that far
        // left: at height 200 it goes from 200 left of the box up to its top left corner.
        for (float x = r.x - r.height; x < r.xMax; x += 28f)
            Raylib.DrawLineEx(new Vector2(x, r.yMax), new Vector2(x + r.height, r.y), 10f, new Color(250, 205, 170, 255));
        Raylib.EndScissorMode();
        Raylib.DrawRectangleLinesEx(box, 2f, s_accent);
        const string Label = "sample creative";
        Vector2 m = text.Measure(fonts.Bold, Label, 22f);
        text.Draw(fonts.Bold, Label, new Vector2(r.x + (r.width - m.X) / 2f, r.y + (r.height - m.Y) / 2f), 22f, s_accent);
    }

    static string Countdown(FullScreenPresentation ad) =>
        ad.SecondsLeft > 0 ? $"Ad ends in {ad.SecondsLeft} s" : "Ad finished";

    /// <summary>
    /// The last arm takes every value not named above it, so a new format needs its own arm or it
    /// is shown as the mediation app-open ad.
    /// </summary>
    static string FormatName(FullScreenFormat format) => format switch
    {
        FullScreenFormat.Interstitial => "Interstitial",
        FullScreenFormat.RewardedInterstitial => "Rewarded interstitial",
        FullScreenFormat.AppOpen => "App-open ad",
        FullScreenFormat.MediationInterstitial => "Interstitial (mediation)",
        FullScreenFormat.MediationRewarded => "Rewarded ad (mediation)",
        _ => "App-open ad (mediation)",
    };

    void DrawClose(Rect r)
    {
        // Hover only lightens the disc; the press itself is handled in Update.
        bool hover = Inside(r, Raylib.GetMousePosition());
        var centre = new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
        Raylib.DrawCircleV(centre, r.width / 2f, hover ? new Color(70, 70, 80, 255) : new Color(40, 40, 48, 255));
        float arm = r.width * 0.22f;
        Raylib.DrawLineEx(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), 3f, Color.White);
        Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), 3f, Color.White);
    }

    void Badge(Vector2 at, float size)
    {
        // The box is measured from the text, 8 wider and 2 taller, and the text is inset by half
        // of that to sit centred.
        Vector2 m = text.Measure(fonts.Bold, "Ad", size);
        Raylib.DrawRectangleRounded(new Rectangle(at.X, at.Y, m.X + 8f, m.Y + 2f), 0.3f, 4, s_accent);
        text.Draw(fonts.Bold, "Ad", new Vector2(at.X + 4f, at.Y + 1f), size, Color.White);
    }

    /// <summary>
    /// Edges count as inside.
    /// </summary>
    static bool Inside(Rect r, Vector2 p) => p.X >= r.x && p.X <= r.xMax && p.Y >= r.y && p.Y <= r.yMax;

    static Rectangle ToRaylib(Rect r) => new(r.x, r.y, r.width, r.height);
}
