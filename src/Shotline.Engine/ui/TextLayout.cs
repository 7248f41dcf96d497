namespace Shotline.Engine.UI;

/// <summary>One laid-out line: its text and its width in UI pixels.</summary>
public readonly record struct TextLine(string text, float width);

/// <summary>
/// Breaks text into lines with <see cref="FontMetrics.current"/>: at every '\n', and at spaces so that no line is
/// wider than the given width; a single word wider than the width is broken between characters.
/// </summary>
public static class TextLayout
{
    /// <summary>The lines of <paramref name="text"/> at a font size in UI pixels, none wider than <paramref name="maxWidth"/>.</summary>
    public static List<TextLine> Break(string text, float fontSize, bool bold, float maxWidth)
    {
        var lines = new List<TextLine>();
        Break(text, fontSize, bold, maxWidth, lines);
        return lines;
    }

    /// <summary>
    /// The same lines into <paramref name="lines"/>, cleared first: a painter that lays text out every frame keeps
    /// one list, and a text of one line that fits then costs no allocation.
    /// </summary>
    public static void Break(string text, float fontSize, bool bold, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        text = text.Replace("\r", "");
        var start = 0;
        for (var end = text.IndexOf('\n'); end >= 0; end = text.IndexOf('\n', start))
        {
            BreakParagraph(text[start..end], fontSize, bold, maxWidth, lines);
            start = end + 1;
        }
        BreakParagraph(start == 0 ? text : text[start..], fontSize, bold, maxWidth, lines);
    }

    private static void BreakParagraph(string paragraph, float size, bool bold, float maxWidth, List<TextLine> lines)
    {
        var m = FontMetrics.current;
        var full = m.MeasureWidth(paragraph, size, bold);
        if (full <= maxWidth || paragraph.Length <= 1)
        {
            lines.Add(new TextLine(paragraph, full));
            return;
        }
        var start = 0;
        while (start < paragraph.Length)
        {
            var end = FitEnd(paragraph, start, size, bold, maxWidth);
            var line = paragraph[start..end].TrimEnd();
            lines.Add(new TextLine(line, m.MeasureWidth(line, size, bold)));
            start = end;
            while (start < paragraph.Length && paragraph[start] == ' ') start++;
        }
    }

    /// <summary>End (exclusive) of the longest run from <paramref name="start"/> that fits, preferring a break at a space.</summary>
    private static int FitEnd(string s, int start, float size, bool bold, float maxWidth)
    {
        var m = FontMetrics.current;
        var end = start + 1;
        while (end < s.Length && m.MeasureWidth(s.AsSpan(start, end + 1 - start), size, bold) <= maxWidth) end++;
        if (end >= s.Length) return s.Length;
        var space = s.LastIndexOf(' ', end, end - start);
        return space > start ? space : end;
    }
}
