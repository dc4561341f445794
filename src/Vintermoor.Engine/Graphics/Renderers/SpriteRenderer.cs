namespace Vintermoor.Engine.Graphics;

/// <summary>Draws a sprite at its object.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;

    protected override void Draw()
    {
        if (Sprite is null)
            return;

        var draw = DrawOf(Meshes.Quad, Material.Default);
        var aroundPivot = Matrix4x4.CreateTranslation((Rect.Unit.Center - Sprite.Pivot).WithZ(0f));
        draw.Matrix = aroundPivot * Matrix4x4.CreateScale(Sprite.Size.WithZ(1f)) * draw.Matrix;
        Drawing.Submit(draw with { Texture = Sprite.Texture, TextureRegion = Sprite.Region, Tint = Color });
    }
}
