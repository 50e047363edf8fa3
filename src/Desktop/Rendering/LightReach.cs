using System.Numerics;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// Which of the frame's blob shadows and lamps can change a pixel of a box. The shader's sums skip the others
/// exactly (a blob darkens nothing beyond its spread, a lamp adds nothing beyond its range), so a draw sends
/// only those that reach it and most draws need neither loop.
/// </summary>
internal static class LightReach
{
    /// <summary>How far below its centre a blob shadow still darkens, metres (as the shader has it).</summary>
    public const float BlobDepth = 12f;

    /// <summary>Bits of the <paramref name="blobs"/> (xyz centre, w radius) whose shadow may fall on <paramref name="b"/>.</summary>
    public static int Blobs(ReadOnlySpan<Vector4> blobs, in DrawBounds b)
    {
        int mask = 0;
        for (int i = 0; i < blobs.Length && i < 31; i++)
        {
            Vector4 s = blobs[i];
            // the shadow spreads with depth: widest (1 + 0.15 per metre) at the bottom of its reach
            float spread = s.W * (1f + BlobDepth * 0.15f);
            var reach = new DrawBounds(new Vector3(s.X - spread, s.Y - BlobDepth, s.Z - spread), new Vector3(s.X + spread, s.Y + 0.05f, s.Z + spread));
            if (reach.Touches(b)) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>Bits of the <paramref name="lamps"/> (xyz position, w range) whose light reaches <paramref name="b"/>.</summary>
    public static int Lamps(ReadOnlySpan<Vector4> lamps, in DrawBounds b)
    {
        int mask = 0;
        for (int i = 0; i < lamps.Length && i < 31; i++)
            if (lamps[i].W > 0f && b.TouchesSphere(new Vector3(lamps[i].X, lamps[i].Y, lamps[i].Z), lamps[i].W)) mask |= 1 << i;
        return mask;
    }
}
