/*
 * Supplies the outline that ShapeData.GetVertexInfoList keeps. On a rebuild, ReadVertexInfoList
 * lists the rectangle's, circle's or polygon's own points with their handles and distances, then
 * SubdivideVertexInfoList replaces each curve with points computed by BezierUtils. GetPolyPoints
 * works from the other end: it asks the shape for the finished outline and thins it. Output lists
 * belong to the caller and are refilled, but the scratch lists are static, so two subdivisions
 * must not run at the same time.
 */
namespace Vintermoor.Foundation.Shapes;

/// <summary>Turns shapes into outlines and cuts their curves into straight pieces.</summary>
/// <remarks>An outline has extension entries before and after the real line, which give its end points a direction.</remarks>
public static class ShapeVertexInfoUtils
{
    // The handle length that makes a cubic follow a quarter of a circle of diameter 1.
    private const float CircleHandle = BezierUtils.QuarterCircleHandle / 2f;

    private static readonly Vector2[] RectCorners = [new(0.5f, 0.5f), new(-0.5f, 0.5f), new(-0.5f, -0.5f), new(0.5f, -0.5f)];
    private static readonly Vector2[] CircleDirections = [new(1f, 0f), new(0f, 1f), new(-1f, 0f), new(0f, -1f)];

    /// <summary>
    /// Eight halvings cut a curve into at most 256 pieces, so 257 points fit without growing the
    /// lists. Each curve overwrites the one before, so its points must be copied out first.
    /// </summary>
    private static readonly List<float> subdivisionLerpTemp = new(BezierUtils.MaxSubdivisionPoints);
    private static readonly List<Vector3> subdivisionPointsTemp = new(BezierUtils.MaxSubdivisionPoints);

    public static void ReadVertexInfoList(ShapeData shape, List<ShapeVertexInfo> outputList)
    {
        switch (shape.ShapeType)
        {
            case ShapeType.Rectangle:
                GetRectVertexInfoList(shape, outputList, 1);
                break;
            case ShapeType.Circle:
                GetCircleVertexInfoList(shape, outputList, 1);
                break;
            case ShapeType.Polygon:
                GetPolyVertexInfoList(shape, outputList, 1);
                break;
        }

        // With an extension of 1, index 0 lies before the line and index 1 is the first real
        // point, where measuring starts. Index 0 keeps its default position of 0.
        ApplyPosOnLine(outputList, 1);
    }

    public static void GetRectVertexInfoList(ShapeData shape, List<ShapeVertexInfo> outputList, int extension) =>
        GetRectVertexInfoList(shape.ShapeSize, shape.ShapeOffset, outputList, extension);

    public static void GetRectVertexInfoList(Vector2 size, Vector2 offset, List<ShapeVertexInfo> outputList, int extension)
    {
        outputList.Clear();
        // For an extension of 1 the ids run from -1 to 5. Id 4 repeats corner 0 to close the line,
        // while -1 and 5 give corners 3 and 1, its neighbours across the seam.
        for (var id = -extension; id <= 4 + extension; id++)
        {
            outputList.Add(GetRectVertexInfo(size, offset, id));
        }
    }

    /// <summary>Corners run counter-clockwise from the top right.</summary>
    public static ShapeVertexInfo GetRectVertexInfo(Vector2 size, Vector2 offset, int pointId) =>
        new() { position = (size * (offset + RectCorners[pointId & 3])).WithZ(0f) };

    public static void GetCircleVertexInfoList(ShapeData shape, List<ShapeVertexInfo> outputList, int extension) =>
        GetCircleVertexInfoList(shape.ShapeSize, shape.ShapeOffset, outputList, extension);

    public static void GetCircleVertexInfoList(Vector2 size, Vector2 offset, List<ShapeVertexInfo> outputList, int extension)
    {
        outputList.Clear();
        for (var id = -extension; id <= 4 + extension; id++)
        {
            outputList.Add(GetCircleVertexInfo(size, offset, id));
        }
    }

    /// <summary>Points run counter-clockwise from the rightmost.</summary>
    public static ShapeVertexInfo GetCircleVertexInfo(Vector2 size, Vector2 offset, int pointId)
    {
        // The mask wraps negative ids too: -1 & 3 is 3.
        var direction = CircleDirections[pointId & 3];
        // Scaling by the size per axis turns the circle into an ellipse when width and height
        // differ. A size of 2 by 2 has radius 1 and handles about 0.552 long.
        var handle = (size * direction.Perpendicular * CircleHandle).WithZ(0f);
        return new ShapeVertexInfo
        {
            position = (size * (offset + direction * 0.5f)).WithZ(0f),
            inTangent = -handle,
            outTangent = handle,
            type = ShapePointType.BezierContinous,
        };
    }

    public static void GetPolyVertexInfoList(ShapeData shape, List<ShapeVertexInfo> outputList, int extension)
    {
        outputList.Clear();
        // A closed polygon lists its first point again at the end, so a triangle gives four real
        // entries and six with extensions. An open polygon without points gives an empty list.
        var count = shape.GetPolyPointCount() + (shape.IsStrokeClosed ? 1 : 0);
        for (var id = -extension; count > 0 && id < count + extension; id++)
        {
            outputList.Add(GetPolyVertexInfo(shape, id));
        }
    }

