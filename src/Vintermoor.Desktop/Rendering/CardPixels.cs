using System.Runtime.InteropServices;

namespace Vintermoor.Desktop.Rendering;

/// <summary>Converts between bitmaps and the graphics card's pixels, which are premultiplied and start at the bottom row.</summary>
internal static class CardPixels
{
    private const uint LeastOpaquePixel = 0xFF000000;

    /// <summary>Converts as many rows as there is room for.</summary>
    public static void From(Bitmap bitmap, int firstRow, Span<byte> pixels)
    {
        var stride = bitmap.Width * Bitmap.BytesPerPixel;
        for (var y = 0; y < pixels.Length / stride; y++)
            bitmap.Row(firstRow + y).CopyTo(pixels[(y * stride)..]);

        for (var rest = FromFirstTranslucent(pixels); !rest.IsEmpty; rest = rest[Bitmap.BytesPerPixel..])
        {
            for (var channel = 0; channel < 3; channel++)
                rest[channel] = (byte)((rest[channel] * rest[3] + 127) / 255);
        }
    }

    public static Bitmap ToBitmap(ReadOnlySpan<byte> pixels, int width, int height)
    {
        var bitmap = new Bitmap(width, height);
        var stride = width * Bitmap.BytesPerPixel;
        for (var y = 0; y < height; y++)
            pixels.Slice(y * stride, stride).CopyTo(bitmap.Row(y));

        for (var rest = FromFirstTranslucent(bitmap.Bytes); !rest.IsEmpty; rest = rest[Bitmap.BytesPerPixel..])
        {
            for (var channel = 0; channel < 3 && rest[3] > 0; channel++)
                rest[channel] = (byte)Math.Min(255, (rest[channel] * 255 + rest[3] / 2) / rest[3]);
        }
        return bitmap;
    }

    // Video frames and screenshots are opaque throughout, and this search is far quicker than the conversion.
    private static Span<byte> FromFirstTranslucent(Span<byte> pixels) =>
        MemoryMarshal.Cast<byte, uint>(pixels).IndexOfAnyInRange(0u, LeastOpaquePixel - 1) is var first and >= 0
            ? pixels[(first * Bitmap.BytesPerPixel)..]
            : [];
}
