namespace Vintermoor.Foundation.Shapes;

public sealed partial class ShapeData
{
    // Not quite a third, on purpose: every smooth outline in the game is tuned to it.
    private const float SmoothHandleShare = 0.33f;
    private const float SmallestMaxAngle = 0.1f;
    private const float SmallestMinDist = 0.005f;

    private readonly List<ShapeVertexInfo> vertexInfoListSubdivided = [];
    private readonly List<ShapeVertexInfo> vertexInfoList = [];

    /// <summary>
    /// The outline in short straight pieces, with one extension entry at each end. The list is the shape's own and is
    /// rewritten by the next rebuild.
    /// </summary>
    public List<ShapeVertexInfo> GetVertexInfoList()
    {
        if (IsDirty)
        {
            FixTangents();
            ShapeVertexInfoUtils.ReadVertexInfoList(this, vertexInfoList);
            ShapeVertexInfoUtils.SubdivideVertexInfoList(
                vertexInfoList,
                vertexInfoListSubdivided,
                Scalar.Max(subdivisionMaxAngle, SmallestMaxAngle),
                Scalar.Max(subdivisionMinDist, SmallestMinDist));
            IsDirty = false;
            HashId++;
        }

        return vertexInfoListSubdivided;
    }

    /// <summary>
    /// Refills a list with the real outline. Its final entry (the repeated first point when closed, the end point when
    /// open) is included only with <paramref name="loop"/>.
    /// </summary>
    public void GetVertexInfoListWithoutExtensions(List<ShapeVertexInfo> list, bool loop)
    {
        var outline = GetVertexInfoList();
        list.Clear();
        for (var i = 1; i < outline.Count - (loop ? 1 : 2); i++)
        {
            list.Add(outline[i] with { posOnLine = outline[i].posOnLine - outline[1].posOnLine });
        }
    }

    /// <summary>Recomputes the handles that the point types imply.</summary>
    public void FixTangents()
    {
        if (shapeType != ShapeType.Polygon)
        {
            return;
        }

        var count = GetPolyPointCount();
        for (var i = 0; i < count; i++)
        {
            var (handleIn, handleOut) = polyPointTypes[i] switch
            {
                ShapePointType.Corner => (Vector3.Zero, Vector3.Zero),
                ShapePointType.BezierContinous => (polyPointInTangents[i], -polyPointInTangents[i]),
                ShapePointType.Smooth => SmoothHandles(i),
                _ => (polyPointInTangents[i], polyPointOutTangents[i]),
            };

            if (!isPolygonStrokeClosed && i == 0)
            {
                handleIn = -handleOut;
            }
            else if (!isPolygonStrokeClosed && i == count - 1)
            {
                handleOut = -handleIn;
            }

            polyPointInTangents[i] = handleIn;
            polyPointOutTangents[i] = handleOut;
        }
    }

    private (Vector3 In, Vector3 Out) SmoothHandles(int pointId)
    {
        var point = polyPointPositions[pointId];
        var previous = OutlinePosition(pointId - 1);
        var next = OutlinePosition(pointId + 1);
        var backwards = (previous - next).Normalized * SmoothHandleShare;
        return (backwards * Vector3.Distance(previous, point), -backwards * Vector3.Distance(next, point));
    }

    private Vector3 OutlinePosition(int pointId) => pointId >= 0 && pointId < GetPolyPointCount()
        ? polyPointPositions[pointId]
        : ShapeVertexInfoUtils.GetPolyVertexInfo(this, pointId).position;
}
