/*
 * Turns each shape into a bounding box and an inside test, which Fill samples for every pixel of
 * the clipped box before Blend mixes the colour into Pixels. VerticalGradient skips the sampling
 * and blends whole rows. Pixels is the only state that changes: it starts as transparent black,
 * and callers get the live array, which PaintIcon also edits directly. Coordinates grow right and
 * down, and pixel (x, y) covers x to x + 1 and y to y + 1.
 */
namespace Ledgecat.ConfigServer.Sample;

/// <summary>A small software canvas for the sample images: filled shapes with 4 × 4
/// supersampled edges, alpha blended over what is there.</summary>
internal sealed class Raster(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Pixels, RGBA, rows top first.</summary>
    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>
    /// This blends like any other fill, so it takes an opaque colour to replace what was there.
    /// </summary>
    public void Clear(Rgba c) => FillRect(0, 0, Width, Height, c);

    /// <summary>Vertical gradient from <paramref name="top"/> at row y0 to <paramref name="bottom"/> at y1.</summary>
    public void VerticalGradient(Rgba top, Rgba bottom, int y0, int y1)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            // Dividing by one less than the row count gives the last row exactly the bottom
            // colour: for 0 to 230, row 229 gets 1. The Max keeps a single row from dividing by
            // zero.
            var c = top.Lerp(bottom, (y - y0) / (float)Math.Max(1, y1 - y0 - 1));
            for (int x = 0; x < Width; x++) Blend(x, y, c, 1f);
        }
    }

    /// <summary>
    /// The far edges are exclusive, so rectangles that share an edge never both claim a sample.
    /// </summary>
    public void FillRect(float x0, float y0, float x1, float y1, Rgba c) =>
        Fill(x0, y0, x1, y1, c, (x, y) => x >= x0 && x < x1 && y >= y0 && y < y1);

    public void FillRoundedRect(float x0, float y0, float x1, float y1, float r, Rgba c) =>
        Fill(x0, y0, x1, y1, c, (x, y) =>
        {
            // Takes the nearest point of the rectangle inset by r; only near corners do both
            // distances count. Sides shorter than 2 * r make Math.Clamp throw.
            float cx = Math.Clamp(x, x0 + r, x1 - r), cy = Math.Clamp(y, y0 + r, y1 - r);
            return x >= x0 && x < x1 && y >= y0 && y < y1 && (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r;
        });

    public void FillCircle(float cx, float cy, float r, Rgba c) => FillEllipse(cx, cy, r, r, c);

    public void FillEllipse(float cx, float cy, float rx, float ry, Rgba c, float angleDegrees = 0)
    {
        float cos = MathF.Cos(angleDegrees * MathF.PI / 180), sin = MathF.Sin(angleDegrees * MathF.PI / 180);
        // The larger radius on both axes gives a box that holds the ellipse at any angle.
        float reach = Math.Max(rx, ry);
        Fill(cx - reach, cy - reach, cx + reach, cy + reach, c, (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            // Turns the offset into the ellipse's own axes and scales it to a unit circle;
            // positive angles look clockwise because y grows down.
            float u = (dx * cos + dy * sin) / rx, v = (-dx * sin + dy * cos) / ry;
            return u * u + v * v <= 1;
        });
    }

    /// <summary>A thick line with round ends.</summary>
    public void Line(float ax, float ay, float bx, float by, float thickness, Rgba c)
    {
        float r = thickness / 2;
        Fill(Math.Min(ax, bx) - r, Math.Min(ay, by) - r, Math.Max(ax, bx) + r, Math.Max(ay, by) + r, c, (x, y) =>
        {
            float vx = bx - ax, vy = by - ay;
            // Position of the nearest point along the segment; the clamp makes the round ends. The
            // tiny minimum avoids 0 / 0 when both ends coincide, which then paints a dot.
            float t = Math.Clamp(((x - ax) * vx + (y - ay) * vy) / Math.Max(1e-6f, vx * vx + vy * vy), 0, 1);
            float dx = x - (ax + vx * t), dy = y - (ay + vy * t);
            return dx * dx + dy * dy <= r * r;
        });
    }

    /// <summary>A filled polygon (even-odd rule), points as x, y pairs.</summary>
    public void Polygon(Rgba c, params float[] points)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        // An odd number of values runs past the end of the array and throws.
        for (int i = 0; i < points.Length; i += 2)
        {
            minX = Math.Min(minX, points[i]); maxX = Math.Max(maxX, points[i]);
            minY = Math.Min(minY, points[i + 1]); maxY = Math.Max(maxY, points[i + 1]);
        }
        Fill(minX, minY, maxX, maxY, c, (x, y) =>
        {
            bool inside = false;
            // Starting j at the last point closes the outline, so callers need not repeat the
            // first.
            for (int i = 0, j = points.Length - 2; i < points.Length; j = i, i += 2)
            {
                float xi = points[i], yi = points[i + 1], xj = points[j], yj = points[j + 1];
                // Flips for each edge crossed to the right of the point. The first test rules out
                // level edges, so the division is never by zero.
                if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
            }
            return inside;
        });
    }

    /// <summary>Covers every pixel of the box by the share of its 16 sample points inside the shape.</summary>
    void Fill(float x0, float y0, float x1, float y1, Rgba c, Func<float, float, bool> inside)
    {
        int px0 = Math.Max(0, (int)MathF.Floor(x0)), py0 = Math.Max(0, (int)MathF.Floor(y0));
        // The ends are exclusive, and a box wholly off the canvas leaves the loops empty.
        int px1 = Math.Min(Width, (int)MathF.Ceiling(x1) + 1), py1 = Math.Min(Height, (int)MathF.Ceiling(y1) + 1);
        for (int y = py0; y < py1; y++)
        {
            for (int x = px0; x < px1; x++)
            {
                int hits = 0;
                // Samples sit at 0.125, 0.375, 0.625 and 0.875, so a rectangle starting at x 341.5
                // covers half of pixel 341.
                for (int sy = 0; sy < 4; sy++)
                    for (int sx = 0; sx < 4; sx++)
                        if (inside(x + (sx + 0.5f) / 4, y + (sy + 0.5f) / 4)) hits++;
                if (hits > 0) Blend(x, y, c, hits / 16f);
            }
        }
    }

    void Blend(int x, int y, Rgba c, float coverage)
    {
        // There is no bounds check here: callers must clip first, as an x beyond Width would land
        // in the next row.
        int o = (y * Width + x) * 4;
        float a = c.A / 255f * coverage;
        var p = Pixels;
        p[o] = (byte)MathF.Round(p[o] + (c.R - p[o]) * a);
        p[o + 1] = (byte)MathF.Round(p[o + 1] + (c.G - p[o + 1]) * a);
        p[o + 2] = (byte)MathF.Round(p[o + 2] + (c.B - p[o + 2]) * a);
        // Alpha moves towards 255, so opaque pixels stay opaque, while half coverage of an opaque
        // colour on a blank pixel gives 128.
        p[o + 3] = (byte)MathF.Round(p[o + 3] + (255 - p[o + 3]) * a);
    }
}
