namespace Vintermoor.Foundation.Shapes;

/// <summary>Fills its <see cref="Points2D"/> with the positions of an object's active children.</summary>
[Requires<Points2D>]
public sealed class ChildrenToPoints2D : Component
{
    /// <summary>Whose children to read; this object's when unset.</summary>
    public SceneObject? targetObj;

    /// <summary>Gives the first child, the midpoints between neighbours, and the last child.</summary>
    public bool useMidpoints;
    public int skipCount;
    public Mode mode = Mode.Local;

    /// <summary>Which of a child's positions is read.</summary>
    public enum Mode
    {
        Local = 0,
        World = 1,
    }

    protected override void OnUpdate()
    {
        if (Get<Points2D>() is not { IsCreated: true, points: var points })
        {
            return;
        }

        var children = targetObj.Or(Owner).Children;
        points.Clear();
        if (children.Length == 0)
        {
            return;
        }

        if (useMidpoints)
        {
            points.Add(PositionOf(children[0]));
        }

        for (var i = skipCount; i < children.Length - (useMidpoints ? 1 : 0); i++)
        {
            if (children[i].Active)
            {
                var position = PositionOf(children[i]);
                points.Add(useMidpoints ? Vector2.Lerp(position, PositionOf(children[i + 1]), 0.5f) : position);
            }
        }

        if (useMidpoints)
        {
            points.Add(PositionOf(children[^1]));
        }
    }

    private Vector2 PositionOf(SceneObject child) =>
        (mode == Mode.World ? child.Transform.Position : child.Transform.LocalPosition).XY;
}

/// <summary>Gives its <see cref="BSpline"/> one control point per child of an object.</summary>
public sealed class ChildrenToBSplinePoints : Component
{
    /// <summary>Whose children to read; this object's when unset.</summary>
    public SceneObject? targetObj;

    protected override void OnUpdate()
    {
        var children = targetObj.Or(Owner).Children;
        var spline = Get<BSpline>();
        if (spline.controlPoints.Length != children.Length)
        {
            spline.controlPoints = new Vector2[children.Length];
        }

        for (var i = 0; i < children.Length; i++)
        {
            spline.controlPoints[i] = children[i].Transform.LocalPosition.XY;
        }
    }
}

/// <summary>Fills its <see cref="Points2D"/> with a circle around the origin.</summary>
public sealed class CircleToPoints2D : Component
{
    private const int MaxResolution = 256;

    public float radius = 1f;
    public int resolution = 32;

    protected override void OnUpdate()
    {
        resolution = Scalar.Clamp(resolution, 0, MaxResolution);
        if (Get<Points2D>() is { IsCreated: true } list)
        {
            list.points.Resize(resolution);
            PolygonGeometryUtils.GenerateCirclePoints(list.Span, radius, Vector2.Zero);
        }
    }
}
