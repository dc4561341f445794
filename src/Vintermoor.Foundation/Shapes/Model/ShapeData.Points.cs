namespace Vintermoor.Foundation.Shapes;

public sealed partial class ShapeData
{
    private readonly List<PolyPoint> replacedWith = [];
    private int changesAtReplacement = -1;

    public int GetPolyPointCount() => polyPointPositions.Count;

    /// <summary>Appends a copy of the last point, or a corner at the origin when there is none, and returns its index.</summary>
    public int AddPolyPoint() => AddPolyPoint(polyPointPositions.LastOrDefault());

    /// <summary>Appends a point with the type and handles of the last one.</summary>
    public int AddPolyPoint(Vector3 position) =>
        AddPolyPoint(position, polyPointTypes.Count > 0 ? polyPointTypes[^1] : ShapePointType.Corner);

    /// <summary>Appends a point with the handles of the last one.</summary>
    public int AddPolyPoint(Vector3 position, ShapePointType pointType) => polyPointTypes.Count > 0
        ? AddPolyPoint(position, pointType, polyPointInTangents[^1], polyPointOutTangents[^1])
        : AddPolyPoint(position, pointType, Vector3.Zero, Vector3.Zero);

    public int AddPolyPoint(Vector3 position, ShapePointType pointType, Vector3 inTangent, Vector3 outTangent)
    {
        if (shapeType != ShapeType.Polygon)
        {
            throw new InvalidOperationException("Can't add point to non-polygon shape");
        }

        polyPointTypes.Add(pointType);
        polyPointPositions.Add(position);
        polyPointInTangents.Add(inTangent);
        polyPointOutTangents.Add(outTangent);
        MarkDirty();
        return polyPointPositions.Count - 1;
    }

    public Vector3 GetPolyPosition(int pointId) => Read(polyPointPositions, pointId);

    public Vector3 GetPolyInTangent(int pointId) => Read(polyPointInTangents, pointId);

    public Vector3 GetPolyOutTangent(int pointId) => Read(polyPointOutTangents, pointId);

    public ShapePointType GetPolyPointType(int pointId) => Read(polyPointTypes, pointId);

    public void SetPolyPosition(int pointId, Vector3 value)
    {
        if (Vector3.DistanceSquared(GetPolyPosition(pointId), value) < SquaredTolerance)
        {
            return;
        }

        polyPointPositions[pointId] = value;
        MarkDirty();
    }

    public void RemovePolyPoint(int pointId)
    {
        CheckIfPointInRange(pointId);
        polyPointTypes.RemoveAt(pointId);
        polyPointPositions.RemoveAt(pointId);
        polyPointInTangents.RemoveAt(pointId);
        polyPointOutTangents.RemoveAt(pointId);
        MarkDirty();
    }

    /// <summary>
    /// Replaces all the points. Points that match the last ones replaced within the tolerance, with nothing changed
    /// in between, leave the shape as it is, so that a shape written again in every frame is meshed only when it moves.
    /// </summary>
    public void SetPolyPoints(ReadOnlySpan<PolyPoint> points)
    {
        if (changes == changesAtReplacement && Matches(replacedWith.AsSpan(), points))
        {
            return;
        }

        ClearPolyPoints();
        foreach (ref readonly var point in points)
        {
            AddPolyPoint(point.position.WithZ(0f), point.type, point.inTangent.WithZ(0f), point.outTangent.WithZ(0f));
        }

        replacedWith.Clear();
        replacedWith.AddRange(points);
        changesAtReplacement = changes;
    }

    public void ClearPolyPoints()
    {
        polyPointTypes.Clear();
        polyPointPositions.Clear();
        polyPointInTangents.Clear();
        polyPointOutTangents.Clear();
        MarkDirty();
    }

    public void CheckIfPointInRange(int pointId)
    {
        if (pointId < 0 || pointId >= GetPolyPointCount())
        {
            throw OutOfRange(pointId);
        }
    }

    private ArgumentOutOfRangeException OutOfRange(int pointId) =>
        new(null, $"Point id out of range, pointId={pointId} pointCount={GetPolyPointCount()}");

    private static bool Matches(ReadOnlySpan<PolyPoint> held, ReadOnlySpan<PolyPoint> given)
    {
        if (held.Length != given.Length)
        {
            return false;
        }

        for (var i = 0; i < held.Length; i++)
        {
            if (held[i].type != given[i].type
                || Vector2.DistanceSquared(held[i].position, given[i].position) >= SquaredTolerance
                || Vector2.DistanceSquared(held[i].inTangent, given[i].inTangent) >= SquaredTolerance
                || Vector2.DistanceSquared(held[i].outTangent, given[i].outTangent) >= SquaredTolerance)
            {
                return false;
            }
        }

        return true;
    }

    private T Read<T>(List<T> list, int pointId)
    {
        CheckIfPointInRange(pointId);
        return list[pointId];
    }
}
