/*
 * Draws simulated phone UI over the game with Raylib and answers its dialogs. The constructor
 * subscribes to the store-page event, which fills _store, while toasts, banners and permission
 * prompts are read from engine statics on each pass. Update handles input before the game runs,
 * and Draw paints the same state later in the frame. Both put a permission prompt ahead of a store
 * page, so the dialog on screen is the one that takes the clicks. Buttons keep no state: their
 * rectangles are recomputed from the window size, so Draw must get the same size that Update
 * reads.
 */
using System.Numerics;
using Ledgecat.Desktop.UI;
using Ledgecat.Engine;
using Color = Raylib_cs.Color;
using Ledgecat.Engine.Notifications;
using Ledgecat.Engine.Platform;
using Ledgecat.Engine.UI;
using Raylib_cs;

namespace Ledgecat.Desktop.Hosting;

/// <summary>
/// What the simulated phone shows over the game: toasts at the bottom, the runtime permission dialog (Allow /
/// Don't allow) and store pages opened by the game (Close). The two dialogs are modal: while one is up the
/// game's UI gets no pointers and the cursor is free.
/// </summary>
internal sealed class PlatformOverlays : IDisposable
{
    readonly TextLayout _text;
    readonly FontSet _fonts;
    readonly Action<StorePage> _onStore;
    /// <summary>
    /// The page on show, or null when none is. A page opened while another is up replaces it, and
    /// one opened during a permission prompt waits here until the prompt is answered.
    /// </summary>
    StorePage? _store;

    public PlatformOverlays(TextLayout text, FontSet fonts)
    {
        _text = text;
        _fonts = fonts;
        // Kept in a field so that Dispose removes the very delegate added here; the static event
        // would otherwise keep this object reachable.
        _onStore = page => _store = page;
        Application.storePageOpened += _onStore;
    }

    /// <summary>True while a dialog waits for the player.</summary>
    public bool Modal => _store is not null || Permission.pendingPrompt is not null;

    /// <summary>Handles clicks and keys on the dialogs (once per drawn frame, before the game runs).</summary>
    public void Update()
    {
        // Set before the click is handled, so the UI stays off for the rest of the frame in which
        // a dialog closes and the closing click does not also press a control beneath it. The next
        // call turns it back on.
        EventSystem.enabled = !Modal;
        if (!Modal) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        bool click = Raylib.IsMouseButtonPressed(Raylib_cs.MouseButton.Left);
        Vector2 m = Raylib.GetMousePosition();
        if (Permission.pendingPrompt is not null)
        {
            var (allow, deny) = PermissionButtons(w, h);
            if ((click && Raylib.CheckCollisionPointRec(m, allow)) || Raylib.IsKeyPressed(KeyboardKey.Enter)) Permission.Answer(true);
            else if (click && Raylib.CheckCollisionPointRec(m, deny)) Permission.Answer(false);
            // Leaves even when the prompt was just answered, so one click or key press cannot also
            // close a store page waiting behind it.
            return;
        }
        if ((click && Raylib.CheckCollisionPointRec(m, StoreClose(w, h))) || Raylib.IsKeyPressed(KeyboardKey.Escape)) _store = null;
    }

    /// <summary>Draws the current toast and dialogs.</summary>
    public void Draw(int w, int h)
    {
        if (ToastQueue.current is { } toast) DrawToast(toast.text, w, h);
        if (LocalNotifications.banner is { } notification) DrawBanner(notification, w);
        if (Permission.pendingPrompt is { } prompt) DrawPermission(prompt.permission, w, h);
        else if (_store is { } page) DrawStore(page, w, h);
    }

    /// <summary>
    /// The box grows with the text: 24 pixels of padding left and right, 12 above and below. Text
    /// 200 wide in a 1280 window gives a box from x 516 to 764, centred on 640.
    /// </summary>
    void DrawToast(string text, int w, int h)
    {
        const float Size = 22f;
        Vector2 size = _text.Measure(_fonts.Regular, text, Size);
        var box = new Rectangle((w - size.X) / 2f - 24f, h - 120f, size.X + 48f, size.Y + 24f);
        Raylib.DrawRectangleRounded(box, 0.5f, 8, new Color(40, 40, 40, 230));
        _text.Draw(_fonts.Regular, text, new Vector2(box.X + 24f, box.Y + 12f), Size, Color.White);
    }

    // A due notification slides in at the top, as the phone's heads-up banner does.
    void DrawBanner(ScheduledNotification n, int w)
    {
        var box = new Rectangle((w - 560f) / 2f, 16f, 560f, 84f);
        Raylib.DrawRectangleRounded(box, 0.25f, 8, new Color(250, 250, 252, 240));
        Raylib.DrawRectangleRounded(new Rectangle(box.X + 16f, box.Y + 18f, 48f, 48f), 0.3f, 6, new Color(232, 140, 48, 255));
        _text.Draw(_fonts.Bold, "L", new Vector2(box.X + 31f, box.Y + 27f), 28f, Color.White);
        _text.Draw(_fonts.Bold, Drawable(n.title), new Vector2(box.X + 80f, box.Y + 14f), 22f, new Color(30, 30, 30, 255));
        _text.Draw(_fonts.Regular, Drawable(n.text), new Vector2(box.X + 80f, box.Y + 46f), 18f, new Color(70, 70, 80, 255));
    }

