namespace Vintermoor.Foundation.Shapes;

/// <summary>Keeps its polygon a straight line between two local positions.</summary>
public sealed class LineShape : Component
{
    public Vector3 startPosition;
    public Vector3 endPosition;

    protected override void OnUpdate()
    {
        var shape = Get<Shape>().ShapeData;
        if (shape.ShapeType == ShapeType.Polygon && shape.GetPolyPointCount() == 2
            && Vector3.DistanceSquared(shape.GetPolyPosition(0), startPosition) < ShapeData.SquaredTolerance
            && Vector3.DistanceSquared(shape.GetPolyPosition(1), endPosition) < ShapeData.SquaredTolerance)
        {
            return;
        }

        shape.ClearPolyPoints();
        shape.AddPolyPoint(startPosition);
        shape.AddPolyPoint(endPosition);
    }
}

/// <summary>Keeps its polygon a straight line between two objects.</summary>
public sealed class ConnectionLineShape : Component
{
    public SceneObject pointA = null!;
    public SceneObject pointB = null!;

    protected override void OnUpdate()
    {
        var shape = Get<Shape>().ShapeData;
        shape.ClearPolyPoints();
        shape.AddPolyPoint(Transform.InverseTransformPoint(pointA.Transform.Position) with { Z = 0f });
        shape.AddPolyPoint(Transform.InverseTransformPoint(pointB.Transform.Position) with { Z = 0f });
    }
}

/// <summary>Rewrites its shape from a list of corners every frame, so that modifiers start afresh.</summary>
public sealed class PolyLineShape : Component
{
    public List<Vector3> positions = [];

    protected override void OnUpdate()
    {
        if (positions.Count == 0)
        {
            return;
        }

        var shape = Get<Shape>().ShapeData;
        shape.ShapeType = ShapeType.Polygon;
        shape.ClearPolyPoints();
        foreach (var position in positions)
        {
            shape.AddPolyPoint(position);
        }
    }
}

/// <summary>Takes another shape's look and place whenever it is enabled.</summary>
public sealed class CopyShapeOnEnable : Component
{
    public SceneObject shapeObj = null!;

    protected override void OnEnable()
    {
        Get<Shape>().ShapeData.CopyFrom(shapeObj.Get<Shape>().ShapeData);
        Transform.Position = shapeObj.Transform.Position;
        Transform.Rotation = shapeObj.Transform.Rotation;
        Transform.LocalScale = shapeObj.Transform.LocalScale;
    }
}
