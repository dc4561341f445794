namespace Vintermoor.Foundation.Shapes;

/// <summary>Writes a <see cref="PolyPointShapeData"/> into the polygon of its <see cref="Shape"/>.</summary>
[Requires<Shape>]
public sealed class PolyPointShapeDataToShape : Component
{
    /// <summary>Whose points to read; this object's when unset.</summary>
    public SceneObject? sourceObject;

    /// <summary>Writes only after being enabled and after <see cref="updateRequested"/> has been set.</summary>
    public bool manualUpdate;

    public bool updateRequested { get; set; }

    protected override void OnEnable()
    {
        updateRequested = true;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (manualUpdate && !updateRequested)
        {
            return;
        }

        updateRequested = false;
        var shape = Get<Shape>();
        if (!shape.ShapeRenderer.Exists())
        {
            return;
        }

        shape.ShapeData.ShapeType = ShapeType.Polygon;
        if (sourceObject.Or(Owner).Get<PolyPointShapeData>() is { IsCreated: true } source)
        {
            ShapePolyPointUtils.SetPoints(shape.ShapeData, source.Span);
        }
    }
}

/// <summary>Moves outline points into shapes.</summary>
public static class ShapePolyPointUtils
{
    /// <summary>Replaces the points of a shape that is already a polygon.</summary>
    public static void SetPoints(ShapeData shape, ReadOnlySpan<PolyPoint> points) => shape.SetPolyPoints(points);
}
