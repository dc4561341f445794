namespace Vintermoor.Foundation.Physics;

/// <summary>The verlet world: every body, shape and joint in creation order, and the contacts between them.</summary>
/// <remarks>
/// Plain data that knows nothing of scenes. <see cref="VerletPhysicsSystemInternalUtils.Step"/> advances it and
/// rebuilds the active lists, so a destroyed object stays in those until the next step.
/// </remarks>
public sealed class VerletPhysicsSystemInternal
{
    public VerletPhysicsSettings settings = VerletPhysicsSettings.Default;

    public readonly List<VerletBodyInternal> bodies = [];

    /// <summary>The enabled bodies of this step; contacts name bodies by their index here.</summary>
    public List<VerletBodyInternal> activeBodies = [];

    public List<VerletBodyInternal> prevActiveBodies = [];

    public readonly List<VerletDistanceJointInternal> distanceJoints = [], activeDistanceJoints = [];
    public readonly List<VerletAngleJointInternal> angleJoints = [], activeAngleJoints = [];
    public readonly List<VerletBoundsLineShapeInternal> boundsLineShapes = [], activeBoundsLineShapes = [];
    public readonly List<VerletPolygonShapeInternal> polygonShapes = [], activePolygonShapes = [];
    public readonly List<VerletCircleShapeInternal> circleShapes = [], activeCircleShapes = [];

    /// <summary>The contacts of the latest substep, and of the one before it.</summary>
    public List<VerletContact> contacts = [], prevContacts = [];

    /// <summary>The contacts that began, and those that ended, in the latest substep.</summary>
    public readonly List<VerletContact> newContacts = [], releasedContacts = [];

    public VerletBodyInternal CreateBody() => Append(bodies, new() { isValid = true });

    public void DestroyBody(VerletBodyInternal body)
    {
        body.isValid = body.enabled = false;
        bodies.Remove(body);
    }

    public VerletCircleShapeInternal CreateCircleShape() => Append(circleShapes, new());

    public void DestroyCircleShape(VerletCircleShapeInternal shape) => circleShapes.Remove(shape);

    public VerletPolygonShapeInternal CreatePolygonShape() => Append(polygonShapes, new());

    public void DestroyPolygonShape(VerletPolygonShapeInternal shape) => polygonShapes.Remove(shape);

    public VerletBoundsLineShapeInternal CreateBoundsLineShape() => Append(boundsLineShapes, new());

    public void DestroyBoundsLineShape(VerletBoundsLineShapeInternal lineShape) => boundsLineShapes.Remove(lineShape);

    public VerletDistanceJointInternal CreateDistanceJoint() => Append(distanceJoints, new());

    public void DestroyDistanceJoint(VerletDistanceJointInternal joint) => distanceJoints.Remove(joint);

    public VerletAngleJointInternal CreateAngleJoint() => Append(angleJoints, new());

    public void DestroyAngleJoint(VerletAngleJointInternal joint) => angleJoints.Remove(joint);

    private static T Append<T>(List<T> list, T item)
    {
        list.Add(item);
        return item;
    }
}
