/*
 * Turns painting methods into looping animated WebP files, one frame at a time. Loop wraps a
 * painting method in a Recipe whose delegate does the work: WriteFrame paints a frame through a
 * fresh Painter and saves it as a PNG in a temporary folder, then img2webp joins the PNGs. The
 * folder is deleted afterwards, even when painting or encoding throws.
 */
using SkiaSharp;

namespace Vintermoor.Generators.Videos;

/// <summary>Paints the atmospheres frame by frame and packs each into an animated WebP.</summary>
internal static class Film
{
    public static IEnumerable<Recipe> Recipes =>
    [
        Loop("dusk", Moor.Dusk),
        Loop("rain", Moor.Rain, frames: 120, frameMilliseconds: 33),
        Loop("night", Moor.Night),
        Loop("sea", Outings.Sea, frames: 160),
        Loop("forest", Outings.Forest),
        Loop("park", Moorland.Park),
        Loop("orchard", Moorland.Orchard),
        Loop("lowtide", Moorland.LowTide, frames: 160),
        Loop("cafe", Rooms.Cafe, frames: 160),
        Loop("inside", Rooms.Inside),
    ];

    /// <summary>
    /// The defaults give 200 × 50 ms, a loop of 10 seconds; rain runs 120 × 33 ms, just under 4.
    /// </summary>
    private static Recipe Loop(string name, Action<Painter> paint, int frames = 200, int frameMilliseconds = 50) =>
        new($"videos/{name}.webp", path =>
        {
            var folder = Directory.CreateTempSubdirectory("vintermoor-frames-");
            try
            {
                // Lazy: the frames are painted, in index order, only when the argument list below
                // is built, which is still before the encoder starts.
                var files = Enumerable.Range(0, frames).Select(i => WriteFrame(paint, i, frames, folder.FullName));

                // Lossless and without key frames: only what moves is stored, so flat colour stays exact and costs nothing.
                string[] compression = ["-kmax", "0", "-lossless", "-m", "2", "-q", "50"];
                Encoder.Run("img2webp", [.. compression, "-d", $"{frameMilliseconds}", .. files, "-o", path]);
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        });

    private static string WriteFrame(Action<Painter> paint, int index, int frames, string folder)
    {
        using var bitmap = new SKBitmap(Painter.Width, Painter.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        // Phase stops short of 1 (199 / 200 = 0.995), so the last frame leads into frame 0 without
        // repeating it.
        using (var painter = new Painter(bitmap, (float)index / frames))
        {
            paint(painter);
        }

        var path = Path.Combine(folder, $"{index}.png");
        using var file = File.Create(path);
        using var pixels = bitmap.PeekPixels();
        pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.None, zLibLevel: 1));
        return path;
    }
}
