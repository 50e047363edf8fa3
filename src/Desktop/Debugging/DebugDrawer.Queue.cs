/*
 * Draws the engine's queued debug shapes in two passes over one shared list: the world pass fills
 * it and draws the wire shapes, the label pass only reads it. DrawWorld must therefore run before
 * DrawLabels, or the labels come from an earlier snapshot.
 */
using System.Numerics;
using Ledgecat.Desktop.Rendering;
using Ledgecat.Engine.Debugging;
using Raylib_cs;

namespace Ledgecat.Desktop.Debugging;

// The engine's debug queue (probe casts of the climbing, vault and short-climb abilities, and the like).
internal sealed partial class DebugDrawer
{
    readonly List<DebugShape> _shapes = new();

    /// <summary>
    /// Clamps before the cast so channels outside 0 to 1 saturate; the cast drops the fraction, so
    /// 0.5 gives 127.
    /// </summary>
    static Color ToColor(Engine.Color c) => new(
        (byte)Math.Clamp(c.r * 255f, 0f, 255f), (byte)Math.Clamp(c.g * 255f, 0f, 255f),
        (byte)Math.Clamp(c.b * 255f, 0f, 255f), (byte)Math.Clamp(c.a * 255f, 0f, 255f));

    partial void DrawQueuedShapes()
    {
        DebugDraw.Snapshot(_shapes);
        foreach (DebugShape s in _shapes)
        {
            Color c = ToColor(s.Color);
            // Labels match no case here; they wait for the label pass.
            switch (s.Kind)
            {
                case DebugShapeKind.Line: WireShapes.Line(s.A, s.B, c); break;
                case DebugShapeKind.WireSphere: WireShapes.Sphere(s.A, s.Radius, c); break;
                case DebugShapeKind.WireCapsule: WireShapes.Capsule(s.A, s.B, s.Radius, c); break;
            }
        }
    }

    partial void DrawQueuedLabels(ViewPose view, int width, int height)
    {
        foreach (DebugShape s in _shapes)
        {
            if (s.Kind != DebugShapeKind.Label || string.IsNullOrEmpty(s.Text)) continue;
            if (!view.WorldToScreen(s.A, width, height, out Vector2 at)) continue;
            // Drawn first, one pixel right and down, so the coloured text covers it.
            _text.Draw(_fonts.Regular, s.Text, at + new Vector2(1, 1), 18, new Color(0, 0, 0, 200));
            _text.Draw(_fonts.Regular, s.Text, at, 18, ToColor(s.Color));
        }
    }
}
