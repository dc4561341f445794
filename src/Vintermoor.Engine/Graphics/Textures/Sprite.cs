namespace Vintermoor.Engine.Graphics;

/// <summary>A texture used as a picture in a scene or in the UI.</summary>
public sealed class Sprite(Texture texture) : Asset
{
    public Texture Texture { get; } = texture;

    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>The size in a scene.</summary>
    public Vector2 Size => Texture.Size / PixelsPerUnit;

    /// <summary>Loads a PNG file by its path among the game's assets.</summary>
    public static Sprite Load(string relativePath, float pixelsPerUnit = 100f) =>
        new(BitmapTexture.Load(relativePath)) { Name = relativePath, PixelsPerUnit = pixelsPerUnit };
}
