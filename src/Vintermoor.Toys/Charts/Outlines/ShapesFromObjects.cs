namespace Vintermoor.Toys.Charts;

/// <summary>Runs an outline through the links of a chain.</summary>
[Requires<PolyPointShapeData>]
public sealed class ShapeFromChain : RefreshingComponent
{
    private const float MinSpacing = 0.001f;
    private const float StartHandle = 0.1f;

    public Vector3 offset;

    /// <summary>Adds a first point at this object's local position, leaving along its up direction.</summary>
    public SceneObject? start;

    /// <summary>Adds a last point at this object's local position.</summary>
    public SceneObject? end;

    /// <summary>Its own object when unset.</summary>
    public SceneObject? chainObj;

    /// <summary>Relaxing treats the points as a ring and draws the ends together, so an open chain wants 0.</summary>
    public float relax = 1f;

    public int startSkip;

    protected override void Refresh()
    {
        var points = Get<PolyPointShapeData>().points;
        points.Clear();
        if (start.Exists())
        {
            points.Add(new PolyPoint(start.Transform.LocalPosition2, Vector2.Zero, start.Transform.Up.XY * StartHandle));
        }

        var chain = chainObj.Exists() ? chainObj : Owner;
        var links = chain.Get<ChainElements>().elements;
        for (var i = startSkip; i < links.Count; i++)
        {
            var point = (chain.Transform.InverseTransformPoint(links[i].Transform.Position) + offset).XY;
            if (points.Count == 0 || Vector2.Distance(point, points[^1].position) > MinSpacing)
            {
                points.Add(new PolyPoint(point, ShapePointType.Smooth));
            }
        }

        if (end.Exists()) points.Add(new PolyPoint(end.Transform.LocalPosition2, ShapePointType.Smooth));
        if (relax > 0f) PolyPointUtils.Relax(points, relax);
    }
}

/// <summary>Runs an outline through its active children, into its point list or else straight into its shape.</summary>
public sealed class ShapeFromChildren : Component
{
    public Vector3 offset;
    public bool smooth = true;

    /// <summary>Passes halfway between each child and the next, wrapping round.</summary>
    public bool useMidpoints;

    public int skipCount;
    public float relax = 1f;

    private readonly List<PolyPoint> forShape = [];

    protected override void OnUpdate()
    {
        var points = Find<PolyPointShapeData>()?.points ?? forShape;
        points.Clear();

        var children = Owner.Children[Math.Min(skipCount, Owner.ChildCount)..];
        for (var i = 0; i < children.Length; i++)
        {
            if (!children[i].Active) continue;

            var position = children[i].Transform.LocalPosition2;
            if (useMidpoints) position = (position + children[(i + 1) % children.Length].Transform.LocalPosition2) / 2f;
            points.Add(new PolyPoint(position + offset.XY, smooth ? ShapePointType.Smooth : ShapePointType.Corner));
        }

        if (relax > 0f) PolyPointUtils.Relax(points, relax);
        if (points == forShape) ShapePolyPointUtils.SetPoints(Get<Shape>().ShapeData, points.AsSpan());
    }
}

/// <summary>Draws a stretch of the line through its active children.</summary>
[Requires<Shape>]
public sealed class ShapeFromChildrenWithRange : Component
{
    public Vector3 offset;
    public FloatRange displayRange = new(0f, 1f);

    private readonly List<PolyPoint> whole = [];
    private readonly List<PolyPoint> shown = [];

    protected override void OnUpdate()
    {
        whole.Clear();
        foreach (var child in Owner.Children)
        {
            if (child.Active) whole.Add(new PolyPoint(child.Transform.LocalPosition2 + offset.XY, ShapePointType.Smooth));
        }

        PolyPointUtils.GetRangeAssumingLinearPoints(whole.AsSpan(), displayRange, shown);
        ShapePolyPointUtils.SetPoints(Get<Shape>().ShapeData, shown.AsSpan());
    }
}

/// <summary>Lets a slider joint say where the drawn stretch of a line begins.</summary>
[Requires<ShapeFromChildrenWithRange>]
public sealed class ShapeDisplayRangeFromSlider : Component
{
    public SceneObject slider = null!;
    public float offset;
    public float multiplier = 1f;

    protected override void OnUpdate() =>
        Get<ShapeFromChildrenWithRange>().displayRange.min = (slider.Get<SliderJoint>().Translation + offset) * multiplier;
}

/// <summary>Lets two values say which stretch of a point list is drawn.</summary>
public sealed class FloatToPoints2DToPolyPointsRange : Component
{
    public FloatValueLogicRef floatValueMin;
    public FloatValueLogicRef floatValueMax;

    protected override void OnUpdate() =>
        Get<Points2DToPolyPointsRange>().range = new FloatRange(floatValueMin.GetValue(), floatValueMax.GetValue());
}

/// <summary>The mean of its shape's polygon points, for others to read.</summary>
[Requires<Shape>]
public sealed class CalculatedPolyShapeCenter : Component
{
    public Vector3 center;

    protected override void OnUpdate()
    {
        var positions = Get<Shape>().ShapeData.polyPointPositions;
        center = Vector3.Zero;
        foreach (var position in positions) center += position / positions.Count;
    }
}
