using System.Numerics;
using Raylib_cs;

namespace Ledgecat.Desktop.UI;

/// <summary>Draws part of a rectangle (plain or textured) swept around its centre, like a cooldown dial.</summary>
internal static class RadialFill
{
    /// <summary>
    /// Draws <paramref name="amount"/> (0..1) of <paramref name="dest"/> (pixels, y down) starting at
    /// <paramref name="origin"/> (0 bottom, 1 right, 2 top, 3 left) and turning clockwise on screen when asked.
    /// </summary>
    public static void Draw(Rectangle dest, Texture2D tex, Rectangle src, float amount, int origin, bool clockwise, Color tint)
    {
        const int Segments = 48;
        Vector2 c = new(dest.X + dest.Width * 0.5f, dest.Y + dest.Height * 0.5f);
        // start angle on screen (y down): bottom = +90°, right = 0°, top = -90°, left = 180°
        float start = (origin & 3) switch { 0 => MathF.PI / 2f, 1 => 0f, 2 => -MathF.PI / 2f, _ => MathF.PI };
        float sweep = amount * MathF.PI * 2f * (clockwise ? 1f : -1f);
        int n = Math.Max(1, (int)MathF.Ceiling(Segments * amount));
        // Quads, not triangles: starting a batch of another mode would drop the texture just set.
        Rlgl.SetTexture(tex.Id != 0 ? tex.Id : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vector2 prev = Edge(dest, c, start);
        for (int i = 1; i <= n; i++)
        {
            Vector2 next = Edge(dest, c, start + sweep * i / n);
            // screen-clockwise in y-down is counter-clockwise in the library's 2D frame; emit both windings the same way
            Vertex(c, dest, tex, src);
            if (clockwise) { Vertex(next, dest, tex, src); Vertex(prev, dest, tex, src); Vertex(prev, dest, tex, src); }
            else { Vertex(prev, dest, tex, src); Vertex(next, dest, tex, src); Vertex(next, dest, tex, src); }
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Where a ray from the centre at an angle leaves the rectangle.
    static Vector2 Edge(Rectangle r, Vector2 c, float angle)
    {
        Vector2 d = new(MathF.Cos(angle), MathF.Sin(angle));
        float hx = r.Width * 0.5f, hy = r.Height * 0.5f;
        float tx = MathF.Abs(d.X) > 1e-6f ? hx / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? hy / MathF.Abs(d.Y) : float.MaxValue;
        return c + d * MathF.Min(tx, ty);
    }

    static void Vertex(Vector2 p, Rectangle dest, Texture2D tex, Rectangle src)
    {
        if (tex.Id != 0)
        {
            float u = (src.X + (p.X - dest.X) / dest.Width * src.Width) / tex.Width;
            float v = (src.Y + (p.Y - dest.Y) / dest.Height * src.Height) / tex.Height;
            Rlgl.TexCoord2f(u, v);
        }
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
