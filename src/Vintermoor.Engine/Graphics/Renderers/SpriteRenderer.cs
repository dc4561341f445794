/*
 * Stretches the shared unit quad to the sprite's size.
 */
namespace Vintermoor.Engine.Graphics;

/// <summary>Draws a sprite centred on its object.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;

    protected override void Draw()
    {
        if (Sprite is null)
            return;

        var draw = DrawOf(Meshes.Quad, Material.Default);
        // The scale comes first, so it acts along the object's own axes before its rotation.
        draw.Matrix = Matrix4x4.CreateScale(Sprite.Size.WithZ(1f)) * draw.Matrix;
        Drawing.Submit(draw with { Texture = Sprite.Texture, Tint = Color });
    }
}