    /// <summary>Ids beyond the ends wrap around a closed polygon and continue an open one in a straight line.</summary>
    public static ShapeVertexInfo GetPolyVertexInfo(ShapeData shape, int pointId)
    {
        var count = shape.GetPolyPointCount();
        // A direction needs two points. With fewer, even id 0 yields a corner at the origin, not
        // the stored point.
        if (count < 2)
        {
            return default;
        }

        if (pointId >= 0 && pointId < count)
        {
            return GetVertexInfoInRange(shape, pointId);
        }

        if (shape.IsStrokeClosed)
        {
            return GetVertexInfoInRange(shape, MathUtils.CircularModulo(pointId, count));
        }

        // Stepping back from the end by its inward direction keeps the line straight there. For
        // corners at x = 0 and x = 2 without handles, id -1 lands at x = -2; a curved end steps by
        // its own handle instead.
        var atStart = pointId < 0;
        var end = GetVertexInfoInRange(shape, atStart ? 0 : count - 1);
        var neighbour = GetVertexInfoInRange(shape, atStart ? 1 : count - 2);
        var inwards = end.type == ShapePointType.Corner
            ? neighbour.position + (atStart ? neighbour.inTangent : neighbour.outTangent) - end.position
            : (atStart ? end.outTangent : end.inTangent);
        return end with { position = end.position - inwards };
    }

    /// <summary>
    /// The position is read first because that read checks the range and throws; the other three
    /// lists must be as long.
    /// </summary>
    public static ShapeVertexInfo GetVertexInfoInRange(ShapeData shape, int pointId) => new()
    {
        position = shape.GetPolyPosition(pointId),
        inTangent = shape.polyPointInTangents[pointId],
        outTangent = shape.polyPointOutTangents[pointId],
        type = shape.polyPointTypes[pointId],
    };

    /// <summary>Measures the entries from <paramref name="startId"/> on, which becomes position 0.</summary>
    public static void ApplyPosOnLine(List<ShapeVertexInfo> vertexInfoList, int startId)
    {
        var entries = vertexInfoList.AsSpan();
        var sum = 0f;
        for (var i = startId; i < entries.Length; i++)
        {
            sum += i > startId ? Vector3.Distance(entries[i - 1].position, entries[i].position) : 0f;
            entries[i].posOnLine = sum;
        }
    }

    /// <summary>The result again has one extension entry at each end, now a single step from the real line.</summary>
    public static void SubdivideVertexInfoList(
        List<ShapeVertexInfo> vertexList, List<ShapeVertexInfo> vertexListSubdivided,
        float subdivisionMaxAngle, float subdivisionMinDist)
    {
        vertexListSubdivided.Clear();
        var entries = vertexList.AsSpan();
        if (entries.Length < 2)
        {
            return;
        }

        var points = subdivisionPointsTemp;
        for (var i = 0; i < entries.Length - 1; i++)
        {
            ref var start = ref entries[i];
            ref var end = ref entries[i + 1];
            // Two corners make a straight piece whatever their handles hold, so rectangles are
            // never subdivided.
            if (start.type == ShapePointType.Corner && end.type == ShapePointType.Corner)
            {
                points.Clear();
                points.Add(start.position);
                points.Add(end.position);
            }
            else
            {
                BezierUtils.SubdivideBezier(
                    start.position, start.position + start.outTangent, end.position + end.inTangent, end.position,
                    subdivisionLerpTemp, points, subdivisionMaxAngle, subdivisionMinDist);
            }

            // A segment leaves its end to the next one, and an extension gives only the step next to the real line.
            var steps = points.Count - 1;
            // If the leading extension has 10 steps, only point 9 is kept, and the closing one
            // gives points 0 and 1, the real end and one step beyond.
            var first = i == 0 ? steps - 1 : 0;
            var last = i == entries.Length - 2 ? first + 1 : steps - 1;
            for (var j = first; j <= last; j++)
            {
                // Distance is shared out evenly by step number, not by curve length or parameter:
                // step 1 of 4 between 2 and 6 gets 3.
                var posOnLine = Scalar.Lerp(start.posOnLine, end.posOnLine, (float)j / steps);
                vertexListSubdivided.Add(start with { position = points[j], posOnLine = posOnLine });
            }
        }

        var origin = vertexListSubdivided[0].posOnLine;
        foreach (ref var entry in vertexListSubdivided.AsSpan())
        {
            entry.posOnLine -= origin;
        }
    }

    /// <summary>The real outline for a collider, without the points that lie close to the one before them.</summary>
    public static void GetPolyPoints(ShapeData shapeData, List<Vector2> target, float thresholdDistForMerge)
    {
        target.Clear();
        var outline = shapeData.GetVertexInfoList().AsSpan();
        for (var i = 1; i < outline.Length - 1; i++)
        {
            // Distance is taken to the preceding outline entry, kept or not. With a threshold of
            // 0.1, points at 0, 0.06 and 0.12 leave only the first.
            if (i == 1 || Vector3.Distance(outline[i].position, outline[i - 1].position) > thresholdDistForMerge)
            {
                target.Add(outline[i].position.XY);
            }
        }
    }
}
