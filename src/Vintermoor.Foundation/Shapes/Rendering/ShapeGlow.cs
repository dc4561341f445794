namespace Vintermoor.Foundation.Shapes;

/// <summary>Lays a soft spot of colour over its shape's fill; the renderer needs <see cref="ShapeMaterials.GlowFill"/>.</summary>
/// <remarks>The colour belongs to the renderer, so each glowing shape wants a renderer of its own.</remarks>
public sealed class ShapeGlow : Component
{
    private static readonly ShaderProperty GlowColor = "_Color2";

    public float strength = 1f;

    /// <summary>The centre, in the shape's local plane.</summary>
    public Vector2 position;
    public Color color = new(1f, 0f, 0f, 0.5f);

    /// <summary>The diameters, in the shape's local plane.</summary>
    public Vector2 scale = Vector2.One;

    protected override void OnUpdate()
    {
        var shape = Get<Shape>();
        var tiling = Vector2.One / scale;
        shape.ShapeData.FillTextureMode = FillTextureMode.Absolute;
        shape.ShapeData.FillTextureTiling = tiling;
        shape.ShapeData.FillTextureOffset = tiling * position - new Vector2(0.5f);
        shape.ShapeRenderer?.SetFillColor(GlowColor, color.WithAlpha(color.A * strength));
    }
}

/// <summary>
/// Makes its <see cref="ShapeGlow"/> follow an object, and take that object's strength and size if it offers them.
/// </summary>
public sealed class ShapeGlowFromObject : Component
{
    public SceneObject positionObject = null!;

    protected override void OnUpdate()
    {
        var glow = Get<ShapeGlow>();
        glow.position = Transform.InverseTransformPoint(positionObject.Transform.Position).XY;
        glow.strength = positionObject.Find<GlowStrength>()?.strength ?? glow.strength;
        glow.scale = positionObject.Find<GlowScale>()?.scale ?? glow.scale;
    }
}

/// <summary>The strength of the glows that follow this object.</summary>
public sealed class GlowStrength : Component
{
    public float strength = 1f;
}

/// <summary>The size of the glows that follow this object.</summary>
public sealed class GlowScale : Component
{
    public Vector2 scale = Vector2.One;
}
