namespace Vintermoor.Engine.Text;

/// <summary>A line's glyphs without the spaces that trail it, and its width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, bool EndsInEllipsis = false);

/// <summary>Cuts shaped glyphs into lines.</summary>
internal static class LineBreaker
{
    /// <summary>In ems. A box made exactly as wide as its text must not wrap it over a rounding error.</summary>
    public const float Slack = 0.005f;

    /// <summary>Breaks after spaces and dashes, and inside a word only when it alone is too long.</summary>
    public static void Break(ReadOnlySpan<Glyph> glyphs, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        if (glyphs.IsEmpty)
            return;

        int start = 0, lastChance = 0;
        var width = 0f;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var glyph = glyphs[i];
            if (glyph.IsLineBreak)
            {
                lines.Add(Trimmed(glyphs, start, i));
                (start, width) = (i + 1, 0f);
            }
            else if (i > start && !glyph.IsSpace && glyph.Advance > 0f && width + glyph.Advance > maxWidth + Slack)
            {
                var end = lastChance > start ? lastChance : i;
                lines.Add(Trimmed(glyphs, start, end));
                (start, width, i) = (end, 0f, end - 1);
            }
            else
            {
                width += glyph.Advance;
                // A dash after a space is a minus sign, which stays with its number.
                if (glyph.IsSpace || (glyph.Character is '-' or '–' or '—' && i > start && !glyphs[i - 1].IsSpace))
                    lastChance = i + 1;
            }
        }
        lines.Add(Trimmed(glyphs, start, glyphs.Length));
    }

    /// <summary>Drops glyphs from the end of a line until an ellipsis fits behind them.</summary>
    public static TextLine Shorten(ReadOnlySpan<Glyph> glyphs, TextLine line, float maxWidth, float ellipsisWidth)
    {
        var (start, end, width, _) = line;
        while (end > start && (width + ellipsisWidth > maxWidth + Slack || glyphs[end - 1].IsSpace))
            width -= glyphs[--end].Advance;
        return new TextLine(start, end, width + ellipsisWidth, EndsInEllipsis: true);
    }

    private static TextLine Trimmed(ReadOnlySpan<Glyph> glyphs, int start, int end)
    {
        while (end > start && glyphs[end - 1].IsSpace)
            end--;

        var width = 0f;
        foreach (var glyph in glyphs[start..end])
            width += glyph.Advance;
        return new TextLine(start, end, width);
    }
}
