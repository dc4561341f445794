/*
 * Walks the colliders in BodyWorld after a step and notes in Touches what their listeners should
 * hear of. Solid contacts are read from the solver's contact lists, while trigger overlaps are
 * tested here, by extent first and then by shape. FindAll has to run before Touches.Report, which
 * takes a touch that was not noted again as ended.
 */
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Vintermoor.Engine.Bodies;

/// <summary>Finds, after a step, the contacts and trigger overlaps that somebody listens to.</summary>
internal sealed class TouchFinder(Touches touches)
{
    private readonly List<(Extent Extent, Collider Collider)> extents = [];

    public void FindAll()
    {
        extents.Clear();
        foreach (var collider in BodyWorld.Colliders)
        {
            if (Touches.HasListener<ICollisionListener>(collider)) FindContacts(collider);
            if (Touches.HasListener<ITriggerListener>(collider)) FindOverlaps(collider);
        }
    }

    private void FindContacts(Collider own)
    {
        for (var edge = own.Fixtures.Host?.ContactList; edge is not null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (!contact.IsTouching) continue;

            var (a, b) = (((Fixtures)contact.FixtureA.Tag).Collider, ((Fixtures)contact.FixtureB.Tag).Collider);
            // Colliders of one body share its host, so the list also holds contacts of its other
            // colliders, which are passed over.
            if (a == own || b == own) AddPoints(touches.Note(own, a == own ? b : a, isTrigger: false), contact, a == own);
        }
    }

    private static void AddPoints(List<ContactPoint> target, Contact contact, bool seenFromA)
    {
        contact.GetWorldManifold(out var fromAToB, out var points);
        // The solver's normal runs from A to B. Seen from A it is flipped, so that it points
        // towards the own collider: (1, 0) becomes (-1, 0).
        var (manifold, normal) = (contact.Manifold, seenFromA ? -fromAToB.ToEngine() : fromAToB.ToEngine());
        for (var i = 0; i < manifold.PointCount; i++)
        {
            target.Add(new ContactPoint(points[i].ToEngine(), normal, manifold.Points[i].NormalImpulse));
        }
    }

    // The solver's own sensors would miss whatever is moved by its transform.
    private void FindOverlaps(Collider own)
    {
        // Filled for the first collider with a trigger listener, then shared by the rest of the
        // pass.
        if (extents.Count == 0)
        {
            foreach (var collider in BodyWorld.Colliders) extents.Add((collider.WorldFigure.Extent, collider));
        }

        var (ownExtent, ownBody) = (own.WorldFigure.Extent, own.Fixtures.Body);
        foreach (var (extent, other) in extents)
        {
            if (!ownExtent.Meets(extent) || !(own.IsTrigger || other.IsTrigger)) continue;

            // Two colliders without a body both have null here, which must not make them one
            // piece.
            var isOnePiece = other.Owner == own.Owner || (ownBody is not null && other.Fixtures.Body == ownBody);
            if (!isOnePiece && own.MayMeet(other) && own.Overlaps(other)) touches.Note(own, other, isTrigger: true);
        }
    }
}
