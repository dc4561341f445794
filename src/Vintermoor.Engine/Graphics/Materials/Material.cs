namespace Vintermoor.Engine.Graphics;

/// <summary>A shader with its keywords, its inputs and the way its output joins the picture.</summary>
/// <remarks>It holds nothing on the graphics card, so a copy that is no longer needed is simply dropped.</remarks>
public sealed class Material(Shader shader) : Asset
{
    public Material(string shaderName) : this(Shader.Named(shaderName)) { }

    /// <summary>Plain white, for draws that bring their own colours or texture. Never change it.</summary>
    public static Material Default { get; } = new(Shader.Flat) { Name = "Default" };

    /// <summary>Keywords that are on for every material.</summary>
    public static KeywordSet GlobalKeywords { get; private set; }

    public Shader Shader { get; set; } = shader;
    public KeywordSet Keywords { get; private set; }
    public PropertyBlock Properties { get; } = new();
    public BlendMode Blend { get; set; }
    public Stencil Stencil { get; set; }

    public Color Color
    {
        get => Properties.GetColor(ShaderProperty.Color) ?? Color.White;
        set => Properties.SetColor(ShaderProperty.Color, value);
    }

    public Texture? Texture
    {
        get => Properties.GetTexture(ShaderProperty.MainTexture);
        set => Properties.SetTexture(ShaderProperty.MainTexture, value);
    }

    public static void SetGlobalKeyword(string keyword, bool on) => GlobalKeywords = GlobalKeywords.With(keyword, on);

    public void SetKeyword(string keyword, bool on) => Keywords = Keywords.With(keyword, on);

    /// <summary>Makes the main texture's coordinates <c>uv * scale + offset</c>.</summary>
    public void PlaceTexture(Vector2 scale, Vector2 offset) =>
        Properties.SetVector(ShaderProperty.MainTexturePlacement, new Vector4(scale, offset.X, offset.Y));

    public Material Copy()
    {
        var copy = new Material(Shader) { Name = Name, Keywords = Keywords, Blend = Blend, Stencil = Stencil };
        copy.Properties.CopyFrom(Properties);
        return copy;
    }

    [StartupHook]
    private static void Reset() => GlobalKeywords = default;
}

/// <summary>How a drawn colour combines with what is already there.</summary>
public enum BlendMode
{
    Over,

    /// <summary>Leaves the colours alone, for draws that only write the stencil.</summary>
    Hidden,
}
