using System.Numerics;
using Ledgecat.Desktop.UI;
using Ledgecat.Engine.Input;
using Raylib_cs;

namespace Ledgecat.Desktop.Debugging;

/// <summary>The F1 panel listing the controls from the bindings file (changed there without recompiling).</summary>
internal sealed class ControlsPanel
{
    readonly TextLayout _text;
    readonly FontSet _fonts;
    List<string>? _lines;
    InputBindings? _linesOf;

    public ControlsPanel(TextLayout text, FontSet fonts)
    {
        _text = text;
        _fonts = fonts;
    }

    /// <summary>Draws the panel centred on a screen of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public void Draw(int width, int height)
    {
        // The player may rebind at any time: the lines follow the bindings in use.
        if (_lines is null || !ReferenceEquals(_linesOf, InputSystem.bindings))
        {
            _linesOf = InputSystem.bindings;
            _lines = ControlsText.Lines(_linesOf);
        }
        const float Size = 22f, Line = 30f;
        float w = 360f, h = 70f + _lines.Count * Line;
        foreach (string line in _lines) w = MathF.Max(w, _text.Measure(_fonts.Regular, line, Size).X + 48f);
        var box = new Rectangle((width - w) / 2f, (height - h) / 2f, w, h);
        Raylib.DrawRectangleRec(box, new Color(10, 14, 22, 225));
        Raylib.DrawRectangleLinesEx(box, 2f, new Color(255, 200, 90, 255));
        _text.Draw(_fonts.Bold, "Controls", new Vector2(box.X + 24, box.Y + 16), 28, new Color(255, 210, 110, 255));
        for (int i = 0; i < _lines.Count; i++)
            _text.Draw(_fonts.Regular, _lines[i], new Vector2(box.X + 24, box.Y + 58 + i * Line), Size, new Color(235, 238, 245, 255));
    }
}
