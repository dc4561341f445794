using System.Runtime.InteropServices;

namespace Vintermoor.Foundation.Physics;

/// <summary>The outline of a soft body: a ring of verlet bodies. While any of them is missing or disabled it is inactive.</summary>
/// <remarks>Centre, bounds and normals describe the end of the latest step, or the latest <see cref="Refresh"/>.</remarks>
public sealed class VerletPolygonShape : VerletShape<VerletPolygonShapeInternal>
{
    public bool isCollisionEnabled = true;

    /// <summary>The corners, counter-clockwise.</summary>
    public List<VerletBody> bodies = [];

    public Rect bounds => Simulated.bounds;
    public Vector2 center => Simulated.center;

    /// <summary>Catches up with bodies that were moved since the latest step.</summary>
    public void Refresh()
    {
        if (internalObj != null) VerletPolygonShapeInternalUtils.UpdatePolygonShape(internalObj);
    }

    /// <summary>The outward unit normal at each corner.</summary>
    public ReadOnlySpan<Vector2> GetNormals() => CollectionsMarshal.AsSpan(Simulated.normals);

    /// <summary>The normals if every corner has one, as it does unless bodies are missing or were only just changed.</summary>
    public bool TryGetNormals(out ReadOnlySpan<Vector2> normals)
    {
        normals = CollectionsMarshal.AsSpan(internalObj?.normals);
        return normals.Length == bodies.Count && bodies.TrueForAll(static body => body?.internalObj != null);
    }

    public Vector2 GetVelocity() => VerletPolygonShapeUtils.GetAverageVelocity(this);

    /// <summary>Replaces the list's contents; a contact is listed once for each corner it involves.</summary>
    public void GetNewContacts(List<VerletContact> contacts)
    {
        contacts.Clear();
        foreach (var body in bodies) contacts.AddRange(body.GetNewContacts());
    }

    /// <inheritdoc cref="GetNewContacts"/>
    public void GetReleasedContacts(List<VerletContact> contacts)
    {
        contacts.Clear();
        foreach (var body in bodies) contacts.AddRange(body.GetReleasedContacts());
    }

    protected override VerletPolygonShapeInternal Create(VerletPhysicsSystemInternal world) => world.CreatePolygonShape();

    protected override void Remove(VerletPhysicsSystemInternal world, VerletPolygonShapeInternal target) =>
        world.DestroyPolygonShape(target);

    protected override void CopyTo(VerletPolygonShapeInternal target)
    {
        base.CopyTo(target);
        target.isCollisionEnabled = isCollisionEnabled;
        target.bodies.Clear();
        foreach (var body in bodies)
        {
            if (body?.internalObj is { } corner) target.bodies.Add(corner);
            else target.enabled = false;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnDrawAids()
    {
        if (internalObj is not { polygon: var corners, normals: var normals }) return;

        for (var i = 0; i < corners.Count; i++)
        {
            var corner = corners[i].WithZ(0f);
            VerletDebugExtension.DrawLine(corner, corners[(i + 1) % corners.Count].WithZ(0f), Color.Grey);
            VerletDebugExtension.DrawLine(corner, corner + normals[i].WithZ(0f) * 0.1f, Color.Grey);
        }
    }
}

/// <summary>Measures a polygon from its bodies as they are now.</summary>
public static class VerletPolygonShapeUtils
{
    private static readonly List<Vector2> scratch = [];

    /// <summary>Replaces the contents of <paramref name="points"/>.</summary>
    public static void GetPoints(VerletPolygonShape polygon, List<Vector2> points)
    {
        points.Clear();
        foreach (var body in polygon.bodies) points.Add(body.GetPosition());
    }

    /// <summary>Never negative, whichever way the ring runs.</summary>
    public static float GetArea(VerletPolygonShape polygon)
    {
        GetPoints(polygon, scratch);
        return PolygonGeometryUtils.CalculatePolygonArea(CollectionsMarshal.AsSpan(scratch));
    }

    public static Vector2 GetAveragePosition(VerletPolygonShape shape) => Average(shape, VerletBodyUtils.GetPosition);

    public static Vector2 GetAverageVelocity(VerletPolygonShape shape) =>
        Average(shape, static body => body.internalObj?.velocity ?? Vector2.Zero);

    private static Vector2 Average(VerletPolygonShape shape, Func<VerletBody, Vector2> measure)
    {
        var sum = Vector2.Zero;
        foreach (var body in shape.bodies) sum += measure(body);
        return shape.bodies.Count == 0 ? Vector2.Zero : sum / shape.bodies.Count;
    }
}
