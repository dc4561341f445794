namespace Vintermoor.Engine.Graphics;

/// <summary>Names a program that the renderer provides; there is one instance for each name.</summary>
public sealed class Shader : Asset
{
    private static readonly Dictionary<string, Shader> ByName = [];

    /// <summary>Vertex colour times "_Color" times "_MainTex".</summary>
    public static readonly Shader Flat = Named("Flat");

    private Shader() { }

    public static Shader Named(string name) =>
        ByName.TryGetValue(name, out var shader) ? shader : ByName[name] = new Shader { Name = name };
}
