/*
 * Paints cats onto a Raster, keeping no state of its own. Running and Hanging describe a pose in
 * small local units and send the points through a Frame, which scales, tilts and moves them to
 * pixels; Stroke, Tri and Head do this for them. Face skips the Frame and measures in fractions of
 * its radius. Shapes simply cover what was drawn before, so the order of calls decides what is in
 * front: moving a line can bring a hidden joint into view or bury a detail.
 */
namespace Ledgecat.ConfigServer.Sample;

/// <summary>Draws the cat in a few poses and as an icon face, from ellipses and strokes.</summary>
internal static class CatPainter
{
    /// <summary>Fur, shade and eye colours of one of the game's cats.</summary>
    public readonly record struct Coat(Rgba Fur, Rgba Shade, Rgba Eye, bool Striped = false);

    /// <summary>Side view mid-stride, facing right; (x, y) is the middle of the body.</summary>
    public static void Running(Raster r, float x, float y, float s, Coat coat, float tiltDegrees = 0)
    {
        var t = new Frame(x, y, s, tiltDegrees);
        // The tail. Negative y is up, so its two segments rise behind the body.
        Stroke(r, t, coat.Shade, 6, (-26, -4), (-40, -20), (-36, -34));
        // Legs start inside the body ellipse, which is painted later and hides their upper ends.
        // The Shade pair goes first so that the Fur pair lies in front of it.
        Stroke(r, t, coat.Shade, 7, (-18, 6), (-30, 20));
        Stroke(r, t, coat.Shade, 7, (18, 6), (8, 22));
        Stroke(r, t, coat.Fur, 7, (-13, 6), (-4, 22));
        Stroke(r, t, coat.Fur, 7, (15, 5), (31, 16));
        var (bx, by) = t.At(0, 0);
        // The Frame turns points only, so the ellipse needs the tilt passed separately.
        r.FillEllipse(bx, by, 26 * s, 12 * s, coat.Fur, tiltDegrees);
        // Stripes follow the body or it would cover them. For i = -1 the stroke runs from (-11,
        // -11) to (-7, -2), on the upper half of the back.
        if (coat.Striped)
            for (int i = -1; i <= 1; i++) Stroke(r, t, coat.Shade, 3.5f, (i * 9 - 2, -11), (i * 9 + 2, -2));
        Head(r, t, 28, -12, coat, sideways: true);
    }

    /// <summary>Hanging by the front paws from a ledge at (x, y), seen from behind.</summary>
    public static void Hanging(Raster r, float x, float y, float s, Coat coat)
    {
        // The origin is the grip on the ledge, so the pose grows downwards: paws at 0, head at 22,
        // body at 44, tail down to 80.
        var t = new Frame(x, y, s, 0);
        Stroke(r, t, coat.Shade, 6, (0, 62), (13, 80), (22, 72));
        Stroke(r, t, coat.Fur, 6, (-7, 0), (-6, 22));
        Stroke(r, t, coat.Fur, 6, (7, 0), (6, 22));
        var (bx, by) = t.At(0, 44);
        r.FillEllipse(bx, by, 12 * s, 24 * s, coat.Fur);
        // Stripes at y 34, 43 and 52, each reaching 10 to either side, just short of the body's
        // outline there.
        if (coat.Striped)
            for (int i = 0; i < 3; i++) Stroke(r, t, coat.Shade, 3, (-10, 34 + i * 9), (10, 34 + i * 9));
        // Drawn after the body, so unlike the running legs these lie over it.
        Stroke(r, t, coat.Shade, 6, (-5, 62), (-8, 78));
        Stroke(r, t, coat.Shade, 6, (5, 62), (8, 78));
        Head(r, t, 0, 22, coat, sideways: false);
    }

