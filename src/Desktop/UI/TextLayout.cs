using System.Numerics;
using Ledgecat.Desktop.Rendering;
using Raylib_cs;

namespace Ledgecat.Desktop.UI;

/// <summary>Measures, wraps and draws text with a font, allocation-free after warm-up.</summary>
internal sealed unsafe class TextLayout
{
    readonly Utf8Text _utf8 = new();
    readonly List<(int start, int length)> _lines = new();

    /// <summary>Width and height of <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(Font font, ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty) return new Vector2(0f, size);
        byte[] b = _utf8.Encode(text);
        fixed (byte* p = b) return Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing(size));
    }

    static float Spacing(float size) => size * 0.02f;

    /// <summary>Splits <paramref name="text"/> into lines no wider than <paramref name="width"/> (when wrapping) at spaces and newlines.</summary>
    public List<(int start, int length)> Wrap(Font font, string text, float size, float width, bool wrap)
    {
        _lines.Clear();
        int lineStart = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            WrapParagraph(font, text, lineStart, i - lineStart, size, width, wrap);
            lineStart = i + 1;
        }
        return _lines;
    }

    void WrapParagraph(Font font, string text, int start, int length, float size, float width, bool wrap)
    {
        if (!wrap || length == 0 || Measure(font, text.AsSpan(start, length), size).X <= width)
        {
            _lines.Add((start, length));
            return;
        }
        int lineStart = start, lastBreak = -1, end = start + length;
        for (int i = start; i <= end; i++)
        {
            bool atBreak = i == end || text[i] == ' ';
            if (!atBreak) continue;
            if (Measure(font, text.AsSpan(lineStart, i - lineStart), size).X <= width || lastBreak < 0)
            {
                lastBreak = i;
                if (i == end) _lines.Add((lineStart, i - lineStart));
                continue;
            }
            _lines.Add((lineStart, lastBreak - lineStart));
            lineStart = lastBreak + 1;
            lastBreak = -1;
            i = lineStart - 1;
        }
    }

    /// <summary>Draws one line at the top-left <paramref name="at"/> (pixels, y down).</summary>
    public void Draw(Font font, ReadOnlySpan<char> text, Vector2 at, float size, Color color)
    {
        if (text.IsEmpty) return;
        byte[] b = _utf8.Encode(text);
        fixed (byte* p = b) Raylib.DrawTextEx(font, (sbyte*)p, at, size, Spacing(size), color);
    }
}
