/*
 * Supplies the table of promoted titles that SampleRecordGenerator walks by index, and the
 * painters its entries point to. The generator clears a 640 by 360 canvas to black and calls an
 * entry's PaintScreenshot with the entry itself, so a painter takes coat and title from its own
 * Promo. Shapes blend over what is already there, so the order of calls decides what hides what,
 * and Title comes last to stay on top. Positions are mostly fixed numbers for that canvas size;
 * shapes may run past its edges because Raster clips them.
 */
namespace Ledgecat.ConfigServer.Sample;

/// <summary>The five titles of the sample record and the painters of their screenshots: other
/// levels of the game, each with one of its cats in a parkour pose.</summary>
internal static class PromoScenes
{
    /// <summary>
    /// An entry's index numbers its icon and screenshot files and its place in the record's lists,
    /// so reordering entries renames their images.
    /// </summary>
    public static readonly Promo[] All =
    [
        new("Rooftop Run", "com.ledgecat.rooftoprun",
            new(Rgba.Hex(0xE8903A), Rgba.Hex(0xB0602A), Rgba.Hex(0x9BE15D), Striped: true),
            Rgba.Hex(0x23306E), Rgba.Hex(0x5B3C8C), Rooftops),
        new("Harbour Climb", "com.ledgecat.harbourclimb",
            new(Rgba.Hex(0x8A8F98), Rgba.Hex(0x5E636C), Rgba.Hex(0xF2C14E)),
            Rgba.Hex(0xF08A3C), Rgba.Hex(0x2E6E9E), Harbour),
        new("Temple Ledges", "com.ledgecat.templeledges",
            new(Rgba.Hex(0x2A2A30), Rgba.Hex(0x111116), Rgba.Hex(0xF4D35E)),
            Rgba.Hex(0x3E8E5E), Rgba.Hex(0xA89A7A), Temple),
        new("Snow Peaks", "com.ledgecat.snowpeaks",
            new(Rgba.Hex(0xF4F1EA), Rgba.Hex(0xC9C2B4), Rgba.Hex(0x5DA9E9)),
            Rgba.Hex(0x9CC8F2), Rgba.Hex(0x3F6EA8), Snow),
        new("Neon Alley", "com.ledgecat.neonalley",
            new(Rgba.Hex(0xC08A50), Rgba.Hex(0x6E4A2A), Rgba.Hex(0x7CF0E0), Striped: true),
            Rgba.Hex(0xE0409A), Rgba.Hex(0x2A1050), Neon),
    ];

    static void Rooftops(Raster r, Promo p)
    {
        r.VerticalGradient(Rgba.Hex(0x0B1A3A), Rgba.Hex(0x4A2F7A), 0, r.Height);
        // The fixed seed repeats the same picture on each run. Stars, tower heights and windows
        // share this one sequence, so an extra draw changes everything drawn after it.
        var random = new Random(11);
        for (int i = 0; i < 60; i++) r.FillCircle(random.Next(r.Width), random.Next(r.Height / 2), 0.8f + (float)random.NextDouble(), Rgba.Hex(0xFFFFFF, 200));
        r.FillCircle(520, 70, 34, Rgba.Hex(0xF6F0C8));
        // A disc close to the sky's colour, shifted 16 left and 10 up, covers part of the moon and
        // leaves a crescent.
        r.FillCircle(504, 60, 30, Rgba.Hex(0x1A2250));
        for (int b = 0; b < 9; b++)
        {
            float x0 = b * 75 - 10, top = 150 + random.Next(70);
            r.FillRect(x0, top, x0 + 70, r.Height, Rgba.Hex(0x1A1640));
            // Four window columns fit a tower (offsets 8, 22, 36 and 50), and about one window in
            // three is lit.
            for (int wy = (int)top + 12; wy < r.Height - 10; wy += 18)
                for (int wx = (int)x0 + 8; wx < x0 + 62; wx += 14)
                    if (random.Next(3) == 0) r.FillRect(wx, wy, wx + 7, wy + 9, Rgba.Hex(0xF4C95D, 220));
        }
        r.FillRect(0, 262, 300, r.Height, Rgba.Hex(0x2B2350));
        r.FillRect(0, 258, 306, 266, Rgba.Hex(0x6A5A9A));
        r.FillRect(380, 228, r.Width, r.Height, Rgba.Hex(0x2B2350));
        r.FillRect(374, 224, r.Width, 232, Rgba.Hex(0x6A5A9A));
        r.Line(440, 224, 440, 196, 4, Rgba.Hex(0x6A5A9A));
        r.FillRect(426, 186, 454, 198, Rgba.Hex(0x8A7ABA));
        CatPainter.Running(r, 330, 205, 1.5f, p.Cat, -12);
        Title(r, p);
    }

