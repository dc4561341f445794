namespace Vintermoor.Foundation.Shapes;

// Modifiers displace whatever points are there. Unless a generator rewrites those earlier in the frame, the displacement
// adds up from frame to frame.

/// <summary>Shifts every point of its polygon.</summary>
public sealed class ShapeOffset : Component
{
    public Vector2 amount;

    protected override void OnUpdate()
    {
        var shape = Get<Shape>().ShapeData;
        for (var i = 0; i < shape.GetPolyPointCount(); i++)
        {
            shape.SetPolyPosition(i, (shape.GetPolyPosition(i).XY + amount).WithZ(0f));
        }
    }
}

/// <summary>Replaces its polygon's points by corners spaced evenly along each straight segment.</summary>
public sealed class SubdivideShape : Component
{
    private readonly List<Vector2> corners = [];

    public float subdivisionsPerUnit = 1f;

    protected override void OnUpdate()
    {
        var shape = Get<Shape>().ShapeData;
        var count = shape.GetPolyPointCount();
        if (count == 0)
        {
            return;
        }

        corners.Clear();
        var previous = shape.GetPolyPosition(count - 1).XY;
        for (var i = 0; i < count; i++)
        {
            var point = shape.GetPolyPosition(i).XY;
            if (i > 0 || shape.IsStrokeClosed)
            {
                AddSegment(previous, point);
            }

            previous = point;
        }

        if (!shape.IsStrokeClosed)
        {
            corners.Add(previous);
        }

        shape.ClearPolyPoints();
        foreach (var corner in corners)
        {
            shape.AddPolyPoint(corner.WithZ(0f));
        }
    }

    private void AddSegment(Vector2 from, Vector2 to)
    {
        var steps = MathF.Ceiling(Vector2.Distance(from, to) * subdivisionsPerUnit);
        for (var step = 0; float.IsFinite(steps) && step < steps; step++)
        {
            corners.Add(from + (to - from) * (step / steps));
        }
    }
}
