namespace Vintermoor.Foundation.Shapes;

/// <summary>Keeps the colliders on its object in step with its <see cref="Shape"/>.</summary>
public sealed class ShapeCollider : Component
{
    private const float MergeDistance = 0.01f;

    private static readonly List<Vector2> Outline = [];

    // The outline last given to the colliders, by the shape's count of its outlines, so that a still one is not given again.
    private (ShapeData? Shape, int Outline, EdgeCollider? Edge, PolygonCollider? Polygon) followed;

    /// <summary>Gives the colliders the shape as it is now, even an outline that they were given before.</summary>
    public void Refresh()
    {
        followed = default;
        Follow();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        var shape = Get<Shape>().ShapeData;
        FitSimpleColliders(shape, Find<CircleCollider>(), Find<BoxCollider>());

        var (edge, polygon) = (Find<EdgeCollider>(), Find<PolygonCollider>());
        if (edge is null && polygon is null)
        {
            return;
        }

        // Reading the outline brings the shape's HashId up to date.
        shape.GetVertexInfoList();
        var now = (shape, shape.HashId, edge, polygon);
        if (followed == now)
        {
            return;
        }

        followed = now;
        ShapeVertexInfoUtils.GetPolyPoints(shape, Outline, MergeDistance);
        if (Outline is [var only])
        {
            Outline.Add(only + new Vector2(0f, MergeDistance));
        }

        edge?.SetPoints(Outline);
        polygon?.SetPath(0, Outline);
    }

    private static void FitSimpleColliders(ShapeData shape, CircleCollider? circle, BoxCollider? box)
    {
        if (shape.ShapeType == ShapeType.Polygon && (circle is not null || box is not null))
        {
            throw new NotImplementedException("A circle or box collider cannot follow a polygon; use a polygon or edge collider.");
        }

        var (size, offset) = (Vector2.Abs(shape.ShapeSize), shape.ShapeSize * shape.ShapeOffset);
        circle?.Offset = offset;
        circle?.Radius = size.X * 0.5f;
        box?.Offset = offset;
        box?.Size = size;
    }
}

/// <summary>Runs its edge collider around the rectangle of its <see cref="RectValue"/>.</summary>
/// <remarks>It also gives its custom collider a fixed unit box and four discs, whatever the rectangle.</remarks>
public sealed class RectangleEdgeCollider2D : Component
{
    private readonly List<Vector2> points = [];
    private readonly ShapeGroup group = new();

    protected override void OnWake()
    {
        group.AddBox(Vector2.Zero, Vector2.One);
        foreach (var radius in (ReadOnlySpan<float>)[0.6f, 0.7f, 0.8f, 0.9f])
        {
            group.AddCircle(Vector2.Zero, radius);
        }
    }

    protected override void OnFixedStep()
    {
        RectUtils.GetCorners(Get<RectValue>().value, points);
        points.Add(points[0]);
        Get<EdgeCollider>().SetPoints(points);
        Get<CustomCollider>().SetShapes(group);
    }
}
