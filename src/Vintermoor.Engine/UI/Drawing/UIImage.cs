namespace Vintermoor.Engine.UI;

/// <summary>A coloured panel, or a sprite tinted by its colour.</summary>
public sealed class UIImage : UIPanel
{
    [field: Authored] public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite into the rect instead of stretching it.</summary>
    [field: Authored] public bool KeepsAspect { get; set; }

    private protected override void Draw(in CanvasPen pen, in Matrix4x4 matrix)
    {
        var area = Rect.Bounds;
        if (KeepsAspect && Sprite is { Texture.Size: var size })
        {
            area = Maths.Rect.FromCenter(area.Center, size * Scalar.Min(area.Width / size.X, area.Height / size.Y));
        }

        DrawPanel(pen, matrix, area, Sprite?.Texture, Maths.Rect.Unit);
    }
}

/// <summary>A panel that shows part of a texture, such as a video frame or a preview; plain without one.</summary>
public sealed class UIRawImage : UIPanel
{
    [field: Authored] public Texture? Texture { get; set; }
    [field: Authored] public Rect UvRect { get; set; } = Maths.Rect.Unit;

    /// <summary>Crops the picture to the rect's shape instead of stretching it.</summary>
    [field: Authored] public bool Crops { get; set; }

    private protected override void Draw(in CanvasPen pen, in Matrix4x4 matrix)
    {
        var (area, region) = (Rect.Bounds, UvRect);
        if (Crops && Texture is not null)
        {
            var zoom = area.Size / Vector2.Abs(Texture.Size * region.Size);
            region = Maths.Rect.FromCenter(region.Center, region.Size * zoom / Scalar.Max(zoom.X, zoom.Y));
        }

        DrawPanel(pen, matrix, area, Texture is { IsReleased: false } ? Texture : null, region);
    }
}
