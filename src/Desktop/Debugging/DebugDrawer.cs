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

    /// <summary>Draws the frame-time overlay in the bottom-left corner.</summary>
    public void DrawStats(FrameStats stats, int meshes, bool silent)
    {
        int h = Raylib.GetScreenHeight();
        var box = new Rectangle(8, h - 100, 322, 92);
        Raylib.DrawRectangleRec(box, new Color(0, 0, 0, 170));
        Line(box, 0, $"{stats.Fps:F0} fps  {stats.Average:F2} ms", new Color(140, 255, 140, 255));
        Line(box, 1, $"worst (2 s) {stats.RecentWorst:F2} ms", new Color(230, 230, 230, 255));
        Line(box, 2, $"meshes {meshes}{(silent ? "  no sound device" : "")}", new Color(230, 230, 230, 255));
    }

    void Line(Rectangle box, int row, string text, Color color) =>
        _text.Draw(_fonts.Regular, text, new Vector2(box.X + 10, box.Y + 6 + row * 28), 22, color);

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
