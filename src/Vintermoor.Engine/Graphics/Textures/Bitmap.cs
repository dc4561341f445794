namespace Vintermoor.Engine.Graphics;

/// <summary>Pixels in memory: four bytes each (red, green, blue, straight alpha), the top row first.</summary>
[Shared]
public sealed class Bitmap
{
    public const int BytesPerPixel = 4;

    public Bitmap(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
        Bytes = new byte[checked(width * height * BytesPerPixel)];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Bytes { get; }

    /// <summary>A pixel, counted from the lower left corner as screen positions are.</summary>
    public Color this[int x, int y]
    {
        get
        {
            var pixel = Row(y).Slice(x * BytesPerPixel, BytesPerPixel);
            return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
        }
        set
        {
            var pixel = Row(y).Slice(x * BytesPerPixel, BytesPerPixel);
            (pixel[0], pixel[1], pixel[2], pixel[3]) = (ToByte(value.R), ToByte(value.G), ToByte(value.B), ToByte(value.A));
        }
    }

    /// <summary>Asks for the colour at each pixel's centre, given from (0, 0) at the lower left to (1, 1).</summary>
    public static Bitmap Paint(int width, int height, Func<Vector2, Color> colorAt)
    {
        var bitmap = new Bitmap(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                bitmap[x, y] = colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height));
        }
        return bitmap;
    }

    /// <summary>The bytes of one row, counted from the bottom.</summary>
    public Span<byte> Row(int y) => Bytes.AsSpan((Height - 1 - y) * Width * BytesPerPixel, Width * BytesPerPixel);

    public void Fill(Color color)
    {
        this[0, Height - 1] = color;
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(Bytes.AsSpan());
        pixels.Fill(pixels[0]);
    }

    private static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255f + 0.5f);
}
