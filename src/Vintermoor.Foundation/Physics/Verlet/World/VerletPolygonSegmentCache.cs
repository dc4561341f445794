namespace Vintermoor.Foundation.Physics;

/// <summary>One polygon edge, worked out once for all the tests against it.</summary>
/// <remarks>The body ids are active-body indices. An edge without length has a zero direction and normal.</remarks>
public readonly record struct VerletPolygonSegmentCache(
    Vector2 start, Vector2 end, Vector2 normal, Vector2 vector, Vector2 dir,
    int bodyId1, int bodyId2, Vector2 startNormal, Vector2 endNormal)
{
    public static VerletPolygonSegmentCache FromPoints(
        Vector2 segmentStart, Vector2 segmentEnd, int bodyId1, int bodyId2, Vector2 startNormal, Vector2 endNormal)
    {
        var vector = segmentEnd - segmentStart;
        var dir = VerletMath.Direction(vector);
        return new(segmentStart, segmentEnd, -dir.Perpendicular, vector, dir, bodyId1, bodyId2, startNormal, endNormal);
    }

    /// <summary>How far along the edge a point lies: 0 at the start, 1 at the end, not clamped; 1 without length.</summary>
    public float Project(Vector2 point) =>
        vector.LengthSquared() is var lengthSquared and > 0f ? Vector2.Dot(point - start, vector) / lengthSquared : 1f;
}