    /// <summary>The icon face: a big head with ears, muzzle, eyes and whiskers.</summary>
    public static void Face(Raster r, float cx, float cy, float radius, Coat coat)
    {
        // The radius is half the head's width, not the drawing's: ears reach 1.15 radii above the
        // centre and whiskers 1.1 to each side, so leave a margin.
        float k = radius;
        // Ears come before the head ellipse, which covers their bases; the smaller inner triangles
        // go on top of the outer ones.
        r.Polygon(coat.Shade, cx - 0.92f * k, cy - 0.2f * k, cx - 0.75f * k, cy - 1.15f * k, cx - 0.2f * k, cy - 0.8f * k);
        r.Polygon(coat.Shade, cx + 0.92f * k, cy - 0.2f * k, cx + 0.75f * k, cy - 1.15f * k, cx + 0.2f * k, cy - 0.8f * k);
        r.Polygon(Rgba.Hex(0xF3A5B0), cx - 0.75f * k, cy - 0.35f * k, cx - 0.68f * k, cy - 0.92f * k, cx - 0.38f * k, cy - 0.72f * k);
        r.Polygon(Rgba.Hex(0xF3A5B0), cx + 0.75f * k, cy - 0.35f * k, cx + 0.68f * k, cy - 0.92f * k, cx + 0.38f * k, cy - 0.72f * k);
        r.FillEllipse(cx, cy, k, 0.86f * k, coat.Fur);
        if (coat.Striped)
        {
            r.Line(cx, cy - 0.84f * k, cx, cy - 0.5f * k, 0.1f * k, coat.Shade);
            r.Line(cx - 0.25f * k, cy - 0.8f * k, cx - 0.18f * k, cy - 0.5f * k, 0.08f * k, coat.Shade);
            r.Line(cx + 0.25f * k, cy - 0.8f * k, cx + 0.18f * k, cy - 0.5f * k, 0.08f * k, coat.Shade);
        }
        // The muzzle is the fur blended 45% towards white, so it suits whichever coat is given.
        r.FillEllipse(cx, cy + 0.38f * k, 0.5f * k, 0.32f * k, coat.Fur.Lerp(Rgba.Hex(0xFFFFFF), 0.45f));
        // Mirrors the horizontal offsets: with radius 100 the eyes sit at cx - 38 and cx + 38.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float ex = cx + side * 0.38f * k, ey = cy - 0.05f * k;
            r.FillEllipse(ex, ey, 0.2f * k, 0.22f * k, coat.Eye);
            r.FillEllipse(ex, ey, 0.06f * k, 0.17f * k, Rgba.Hex(0x101010));
            // The offset is not multiplied by side, so both glints sit on the same side of their
            // pupils, as under one light.
            r.FillCircle(ex + 0.06f * k, ey - 0.08f * k, 0.045f * k, Rgba.Hex(0xFFFFFF));
            // Spacing doubles from 0.08 at the muzzle to 0.16 at the tips, which fans the whiskers
            // out.
            for (int w = -1; w <= 1; w++)
                r.Line(cx + side * 0.45f * k, cy + 0.4f * k + w * 0.08f * k, cx + side * 1.1f * k, cy + 0.3f * k + w * 0.16f * k, 0.025f * k, Rgba.Hex(0xFFFFFF, 220));
        }
        r.Polygon(Rgba.Hex(0xE0708A), cx - 0.1f * k, cy + 0.2f * k, cx + 0.1f * k, cy + 0.2f * k, cx, cy + 0.32f * k);
        // Both mouth strokes start at the nose's lower tip.
        r.Line(cx, cy + 0.32f * k, cx - 0.12f * k, cy + 0.44f * k, 0.04f * k, coat.Shade);
        r.Line(cx, cy + 0.32f * k, cx + 0.12f * k, cy + 0.44f * k, 0.04f * k, coat.Shade);
    }

    /// <summary>
    /// Takes the head's centre in the pose's local units. The sideways head has an eye and a nose;
    /// the other is seen from behind and has neither.
    /// </summary>
    static void Head(Raster r, Frame t, float hx, float hy, Coat coat, bool sideways)
    {
        var (cx, cy) = t.At(hx, hy);
        float s = t.Scale;
        if (sideways)
        {
            Tri(r, t, coat.Fur, (hx - 8, hy - 7), (hx - 4, hy - 20), (hx + 2, hy - 9));
            Tri(r, t, coat.Fur, (hx, hy - 9), (hx + 7, hy - 19), (hx + 9, hy - 5));
            r.FillCircle(cx, cy, 11 * s, coat.Fur);
            var (ex, ey) = t.At(hx + 5, hy - 2);
            r.FillCircle(ex, ey, 2.4f * s, coat.Eye);
            // This small shift is in pixels along x and does not turn with the tilt.
            r.FillCircle(ex + 0.5f * s, ey, 1.1f * s, Rgba.Hex(0x101010));
            // About 11 units from the centre, so the nose sits on the rim of the head.
            var (nx, ny) = t.At(hx + 11, hy + 2);
            r.FillCircle(nx, ny, 1.6f * s, Rgba.Hex(0xE0708A));
        }
        else
        {
            Tri(r, t, coat.Shade, (hx - 11, hy - 3), (hx - 8, hy - 16), (hx - 1, hy - 9));
            Tri(r, t, coat.Shade, (hx + 11, hy - 3), (hx + 8, hy - 16), (hx + 1, hy - 9));
            // A quarter of the way to Shade, so the head stands out from the arms and body.
            r.FillCircle(cx, cy, 11 * s, coat.Fur.Lerp(coat.Shade, 0.25f));
        }
    }

    /// <summary>
    /// Joins neighbouring points, so three points give two segments and a single point draws
    /// nothing. Thickness is in local units too and is scaled here.
    /// </summary>
    static void Stroke(Raster r, Frame t, Rgba c, float thickness, params (float X, float Y)[] points)
    {
        for (int i = 1; i < points.Length; i++)
        {
            var (ax, ay) = t.At(points[i - 1].X, points[i - 1].Y);
            var (bx, by) = t.At(points[i].X, points[i].Y);
            r.Line(ax, ay, bx, by, thickness * t.Scale, c);
        }
    }

    static void Tri(Raster r, Frame t, Rgba c, (float X, float Y) a, (float X, float Y) b, (float X, float Y) d)
    {
        var (ax, ay) = t.At(a.X, a.Y);
        var (bx, by) = t.At(b.X, b.Y);
        var (cx, cy) = t.At(d.X, d.Y);
        r.Polygon(c, ax, ay, bx, by, cx, cy);
    }

    /// <summary>Places the pose's local coordinates (units of 1/scale pixels, y down).</summary>
    readonly record struct Frame(float X, float Y, float Scale, float TiltDegrees)
    {
        public (float, float) At(float lx, float ly)
        {
            // At tilt 90 and scale 2, the local point (10, 0) lands at (X, Y + 20): with y down, a
            // positive tilt turns clockwise.
            float a = TiltDegrees * MathF.PI / 180, c = MathF.Cos(a), s = MathF.Sin(a);
            return (X + (lx * c - ly * s) * Scale, Y + (lx * s + ly * c) * Scale);
        }
    }
}
