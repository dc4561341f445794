/*
 * Turns SVG outlines into PNG cursors, each at normal and double size. The recipes only capture
 * the path strings; nothing is drawn until a recipe's delegate runs, which then works on its own
 * bitmap and hands it to Encoder. Both sizes share the drawing code and differ only in the scale.
 */
using SkiaSharp;

namespace Vintermoor.Generators.Pictures;

/// <summary>The mouse cursors: white shapes outlined in ink, drawn on a grid of 32 with y down.</summary>
internal static class CursorArt
{
    private const int Grid = 32;
    private const float OutlineWidth = 1.4f;

    private static readonly SKColor Ink = new(0xFF22303C);

    public static IEnumerable<Recipe> Recipes =>
    [
        .. BothSizes("arrow", "M7 4.7V23L11.6 18.9L14.8 26L18.2 24.4L15 17.5H21Z"),
        .. BothSizes(
            "point",
            "M11 18V6A2 2 0 0 1 15 6V13.5A1.75 1.75 0 0 1 18.5 13.5V14.5A1.75 1.75 0 0 1 22 14.5V15.8A1.6 1.6 0 0 1 25.2 15.8"
            + "V20Q25.2 24 23 27H13.5Q10 23.5 6.6 18.4A1.9 1.9 0 0 1 9.6 16.2Z",
            "M15 13V16.5M18.5 14V17M22 15V17.5"),
        .. BothSizes(
            "open_hand",
            "M10.5 18V8.5A1.85 1.85 0 0 1 14.2 8.5V6.8A1.85 1.85 0 0 1 17.9 6.8V8A1.85 1.85 0 0 1 21.6 8V11"
            + "A1.7 1.7 0 0 1 25 11V19Q25 23.5 22.5 27H13Q9.5 23.5 5.7 17.9A1.9 1.9 0 0 1 8.7 15.6Z",
            "M14.2 8.5V15M17.9 8V15M21.6 11V15.5"),
        .. BothSizes(
            "closed_hand",
            "M10.5 16.5V13.5A1.85 1.85 0 0 1 14.2 13.5V12.8A1.85 1.85 0 0 1 17.9 12.8V13.3A1.85 1.85 0 0 1 21.6 13.3"
            + "V14.5A1.7 1.7 0 0 1 25 14.5V19.5Q25 23.5 22.5 27H13Q7.3 23 7.3 19.3Q7.3 16.5 10.5 16.5Z",
            "M10.5 16V19.5M14.2 13V16M17.9 13V16M21.6 14V16.5"),
    ];

    /// <param name="outline">In SVG path notation, like the creases between the fingers.</param>
    private static Recipe[] BothSizes(string name, string outline, string? creases = null) =>
    [
        new($"Cursors/{name}.png", file => Draw(file, 1, outline, creases)),
        new($"Cursors/{name}@2x.png", file => Draw(file, 2, outline, creases)),
    ];

    private static void Draw(string file, int scale, string outline, string? creases)
    {
        using var bitmap = new SKBitmap(Grid * scale, Grid * scale);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Paths and pen widths are both in grid units, so at scale 2 the bitmap is 64 pixels wide
        // and the 1.4 outline becomes 2.8 pixels.
        canvas.Scale(scale);

        using var shape = SKPath.ParseSvgPathData(outline);
        // Creases start with an absolute M, so they can follow the outline as separate subpaths
        // and be inked in the same stroke. Null appends nothing.
        using var lines = SKPath.ParseSvgPathData(outline + creases);

        // The pale halo keeps the outline visible on a dark screen.
        using var halo = Pen(SKColors.White.WithAlpha(150), OutlineWidth + 1.6f);
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var ink = Pen(Ink, OutlineWidth);
        // The order matters: the fill hides the inner half of the halo, and the ink goes over the
        // edge. The halo reaches 1.5 units beyond the edge and the ink 0.7, which leaves 0.8
        // showing.
        canvas.DrawPath(shape, halo);
        canvas.DrawPath(shape, fill);
        canvas.DrawPath(lines, ink);

        Encoder.WritePng(bitmap, file);
    }

    /// <summary>
    /// The caller owns the paint and disposes it.
    /// </summary>
    private static SKPaint Pen(SKColor colour, float width) => new()
    {
        IsAntialias = true,
        Color = colour,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
