namespace Vintermoor.Game.Adapters;

/// <summary>Whether a line of two points or more never turns back down, or never back up.</summary>
public sealed class LineDirectionCheckToBool : BoolNode
{
    /// <summary>The way the line must go; level stretches are allowed.</summary>
    public enum DirectionType { Up, Down }

    public SceneObject lineObj = null!;
    public DirectionType directionType;

    protected override bool Evaluate()
    {
        var points = lineObj.Get<Points2D>().Span;
        for (var index = 1; index < points.Length; index++)
        {
            var rise = points[index].Y - points[index - 1].Y;
            if ((directionType == DirectionType.Up && rise < 0f) || (directionType == DirectionType.Down && rise > 0f)) return false;
        }
        return points.Length >= 2;
    }
}

/// <summary>Whether a list of points keeps going one way round its middle, and keeps its distance from it.</summary>
public sealed class PointsInCircleShapeToBool : BoolNode
{
    public SceneObject pointsObj = null!;

    /// <summary>For a list that ends by repeating its first point.</summary>
    public bool ignoreLast;
    public float minCenterRadius = 1f;

    protected override bool Evaluate()
    {
        var points = pointsObj.Get<Points2D>().Span;
        if (ignoreLast && !points.IsEmpty) points = points[..^1];
        if (points.Length < 3) return false;

        var center = Vector2.Zero;
        foreach (var point in points) center += point;
        center /= points.Length;

        var way = Turn(points[^1] - center, points[0] - center);
        var previous = points[^1];
        foreach (var point in points)
        {
            if (Turn(previous - center, point - center) != way || Vector2.Distance(point, center) < minCenterRadius) return false;
            previous = point;
        }
        return true;
    }

    private static int Turn(Vector2 from, Vector2 to) => from.SignedAngleTo(to) switch { > 0f => 1, < 0f => -1, _ => 0 };
}
