/*
 * Draws images without a sprite as themed shapes from raylib's rounded-rectangle calls. Draw picks
 * the shape by style and scales the theme's radius, then Panel and Button paint their layers from
 * back to front, so the order of their calls is the stacking. The added layers take their alpha
 * from the tint, which lets a shape fade as a whole.
 */
using Ledgecat.Engine.UI;
using Raylib_cs;
using Image = Ledgecat.Engine.UI.Image;
using EColor = Ledgecat.Engine.Color;

namespace Ledgecat.Desktop.UI;

/// <summary>The theme's shapes for sprite-less images: rounded panels with a shadow and rim, buttons with a lip and a focus ring, pills.</summary>
internal static class UiShapes
{
    const int Segments = 6;
    /// <summary>
    /// Converted once when the type initialises; each draw replaces its alpha with the tint's.
    /// </summary>
    static readonly Color s_ring = Rendering.ColorBytes.From(UiTheme.Accent);

    /// <summary>Draws <paramref name="img"/> in <paramref name="dest"/> (y down) in its style; <paramref name="scale"/> is the canvas scale.</summary>
    public static void Draw(Image img, ImageStyle style, Rectangle dest, Color tint, float scale)
    {
        switch (style)
        {
            case ImageStyle.Panel: Panel(dest, tint, UiTheme.PanelRadius * scale, scale); break;
            // The focus ring needs an owner that is both focused and interactable; an image
            // without an owner gets none.
            case ImageStyle.Button: Button(dest, tint, UiTheme.ButtonRadius * scale, scale, img.owner is { isFocused: true, interactable: true }); break;
            case ImageStyle.Pill: Raylib.DrawRectangleRounded(dest, 1f, Segments, tint); break;
            default: Raylib.DrawRectangleRec(dest, tint); break;
        }
    }

    /// <summary>
    /// Raylib wants roundness as a share of half the short side, not pixels. Radius 12 on a 200 ×
    /// 48 rectangle gives 24 / 48 = 0.5. The floor of 1 prevents division by zero.
    /// </summary>
    static float Roundness(Rectangle r, float radius) => Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);

    static void Panel(Rectangle r, Color tint, float radius, float scale)
    {
        float k = Roundness(r, radius);
        // At scale 1 the shadow sticks out 2 pixels on either side and 10 below.
        var shadow = new Rectangle(r.X - 2f * scale, r.Y + 4f * scale, r.Width + 4f * scale, r.Height + 6f * scale);
        Raylib.DrawRectangleRounded(shadow, Roundness(shadow, radius), Segments, new Color(0, 0, 0, (int)(tint.A * 0.35f)));
        Raylib.DrawRectangleRounded(r, k, Segments, tint);
        Raylib.DrawRectangleRoundedLinesEx(r, k, Segments, MathF.Max(1f, 1.5f * scale), new Color(255, 255, 255, (int)(tint.A * 0.14f)));
    }

    static void Button(Rectangle r, Color tint, float radius, float scale, bool focused)
    {
        float k = Roundness(r, radius);
        float lip = MathF.Round(4f * scale);
        // The same shape moved down, drawn first so that the face leaves only its lower edge
        // showing.
        var under = r with { Y = r.Y + lip };
        Raylib.DrawRectangleRounded(under, k, Segments, Shade(tint, 0.62f));
        Raylib.DrawRectangleRounded(r, k, Segments, tint);
        if (!focused) return;
        float pad = 4f * scale;
        // The ring encloses the lip too, and its radius grows by the padding to stay parallel to
        // the button's corners.
        var ring = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2f * pad, r.Height + lip + 2f * pad);
        Raylib.DrawRectangleRoundedLinesEx(ring, Roundness(ring, radius + pad), Segments, MathF.Max(2f, 3f * scale), s_ring with { A = tint.A });
    }

    /// <summary>
    /// Darkens the colour channels and keeps alpha: 200 at 0.62 becomes 124.
    /// </summary>
    static Color Shade(Color c, float k) => new((int)(c.R * k), (int)(c.G * k), (int)(c.B * k), (int)c.A);
}
