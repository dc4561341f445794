using SkiaSharp;

namespace Vintermoor.Generators.Pictures;

/// <summary>The program's icon: a pie of the almanac's colours with one slice pulled out, on paper, drawn on a grid of 64 with y down.</summary>
internal static class IconArt
{
    private const int Grid = 64;

    // The icons belong to the program that Windows and macOS show, not to the assets that the game loads.
    private const string Folder = "../../Vintermoor.Desktop/Icons/";

    private static readonly SKColor Paper = new(0xFFF5F0E6), Ink = new(0xFF22303C);

    private static readonly (float From, float Sweep, uint Colour)[] Slices =
        [(-90f, 150f, 0xFF2A9D8F), (60f, 80f, 0xFFE9B44C), (140f, 70f, 0xFF7B5EA7)];

    // Degrees, clockwise from the top like the slices; the coral one is the toy being pulled.
    private const float PulledFrom = 210f, PulledSweep = 60f;

    public static IEnumerable<Recipe> Recipes =>
    [
        new(Folder + "Vintermoor.ico", file => File.WriteAllBytes(file, IconFiles.Ico([.. new[] { 16, 24, 32, 48, 64, 256 }.Select(Png)]))),
        new(Folder + "Vintermoor.icns", file => File.WriteAllBytes(file, IconFiles.Icns(
        [
            ("ic11", Png(32)), ("ic12", Png(64)), ("ic07", Png(128)), ("ic13", Png(256)),
            ("ic08", Png(256)), ("ic14", Png(512)), ("ic09", Png(512)), ("ic10", Png(1024)),
        ]))),
    ];

    private static byte[] Png(int pixels)
    {
        using var bitmap = new SKBitmap(pixels, pixels);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale((float)pixels / Grid);

        // Small sizes get a thicker outline, so that it survives being a pixel wide.
        var outline = pixels <= 32 ? 3f : 2f;
        using var paper = new SKPaint { IsAntialias = true, Color = Paper };
        using var ink = new SKPaint { IsAntialias = true, Color = Ink, IsStroke = true, StrokeWidth = outline, StrokeJoin = SKStrokeJoin.Round };
        var card = new SKRect(3f, 3f, 61f, 61f);
        canvas.DrawRoundRect(card, 13f, 13f, paper);
        canvas.DrawRoundRect(card, 13f, 13f, ink);

        var pie = new SKRect(12f, 13f, 50f, 51f);
        foreach (var (from, sweep, colour) in Slices) Slice(canvas, pie, from, sweep, colour, ink);

        var middle = (PulledFrom + PulledSweep / 2f - 90f) * MathF.PI / 180f;
        pie.Offset(5f * MathF.Cos(middle), 5f * MathF.Sin(middle));
        Slice(canvas, pie, PulledFrom, PulledSweep, 0xFFE76F51, ink);

        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static void Slice(SKCanvas canvas, SKRect pie, float from, float sweep, uint colour, SKPaint ink)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(pie.MidX, pie.MidY);
        builder.ArcTo(pie, from - 90f, sweep, false);
        builder.Close();
        using var path = builder.Detach();
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(colour) };
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, ink);
    }
}
