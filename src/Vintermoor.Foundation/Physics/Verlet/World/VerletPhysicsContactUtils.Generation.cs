/*
 * Pairs up the active polygons, circles and walls and gathers the touching pairs into one contact
 * list. GenerateContacts drops polygons that have collision switched off, then runs one Collide
 * method per kind of pair; each calls the matching Generate test and passes hits to Add, which
 * fills in the material. Contacts name bodies by index, so activeBodyIndex and the polygons'
 * cached bounds, centres, normals and segments must be current before the call. The contact list
 * is only appended to, so emptying it between steps is up to the caller.
 */
using System.Runtime.InteropServices;

namespace Vintermoor.Foundation.Physics;

/// <summary>Finds contacts, resolves them, and tells bodies which began and ended.</summary>
/// <remarks>Its scratch collections are shared, so only one world can be stepped at a time.</remarks>
public static partial class VerletPhysicsContactUtils
{
    /// <summary>
    /// Also the activeBodyIndex of a body that is not active. Deliver skips this value before it
    /// indexes the body list.
    /// </summary>
    private const int NoBody = -1;

    /// <summary>
    /// Meaningful only during a GenerateContacts call, which refills it; until the next call it
    /// still references the last shapes.
    /// </summary>
    private static readonly List<VerletPolygonShapeInternal> activeAndCollidingPolygonShapes = [];

    /// <summary>Appends every contact of the current positions. Pairs with a polygon skip the layer test on purpose.</summary>
    public static void GenerateContacts(
        List<VerletBodyInternal> activeBodies, List<VerletPolygonShapeInternal> activePolygonShapes,
        List<VerletCircleShapeInternal> activeCircleShapes, List<VerletBoundsLineShapeInternal> activeBoundsLineShapes,
        List<VerletContact> contacts)
    {
        // The filtered list feeds all three polygon tests, so a polygon with collision off meets
        // neither polygons, circles nor walls.
        var polygons = activeAndCollidingPolygonShapes;
        polygons.Clear();
        foreach (var polygon in activePolygonShapes)
        {
            if (polygon.isCollisionEnabled) polygons.Add(polygon);
        }

        CollidePolygonPairs(activeBodies, polygons, contacts);
        foreach (var polygon in polygons) CollideCirclesWithEdges(activeCircleShapes, polygon, contacts);
        foreach (var line in activeBoundsLineShapes) CollideCornersWithLine(polygons, line, contacts);
        foreach (var line in activeBoundsLineShapes) CollideCirclesWithLine(activeCircleShapes, line, contacts);
        CollideCirclePairs(activeCircleShapes, contacts);
    }

    /// <summary>The mean bounce and the summed friction.</summary>
    public static VerletPhysicsMaterial CombineMaterials(VerletPhysicsMaterial material1, VerletPhysicsMaterial material2) =>
        new(Scalar.Lerp(material1.bounce, material2.bounce, 0.5f), material1.friction + material2.friction);

    /// <summary>It is enough that one of the two wants to collide with the other.</summary>
    public static bool LayersCanCollide<T1, T2>(T1 shape1, T2 shape2)
        where T1 : IVerletCollisionShape
        where T2 : IVerletCollisionShape =>
        (shape1.collisionMask & shape2.layerMask) != 0 || (shape2.collisionMask & shape1.layerMask) != 0;

    private static void CollidePolygonPairs(
        List<VerletBodyInternal> activeBodies, List<VerletPolygonShapeInternal> polygons, List<VerletContact> contacts)
    {
        for (var i = 0; i < polygons.Count; i++)
        {
            for (var j = i + 1; j < polygons.Count; j++)
            {
                // A corner only counts inside the other polygon's bounds, so pairs whose bounds
                // are apart can be skipped without losing a contact.
                if (!polygons[i].bounds.Overlaps(polygons[j].bounds)) continue;

                // The test sees only corners of the second polygon inside the first, so each pair
                // is tried both ways: a spike of j poking through a flat side of i is found only
                // with j as the intruder.
                CollideCorners(polygons[i], polygons[j]);
                CollideCorners(polygons[j], polygons[i]);
            }
        }

        void CollideCorners(VerletPolygonShapeInternal shape, VerletPolygonShapeInternal intruder)
        {
            // Runs from shape to intruder and so flips sign between the two calls. With shape at
            // (0,0) and intruder at (3,0) it is (3,0), which steers a deeply sunk corner back to
            // its own side.
            var apart = intruder.center - shape.center;
            for (var i = 0; i < intruder.bodies.Count; i++)
            {
                // normals[i] must belong to bodies[i], so the two lists have to match in order and
                // length.
                if (GeneratePolygonPointContact(activeBodies, shape, intruder.bodies[i], out var contact, intruder.normals[i], apart))
                    Add(contacts, contact, shape, intruder);
            }
        }
    }

    private static void CollideCirclesWithEdges(
        List<VerletCircleShapeInternal> circles, VerletPolygonShapeInternal polygon, List<VerletContact> contacts)
    {
        foreach (var circle in circles)
        {
            // Edges are tested independently, so a circle over a corner can yield one contact for
            // each adjoining edge. Iterating the span by reference avoids copying each segment,
            // but the list must not be resized meanwhile.
            foreach (ref readonly var edge in CollectionsMarshal.AsSpan(polygon.segments))
            {
                // Circles passed in must have a body; the null-forgiving operator checks nothing.
                if (GenerateSegmentCircleContact(edge, polygon.center, circle.body!, circle.radius, out var contact))
                    Add(contacts, contact, circle, polygon);
            }
        }
    }

    private static void CollideCornersWithLine(
        List<VerletPolygonShapeInternal> polygons, VerletBoundsLineShapeInternal line, List<VerletContact> contacts)
    {
        foreach (var polygon in polygons)
        {
            foreach (var corner in polygon.bodies)
            {
                // With radius 0 only a corner strictly behind the wall touches; one exactly on the
                // line does not.
                if (GenerateLineCircleContact(corner, line.position, line.dir, 0f, out var contact))
                    Add(contacts, contact, polygon, line);
            }
        }
    }

    private static void CollideCirclesWithLine(
        List<VerletCircleShapeInternal> circles, VerletBoundsLineShapeInternal line, List<VerletContact> contacts)
    {
        foreach (var circle in circles)
        {
            if (!LayersCanCollide(circle, line)) continue;

            if (GenerateLineCircleContact(circle.body!, line.position, line.dir, circle.radius, out var contact))
                Add(contacts, contact, circle, line);
        }
    }

    private static void CollideCirclePairs(List<VerletCircleShapeInternal> circles, List<VerletContact> contacts)
    {
        for (var i = 0; i < circles.Count; i++)
        {
            // Starting at i + 1 visits each pair once and never pairs a circle with itself. The
            // earlier circle becomes bodyA, the one pushed along the normal.
            for (var j = i + 1; j < circles.Count; j++)
            {
                var (first, second) = (circles[i], circles[j]);
                if (!LayersCanCollide(first, second)) continue;

                if (GenerateCircleCircleContact(first.body!, second.body!, first.radius, second.radius, out var contact))
                    Add(contacts, contact, first, second);
            }
        }
    }

    private static void Add(List<VerletContact> contacts, VerletContact contact, VerletShapeInternal first, VerletShapeInternal second)
    {
        // The contact is a struct received by value, so the material must be set before the copy
        // goes into the list. Two default materials (bounce 0.5, friction 0.1) combine to bounce
        // 0.5 and friction 0.2.
        contact.material = CombineMaterials(first.material, second.material);
        contacts.Add(contact);
    }
}