    // The font has no emoji; leaving them out reads better than a row of boxes.
    internal static string Drawable(string text)
    {
        // Works on whole code points, so a surrogate pair is kept or dropped as one. The gap from
        // U+2000 to U+200F also drops the zero-width joiner that glues emoji together. The final
        // trim removes the space an emoji leaves at either end: "Fish 🐟" becomes "Fish". Spaces
        // around one in the middle both stay.
        var b = new System.Text.StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value < 0x2000 || rune.Value is >= 0x2010 and < 0x2700) b.Append(rune.ToString());
        return b.ToString().Trim();
    }

    static Rectangle Dialog(int w, int h, float dw, float dh) => new((w - dw) / 2f, (h - dh) / 2f, dw, dh);

    // Each dialog's box in one place: the drawing and the click tests of its buttons both lay out from it.
    static Rectangle PermissionDialog(int w, int h) => Dialog(w, h, 520f, 220f);

    static Rectangle StoreDialog(int w, int h) => Dialog(w, h, 640f, 360f);

    /// <summary>
    /// Offsets run from the dialog's bottom right corner. In a 1280 by 720 window the dialog is at
    /// (380, 250), so Allow spans x 700 to 876, 24 short of the edge, and Don't allow spans 500 to
    /// 686, leaving a gap of 14.
    /// </summary>
    static (Rectangle allow, Rectangle deny) PermissionButtons(int w, int h)
    {
        Rectangle d = PermissionDialog(w, h);
        return (new Rectangle(d.X + d.Width - 200f, d.Y + d.Height - 64f, 176f, 44f), new Rectangle(d.X + d.Width - 400f, d.Y + d.Height - 64f, 186f, 44f));
    }

    void DrawPermission(string permission, int w, int h)
    {
        Raylib.DrawRectangle(0, 0, w, h, new Color(0, 0, 0, 120));
        Rectangle d = PermissionDialog(w, h);
        Raylib.DrawRectangleRounded(d, 0.08f, 8, new Color(250, 250, 252, 255));
        // Matches on the ending, so a prefixed permission name gets the friendly wording too;
        // other permissions appear under their raw name.
        string what = permission.EndsWith("POST_NOTIFICATIONS", StringComparison.Ordinal) ? "send you notifications" : permission;
        _text.Draw(_fonts.Bold, "Allow Ledgecat to", new Vector2(d.X + 24f, d.Y + 24f), 26f, new Color(30, 30, 30, 255));
        _text.Draw(_fonts.Regular, what + "?", new Vector2(d.X + 24f, d.Y + 62f), 24f, new Color(30, 30, 30, 255));
        var (allow, deny) = PermissionButtons(w, h);
        Button(allow, "Allow", new Color(40, 110, 220, 255));
        Button(deny, "Don't allow", new Color(120, 120, 130, 255));
    }

    static Rectangle StoreClose(int w, int h)
    {
        Rectangle d = StoreDialog(w, h);
        return new Rectangle(d.X + d.Width - 164f, d.Y + d.Height - 64f, 140f, 44f);
    }

    void DrawStore(StorePage page, int w, int h)
    {
        Raylib.DrawRectangle(0, 0, w, h, new Color(0, 0, 0, 150));
        Rectangle d = StoreDialog(w, h);
        Raylib.DrawRectangleRounded(d, 0.05f, 8, new Color(245, 247, 250, 255));
        Raylib.DrawRectangle((int)d.X, (int)d.Y + 10, (int)d.Width, 56, new Color(30, 140, 90, 255));
        _text.Draw(_fonts.Bold, "Store (simulated)", new Vector2(d.X + 24f, d.Y + 24f), 26f, Color.White);
        _text.Draw(_fonts.Bold, page.title, new Vector2(d.X + 24f, d.Y + 96f), 26f, new Color(30, 30, 30, 255));
        _text.Draw(_fonts.Regular, page.address, new Vector2(d.X + 24f, d.Y + 140f), 18f, new Color(90, 90, 100, 255));
        Button(StoreClose(w, h), "Close", new Color(30, 140, 90, 255));
    }

    /// <summary>
    /// Only paints, with a lighter fill under the mouse; presses are tested in Update against the
    /// same rectangles.
    /// </summary>
    void Button(Rectangle r, string caption, Color color)
    {
        bool hover = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), r);
        Raylib.DrawRectangleRounded(r, 0.3f, 6, hover ? Brighten(color) : color);
        Vector2 size = _text.Measure(_fonts.Bold, caption, 22f);
        _text.Draw(_fonts.Bold, caption, new Vector2(r.X + (r.Width - size.X) / 2f, r.Y + (r.Height - size.Y) / 2f), 22f, Color.White);
    }

    /// <summary>
    /// The sums are ints, so a bright channel stops at 255 instead of wrapping round: 220 becomes
    /// 250 and 240 becomes 255. Alpha is unchanged.
    /// </summary>
    static Color Brighten(Color c) => new((byte)Math.Min(255, c.R + 30), (byte)Math.Min(255, c.G + 30), (byte)Math.Min(255, c.B + 30), c.A);

    public void Dispose() => Application.storePageOpened -= _onStore;
}
