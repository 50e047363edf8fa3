/*
 * Checks where TextWrapper.Wrap breaks lines, using a measurer that makes every character 10
 * pixels wide so that widths can be counted by hand. Wrap reports each line as a start and length
 * within the text, and the local Wrap helper cuts those ranges out as strings.
 */
using Ledgecat.Desktop.UI;

namespace Ledgecat.Desktop.Tests.UI;

public class TextWrapperTests
{
    struct TenPixels : ITextMeasurer
    {
        public readonly float Width(ReadOnlySpan<char> text) => text.Length * 10f;
    }

    static string[] Wrap(string text, float width, bool wrap = true)
    {
        var m = new TenPixels();
        var lines = new List<(int start, int length)>();
        TextWrapper.Wrap(text, width, wrap, ref m, lines);
        return lines.Select(l => text.Substring(l.start, l.length)).ToArray();
    }

    [Theory]
    [InlineData("Loading level", 200f, new[] { "Loading level" })]
    [InlineData("Loading level: Rooftops", 140f, new[] { "Loading level:", "Rooftops" })]
    [InlineData("a bb ccc dddd", 50f, new[] { "a bb", "ccc", "dddd" })]
    [InlineData("Unbreakablewordhere ok", 50f, new[] { "Unbreakablewordhere", "ok" })]
    [InlineData("two\nlines", 500f, new[] { "two", "lines" })]
    [InlineData("ends with space ", 60f, new[] { "ends", "with", "space" })]
    [InlineData("", 100f, new[] { "" })]
    public void Lines_break_at_spaces_to_fit_and_at_newlines(string text, float width, string[] expected) =>
        Assert.Equal(expected, Wrap(text, width));

    [Fact]
    public void Without_wrapping_only_newlines_break() =>
        Assert.Equal(["a long line that runs over", "next"], Wrap("a long line that runs over\nnext", 30f, wrap: false));
}
