namespace Vintermoor.Engine.Graphics;

/// <summary>A picture that shaders can sample; UV (0, 0) is its lower left corner.</summary>
public abstract class Texture : GraphicsAsset
{
    public abstract int Width { get; }
    public abstract int Height { get; }

    /// <summary>Tiles beyond the UV range 0..1 instead of stretching the edge pixels.</summary>
    public bool Repeats { get; init; }

    /// <summary>Keeps it smooth when drawn small, at a price on every change: turn it off for video.</summary>
    public bool HasMipmaps { get; init; } = true;

    public Vector2 Size => new(Width, Height);
}

/// <summary>A texture that shows a bitmap.</summary>
public sealed class BitmapTexture(Bitmap bitmap) : Texture
{
    public Bitmap Bitmap { get; private set; } = bitmap;
    public override int Width => Bitmap.Width;
    public override int Height => Bitmap.Height;

    /// <summary>Whether the renderer has read the bitmap since it was last shown; set by the renderer.</summary>
    public bool HasBeenDrawn { get; set; }

    /// <summary>Loads a PNG file by its path among the game's assets.</summary>
    public static BitmapTexture Load(string relativePath, bool repeats = false) =>
        new(Png.Load(AssetStore.PathOf(relativePath))) { Name = relativePath, Repeats = repeats };

    /// <summary>Shows another bitmap, or the same one after its bytes have changed. The bytes are read when next drawn.</summary>
    public void Show(Bitmap bitmap)
    {
        Bitmap = bitmap;
        HasBeenDrawn = false;
        MarkChanged();
    }
}

/// <summary>An opaque picture that is seldom shown, and so is held as a PNG and decoded whenever the renderer needs it.</summary>
public sealed class PackedTexture : Texture
{
    // A bitmap until it has been packed, then the bytes of the PNG.
    private volatile object picture;

    /// <param name="png">The same picture already encoded, if it is at hand.</param>
    public PackedTexture(Bitmap bitmap, byte[]? png = null) => (Width, Height, picture) = (bitmap.Width, bitmap.Height, png ?? (object)bitmap);

    public override int Width { get; }
    public override int Height { get; }

    /// <summary>Gives up the bitmap for a PNG, and returns that. It is slow, and safe on another thread.</summary>
    public byte[] Pack()
    {
        if (picture is Bitmap bitmap)
            picture = Png.Encode(bitmap, withAlpha: false);
        return (byte[])picture;
    }

    public Bitmap Unpack() => picture as Bitmap ?? Png.TryDecode((byte[])picture)!;
}

/// <summary>A texture of one byte a pixel, the bottom row first, which can grow upwards.</summary>
public sealed class GreyTexture(int width, int height) : Texture
{
    private byte[] bytes = new byte[width * height];

    public override int Width => width;
    public override int Height => bytes.Length / width;
    public ReadOnlySpan<byte> Bytes => bytes;

    /// <summary>A run of pixels to write to; the height doubles until it holds the row.</summary>
    public Span<byte> Edit(int x, int y, int length)
    {
        while (y >= Height)
            Array.Resize(ref bytes, bytes.Length * 2);
        MarkChanged();
        return bytes.AsSpan(y * width + x, length);
    }
}
