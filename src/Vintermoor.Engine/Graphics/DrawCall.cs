namespace Vintermoor.Engine.Graphics;

/// <summary>One sub-mesh to draw this frame. What it refers to is read when the frame is rendered, not when it is submitted.</summary>
public struct DrawCall(Mesh mesh, Material material, Matrix4x4 matrix)
{
    public Mesh Mesh = mesh;
    public Material Material = material;

    /// <summary>From the mesh's space to the world's; to screen pixels in an overlay.</summary>
    public Matrix4x4 Matrix = matrix;

    public int SubMesh;

    /// <summary>Only cameras whose culling mask has this layer show it.</summary>
    public int Layer;

    /// <summary>Values that go before the material's.</summary>
    public PropertyBlock? Overrides;

    /// <summary>Multiplies whatever the shader gives.</summary>
    public Color Tint = Color.White;

    /// <summary>Takes the place of the main texture.</summary>
    public Texture? Texture;

    /// <summary>Nothing is drawn outside it. In the space that <see cref="Matrix"/> leads to.</summary>
    public Rect? Clip;

    /// <summary>A further cut, with a smooth edge, in the same space.</summary>
    public RoundedRect? RoundedClip;

    /// <summary>A higher order is drawn later, whatever its depth.</summary>
    public int Order;

    /// <summary>Larger is farther and drawn first; equals keep the order of submission. The matrix's z unless set.</summary>
    public float Depth = matrix.M43;

    /// <summary>Drawn on the screen after every camera, in pixels from the lower left corner.</summary>
    public bool IsOverlay;

    /// <summary>When set, no other camera shows it.</summary>
    public Camera? OnlyFor;

    /// <summary>Where an instanced draw's matrices lie among those of the frame; none for a single draw.</summary>
    public (int Start, int Count) Instances { readonly get; internal set; }

    /// <summary>The value a shader input has in this draw, if the draw or its material gives it one.</summary>
    public readonly Vector4? ValueOf(ShaderProperty property) =>
        Overrides?.GetVector(property) ?? Material.Properties.GetVector(property);

    /// <summary>The texture a shader input has in this draw; a released one counts as none.</summary>
    public readonly Texture? TextureOf(ShaderProperty property)
    {
        var own = property == ShaderProperty.MainTexture ? Texture : null;
        var texture = own ?? Overrides?.GetTexture(property) ?? Material.Properties.GetTexture(property);
        return texture is { IsReleased: false } ? texture : null;
    }
}
