/*
 * Turns the engine's UI graphics into raylib draw calls. Each Draw collects the graphics into one
 * shared list and sends each by its type to the image, text or icon path. The engine's rectangles
 * are y-up and raylib's are y-down, so the paths pass their rectangles through Flip last, after
 * any cropping. The renderer creates its fonts and disposes them, but the texture cache is passed
 * in and is not disposed here.
 */
using System.Numerics;
using Ledgecat.Desktop.Rendering;
using Ledgecat.Engine.UI;
using Raylib_cs;
using Rect = Ledgecat.Engine.UI.Rect;
using Image = Ledgecat.Engine.UI.Image;

namespace Ledgecat.Desktop.UI;

/// <summary>Draws the enabled canvases' graphics in order: images (plain, themed shapes, sprite, filled), icons and texts.</summary>
internal sealed class UiRenderer : IDisposable
{
    readonly List<Graphic> _graphics = new();
    readonly TextLayout _text = new();
    readonly TextureCache _textures;

    /// <summary>The fonts texts are drawn with.</summary>
    public FontSet Fonts { get; }

    /// <summary>The shared text helper (also used by the debug overlays).</summary>
    public TextLayout Text => _text;

    public UiRenderer(string fontFolder, TextureCache textures)
    {
        Fonts = new FontSet(fontFolder);
        _textures = textures;
    }

    /// <summary>Draws every canvas for a screen of <paramref name="height"/> pixels.</summary>
    public void Draw(float height)
    {
        EventSystem.CollectGraphics(_graphics);
        // List order is paint order: a later graphic covers an earlier one.
        foreach (Graphic g in _graphics)
        {
            // A graphic of another type matches no case and is skipped silently.
            switch (g)
            {
                case Image img: DrawImage(img, height); break;
                case Text t: DrawText(t, height); break;
                case UiIcon icon: DrawIcon(icon, height); break;
            }
        }
    }

    /// <summary>A y-up screen rectangle as the library's y-down rectangle.</summary>
    static Rectangle Flip(Rect r, float height) => new(r.x, height - r.y - r.height, r.width, r.height);

    void DrawImage(Image img, float height)
    {
        Rect r = img.GetDrawRect();
        if (r.width <= 0f || r.height <= 0f) return;
        Raylib_cs.Color tint = ColorBytes.From(img.drawColor);
        if (tint.A == 0) return;
        bool filled = img.type == ImageType.Filled;
        // An image that is not Filled counts as full, so it passes both cropping branches below
        // untouched.
        float amount = filled ? img.fillAmount : 1f;
        if (amount <= 0f) return;

        // The default texture has Id 0, which the end of the method reads as "no sprite".
        Texture2D tex = default;
        Rectangle src = default;
        if (img.sprite is { } sprite)
        {
            tex = _textures.Get(sprite.texture).Gpu;
            Rect sr = sprite.rect;
            // Sprite rectangles measure y from the texture's bottom, source rectangles from its
            // top. In a texture 256 high, a sprite at y 0 with height 64 starts at row 192.
            src = new Rectangle(sr.x, sprite.texture.height - sr.y - sr.height, sr.width, sr.height);
        }

        // A full radial image skips this branch and is drawn like a plain one.
        if (filled && img.fillMethod == FillMethod.Radial360 && amount < 1f)
        {
            RadialFill.Draw(Flip(r, height), tex, src, amount, img.fillOrigin, img.fillClockwise, tint);
            return;
        }
        // Destination and source shrink by the same share, so the picture is cut off rather than
        // squeezed. A 200 wide image at amount 0.25 filled from the right keeps its last 50
        // pixels, starting at x + 150.
        if (filled && amount < 1f)
        {
            bool horizontal = img.fillMethod == FillMethod.Horizontal;
            bool fromEnd = img.fillOrigin == 1; // right, or top
            if (horizontal)
            {
                float w = r.width * amount;
                float sw = src.Width * amount;
                if (fromEnd) { r = new Rect(r.xMax - w, r.y, w, r.height); src = new Rectangle(src.X + src.Width - sw, src.Y, sw, src.Height); }
                else { r = r with { width = w }; src = src with { Width = sw }; }
            }
            else
            {
                float h = r.height * amount;
                float sh = src.Height * amount;
                // y-up rectangle: bottom origin keeps the lower part; texture rows run downwards
                if (fromEnd) { r = new Rect(r.x, r.yMax - h, r.width, h); src = src with { Height = sh }; }
                else { r = r with { height = h }; src = new Rectangle(src.X, src.Y + src.Height - sh, src.Width, sh); }
            }
        }
        Rectangle dest = Flip(r, height);
        // Without a sprite the themed shape is drawn into the already cropped rectangle; an image
        // outside a canvas uses scale 1.
        if (tex.Id != 0) Raylib.DrawTexturePro(tex, src, dest, Vector2.Zero, 0f, tint);
        else UiShapes.Draw(img, img.resolvedStyle, dest, tint, img.rectTransform.canvas?.scaleFactor ?? 1f);
    }

    void DrawIcon(UiIcon icon, float height)
    {
        Raylib_cs.Color tint = ColorBytes.From(icon.drawColor);
        if (tint.A == 0) return;
        UiIcons.Draw(icon.shape, Flip(icon.rectTransform.GetScreenRect(), height), tint);
    }

    void DrawText(Text t, float height)
    {
        if (t.text.Length == 0) return;
        Raylib_cs.Color tint = ColorBytes.From(t.drawColor);
        if (tint.A == 0) return;
        RectTransform rt = t.rectTransform;
        float scale = rt.canvas?.scaleFactor ?? 1f;
        // Keeps the size at one pixel or more, however small the canvas scale gets.
        float size = MathF.Max(1f, t.fontSize * scale);
        Font font = t.fontStyle == FontStyle.Bold ? Fonts.Bold : Fonts.Regular;
        Rect r = rt.GetScreenRect();
        Rectangle box = Flip(r, height);
        var lines = _text.Wrap(font, t.text, size, MathF.Max(1f, box.Width), t.wrap);
        float lineHeight = size * t.lineSpacing;
        // The last line counts with its bare size, so no spacing is added below the block. Three
        // lines of size 20 with spacing 1.5 take 30 × 2 + 20 = 80.
        float total = lineHeight * (lines.Count - 1) + size;
        // Relies on the alignment's numeric order: three columns per row, top row first. Value 5
        // gives column 2 and row 1, which is right and middle.
        int a = (int)t.alignment;
        int col = a % 3, row = a / 3;
        float y = row switch { 0 => box.Y, 1 => box.Y + (box.Height - total) * 0.5f, _ => box.Y + box.Height - total };
        foreach (var (start, length) in lines)
        {
            // Wrap returns ranges into the text, so each line is a span and no substring is
            // allocated.
            ReadOnlySpan<char> line = t.text.AsSpan(start, length);
            float w = _text.Measure(font, line, size).X;
            float x = col switch { 0 => box.X, 1 => box.X + (box.Width - w) * 0.5f, _ => box.X + box.Width - w };
            // Only the drawn position is rounded to whole pixels; y keeps its fraction, so
            // rounding errors do not add up over many lines.
            _text.Draw(font, line, new Vector2(MathF.Round(x), MathF.Round(y)), size, tint);
            y += lineHeight;
        }
    }

    public void Dispose() => Fonts.Dispose();
}
