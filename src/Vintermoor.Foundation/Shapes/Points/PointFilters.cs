namespace Vintermoor.Foundation.Shapes;

/// <summary>Keeps the points of its <see cref="Points2D"/> between two upright lines.</summary>
public sealed class Points2DConstrainX : Component
{
    public float min;
    public float max = 1f;
    public bool useWorldPosition;

    protected override void OnUpdate()
    {
        var origin = useWorldPosition ? Transform.Position.X : 0f;
        foreach (ref var point in Get<Points2D>().Span)
        {
            // In this order a NaN goes to the maximum, and the minimum wins over a maximum below it.
            point.X = Scalar.Max(min - origin, Scalar.Min(point.X, max - origin));
        }
    }
}

/// <summary>Fills its <see cref="Points2D"/> with the overlap of two outlines' convex hulls, in world space.</summary>
/// <remarks>Only the positions of the two objects count, not their rotation or scale.</remarks>
public sealed class IntersectionShape : Component
{
    private readonly List<Vector2> hull1 = [];
    private readonly List<Vector2> hull2 = [];

    public SceneObject? shape1;
    public SceneObject? shape2;

    protected override void OnUpdate()
    {
        if (!shape1.Exists() || shape1.Find<Points2D>() is not { } first
            || !shape2.Exists() || shape2.Find<Points2D>() is not { } second
            || Get<Points2D>() is not { IsCreated: true } output)
        {
            return;
        }

        ReadWorldHull(first, hull1);
        ReadWorldHull(second, hull2);

        // A shape of one point, however often repeated, has no edge to clip by and would let all of the first through.
        if (!first.IsCreated || !second.IsCreated || hull2.Count == 0 || !hull2.AsSpan().ContainsAnyExcept(hull2[0]))
        {
            output.points.Clear();
            return;
        }

        PolygonGeometryUtils.ClipPolygon(hull1.AsSpan(), hull2.AsSpan(), output.points);
    }

    private static void ReadWorldHull(Points2D source, List<Vector2> hull)
    {
        var origin = source.Transform.Position.XY;
        hull.Clear();
        foreach (var point in source.points)
        {
            hull.Add(point + origin);
        }

        PolygonGeometryUtils.CreateConvexHull(hull.AsSpan(), hull);
    }
}
