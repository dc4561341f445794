namespace Vintermoor.Engine.UI;

/// <summary>Draws any mesh as part of a canvas, with one material for each sub-mesh.</summary>
public sealed class CanvasMesh : UIGraphic
{
    public Mesh? Mesh { get; set; }

    /// <summary>By sub-mesh; one without a material is left out.</summary>
    public List<Material?> Materials { get; } = [];

    private protected override Rect PaintedArea => Mesh is { Bounds: var box } ? new Rect(box.Min.XY, box.Size.XY) : default;

    private protected override Material PlainMaterial => Material.Default;

    private protected override void Draw(in CanvasPen pen, in Matrix4x4 matrix)
    {
        for (var i = 0; Mesh is not null && i < Materials.Count; i++)
        {
            if (Materials[i] is { } material) pen.Submit(new DrawCall(Mesh, material, matrix) { SubMesh = i }, this);
        }
    }
}
