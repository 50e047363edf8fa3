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
        var m = new FontMeasurer(this, font, size);
        TextWrapper.Wrap(text, width, wrap, ref m, _lines);
        return _lines;
    }

    readonly struct FontMeasurer(TextLayout layout, Font font, float size) : ITextMeasurer
    {
        public float Width(ReadOnlySpan<char> text) => layout.Measure(font, text, size).X;
    }

    /// <summary>Draws one line at the top-left <paramref name="at"/> (pixels, y down).</summary>
    public void Draw(Font font, ReadOnlySpan<char> text, Vector2 at, float size, Color color)
    {
        if (text.IsEmpty) return;
        byte[] b = _utf8.Encode(text);
        fixed (byte* p = b) Raylib.DrawTextEx(font, (sbyte*)p, at, size, Spacing(size), color);
    }
}
