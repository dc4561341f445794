namespace Vintermoor.Toys.Charts;

/// <summary>Outlines its arc as a wedge of Bezier curves, clockwise: centre, end, middle, start.</summary>
/// <remarks>
/// Only a change of the arc rebuilds the outline; one of the <see cref="BezierArcPressureOffset"/> alone does not.
/// </remarks>
[Requires<Arc>, Requires<PolyPointShapeData>]
public sealed class BezierArcShape : Component
{
    public bool hasChanged = true;

    // The arc as it was last outlined.
    public float initEndAngle;
    public float initRadius;
    public float initStartAngle;

    /// <summary>The degrees that are drawn of an arc: at least a sliver, at most a turn.</summary>
    internal static float DrawnSpan(Arc arc) => Scalar.Clamp(arc.GetAngleSpan(), 0.01f, 360f);

    protected override void OnEnable()
    {
        hasChanged = true;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var arc = Get<Arc>();
        if (!hasChanged && (arc.radius, arc.startAngle, arc.endAngle) == (initRadius, initStartAngle, initEndAngle)) return;
        (hasChanged, initRadius, initStartAngle, initEndAngle) = (false, arc.radius, arc.startAngle, arc.endAngle);

        var span = DrawnSpan(arc);
        var half = BezierUtils.GetArcApproximation(span / 2f).Scale(new Vector2(arc.radius));

        // Handles are taken before turning: a sliver's are so short that rounding would lose their direction.
        var (toEnd, toStart) = (arc.startAngle + span * 0.75f, arc.startAngle + span * 0.25f);
        var middleHandle = MathUtils.Rotate(half.p3 - half.p2, toEnd);

        var points = Get<PolyPointShapeData>().points;
        points.Clear();
        points.Add(new PolyPoint(Vector2.Zero));
        points.Add(new PolyPoint(MathUtils.Rotate(half.p0, toEnd), Vector2.Zero, MathUtils.Rotate(half.p1 - half.p0, toEnd)));
        points.Add(new PolyPoint(MathUtils.Rotate(half.p3, toEnd), -middleHandle, middleHandle));
        points.Add(new PolyPoint(MathUtils.Rotate(half.p3, toStart), MathUtils.Rotate(half.p2 - half.p3, toStart), Vector2.Zero));
        Find<BezierArcPressureOffset>()?.Deform(points, arc.radius, span);
    }
}

/// <summary>Reads the outline of a <see cref="BezierArcShape"/>.</summary>
public static class BezierArcShapeUtils
{
    /// <summary>The three points that every wedge has on its rim, in local space, each with its handle along the rim.</summary>
    public static (Vector2 end, Vector2 endOut, Vector2 start, Vector2 startIn, Vector2 middle, Vector2 middleOut) GetPoints(
        BezierArcShape shape)
    {
        var points = shape.Get<PolyPointShapeData>().points;
        var (end, middle, start) = (points[1], points[points.Count / 2], points[^1]);
        return (end.position, end.outTangent, start.position, start.inTangent, middle.position, middle.outTangent);
    }
}

/// <summary>Outlines its arc as a wedge of short straight steps.</summary>
[Requires<Arc>]
public sealed class CircleArcShape : RefreshingComponent
{
    public float stepDegree = 1f;

    protected override void Refresh()
    {
        if (Find<Points2D>() is not { points: var points }) return;
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stepDegree);

        var arc = Get<Arc>();
        var steps = Scalar.CeilToInt(BezierArcShape.DrawnSpan(arc) / stepDegree);
        points.Clear();
        points.Add(Vector2.Zero);
        for (var i = 0; i <= steps; i++)
        {
            points.Add(MathUtils.AngleToVector(Scalar.Min(arc.startAngle + stepDegree * i, arc.endAngle)) * arc.radius);
        }
    }
}
