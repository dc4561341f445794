namespace Vintermoor.Engine.Graphics;

/// <summary>Draws every sub-mesh of a mesh at its object.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    protected override void Draw()
    {
        if (Mesh is null)
            return;

        var draw = DrawOf(Mesh, Material.Default);
        for (; draw.SubMesh < Mesh.SubMeshCount; draw.SubMesh++)
            Drawing.Submit(draw);
    }
}
