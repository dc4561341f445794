/*
 * Paints each portrait as a stack of coloured SVG paths over a plain background and saves it as a
 * square PNG. A portrait is data: Portrait wraps the background and layers in a recipe whose
 * delegate does the drawing later. Layers are painted in the order listed, so a later one hides
 * what it overlaps, and moving one can change the picture.
 */
using SkiaSharp;

namespace Vintermoor.Generators.Pictures;

/// <summary>The contacts' portraits: flat shapes on a grid of 48 with y down, which the chat cuts round.</summary>
internal static class PortraitArt
{
    private const int Grid = 48;
    private const int Pixels = 192;

    /// <summary>
    /// These carry no alpha, which would make them fully transparent as an SKColor; Opaque adds it.
    /// </summary>
    private const uint Ink = 0x22303C, Paper = 0xF5F0E6, Ochre = 0xE9B44C, Skin = 0xF2C6A0;

    public static IEnumerable<Recipe> Recipes =>
    [
        Portrait(
            "vorsk",
            background: 0x2A9D8F,
            new("M10 27Q10 16 24 16Q38 16 38 27Q38 30 33 30H15Q10 30 10 27Z", 0xC9922B),
            new("M5 48Q7 37.5 24 36.5Q41 37.5 43 48Z", Ink),
            new("M15 18H33V31H15Z", Skin),
            new("M15 26.5Q17.5 30.5 24 28.5Q30.5 30.5 33 26.5Q34.5 39.5 24 40.5Q13.5 39.5 15 26.5Z", 0xDDD7CB),
            new("M15 17Q15 7 24 7Q33 7 33 17Q38 19 40 24.5Q33 19.8 24 19.8Q15 19.8 8 24.5Q10 19 15 17Z", Ochre),
            new("M15.4 16.4Q24 14 32.6 16.4", 0xC9922B, Pen: 1.4f),
            new(Disc(19.8f, 24f, 1.3f) + Disc(28.2f, 24f, 1.3f), Ink),
            new(Disc(24f, 27.4f, 2.3f), 0xE8977A),
            new("M21.4 33.4Q24.5 34.6 26.8 32.6", Ink, Pen: 1.2f)),
        Portrait(
            "quill",
            background: 0x7B5EA7,
            new("M21 13L38 4.5", Ochre, Pen: 1.8f),
            new(Disc(24f, 9.5f, 5f), 0xC9C1B1),
            new("M6 48Q8 38 24 37Q40 38 42 48Z", Ink),
            new("M17 37.5L20 44L24 40.5L28 44L31 37.5Z", Paper),
            new("M14.5 19H33.5V26Q33.5 33.5 27.5 35.5V38L24 40.5L20.5 38V35.5Q14.5 33.5 14.5 26Z", Skin),
            new("M13.5 26Q10.5 12 24 12Q37.5 12 34.5 26Q33 19.5 24 17Q15 19.5 13.5 26Z", 0xDDD7CB),
            new(Disc(19.6f, 25f, 3.4f) + Disc(28.4f, 25f, 3.4f) + "M23 24.6H25", Ink, Pen: 1.1f),
            new(Disc(19.6f, 25f, 1.1f) + Disc(28.4f, 25f, 1.1f), Ink),
            new("M21.8 31.8H26.2", 0xC04A2D, Pen: 1.5f)),
    ];

    /// <summary>
    /// Starts at the leftmost point and goes round in two half circles, since an arc that ends
    /// where it starts draws nothing. Disc(24, 9.5, 5) starts at M19 9.5, then arcs 10 to the right
    /// and 10 back. The invariant culture keeps the decimal point that path data needs. Each disc
    /// is a closed subpath, so several can be joined into one string.
    /// </summary>
    private static string Disc(float x, float y, float radius) => FormattableString.Invariant(
        $"M{x - radius} {y}a{radius} {radius} 0 1 1 {2 * radius} 0a{radius} {radius} 0 1 1 {-2 * radius} 0Z");

    private static SKColor Opaque(uint rgb) => new(0xFF000000 | rgb);

    private static Recipe Portrait(string name, uint background, params Layer[] layers) => new($"portraits/{name}.png", file =>
    {
        using var bitmap = new SKBitmap(Pixels, Pixels);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Opaque(background));
        // 192 pixels over 48 units makes 4 pixels a unit, for pen widths too.
        canvas.Scale((float)Pixels / Grid);
        foreach (var (outline, colour, pen) in layers)
        {
            using var path = SKPath.ParseSvgPathData(outline);
            using var paint = new SKPaint { IsAntialias = true, Color = Opaque(colour), StrokeCap = SKStrokeCap.Round };
            (paint.IsStroke, paint.StrokeWidth) = (pen > 0f, pen);
            canvas.DrawPath(path, paint);
        }

        Encoder.WritePng(bitmap, file);
    });

    /// <summary>An SVG path, filled unless it has a pen's width.</summary>
    private readonly record struct Layer(string Outline, uint Colour, float Pen = 0f);
}
