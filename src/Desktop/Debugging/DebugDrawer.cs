using System.Numerics;
using Ledgecat.Desktop.Rendering;
using Ledgecat.Desktop.UI;
using Raylib_cs;

namespace Ledgecat.Desktop.Debugging;

/// <summary>The F3 debug view (probe shapes and labels from the engine's debug queue) and the F2 frame-time overlay.</summary>
internal sealed partial class DebugDrawer
{
    readonly TextLayout _text;
    readonly FontSet _fonts;

    public DebugDrawer(TextLayout text, FontSet fonts)
    {
        _text = text;
        _fonts = fonts;
    }

    readonly char[] _line = new char[96];

    /// <summary>Draws the frame-time overlay in the bottom-left corner (allocation-free: it runs every frame while shown).</summary>
    public void DrawStats(FrameStats stats, int meshes, float renderScale, bool silent)
    {
        int h = Raylib.GetScreenHeight();
        var box = new Rectangle(8, h - 100, 372, 92);
        Raylib.DrawRectangleRec(box, new Color(0, 0, 0, 170));
        var l = new LineBuilder(_line);
        l.Number(stats.Fps, "F0"); l.Text(" fps  "); l.Number(stats.Average, "F2"); l.Text(" ms");
        Line(box, 0, l.Span, new Color(140, 255, 140, 255));
        l = new LineBuilder(_line);
        l.Text("worst (2 s) "); l.Number(stats.RecentWorst, "F2"); l.Text(" ms");
        Line(box, 1, l.Span, new Color(230, 230, 230, 255));
        l = new LineBuilder(_line);
        l.Text("meshes "); l.Number(meshes, "D"); l.Text("  world "); l.Number(renderScale * 100.0, "F0"); l.Text(" %");
        if (silent) l.Text("  no sound");
        Line(box, 2, l.Span, new Color(230, 230, 230, 255));
    }

    void Line(Rectangle box, int row, ReadOnlySpan<char> text, Color color) =>
        _text.Draw(_fonts.Regular, text, new Vector2(box.X + 10, box.Y + 6 + row * 28), 22, color);

    // Builds one overlay line in a reused buffer.
    ref struct LineBuilder(char[] buffer)
    {
        int _n;
        public readonly ReadOnlySpan<char> Span => buffer.AsSpan(0, _n);
        public void Text(string s) { s.AsSpan().CopyTo(buffer.AsSpan(_n)); _n += s.Length; }
        public void Number(double v, string format) { v.TryFormat(buffer.AsSpan(_n), out int w, format, System.Globalization.CultureInfo.InvariantCulture); _n += w; }
        public void Number(int v, string format) { v.TryFormat(buffer.AsSpan(_n), out int w, format, System.Globalization.CultureInfo.InvariantCulture); _n += w; }
    }

    /// <summary>Draws the queued debug shapes in the world seen from <paramref name="view"/>.</summary>
    public void DrawWorld(in ViewPose view, int width, int height)
    {
        WorldView.Begin(view);
        DrawQueuedShapes();
        WorldView.End();
    }

    /// <summary>Draws the queued debug labels at their projected points.</summary>
    public void DrawLabels(in ViewPose view, int width, int height) => DrawQueuedLabels(view, width, height);

    partial void DrawQueuedShapes();

    partial void DrawQueuedLabels(ViewPose view, int width, int height);
}
