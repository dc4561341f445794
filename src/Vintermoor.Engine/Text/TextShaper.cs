/*
 * Scans the text once, gathering plain characters in a buffer and handing them to the font as one
 * run whenever a known tag or a line break ends it. Shape holds the current style, Apply and ToEms
 * turn a tag into the next style, and Flush appends the run's glyphs to the caller's list. The
 * buffer is static and shared, so two calls must not overlap.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Text;

/// <summary>What the tags have set for a run of characters; <paramref name="FixedAdvance"/> is in ems.</summary>
internal record struct RunStyle(bool Bold, bool Italic, float? FixedAdvance);

/// <summary>Reads a text's tags and turns the runs between them into glyphs. A tag it doesn't know is shown as it stands.</summary>
internal static class TextShaper
{
    private const string FixedAdvanceTag = "mspace=";

    private static readonly List<char> Run = [];

    public static void Shape(ReadOnlySpan<char> text, in TextFormat format, List<Glyph> glyphs)
    {
        var style = default(RunStyle);
        for (var i = 0; i < text.Length; i++)
        {
            // In "<b>" the '>' is 2 away, so the tag is "b" and i moves 2, onto the '>', which the
            // loop then steps past. With no '>' or an unknown tag, the '<' is kept as an ordinary
            // character.
            if (format.RichText && text[i] == '<' && text[i..].IndexOf('>') is var length and > 0
                && Apply(text[(i + 1)..(i + length)], style, format.Size) is { } changed)
            {
                // The characters gathered so far belong to the old style, so they must go out
                // before it changes.
                Flush(style, format, glyphs);
                style = changed;
                i += length;
            }
            else if (text[i] == '\n')
            {
                Flush(style, format, glyphs);
                glyphs.Add(new Glyph(format.Font.Face, 0, '\n', 0f, default, false));
            }
            else if (text[i] != '\r')
            {
                Run.Add(text[i] == '\t' ? ' ' : InCase(text[i], format.Styles));
            }
        }
        Flush(style, format, glyphs);
    }

    private static RunStyle? Apply(ReadOnlySpan<char> tag, RunStyle style, float size) => tag switch
    {
        "b" or "/b" => style with { Bold = tag[0] != '/' },
        "i" or "/i" => style with { Italic = tag[0] != '/' },
        "/mspace" => style with { FixedAdvance = null },
        _ when tag.StartsWith(FixedAdvanceTag) && ToEms(tag[FixedAdvanceTag.Length..], size) is { } ems =>
            style with { FixedAdvance = ems },
        _ => null,
    };

    /// <summary>A length is in the units of the font size unless it ends in "em".</summary>
    private static float? ToEms(ReadOnlySpan<char> length, float size)
    {
        // At size 40, "20" gives 0.5 and so does "0.5em"; a size of zero or less leaves the number
        // undivided. Null makes Apply reject the tag.
        var inEms = length.EndsWith("em");
        if (!float.TryParse(inEms ? length[..^2] : length, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            return null;
        return inEms || size <= 0f ? value : value / size;
    }

    private static char InCase(char character, FontStyles styles) =>
        (styles & FontStyles.UpperCase) != 0 ? char.ToUpperInvariant(character)
        : (styles & FontStyles.LowerCase) != 0 ? char.ToLowerInvariant(character)
        : character;

    private static void Flush(RunStyle style, in TextFormat format, List<Glyph> glyphs)
    {
        if (Run.Count == 0)
            return;

        var font = style.Bold || (format.Styles & FontStyles.Bold) != 0 ? Font.Bold : format.Font;
        style.Italic |= (format.Styles & FontStyles.Italic) != 0;
        font.Face.Shape(CollectionsMarshal.AsSpan(Run), style, glyphs);
        Run.Clear();
    }
}
