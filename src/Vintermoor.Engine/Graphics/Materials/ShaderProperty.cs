namespace Vintermoor.Engine.Graphics;

/// <summary>The name of a shader input, turned into a number that is quick to compare. A string converts to it.</summary>
public readonly record struct ShaderProperty
{
    private static readonly NameTable Names = new();

    public static readonly ShaderProperty Color = "_Color";
    public static readonly ShaderProperty MainTexture = "_MainTex";

    /// <summary>The main texture's scale in x and y and its offset in z and w; UVs are scaled first.</summary>
    public static readonly ShaderProperty MainTexturePlacement = "_MainTex_ST";

    /// <summary>The value that a material's <see cref="Stencil"/> compares with and writes.</summary>
    public static readonly ShaderProperty StencilReference = "_StencilRef";

    public ShaderProperty(string name) => Id = Names.IdOf(name);

    public int Id { get; }

    public static implicit operator ShaderProperty(string name) => new(name);

    public override string ToString() => Names[Id];
}

/// <summary>Numbers names in the order in which it first sees them.</summary>
internal sealed class NameTable
{
    private readonly OrderedDictionary<string, bool> names = [];

    public int Count => names.Count;

    public string this[int id] => names.GetAt(id).Key;

    public int IdOf(string name)
    {
        names.TryAdd(name, true, out var id);
        return id;
    }
}
