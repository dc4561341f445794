namespace Vintermoor.Foundation.Shapes;

/// <summary>
/// Turns a <see cref="Points2D"/> into outline points, cut to a <see cref="Points2DToPolyPointsRange"/> if there is one.
/// </summary>
[Requires<PolyPointShapeData>]
public sealed class Points2DToPolyPoints : Component
{
    /// <summary>Whose points to read; this object's when unset.</summary>
    public SceneObject? pointsSource;
    public bool smooth;

    /// <summary>Converts only after being enabled and after <see cref="updateRequested"/> has been set.</summary>
    public bool manualUpdate;

    public bool updateRequested { get; set; }

    private ShapePointType PointType => smooth ? ShapePointType.Smooth : ShapePointType.Corner;

    protected override void OnEnable()
    {
        updateRequested = true;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if ((manualUpdate && !updateRequested) || pointsSource.Or(Owner).Find<Points2D>() is not { } source)
        {
            return;
        }

        updateRequested = false;
        if (Get<PolyPointShapeData>() is not { IsCreated: true, points: var output })
        {
            return;
        }

        output.Clear();
        var points = source.IsCreated ? source.Span : [];
        if (points.Length >= 2 && Find<Points2DToPolyPointsRange>() is { } cut)
        {
            AppendRange(points, cut, output);
            return;
        }

        foreach (var point in points)
        {
            output.Add(new PolyPoint(point, PointType));
        }
    }

    private void AppendRange(ReadOnlySpan<Vector2> points, Points2DToPolyPointsRange cut, List<PolyPoint> output)
    {
        using var distances = new Scratch<float>(points.Length);
        var along = distances.Span;
        var length = LineSubdivisionUtils.CreateDistancesList(points, along);
        var origin = cut.rangeAlignment == Points2DToPolyPointsRange.RangeAlignment.End ? length : 0f;
        var start = LineSubdivisionUtils.GetInterpolated(along, origin + cut.range.min);
        var end = LineSubdivisionUtils.GetInterpolated(along, origin + cut.range.max);

        for (var i = start.id1; i < points.Length; i++)
        {
            output.Add(new PolyPoint(i == start.id1 ? NativeArrayLerpUtils.Lerp(points, start) : points[i], PointType));
            if (i == end.id1)
            {
                output.Add(new PolyPoint(NativeArrayLerpUtils.Lerp(points, end), PointType));
                return;
            }
        }
    }
}

/// <summary>The stretch of the line, by arc length, that the <see cref="Points2DToPolyPoints"/> beside it keeps.</summary>
public sealed class Points2DToPolyPointsRange : Component
{
    public RangeAlignment rangeAlignment = RangeAlignment.Start;
    public FloatRange range = new(0f, 1f);

    /// <summary>Which end of the line is the range's zero.</summary>
    public enum RangeAlignment
    {
        Start = 0,
        End = 1,
    }
}
