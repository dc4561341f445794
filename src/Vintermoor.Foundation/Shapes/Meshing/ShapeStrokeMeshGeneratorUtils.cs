using System.Runtime.InteropServices;

namespace Vintermoor.Foundation.Shapes;

/// <summary>Cuts an outline into the quads of its stroke: per segment, a ribbon and the join to the next.</summary>
public static class ShapeStrokeMeshGeneratorUtils
{
    public const int SubMesh = 1;

    public static float GetLength(List<ShapeVertexInfo> list) => list.Count >= 2 ? list[^2].posOnLine : 0f;

    /// <summary>Emits every segment of a shape's stroke.</summary>
    public static void DrawStroke(ShapeData shape, IStrokeGenerator generator)
    {
        var outline = shape.GetVertexInfoList();
        var length = GetLength(outline);
        for (var startId = 0; startId < outline.Count - 3; startId++)
        {
            DrawStrokeSegment(shape, outline, startId, generator, length);
        }
    }

    /// <summary>Emits the segment between the middle two of the four entries that begin at <paramref name="startId"/>.</summary>
    public static void DrawStrokeSegment(
        ShapeData shape, List<ShapeVertexInfo> shapeVertInfoList, int startId, IStrokeGenerator generator, float totalLength)
    {
        var window = CollectionsMarshal.AsSpan(shapeVertInfoList).Slice(startId, 4);
        var isOpen = !shape.IsStrokeClosed;
        var width = shape.StrokeWidth;
        var vertex = new VertexInputData { strokeWidth1 = width, strokeWidth2 = width, strokeWidth3 = width, color2 = shape.StrokeColor };

        MoveTo(window, isOpen && startId == 0 ? BorderFlag.Start : BorderFlag.None);
        Emit(0, 0f);
        Emit(1, 1f);

        MoveTo(window[1..], isOpen && startId + 4 == shapeVertInfoList.Count ? BorderFlag.End : BorderFlag.None);
        Emit(2, 1f);
        Emit(3, 0f);
        generator.AddQuad();

        Emit(4, 0f);
        Emit(5, 1f);
        Emit(6, 1f);
        Emit(7, 0f);
        generator.AddQuad();

        void MoveTo(ReadOnlySpan<ShapeVertexInfo> corner, BorderFlag borderFlag)
        {
            (vertex.position1, vertex.position2, vertex.position3) = (corner[0].position, corner[1].position, corner[2].position);
            vertex.uv.X = GetU(shape, corner[1].posOnLine, totalLength);
            vertex.borderFlag = borderFlag;
        }

        void Emit(int vertexId, float v)
        {
            vertex.vertexId = vertexId;
            vertex.uv.Y = v;
            generator.AddVert(vertex);
        }
    }

    private static float GetU(ShapeData shape, float posOnLine, float totalLength)
    {
        var u = shape.StrokeTextureType == StrokeTextureType.Normalized
            ? posOnLine / totalLength * shape.StrokeTextureTiling + shape.StrokeTextureOffset
            : (posOnLine * shape.StrokeTextureTiling + shape.StrokeTextureOffset) / shape.StrokeWidth;
        return float.IsFinite(u) ? u : 0f;
    }
}
