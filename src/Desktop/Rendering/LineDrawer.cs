/*
 * Walks the engine's live renderers, joins each line's points into world-space segments, and opens
 * the 3D view only once a line worth drawing turns up.
 */
using System.Numerics;
using Ledgecat.Desktop.Debugging;
using Ledgecat.Engine;


namespace Ledgecat.Desktop.Rendering;

/// <summary>Draws the live line renderers as thin lines in their material's colour (width is not
/// drawn); a line faded to alpha 0 or below is skipped.</summary>
internal static class LineDrawer
{
    public static void Draw(in ViewPose view)
    {
        bool begun = false;
        foreach (Engine.Renderer r in Engine.Renderer.LiveRenderers)
        {
            if (r is not LineRenderer line || line.positions.Length < 2) continue;
            var c = line.sharedMaterial?.color ?? Engine.Color.white;
            if (c.a <= 0f) continue;
            // Begin runs at most once, and the flag pairs it with the End after the loop; with
            // nothing to draw, neither is called.
            if (!begun)
            {
                WorldView.Begin(view);
                begun = true;
            }
            // Clamping keeps channels outside 0..1 within a byte; the cast drops the fraction, so
            // 0.5 gives 127.
            var color = new Raylib_cs.Color((byte)Math.Clamp(c.r * 255f, 0f, 255f), (byte)Math.Clamp(c.g * 255f, 0f, 255f), (byte)Math.Clamp(c.b * 255f, 0f, 255f), (byte)Math.Clamp(c.a * 255f, 0f, 255f));
            Vector3 previous = Point(line, 0);
            for (int i = 1; i < line.positions.Length; i++)
            {
                Vector3 next = Point(line, i);
                WireShapes.Line(previous, next, color);
                previous = next;
            }
        }
        if (begun) WorldView.End();
    }

    /// <summary>
    /// Local points are transformed anew on each call, so the line follows its object.
    /// </summary>
    static Vector3 Point(LineRenderer line, int i) =>
        line.useWorldSpace ? line.positions[i] : line.transform.TransformPoint(line.positions[i]);
}
