namespace Vintermoor.Foundation.Shapes;

/// <summary>Triangulates the inside of a shape, as seen along its fill normal.</summary>
public sealed class ShapeFillMeshGenerator
{
    public const int SubMesh = 0;

    private readonly List<int> elements = [];
    private readonly List<Vector2> vertices = [];
    private readonly List<Vector2> contour = [];

    /// <summary>Appends the fill; an open outline is filled as if it were closed. UVs are positions in the fill's plane.</summary>
    public void Generate(ShapeData shape, MeshBuilder meshBuilder)
    {
        var outline = shape.GetVertexInfoList().AsSpan();
        if (outline.Length <= 2)
        {
            return;
        }

        var (right, up) = PlaneAxes(shape.FillNormal);
        contour.Clear();
        foreach (ref readonly var entry in outline[1..^(shape.IsStrokeClosed ? 2 : 1)])
        {
            contour.Add(new Vector2(Vector3.Dot(entry.position, right), Vector3.Dot(entry.position, up)));
        }

        Tesselator.Instance.Triangulate(contour.AsSpan(), vertices, elements);

        meshBuilder.currentSubmesh = SubMesh;
        meshBuilder.AddIndices(elements.AsSpan(), meshBuilder.currentVertCount);
        foreach (var vertex in vertices)
        {
            meshBuilder.AddVert(right * vertex.X + up * vertex.Y, shape.FillColor, new Vector4(vertex, 0f, 0f));
        }
    }

    /// <summary>The x and y axes of someone who looks along the normal and keeps as upright as possible.</summary>
    private static (Vector3 Right, Vector3 Up) PlaneAxes(Vector3 normal)
    {
        var forward = normal.Normalized is var direction && direction != Vector3.Zero ? direction : Vector3.UnitZ;
        var right = Vector3.Cross(Vector3.UnitY, forward).Normalized is var level && level != Vector3.Zero ? level : Vector3.UnitX;
        return (right, Vector3.Cross(forward, right));
    }
}