    static void Harbour(Raster r, Promo p)
    {
        r.VerticalGradient(Rgba.Hex(0xF6A04D), Rgba.Hex(0xF7DCA0), 0, 230);
        r.FillCircle(140, 190, 46, Rgba.Hex(0xFFE9B0));
        // The sea starts at row 230, where the sky's exclusive end lies, and is painted after the
        // sun, whose disc reaches down to 236, so the horizon cuts it.
        r.VerticalGradient(Rgba.Hex(0x2E6E9E), Rgba.Hex(0x163A5A), 230, r.Height);
        for (int w = 0; w < 14; w++) r.Line(w * 50, 250 + (w % 3) * 25, w * 50 + 26, 250 + (w % 3) * 25, 3, Rgba.Hex(0x8EC5E8, 160));
        // A crane: mast, jib and cable.
        r.FillRect(60, 60, 74, 240, Rgba.Hex(0x3A3A48));
        r.FillRect(40, 60, 330, 72, Rgba.Hex(0x3A3A48));
        r.Line(67, 60, 180, 72, 3, Rgba.Hex(0x3A3A48));
        r.Line(300, 72, 300, 140, 2, Rgba.Hex(0x2A2A30));
        Rgba[] boxes = [Rgba.Hex(0xC8423A), Rgba.Hex(0x2F6FB0), Rgba.Hex(0x3E9A5A), Rgba.Hex(0xE0A030)];
        int k = 0;
        // Stacks rows of 3, 2 and 1 boxes, each row shifted by half the 96 pitch and raised 48.
        // The colour index runs on across rows: 0, 1, 2, then 3, 0, then 1.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3 - row; col++)
            {
                float x0 = 330 + col * 96 + row * 48, y0 = 300 - row * 48;
                r.FillRect(x0, y0 - 44, x0 + 92, y0, boxes[k++ % boxes.Length]);
                // Seven ribs split the 92 wide box into eighths of 11.5; translucent black darkens
                // whichever box colour lies below.
                for (int ribs = 1; ribs < 8; ribs++) r.FillRect(x0 + ribs * 11.5f, y0 - 40, x0 + ribs * 11.5f + 2, y0 - 4, Rgba.Hex(0x000000, 50));
            }
        r.FillRect(0, 300, r.Width, 316, Rgba.Hex(0x5A4A3A));
        CatPainter.Hanging(r, 444, 208, 1.3f, p.Cat);
        Title(r, p);
    }

    static void Temple(Raster r, Promo p)
    {
        r.VerticalGradient(Rgba.Hex(0x9AD7C9), Rgba.Hex(0xE8F5D0), 0, r.Height);
        r.FillCircle(90, 70, 30, Rgba.Hex(0xFFF3B0));
        for (int t = 0; t < 12; t++) r.FillCircle(t * 60, 300, 70, Rgba.Hex(0x3E8E5E));
        // Each block starts 30 further right and ends 30 further left than the one above: the
        // first spans 250 to 670 at y 120, the last 370 to 550 at y 280.
        for (int step = 0; step < 5; step++)
        {
            float x0 = 250 + step * 30, y0 = 120 + step * 40;
            r.FillRect(x0, y0, r.Width - step * 30 + 30, y0 + 40, Rgba.Hex(0xA89A7A).Lerp(Rgba.Hex(0x6E6450), step * 0.12f));
            r.FillRect(x0, y0, r.Width, y0 + 5, Rgba.Hex(0xC9BC9A));
        }
        r.FillRect(420, 40, 520, 120, Rgba.Hex(0x8E8266));
        r.FillRect(450, 70, 490, 120, Rgba.Hex(0x3A3428));
        for (int v = 0; v < 6; v++) r.Line(280 + v * 55, 120, 272 + v * 55, 170 + (v % 3) * 30, 4, Rgba.Hex(0x2E7A3E));
        CatPainter.Running(r, 200, 284, 1.4f, p.Cat, 0);
        // Painted after the cat, so the ledge covers whatever of it reaches below y 315.
        r.FillRect(100, 315, 330, 330, Rgba.Hex(0x8E8266));
        Title(r, p);
    }

