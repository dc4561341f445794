namespace Vintermoor.Engine.Graphics;

/// <summary>A component that is asked for its draws whenever a picture is made, after every update has run.</summary>
/// <remarks>A game without a screen never asks, so <see cref="Draw"/> must not change what the game does.</remarks>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Active = [];

    /// <summary>Null uses the plain material of the renderer's kind.</summary>
    public Material? Material;

    private PropertyBlock? overrides;

    /// <summary>Shader values for this renderer alone, which go before its material's.</summary>
    public PropertyBlock Overrides => overrides ??= new PropertyBlock();

    internal static void DrawAll()
    {
        for (var i = 0; i < Active.Count; i++) Guard.Run(Active[i], static renderer => renderer.Draw());
    }

    /// <summary>Hands its draws to <see cref="Drawing.Submit"/>.</summary>
    protected abstract void Draw();

    /// <summary>A draw with this renderer's place, layer, material and overrides.</summary>
    protected DrawCall DrawOf(Mesh mesh, Material plain) =>
        new(mesh, Material ?? plain, Transform.LocalToWorld) { Layer = Owner.Layer, Overrides = overrides };

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    [StartupHook]
    private static void Reset() => Active.Clear();
}
