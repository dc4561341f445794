using System.Runtime.InteropServices;

namespace Vintermoor.Foundation.Physics;

// The test for each kind of pair. All of them leave the material to the caller.
public static partial class VerletPhysicsContactUtils
{
    /// <summary>A corner inside another polygon, against that polygon's nearest edge.</summary>
    /// <param name="pointNormal">The corner's own outward normal.</param>
    /// <param name="apart">From the shape's centre to that of the corner's polygon.</param>
    public static bool GeneratePolygonPointContact(
        List<VerletBodyInternal> activeBodies, VerletPolygonShapeInternal shape, VerletBodyInternal pointBody,
        out VerletContact contact, Vector2 pointNormal = default, Vector2 apart = default)
    {
        contact = default;
        var position = pointBody.position;
        var outline = CollectionsMarshal.AsSpan(shape.polygon);
        if (!shape.bounds.Contains(position) || !PolygonGeometryUtils.IsPointInPolygon(outline, position)) return false;

        var edge = shape.segments[PolygonGeometryUtils.GetClosestSegmentId(outline, position)];

        // A corner rammed more than halfway through would leave by the far side and pull its blob in after it, fusing the two.
        if (Vector2.Dot(edge.normal, pointNormal) > 0f && Vector2.Dot(edge.normal, apart) < 0f)
            edge = NearestEdgeFacing(shape, position, VerletMath.Direction(apart)) ?? edge;

        var edgeCanYield = activeBodies[edge.bodyId1].massInv > 0f && activeBodies[edge.bodyId2].massInv > 0f;
        if (pointBody.massInv <= 0f && !edgeCanYield) return false;

        contact = EdgeContact(edge, pointBody, edge.Project(position));
        return true;
    }

    /// <summary>A circle that reaches an edge, or whose centre has sunk into the wedge behind it.</summary>
    public static bool GenerateSegmentCircleContact(
        in VerletPolygonSegmentCache segment, Vector2 segmentShapeCenter, VerletBodyInternal pointBody, float radius,
        out VerletContact contact)
    {
        contact = default;
        var position = pointBody.position;
        var along = segment.Project(position);
        var offset = position - (segment.start + segment.vector * Scalar.Clamp01(along));
        var touches = offset.Length() < radius
            || TriangleUtils.IsPointInTriangle(position, segment.start, segment.end, segmentShapeCenter);
        if (!touches) return false;

        contact = EdgeContact(segment, pointBody, along);
        contact.radiusA = radius;
        if (radius > 0f)
        {
            if (Vector2.Dot(position - segment.start, segment.normal) > 0f) contact.normal = VerletMath.Direction(offset);
            else if (along > 1f) contact.normal = segment.dir;
            else if (along < 0f) contact.normal = -segment.dir;
        }

        return true;
    }

    /// <summary>A body nearer to a wall than its radius, or anywhere behind it.</summary>
    public static bool GenerateLineCircleContact(
        VerletBodyInternal body, Vector2 lineStart, Vector2 lineDir, float radius, out VerletContact contact)
    {
        var offset = body.position - lineStart;
        var touches = Vector2.Dot(offset, lineDir.Perpendicular) < radius;
        contact = !touches ? default : new VerletContact
        {
            bodyA = body.activeBodyIndex,
            otherBody1 = NoBody,
            otherBody2 = NoBody,
            radiusA = radius,
            normal = lineDir.Perpendicular,
            point = lineStart + lineDir * Vector2.Dot(lineDir, offset),
        };
        return touches;
    }

    /// <summary>Two circles that overlap or just touch.</summary>
    public static bool GenerateCircleCircleContact(
        VerletBodyInternal body1, VerletBodyInternal body2, float body1Radius, float body2Radius, out VerletContact contact)
    {
        contact = default;
        var offset = body2.position - body1.position;
        var reach = body1Radius + body2Radius;
        var touches = offset.LengthSquared() <= reach * reach;
        if (!touches) return false;

        var direction = VerletMath.Direction(offset, fallback: Vector2.UnitX);
        contact = new VerletContact
        {
            bodyA = body1.activeBodyIndex,
            otherBody1 = body2.activeBodyIndex,
            otherBody2 = NoBody,
            radiusA = body1Radius,
            radiusB = body2Radius,
            normal = -direction,
            point = body1.position + direction * (body1Radius - (reach - offset.Length()) * 0.5f),
        };
        return true;
    }

    /// <summary>The nearest edge whose normal is within 60 degrees of a unit direction.</summary>
    private static VerletPolygonSegmentCache? NearestEdgeFacing(VerletPolygonShapeInternal shape, Vector2 point, Vector2 direction)
    {
        VerletPolygonSegmentCache? nearest = null;
        var least = float.PositiveInfinity;
        foreach (var edge in shape.segments)
        {
            var distance = Vector2.DistanceSquared(point, edge.start + edge.vector * Scalar.Clamp01(edge.Project(point)));
            if (distance < least && Vector2.Dot(edge.normal, direction) > 0.5f) (nearest, least) = (edge, distance);
        }

        return nearest;
    }

    private static VerletContact EdgeContact(in VerletPolygonSegmentCache edge, VerletBodyInternal body, float along) => new()
    {
        bodyA = body.activeBodyIndex,
        otherBody1 = edge.bodyId1,
        otherBody2 = edge.bodyId2,
        normal = edge.normal,
        point = edge.start + edge.vector * Scalar.Clamp01(along),
        posOnEdge = Scalar.Clamp01(along),
    };
}
