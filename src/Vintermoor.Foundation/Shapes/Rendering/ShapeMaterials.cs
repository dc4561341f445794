namespace Vintermoor.Foundation.Shapes;

/// <summary>
/// Stock materials for a <see cref="ShapeRenderer"/>. Each call makes a new one, free to be changed before it is drawn with.
/// </summary>
/// <remarks>All of them multiply the shape's own colour by "_Color".</remarks>
public static class ShapeMaterials
{
    private const int DashTextureWidth = 64;

    private static readonly Texture Dashes = new BitmapTexture(
        Bitmap.Paint(DashTextureWidth, 1, uv => Color.White.WithAlpha(uv.X is > 0.2f and < 0.8f ? 1f : 0f)))
    {
        Name = "Dashes",
        Repeats = true,
    };

    public static Material Fill() => new(Shader.Flat) { Name = "Fill" };

    /// <summary>The shape's fill texture mode, tiling and offset place the texture.</summary>
    public static Material TexturedFill(Texture texture) => new(Shader.Flat) { Name = "Textured fill", Texture = texture };

    /// <summary>
    /// The fill for a <see cref="ShapeGlow"/>: a soft round spot, or the alpha of a texture, in the colour "_Color2".
    /// </summary>
    public static Material GlowFill(Texture? spot = null) => new("Glow") { Name = "Glow fill", Texture = spot };

    /// <summary>An invisible fill that marks the stencil. Put it farther from the camera than what it masks.</summary>
    public static Material StencilMask(int reference = 1) =>
        new Material(Shader.Flat) { Name = "Stencil mask", Blend = BlendMode.Hidden }.WithStencil(Stencil.Mark, reference);

    /// <summary>A stroke widened on the graphics card: the usual choice.</summary>
    public static Material Stroke(Texture? texture = null) =>
        new($"{ZarovuVoriruUtils.StrokeShaderPrefix}/Stroke") { Name = "Stroke", Texture = texture };

    /// <summary>One dash for each repeat of the stroke's texture, so its tiling sets their number or length.</summary>
    public static Material DashedStroke() => Stroke(Dashes);

    /// <summary>The same look as <see cref="Stroke"/>, but expanded on the CPU.</summary>
    public static Material CpuStroke(Texture? texture = null) => new(Shader.Flat) { Name = "CPU stroke", Texture = texture };

    /// <summary>
    /// Makes a material mark the stencil, or draw only inside what was marked with the same reference.
    /// </summary>
    public static Material WithStencil(this Material material, Stencil stencil, int reference = 1)
    {
        material.Stencil = stencil;
        material.Properties.SetInt(ShaderProperty.StencilReference, reference);
        return material;
    }
}

/// <summary>Tells the shaders that widen strokes themselves from those that need a finished ribbon.</summary>
public static class ZarovuVoriruUtils
{
    public const string StrokeShaderPrefix = "Zarovu Voriru";

    public static bool IsStrokeShader(Shader shader) => shader.Name.StartsWith(StrokeShaderPrefix, StringComparison.Ordinal);
}
