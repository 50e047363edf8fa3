namespace Ledgecat.Desktop.UI;

/// <summary>Breaks text into lines at newlines and, when wrapping, at spaces so no line is wider than the box.</summary>
internal static class TextWrapper
{
    /// <summary>
    /// Fills <paramref name="lines"/> with (start, length) ranges of <paramref name="text"/>. A word longer than the
    /// box stays whole on its own line; the spaces where lines break are dropped.
    /// </summary>
    public static void Wrap<TMeasure>(string text, float width, bool wrap, ref TMeasure measure, List<(int start, int length)> lines)
        where TMeasure : struct, ITextMeasurer
    {
        lines.Clear();
        int paragraph = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            Paragraph(text, paragraph, i - paragraph, width, wrap, ref measure, lines);
            paragraph = i + 1;
        }
    }

    static void Paragraph<TMeasure>(string text, int start, int length, float width, bool wrap, ref TMeasure measure, List<(int, int)> lines)
        where TMeasure : struct, ITextMeasurer
    {
        int end = start + length;
        if (!wrap || length == 0 || measure.Width(text.AsSpan(start, length)) <= width)
        {
            lines.Add((start, length));
            return;
        }
        int lineStart = start;
        while (lineStart < end)
        {
            // grow the line word by word while it fits; the first word always goes in
            int lineEnd = NextBreak(text, lineStart, end);
            while (lineEnd < end)
            {
                int next = NextBreak(text, lineEnd + 1, end);
                if (measure.Width(text.AsSpan(lineStart, next - lineStart)) > width) break;
                lineEnd = next;
            }
            int trimmed = lineEnd;
            while (trimmed > lineStart && text[trimmed - 1] == ' ') trimmed--; // trailing spaces would shift centred text
            lines.Add((lineStart, trimmed - lineStart));
            lineStart = lineEnd + 1; // skip the space
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }

    static int NextBreak(string text, int from, int end)
    {
        int i = from;
        while (i < end && text[i] != ' ') i++;
        return i;
    }
}
