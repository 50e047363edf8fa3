/*
 * Draws each icon at once with library calls, so it has to run inside an open drawing pass. Draw
 * reduces the box to a centre and a side length s, and the helpers place their parts as fractions
 * of s, which keeps proportions at any size. Parts drawn later cover earlier ones, and the muted
 * icons reuse the plain speaker or note with a mark on top. Filled triangles go through Triangle,
 * which sorts out the vertex order.
 */
using System.Numerics;
using Ledgecat.Engine.UI;
using Raylib_cs;

namespace Ledgecat.Desktop.UI;

/// <summary>Draws the icons of <see cref="UiIcon"/> from shapes (no image files): coin, pause, settings, sound, music, back, play.</summary>
internal static class UiIcons
{
    /// <summary>Draws <paramref name="shape"/> centred in <paramref name="box"/> (y down), as large as its shorter side.</summary>
    public static void Draw(IconShape shape, Rectangle box, Color c)
    {
        float s = MathF.Min(box.Width, box.Height);
        // Under two pixels, or for an empty or negative box, nothing is drawn.
        if (s < 2f) return;
        var o = new Vector2(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f);
        switch (shape)
        {
            case IconShape.Coin: Coin(o, s, c); break;
            case IconShape.Pause: Pause(o, s, c); break;
            case IconShape.Settings: Gear(o, s, c); break;
            case IconShape.Sound: Speaker(o, s, c); Waves(o, s, c); break;
            // The cross takes the place of the waves: it spans 0.15 s to 0.41 s right of centre,
            // clear of the cone, which ends at 0.04 s.
            case IconShape.SoundOff: Speaker(o, s, c); Cross(o + new Vector2(0.28f * s, 0f), 0.13f * s, s, c); break;
            case IconShape.Music: Note(o, s, c); break;
            case IconShape.MusicOff: Note(o, s, c); Slash(o, s, c); break;
            case IconShape.Back: Arrow(o, s, c, -1f); break;
            case IconShape.Play: Triangle(o + new Vector2(-0.22f * s, -0.3f * s), o + new Vector2(-0.22f * s, 0.3f * s), o + new Vector2(0.32f * s, 0f), c); break;
        }
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha, so a faded icon fades evenly; 200 at 0.55 gives
    /// 110. Callers pass k below 1, which keeps the channels in range.
    /// </summary>
    static Color Shade(Color c, float k) => new((int)(c.R * k), (int)(c.G * k), (int)(c.B * k), (int)c.A);

    static void Coin(Vector2 o, float s, Color c)
    {
        float r = 0.46f * s;
        // Drawn before the face, so only a crescent shows below it; 0.46 s + 0.04 s just reaches
        // the box's lower edge.
        Raylib.DrawCircleV(o + new Vector2(0f, 0.04f * s), r, Shade(c, 0.55f)); // the rim's edge
        Raylib.DrawCircleV(o, r, c);
        Raylib.DrawRing(o, r * 0.66f, r * 0.78f, 0f, 360f, 24, Shade(c, 0.78f));
        // a paw in the middle: a pad and three toes
        Color paw = Shade(c, 0.72f);
        Raylib.DrawCircleV(o + new Vector2(0f, 0.08f * s), 0.13f * s, paw);
        // The middle toe sits 0.03 s higher than its neighbours, giving the paw its arch.
        for (int i = -1; i <= 1; i++) Raylib.DrawCircleV(o + new Vector2(i * 0.11f * s, -0.1f * s - (i == 0 ? 0.03f * s : 0f)), 0.05f * s, paw);
        Raylib.DrawCircleV(o + new Vector2(-0.22f * s, -0.22f * s), 0.06f * s, new Color(255, 255, 255, (int)(c.A * 0.6f))); // shine
    }

    static void Pause(Vector2 o, float s, Color c)
    {
        // Two bars and the gap make 0.58 s, centred on o.
        float w = 0.22f * s, h = 0.72f * s, gap = 0.14f * s;
        Raylib.DrawRectangleRounded(new Rectangle(o.X - gap * 0.5f - w, o.Y - h * 0.5f, w, h), 0.5f, 4, c);
        Raylib.DrawRectangleRounded(new Rectangle(o.X + gap * 0.5f, o.Y - h * 0.5f, w, h), 0.5f, 4, c);
    }

    static void Gear(Vector2 o, float s, Color c)
    {
        const int Teeth = 8;
        float tooth = 0.16f * s;
        for (int i = 0; i < Teeth; i++)
        {
            float angle = i * 360f / Teeth;
            var rect = new Rectangle(o.X, o.Y, tooth, 0.92f * s);
            // The origin is the rectangle's own middle, so each bar turns about o and its ends lie
            // 0.46 s out, 0.12 s beyond the ring.
            Raylib.DrawRectanglePro(rect, new Vector2(tooth * 0.5f, 0.46f * s), angle, c);
        }
        Raylib.DrawRing(o, 0.14f * s, 0.34f * s, 0f, 360f, 24, c);
    }

    static void Speaker(Vector2 o, float s, Color c)
    {
        float x = o.X - 0.3f * s;
        Raylib.DrawRectangleRec(new Rectangle(x, o.Y - 0.12f * s, 0.16f * s, 0.24f * s), c);
        // Two triangles sharing a diagonal form the cone, which starts 0.06 s inside the box so
        // that no seam shows.
        Triangle(new Vector2(x + 0.1f * s, o.Y - 0.12f * s), new Vector2(x + 0.1f * s, o.Y + 0.12f * s), new Vector2(x + 0.34f * s, o.Y + 0.34f * s), c);
        Triangle(new Vector2(x + 0.1f * s, o.Y - 0.12f * s), new Vector2(x + 0.34f * s, o.Y + 0.34f * s), new Vector2(x + 0.34f * s, o.Y - 0.34f * s), c);
    }

    static void Waves(Vector2 o, float s, Color c)
    {
        var from = o + new Vector2(0.02f * s, 0f);
        float t = 0.06f * s;
        // Angle 0 points right, so -45 to 45 opens the arcs away from the cone.
        Raylib.DrawRing(from, 0.16f * s, 0.16f * s + t, -45f, 45f, 10, c);
        Raylib.DrawRing(from, 0.3f * s, 0.3f * s + t, -45f, 45f, 12, c);
    }

    /// <summary>
    /// The half length sets the arms' reach, while s only sets the line thickness.
    /// </summary>
    static void Cross(Vector2 o, float half, float s, Color c)
    {
        float t = 0.07f * s;
        Raylib.DrawLineEx(o + new Vector2(-half, -half), o + new Vector2(half, half), t, c);
        Raylib.DrawLineEx(o + new Vector2(-half, half), o + new Vector2(half, -half), t, c);
    }

    static void Note(Vector2 o, float s, Color c)
    {
        var head = o + new Vector2(-0.12f * s, 0.24f * s);
        Raylib.DrawEllipse((int)head.X, (int)head.Y, 0.15f * s, 0.11f * s, c);
        // The head is 0.15 s in half width, so a stem at 0.12 s overlaps it and stays joined
        // despite the head's whole-pixel centre.
        float stemX = head.X + 0.12f * s;
        Raylib.DrawRectangleRec(new Rectangle(stemX, o.Y - 0.38f * s, 0.07f * s, 0.62f * s), c);
        Triangle(new Vector2(stemX, o.Y - 0.38f * s), new Vector2(stemX + 0.07f * s, o.Y - 0.38f * s), new Vector2(stemX + 0.3f * s, o.Y - 0.12f * s), c);
    }

    static void Slash(Vector2 o, float s, Color c) =>
        Raylib.DrawLineEx(o + new Vector2(-0.36f * s, -0.36f * s), o + new Vector2(0.36f * s, 0.36f * s), 0.08f * s, c);

    /// <summary>
    /// Points right for dir 1 and left for -1.
    /// </summary>
    static void Arrow(Vector2 o, float s, Color c, float dir)
    {
        Triangle(o + new Vector2(dir * 0.36f * s, 0f), o + new Vector2(-dir * 0.02f * s, -0.3f * s), o + new Vector2(-dir * 0.02f * s, 0.3f * s), c);
        // A rectangle needs its left edge, hence the minimum: with dir -1 the shaft runs from o.X
        // to 0.34 s right of it, overlapping the head by 0.02 s.
        Raylib.DrawRectangleRec(new Rectangle(MathF.Min(o.X, o.X - dir * 0.34f * s), o.Y - 0.1f * s, 0.34f * s, 0.2f * s), c);
    }

    // The library fills only counter-clockwise triangles (on a y-down screen); either order is accepted here.
    static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        // Positive means clockwise on screen: (0,0), (1,0), (0,1) gives 1, so b and c are swapped.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) Raylib.DrawTriangle(a, c, b, colour);
        else Raylib.DrawTriangle(a, b, c, colour);
    }
}
