namespace Ledgecat.Desktop.UI;

/// <summary>Measures the width of a run of text in pixels (a font at a size, or a fixed width in tests).</summary>
internal interface ITextMeasurer
{
    /// <summary>Width of <paramref name="text"/>, pixels.</summary>
    float Width(ReadOnlySpan<char> text);
}
