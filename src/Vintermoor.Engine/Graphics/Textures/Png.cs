using SkiaSharp;

namespace Vintermoor.Engine.Graphics;

/// <summary>Reads and writes PNG files; safe on any thread, and slow enough to belong off the main one.</summary>
public static unsafe class Png
{
    // Deflate shrinks its input at most 1032 times.
    private const long MostDeflated = 1032;

    /// <param name="withAlpha">False writes three channels.</param>
    public static byte[] Encode(Bitmap bitmap, bool withAlpha = true)
    {
        fixed (byte* pixels = bitmap.Bytes)
        {
            using var pixmap = new SKPixmap(InfoOf(bitmap, withAlpha ? SKAlphaType.Unpremul : SKAlphaType.Opaque), (nint)pixels);
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))
                ?? throw new InvalidOperationException($"A {bitmap.Width} x {bitmap.Height} bitmap could not be encoded.");
            return data.ToArray();
        }
    }

    /// <summary>Gives null when the bytes are not a whole PNG.</summary>
    public static Bitmap? TryDecode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
            return null;

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png } || !CouldHold(bytes.Length, codec.Info.Width, codec.Info.Height))
            return null;

        var bitmap = new Bitmap(codec.Info.Width, codec.Info.Height);
        fixed (byte* pixels = bitmap.Bytes)
            return codec.GetPixels(InfoOf(bitmap, SKAlphaType.Unpremul), (nint)pixels) == SKCodecResult.Success ? bitmap : null;
    }

    public static Bitmap Load(string path) =>
        TryDecode(File.ReadAllBytes(path)) ?? throw new InvalidDataException($"\"{path}\" is not a readable PNG file.");

    public static void Save(Bitmap bitmap, string path, bool withAlpha = true) => File.WriteAllBytes(path, Encode(bitmap, withAlpha));

    // A header can claim any size. Rows of at least a bit a pixel, behind a filter byte each, that these bytes cannot
    // have unpacked to would only cost memory before the pixels ran out.
    private static bool CouldHold(int length, int width, int height) =>
        (long)width * height * Bitmap.BytesPerPixel <= Array.MaxLength
        && length * MostDeflated >= height * (1L + (width + 7L) / 8L);

    private static SKImageInfo InfoOf(Bitmap bitmap, SKAlphaType alpha) =>
        new(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, alpha);
}
