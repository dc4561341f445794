namespace Vintermoor.Foundation.Physics;

/// <summary>Makes and removes the bodies and joints that blobs and chains are generated from.</summary>
public static class VerletSceneUtils
{
    /// <summary>A child named "body" at a world position, with a default <see cref="VerletBody"/>.</summary>
    public static SceneObject CreateBodyObject(Vector2 position, SceneObject parent)
    {
        var obj = new SceneObject("body", parent);
        obj.Transform.Position = position.WithZ(0f);
        obj.Add(new VerletBody());
        return obj;
    }

    /// <summary>Takes the object out of its parent and out of play at once, though destruction waits for the frame's end.</summary>
    public static void DestroyObjIfExists(SceneObject? obj)
    {
        if (!obj.Exists()) return;

        // Deactivated first, so that leaving an inactive parent does not wake it.
        obj.Active = false;
        obj.SetParent(null);
        obj.Destroy();
    }

    public static void DestroyObjIfExists(Component? component)
    {
        if (!component.Exists()) return;

        component.Enabled = false;
        component.Destroy();
    }

    public static void DestroyObjectsAndClearList(List<SceneObject> objects)
    {
        foreach (var obj in objects) DestroyObjIfExists(obj);
        objects.Clear();
    }

    /// <summary>Destroys the whole object of each component.</summary>
    public static void DestroyObjectsAndClearList<T>(List<T> components) where T : Component
    {
        foreach (var component in components)
        {
            if (component.Exists()) DestroyObjIfExists(component.Owner);
        }

        components.Clear();
    }

    public static void DestroyComponentsAndClearList<T>(List<T> components) where T : Component
    {
        foreach (var component in components) DestroyObjIfExists(component);
        components.Clear();
    }

    /// <summary>A default distance joint on the first body's object.</summary>
    public static VerletDistanceJoint Connect(VerletBody body, VerletBody connectedBody) =>
        body.Owner.Add(new VerletDistanceJoint { thisBody = body, connectedBody = connectedBody });

    /// <summary>Three angle joints that hold the triangle's present angles.</summary>
    public static VerletTriangleInfo CreateTriangleAngleConstraints(VerletBody b1, VerletBody b2, VerletBody b3) =>
        new() { j1 = HoldAngle(b3, b1, b2), j2 = HoldAngle(b1, b2, b3), j3 = HoldAngle(b2, b3, b1) };

    /// <summary>Fills the list with a ring of distance joints, each on the later of its two bodies.</summary>
    public static void CreateLoopDistanceChain(List<VerletBody> bodies, List<VerletDistanceJoint> joints)
    {
        joints.Clear();
        for (var i = 0; i < bodies.Count; i++) joints.Add(Connect(bodies[(i + 1) % bodies.Count], bodies[i]));
    }

    /// <summary>Fills the list with an angle joint at each body, between its neighbours in the ring.</summary>
    public static void CreateLoopAngleChain(List<VerletBody> bodies, List<VerletAngleJoint> joints)
    {
        joints.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            joints.Add(HoldAngle(bodies[MathUtils.CircularModulo(i - 1, bodies.Count)], bodies[i], bodies[(i + 1) % bodies.Count]));
        }
    }

    /// <summary>Replaces a polygon's bodies with new children of its object, one at each world position.</summary>
    public static void ReplaceBodies(VerletPolygonShape polygon, ReadOnlySpan<Vector2> positions)
    {
        DestroyObjectsAndClearList(polygon.bodies);
        foreach (var position in positions) polygon.bodies.Add(CreateBodyObject(position, polygon.Owner).Get<VerletBody>());
        polygon.UpdateProps();
        polygon.Refresh();
    }

    /// <summary>Replaces a polygon's bodies with a circle of them around its object, counter-clockwise from the right.</summary>
    public static void ReplaceBodiesWithCircle(VerletPolygonShape polygon, int count, float radius)
    {
        var points = new Vector2[count];
        PolygonGeometryUtils.GenerateCirclePoints(points, radius, polygon.Transform.Position2);
        ReplaceBodies(polygon, points);
    }

    private static VerletAngleJoint HoldAngle(VerletBody inBody, VerletBody vertex, VerletBody outBody)
    {
        var joint = vertex.Owner.Add(new VerletAngleJoint { angleBody = vertex, inBody = inBody, outBody = outBody });
        VerletAngleJointUtils.SetAngleFromBodies(joint);
        return joint;
    }
}
