/*
 * Advances the verlet world by one time step. Step rebuilds the active lists that the later phases
 * read, turns forces into motion once, and then runs the substeps on the moved bodies. Each
 * substep projects the joints, derives velocities from the positions, refreshes the polygons and
 * resolves contacts against them. The phases hand results on through the bodies and the world's
 * lists, so their order matters: contacts hold indices into activeBodies, and velocities rest on
 * the prevPosition that Integrate stored.
 */
namespace Vintermoor.Foundation.Physics;

/// <summary>The verlet step and its phases.</summary>
public static class VerletPhysicsSystemInternalUtils
{
    /// <summary>
    /// The time must be above zero, since velocities are divided by it. Each substep gets the whole
    /// of it: substeps repeat the solving and do not slice the time.
    /// </summary>
    public static void Step(VerletPhysicsSystemInternal simulation, float deltaTime)
    {
        UpdateActiveLists(simulation);
        DoGravity(simulation.activeBodies, simulation.settings.gravity);
        Integrate(simulation.activeBodies, deltaTime);
        VerletPhysicsContactUtils.ClearContacts(simulation.activeBodies);

        for (var substep = 0; substep < simulation.settings.substeps; substep++)
        {
            // Only the first substep releases contacts that were made with the previous step's indices.
            Substep(simulation, deltaTime, substep == 0 ? simulation.prevActiveBodies : simulation.activeBodies);
        }

        // Resolving contacts moves bodies after the last substep's refresh, so without this the
        // polygons would keep outdated corners and edges.
        UpdateShapes(simulation.activePolygonShapes);
    }

    /// <summary>
    /// Swapping keeps the last step's list alive for contacts that still use its indices; a second
    /// call before the next step would lose it.
    /// </summary>
    public static void UpdateActiveLists(VerletPhysicsSystemInternal simulation)
    {
        (simulation.activeBodies, simulation.prevActiveBodies) = (simulation.prevActiveBodies, simulation.activeBodies);
        simulation.activeBodies.Clear();
        foreach (var body in simulation.bodies)
        {
            // The count before adding is the body's place in the list: of three bodies with the
            // middle one disabled, the indices are 0, -1 and 1.
            body.activeBodyIndex = body.enabled ? simulation.activeBodies.Count : -1;
            if (body.enabled) simulation.activeBodies.Add(body);
        }

        // A joint between two bodies without inverse mass could move neither, so it is left out.
        Refill(simulation.activeDistanceJoints, simulation.distanceJoints, static joint =>
            joint is { enabled: true, thisBody: { } first, connectedBody: { } second } && (first.massInv > 0f || second.massInv > 0f));
        Refill(simulation.activeAngleJoints, simulation.angleJoints, static joint =>
            joint is { enabled: true, angleBody: not null, inBody: not null, outBody: not null });
        // One disabled body drops the whole polygon, while a polygon without bodies passes, as
        // TrueForAll is true for an empty list.
        Refill(simulation.activePolygonShapes, simulation.polygonShapes, static shape =>
            shape.enabled && shape.bodies.TrueForAll(static body => body.enabled));
        Refill(simulation.activeBoundsLineShapes, simulation.boundsLineShapes, static line => line.enabled);
        Refill(simulation.activeCircleShapes, simulation.circleShapes, static circle => circle is { enabled: true, body.enabled: true });
    }

    public static void DoGravity(List<VerletBodyInternal> activeBodies, Vector2 gravity)
    {
        // Adds to forces already gathered for this step. The factor of mass is there because
        // Integrate multiplies by massInv: gravity -10 on mass 2 gives -20, and a massInv of 0.5
        // brings back -10.
        foreach (var body in activeBodies) body.cumulativeForce += gravity * body.mass * body.gravityScale;
    }

    /// <summary>Moves the bodies by their velocities and uses up their forces.</summary>
    public static void Integrate(List<VerletBodyInternal> activeBodies, float deltaTime)
    {
        foreach (var body in activeBodies)
        {
            body.prevPosition = body.position;
            if (body.mass > 0f)
            {
                // The earlier position is made up from the velocity, so changes to velocity since
                // the last step take effect: at 5 with velocity 2 and a time of 0.1, it is 4.8.
                var cameFrom = body.position - body.velocity * deltaTime;
                Verlet.Integrate(ref body.position, cameFrom, body.cumulativeForce * body.massInv, deltaTime, body.drag);
            }

            body.lastForce = body.cumulativeForce;
            body.cumulativeForce = Vector2.Zero;
        }
    }

    public static void ApplyConstraints(
        List<VerletAngleJointInternal> activeAngleJoints, List<VerletDistanceJointInternal> activeDistanceJoints, int iterationCount)
    {
        for (var iteration = 0; iteration < iterationCount; iteration++)
        {
            // Distance joints come second, so in each pass they correct what the angle joints have
            // stretched.
            foreach (var joint in activeAngleJoints) VerletPhysicsJointInternalUtils.UpdateAngleJoint(joint);
            foreach (var joint in activeDistanceJoints) VerletPhysicsJointInternalUtils.UpdateDistanceJoint(joint);
        }
    }

    public static void UpdateVelocities(List<VerletBodyInternal> activeBodies, float deltaTime)
    {
        // Measured from the start of the step, not of the substep, so it takes in the integration
        // and the position corrections so far: 5 to 5.3 in 0.1 gives 3.
        foreach (var body in activeBodies) body.velocity = (body.position - body.prevPosition) / deltaTime;
    }

    public static void UpdateShapes(List<VerletPolygonShapeInternal> activePolygonShapes)
    {
        foreach (var shape in activePolygonShapes) VerletPolygonShapeInternalUtils.UpdatePolygonShape(shape);
    }

    private static void Substep(VerletPhysicsSystemInternal world, float deltaTime, List<VerletBodyInternal> bodiesOfPrevContacts)
    {
        ApplyConstraints(world.activeAngleJoints, world.activeDistanceJoints, world.settings.jointIterationCount);
        UpdateVelocities(world.activeBodies, deltaTime);
        // Joints have just moved the corners, and contacts are tested against the stored geometry.
        UpdateShapes(world.activePolygonShapes);

        (world.contacts, world.prevContacts) = (world.prevContacts, world.contacts);
        world.contacts.Clear();
        VerletPhysicsContactUtils.GenerateContacts(
            world.activeBodies, world.activePolygonShapes, world.activeCircleShapes, world.activeBoundsLineShapes, world.contacts);
        VerletPhysicsContactUtils.ResolveContacts(world.activeBodies, deltaTime, world.contacts, world.settings);

        VerletPhysicsContactUtils.UpdateContactChanges(world.prevContacts, world.contacts, world.newContacts, world.releasedContacts);
        VerletPhysicsContactUtils.AddBodyContacts(
            bodiesOfPrevContacts, world.activeBodies, world.contacts, world.newContacts, world.releasedContacts);
    }

    private static void Refill<T>(List<T> active, List<T> all, Predicate<T> isActive)
    {
        active.Clear();
        foreach (var item in all)
        {
            if (isActive(item)) active.Add(item);
        }
    }
}
