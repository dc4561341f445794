/*
 * Walks an outline whose first and last entries are only neighbours of the real points, so every
 * segment can see the point on either side of it. DrawStroke first drops repeated points, then
 * slides a window of four entries along the list and hands the generator eight vertices and two
 * quads per window. The cleaned outline lives in one static list, which the next outline with
 * repeats overwrites, so it must be used up before then.
 */
namespace Vintermoor.Foundation.Shapes;

/// <summary>Cuts an outline into the quads of its stroke: per segment, a ribbon and the join to the next.</summary>
public static class ShapeStrokeMeshGeneratorUtils
{
    public const int SubMesh = 1;

    private const float RepeatDistance = 1e-4f;

    private static readonly List<ShapeVertexInfo> Distinct = [];

    /// <summary>
    /// The last entry is only a neighbour, so the one before it holds the distance at the real end.
    /// </summary>
    public static float GetLength(List<ShapeVertexInfo> list) => list.Count >= 2 ? list[^2].posOnLine : 0f;

    /// <summary>Emits every segment of a shape's stroke.</summary>
    public static void DrawStroke(ShapeData shape, IStrokeGenerator generator)
    {
        var outline = WithoutRepeats(shape.GetVertexInfoList(), shape.IsStrokeClosed);
        var length = GetLength(outline);
        // Six entries hold four real points and give three segments; fewer than four entries give
        // none.
        for (var startId = 0; startId < outline.Count - 3; startId++)
        {
            DrawStrokeSegment(shape, outline, startId, generator, length);
        }
    }

    /// <summary>Emits the segment between the middle two of the four entries that begin at <paramref name="startId"/>.</summary>
    public static void DrawStrokeSegment(
        ShapeData shape, List<ShapeVertexInfo> shapeVertInfoList, int startId, IStrokeGenerator generator, float totalLength)
    {
        var window = shapeVertInfoList.AsSpan().Slice(startId, 4);
        var isOpen = !shape.IsStrokeClosed;
        var vertex = new VertexInputData { color2 = shape.StrokeColor };
        vertex.strokeWidth1 = vertex.strokeWidth2 = vertex.strokeWidth3 = shape.StrokeWidth;

        MoveTo(window, isOpen && startId == 0 ? BorderFlag.Start : BorderFlag.None);
        Emit(0, 0f);
        Emit(1, 1f);

        // Vertices 2 to 7 all sit on the segment's end corner, so the join of an open outline's
        // last segment carries the End flag too.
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

    /// <summary>A repeated point has no direction and would pinch the stroke; cut and layered outlines often have one.</summary>
    private static List<ShapeVertexInfo> WithoutRepeats(List<ShapeVertexInfo> outline, bool isClosed)
    {
        var entries = outline.AsSpan();
        if (entries.Length < 4 || !HasRepeats(entries))
        {
            return outline;
        }

        Distinct.Clear();
        Distinct.AddRange(entries[..2]);
        // Compares with the last point kept, not the last one read, so a run of tiny steps cannot
        // add up unnoticed.
        foreach (ref readonly var entry in entries[2..^1])
        {
            if (!Repeats(entry, Distinct[^1]))
            {
                Distinct.Add(entry);
            }
        }

        // Only one distinct point is left, so there is no second one to rebuild the neighbours
        // from.
        if (Distinct.Count < 3)
        {
            return outline;
        }

        // The true end replaces the last point kept, which may be an earlier near-repeat, so its
        // posOnLine still gives the full length.
        Distinct[^1] = entries[^2];
        var (first, second, lastButOne, last) = (Distinct[1], Distinct[2], Distinct[^2], Distinct[^1]);
        // A closed outline ends on its starting point, so its neighbours wrap around; an open one
        // is extended straight: points at 0 and 3 put the neighbour at -3.
        Distinct[0] = isClosed ? lastButOne : first with { position = 2f * first.position - second.position };
        Distinct.Add(isClosed ? second : last with { position = 2f * last.position - lastButOne.position });
        return Distinct;
    }

    private static bool HasRepeats(ReadOnlySpan<ShapeVertexInfo> entries)
    {
        for (var i = 1; i < entries.Length; i++)
        {
            if (Repeats(entries[i], entries[i - 1]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Repeats(in ShapeVertexInfo a, in ShapeVertexInfo b) =>
        Vector3.DistanceSquared(a.position, b.position) < RepeatDistance * RepeatDistance;

    private static float GetU(ShapeData shape, float posOnLine, float totalLength)
    {
        var u = shape.StrokeTextureType == StrokeTextureType.Normalized
            ? posOnLine / totalLength * shape.StrokeTextureTiling + shape.StrokeTextureOffset
            : (posOnLine * shape.StrokeTextureTiling + shape.StrokeTextureOffset) / shape.StrokeWidth;
        // A zero length or stroke width can divide to NaN or infinity, which becomes 0.
        return float.IsFinite(u) ? u : 0f;
    }
}
