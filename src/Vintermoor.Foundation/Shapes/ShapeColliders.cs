namespace Vintermoor.Foundation.Shapes;

/// <summary>Keeps the colliders on its object in step with its <see cref="Shape"/>.</summary>
public sealed class ShapeCollider : Component
{
    private const float MergeDistance = 0.01f;

    private static readonly List<Vector2> Outline = [];

    public void Refresh()
    {
        var shape = Get<Shape>().ShapeData;
        FitSimpleColliders(shape, Find<CircleCollider>(), Find<BoxCollider>());

        var (edge, polygon) = (Find<EdgeCollider>(), Find<PolygonCollider>());
        if (edge is null && polygon is null)
        {
            return;
        }

        ShapeVertexInfoUtils.GetPolyPoints(shape, Outline, MergeDistance);
        if (Outline is [var only])
        {
            Outline.Add(only + new Vector2(0f, MergeDistance));
        }

        edge?.SetPoints(Outline);
        polygon?.SetPath(0, Outline);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnLateUpdate() => Refresh();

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
