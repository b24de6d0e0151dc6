namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// Breaks text into lines for a box: explicit newlines always, and at the box width when wrapping
/// (at spaces where possible, else between any two characters, which is how CJK text wraps).
/// Measuring is passed in, so layout runs without a window.
/// </summary>
internal static class TextLayout
{
    /// <summary>Line step as a multiple of the font size at a line spacing of 1.</summary>
    public const float LineHeight = 1.15f;

    /// <summary>The text as code points (invalid UTF-16 becomes U+FFFD).</summary>
    public static int[] CodePoints(string text)
    {
        var list = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes()) list.Add(rune.Value);
        return list.ToArray();
    }

    public static List<TextLine> Lines(ReadOnlySpan<int> text, float size, float maxWidth, bool wrap, Func<int, float, float> advance)
    {
        var lines = new List<TextLine>();
        int lineStart = 0;
        float width = 0f;
        int lastSpace = -1;
        float widthAtSpace = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int c = text[i];
            if (c == '\n')
            {
                lines.Add(new TextLine(lineStart, i - lineStart, width));
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            float w = advance(c, size);
            if (wrap && width + w > maxWidth && i > lineStart && c != ' ')
            {
                if (lastSpace > lineStart)
                {
                    // Break at the last space; the space itself is dropped.
                    lines.Add(new TextLine(lineStart, lastSpace - lineStart, widthAtSpace));
                    lineStart = lastSpace + 1;
                    width = Measure(text[lineStart..i], size, advance);
                }
                else
                {
                    lines.Add(new TextLine(lineStart, i - lineStart, width));
                    lineStart = i;
                    width = 0f;
                }
                lastSpace = -1;
            }
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            width += w;
        }
        lines.Add(new TextLine(lineStart, text.Length - lineStart, width));
        return lines;
    }

    public static float Measure(ReadOnlySpan<int> text, float size, Func<int, float, float> advance)
    {
        float w = 0f;
        foreach (int c in text) w += advance(c, size);
        return w;
    }

    /// <summary>Height of <paramref name="lineCount"/> lines: full steps between them, one font size for the last.</summary>
    public static float Height(int lineCount, float size, float lineSpacing) =>
        lineCount <= 0 ? 0f : (lineCount - 1) * size * LineHeight * lineSpacing + size;

    /// <summary>
    /// The largest whole size in min..max whose lines fit the box (wrapped to its width when wrapping,
    /// else no line wider than it); min when none fits.
    /// </summary>
    public static float BestFit(ReadOnlySpan<int> text, float min, float max, float boxWidth, float boxHeight, float lineSpacing, bool wrap, Func<int, float, float> advance)
    {
        int lo = (int)MathF.Ceiling(MathF.Max(1f, min));
        int hi = (int)MathF.Floor(MathF.Max(min, max));
        if (hi < lo) return lo;
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (Fits(text, mid, boxWidth, boxHeight, lineSpacing, wrap, advance))
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    private static bool Fits(ReadOnlySpan<int> text, float size, float w, float h, float spacing, bool wrap, Func<int, float, float> advance)
    {
        var lines = Lines(text, size, w, wrap, advance);
        if (Height(lines.Count, size, spacing) > h + 0.5f) return false;
        foreach (var line in lines)
            if (line.Width > w + 0.5f) return false;
        return true;
    }

    /// <summary>Whether a code point belongs to the CJK blocks that a Latin font lacks.</summary>
    public static bool IsCjk(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FA1F;
}
