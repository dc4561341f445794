/*
 * Derives a polygon's corners, normals, centre, bounds and edges from its bodies' positions.
 * UpdatePolygonShape runs the stages in order, because normals need the corners and edges need the
 * normals. The results replace those held in the shape and are outdated once a body moves.
 */
using System.Runtime.InteropServices;

namespace Vintermoor.Foundation.Physics;

/// <summary>Keeps a polygon's derived geometry in step with its bodies.</summary>
public static class VerletPolygonShapeInternalUtils
{
    public static void UpdatePolygonShape(VerletPolygonShapeInternal shape)
    {
        UpdateShapePolygon(shape);
        // The span looks straight into the list's storage, so the list must not grow or shrink
        // while it is in use.
        var corners = CollectionsMarshal.AsSpan(shape.polygon);
        PolygonGeometryUtils.GetNormals(corners, shape.normals);
        shape.center = corners.IsEmpty ? Vector2.Zero : NativeArrayFloat2Utils.Avg(corners);
        shape.bounds = RectUtils.FromPoints(corners);
        UpdateShapeSegments(shape);
    }

    /// <summary>Replaces the contents of <paramref name="positions"/>.</summary>
    public static void GetPositions(List<VerletBodyInternal> bodies, List<Vector2> positions)
    {
        positions.Clear();
        foreach (var body in bodies) positions.Add(body.position);
    }

    public static void UpdateShapePolygon(VerletPolygonShapeInternal shape) => GetPositions(shape.bodies, shape.polygon);

    /// <summary>Rebuilds the edges; the corner normals must be up to date.</summary>
    public static void UpdateShapeSegments(VerletPolygonShapeInternal shape)
    {
        var (bodies, normals) = (shape.bodies, shape.normals);
        shape.segments.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            // Wraps round to close the ring: with four bodies, the last edge runs from 3 to 0.
            var next = (i + 1) % bodies.Count;
            var (start, end) = (bodies[i], bodies[next]);
            // Edges store active indices, so one with an inactive end has nothing to refer to.
            // After a skip, an edge's place no longer matches its corner's.
            if (start.activeBodyIndex == -1 || end.activeBodyIndex == -1) continue;

            shape.segments.Add(VerletPolygonSegmentCache.FromPoints(
                start.position, end.position, start.activeBodyIndex, end.activeBodyIndex, normals[i], normals[next]));
        }
    }
}