    static void Snow(Raster r, Promo p)
    {
        r.VerticalGradient(Rgba.Hex(0x9CC8F2), Rgba.Hex(0xF0F6FF), 0, r.Height);
        r.Polygon(Rgba.Hex(0x7A94B8), -40, 360, 160, 90, 360, 360);
        // The cap shares the mountain's peak, and its outer corners lie on the flanks: at y 158
        // the left flank is at 160 - 200 * 68 / 270, about 110. Move both polygons together.
        r.Polygon(Rgba.Hex(0xF8FBFF), 110, 158, 160, 90, 212, 160, 186, 150, 160, 170, 134, 150);
        r.Polygon(Rgba.Hex(0x5E7AA0), 260, 360, 470, 60, 700, 360);
        r.Polygon(Rgba.Hex(0xF8FBFF), 420, 130, 470, 60, 520, 130, 494, 120, 470, 140, 446, 118);
        r.FillRect(300, 150, 380, r.Height, Rgba.Hex(0x6A6A78));
        r.FillRect(296, 146, 384, 154, Rgba.Hex(0xF8FBFF));
        // The ladder the cat climbs.
        r.Line(392, 150, 392, 360, 5, Rgba.Hex(0x8A5A30));
        r.Line(430, 150, 430, 360, 5, Rgba.Hex(0x8A5A30));
        for (int rung = 160; rung < 360; rung += 24) r.Line(392, rung, 430, rung, 4, Rgba.Hex(0xA8743E));
        // 411 is midway between the rails at 392 and 430, and 208 is the height of the third rung
        // (160 + 2 * 24).
        CatPainter.Hanging(r, 411, 208, 1.2f, p.Cat);
        // Flakes come after the cat so that they fall in front of it; the fixed seed keeps them in
        // place between runs.
        var random = new Random(5);
        for (int f = 0; f < 70; f++) r.FillCircle(random.Next(r.Width), random.Next(r.Height), 1.2f + (float)random.NextDouble() * 1.5f, Rgba.Hex(0xFFFFFF, 220));
        Title(r, p);
    }

    static void Neon(Raster r, Promo p)
    {
        r.VerticalGradient(Rgba.Hex(0x1A0F2E), Rgba.Hex(0x3D1450), 0, r.Height);
        // Bricks are 2 smaller than their 24 by 14 pitch, so the gradient shows through as mortar;
        // odd rows shift by half a brick.
        for (int row = 0; row < 20; row++)
            for (int col = 0; col < 12; col++)
            {
                float x0 = 360 + col * 24 + (row % 2) * 12, y0 = row * 14;
                r.FillRect(x0, y0, x0 + 22, y0 + 12, Rgba.Hex(0x4A2038));
            }
        NeonSign(r, 390, 60, 600, 110, Rgba.Hex(0xFF4FB0));
        NeonSign(r, 410, 150, 560, 190, Rgba.Hex(0x4FF0FF));
        PixelFont.Draw(r, "MEOW", 420, 70, 5, Rgba.Hex(0xFFD0F0));
        r.FillRect(0, 320, r.Width, r.Height, Rgba.Hex(0x140A20));
        for (int puddle = 0; puddle < 4; puddle++) r.FillEllipse(80 + puddle * 150, 335, 40, 6, Rgba.Hex(0x4FF0FF, 60));
        CatPainter.Running(r, 300, 190, 1.45f, p.Cat, -35);
        Title(r, p);
    }

    /// <summary>
    /// Three nested layers make the sign: a faint halo 6 wider on each side, the solid glow, then a
    /// dark inside that leaves a frame 4 thick. Sides must be at least 16, or the inner corner
    /// radius no longer fits and Math.Clamp throws.
    /// </summary>
    static void NeonSign(Raster r, float x0, float y0, float x1, float y1, Rgba glow)
    {
        r.FillRoundedRect(x0 - 6, y0 - 6, x1 + 6, y1 + 6, 10, glow.WithAlpha(50));
        r.FillRoundedRect(x0, y0, x1, y1, 6, glow);
        r.FillRoundedRect(x0 + 4, y0 + 4, x1 - 4, y1 - 4, 4, Rgba.Hex(0x1A0F2E));
    }

    /// <summary>The title plate of a screenshot: dark band, game name and level name.</summary>
    static void Title(Raster r, Promo p)
    {
        // The text starts at 24, so ending the plate at 32 plus the measured title leaves 8 on
        // both sides. Only the title sets the width, not the game name above it.
        r.FillRoundedRect(16, 14, 32 + PixelFont.Measure(p.Title, 4), 76, 8, Rgba.Hex(0x000000, 150));
        PixelFont.Draw(r, "LEDGECAT", 25, 22, 2, Rgba.Hex(0xF4C95D));
        PixelFont.Draw(r, p.Title, 24, 42, 4, Rgba.Hex(0xFFFFFF));
    }
}
