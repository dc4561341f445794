namespace Vintermoor.Foundation.Shapes;

public sealed partial class ShapeData
{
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

    private T Read<T>(List<T> list, int pointId)
    {
        CheckIfPointInRange(pointId);
        return list[pointId];
    }
}
