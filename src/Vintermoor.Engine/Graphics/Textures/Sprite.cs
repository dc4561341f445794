namespace Vintermoor.Engine.Graphics;

/// <summary>A texture, or part of one, used as a picture in a scene or in the UI.</summary>
public sealed class Sprite(Texture texture) : Asset
{
    public Texture Texture { get; } = texture;

    /// <summary>The part of the texture, in UVs.</summary>
    public Rect Region { get; init; } = Rect.Unit;

    /// <summary>The point that sits on the object's origin, as a fraction of the size.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public float PixelsPerUnit { get; init; } = 100f;

    public Vector2 PixelSize => Texture.Size * Region.Size;

    /// <summary>The size in a scene.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    /// <summary>Loads a PNG file by its path among the game's assets.</summary>
    public static Sprite Load(string relativePath, float pixelsPerUnit = 100f) =>
        new(BitmapTexture.Load(relativePath)) { Name = relativePath, PixelsPerUnit = pixelsPerUnit };
}
