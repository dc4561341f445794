/*
 * Checks that each pairing of text and fill colour listed in `Lettering` reaches a contrast ratio
 * of at least 4.5 to 1. A pairing missing from that list is not checked.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Desktop.Tests.Kit;

public sealed class PaletteTests
{
    public static TheoryData<string, Color, Color> Lettering => new()
    {
        { "ink on paper", Palette.Ink, Palette.Paper },
        { "soft ink on paper", Palette.SoftInk, Palette.Paper },
        { "ink on pale coral", Palette.Ink, Palette.PaleCoral },
        { "ink on ochre", Palette.Ink, Palette.Ochre },
        { "ink on sky", Palette.Ink, Palette.Sky },
        { "ink on moss", Palette.Ink, Palette.Moss },
        { "white on deep teal", Color.White, Palette.DeepTeal },
        { "white on deep coral", Color.White, Palette.DeepCoral },
        { "paper on ink", Palette.Paper, Palette.Ink },
    };

    [Theory]
    [MemberData(nameof(Lettering))]
    public void LetteringStandsOutFromWhatItIsWrittenOn(string pairing, Color text, Color fill) =>
        Assert.True(Contrast(text, fill) >= 4.5f, $"{pairing}: {Contrast(text, fill):0.00}:1");

    private static float Contrast(Color a, Color b)
    {
        // The weights apply to linear light, so each channel is converted first; they add up to 1,
        // which gives white a luminance of 1.
        static float Luminance(Color c) =>
            0.2126f * Color.ToLinear(c.R) + 0.7152f * Color.ToLinear(c.G) + 0.0722f * Color.ToLinear(c.B);
        var (la, lb) = (Luminance(a), Luminance(b));
        // The lighter colour goes on top, so the order of arguments does not matter: white and
        // black give 1.05 / 0.05 = 21, equal colours 1.
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }
}
