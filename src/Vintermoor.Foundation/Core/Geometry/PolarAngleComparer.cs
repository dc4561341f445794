namespace Vintermoor.Foundation.Core;

/// <summary>Orders points counter-clockwise around an anchor, and from near to far along one direction.</summary>
public struct PolarAngleComparer : IComparer<Vector2>
{
    public Vector2 anchor;

    public readonly int Compare(Vector2 a, Vector2 b) => SortKey(a).CompareTo(SortKey(b));

    /// <summary>The same order as a key, which a span can be sorted by without boxing the comparer.</summary>
    public readonly (double Angle, double DistanceSquared) SortKey(Vector2 point)
    {
        // In single precision nearly collinear points tie and change places. Adding 0 turns -0, whose angle is 180°, into 0.
        var x = (double)point.X - anchor.X + 0.0;
        var y = (double)point.Y - anchor.Y + 0.0;
        return (Math.Atan2(y, x), x * x + y * y);
    }
}
