/*
 * Tests the verlet solver directly on its internal objects, with no components or frames. The
 * helpers create bodies and shapes in the shared world field and enable them; Step then advances
 * everything by Dt, while some tests call a single joint or contact routine instead. Gravity is
 * zero, so any movement comes from what the test set up. A mass of 0 makes a body immovable, and
 * bodies get their indices in order of creation, which several contact checks rely on.
 */
namespace Vintermoor.Foundation.Tests.Physics;

/// <summary>The plain verlet world, without gravity and without a scene.</summary>
public sealed class VerletWorldTests
{
    private const float Dt = 0.02f;

    private readonly VerletPhysicsSystemInternal world = new() { settings = VerletPhysicsSettings.Default with { gravity = default } };

    [Fact]
    public void DragAndForcesActOnceAStepHoweverManySubsteps()
    {
        world.settings.substeps = 3;
        var body = Body(0f, 0f, mass: 2f);
        (body.drag, body.velocity, body.cumulativeForce) = (2f, Vector2.UnitX, new Vector2(0f, 100f));
        var anchor = Body(5f, 5f, mass: 0f);
        anchor.cumulativeForce = Vector2.One;

        Step();

        // Drag scales the sideways speed by exp(-2 * 0.02), and the force adds 100 / 2 * 0.02 = 1
        // upward. That part is not reduced by drag, and three substeps must not apply it three
        // times.
        Near.Equal(new Vector2(MathF.Exp(-2f * Dt), 50f * Dt), body.velocity);
        Near.Equal(new Vector2(5f, 5f), anchor.position);
        // The immovable anchor's force is cleared as well, or it would pile up from step to step.
        Assert.All(world.bodies, each => Assert.Equal(Vector2.Zero, each.cumulativeForce));
    }

    /// <summary>
    /// The bodies are 1 apart, so a maximum of 0.5 leaves 0.5 to correct. Masses 1 and 4 have
    /// inverses 1 and 0.25, so they take 0.8 and 0.2 of it: 0.4 and 0.1. Within the limits nothing
    /// moves, and a minimum of 2 pushes each body out by 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, 0.5f, 0.25f, 0.75f)]
    [InlineData(2f, 2f, 0f, 0.5f, 0.25f, 0.75f)]
    [InlineData(0f, 1f, 0f, 0.5f, 0f, 0.5f)]
    [InlineData(2f, 0f, 0f, 0.5f, 0.5f, 1f)]
    [InlineData(1f, 4f, 0f, 0.5f, 0.4f, 0.9f)]
    [InlineData(1f, 1f, 0.5f, 2f, 0f, 1f)]
    [InlineData(1f, 1f, 2f, 3f, -0.5f, 1.5f)]
    public void DistanceJointSharesItsCorrectionByInverseMass(float massA, float massB, float min, float max, float endA, float endB)
    {
        var (a, b) = (Body(0f, 0f, massA), Body(1f, 0f, massB));

        VerletPhysicsJointInternalUtils.UpdateDistanceJoint(
            new() { thisBody = a, connectedBody = b, minDistance = min, maxDistance = max, stiffness = 1f });

        Near.Equal(new Vector2(endA, 0f), a.position);
        Near.Equal(new Vector2(endB, 0f), b.position);
    }

    [Fact]
    public void AngleJointTurnsTheShortWayAndLeavesAFixedVertexAlone()
    {
        var (vertex, inBody, outBody) = (Body(0f, 0f, mass: 0f), Body(1f, 0f, mass: 3f), Body(0f, 0f, mass: 3f));
        outBody.position = MathUtils.Rotate(Vector2.UnitX, 10f);

        VerletPhysicsJointInternalUtils.UpdateAngleJoint(
            new() { angleBody = vertex, inBody = inBody, outBody = outBody, settings = new(350f, 0.5f) });

        // The angle starts at 10 and the target of 350 equals -10, so the short way is down by 20.
        // One update brings it to 5; the long way round would have raised it.
        Assert.Equal(5f, inBody.position.SignedAngleTo(outBody.position), 0.01f);
        Assert.Equal(Vector2.Zero, vertex.position);
    }

    [Fact]
    public void AWallPushesACircleOutByALimitedAmountUnlessLayersKeepThemApart()
    {
        // Floor() runs before boundsLineShapes[0] is read, because C# evaluates the left side of
        // an assignment first, so the line already exists.
        Floor().layerMask = world.boundsLineShapes[0].collisionMask = CollisionMask.Layer1;
        var (solid, ghost) = (Circle(0f, 0.5f), Circle(9f, 0.5f));
        ghost.layerMask = ghost.collisionMask = CollisionMask.Layer2;
        var square = Square(20f, 0.95f);
        square.layerMask = square.collisionMask = CollisionMask.None;

        Step();

        // The circle is 0.5 too deep, but one step lifts it by no more than 0.3.
        Near.Equal(new Vector2(0f, 0.8f), solid.body!.position);
        Near.Equal(new Vector2(9f, 0.5f), ghost.body!.position);
        // The masks keep the second circle away from the line, but not the polygon: its lower edge
        // starts at -0.05 and must still end on the line.
        Assert.Equal(0f, square.bounds.Y, 1e-5f);
    }

    [Fact]
    public void CirclesLoseTheirApproachSpeedAndALimitedAmountOfSliding()
    {
        world.settings.velocityIterations = 1;
        var (a, b) = (Circle(-1f, 0f).body!, Circle(1f, 0f).body!);
        // GenerateContacts works on the active lists, which are empty until this call fills them
        // from the enabled objects.
        VerletPhysicsSystemInternalUtils.UpdateActiveLists(world);
        (a.velocity, b.velocity) = (new Vector2(1f, 3f), new Vector2(-1f, 0f));

        VerletPhysicsContactUtils.GenerateContacts(world.activeBodies, [], world.activeCircleShapes, [], world.contacts);
        VerletPhysicsContactUtils.ResolveContacts(world.activeBodies, Dt, world.contacts, world.settings);

        // A single iteration takes 0.8 off each approach speed of 1, and friction changes the
        // sliding by a tenth of that, 0.08. Equal masses change by equal and opposite amounts, so
        // the sideways total stays 2.92 + 0.08 = 3.
        Near.Equal(new Vector2(0.2f, 2.92f), a.velocity);
        Near.Equal(new Vector2(-0.2f, 0.08f), b.velocity);
        Assert.Equal(2f, Assert.Single(world.contacts).normalImpulse, 1e-5f);
    }

    [Theory]
    [InlineData(1f, 0.02f, 0.02f)]
    [InlineData(0f, 0f, 0.015f)]
    public void ACornerInsideAPolygonAndTheNearestEdgeGiveWay(float massOfEdgeStart, float startMoves, float endMoves)
    {
        world.settings.positionIterations = 1;
        var square = Square(0f, 0f);
        // These two bodies are the ends of the right-hand edge, at (1, -1) and (1, 1).
        var (start, end) = (square.bodies[1], square.bodies[2]);
        start.SetMass(massOfEdgeStart);
        // The first corner is 0.06 inside the right edge and 0.5 from the top one, so the right
        // edge has to give way. At height 0.5 it lies (0.5 + 1) / 2 = 0.75 along that edge.
        Polygon(new(0.94f, 0.5f), new(3f, 0f), new(3f, 1f));

        Step();

        Assert.Equal(0.75f, Assert.Single(world.contacts).posOnEdge, 1e-5f);
        Near.Equal(new Vector2(1f - startMoves, -1f), start.position);
        Near.Equal(new Vector2(1f - endMoves, 1f), end.position);
    }

    [Fact]
    public void ACircleDeepInsideAPolygonOrOnACollapsedEdgeComesOut()
    {
        // The corner (2, 2) occurs twice, as bodies 2 and 3, which makes an edge of length zero.
        var polygon = Polygon(new(-2f, -2f), new(2f, -2f), new(2f, 2f), new(2f, 2f), new(-2f, 2f));
        polygon.bodies.ForEach(body => body.SetMass(0f));
        var (sunk, cornered) = (Circle(-1f, 0.1f, radius: 0.1f), Circle(2.2f, 2.2f, radius: 0.5f));

        Step();
        // The position along the collapsed edge must be a definite 1, where dividing by its length
        // would give no usable number.
        Assert.Equal(1f, world.contacts.Single(contact => contact.otherBody1 == 2).posOnEdge);
        // The push in one step is limited, so deep overlaps need several steps to clear.
        for (var i = 0; i < 20; i++) Step();

        Assert.True(sunk.body!.position.X < -2f);
        Assert.True(Vector2.Distance(cornered.body!.position, new Vector2(2f, 2f)) >= 0.5f);
    }

    [Fact]
    public void AContactIsReportedWhenItBeginsAndEndsButNotToADestroyedBody()
    {
        // Circles of radius 1 with centres 2 apart only just touch, and that already counts as a
        // contact.
        var (a, b) = (Circle(0f, 0f).body!, Circle(2f, 0f).body!);

        Step();
        Assert.Equal((1, 1, 0), Events(a));
        Assert.Equal((1, 1, 0), Events(b));
        Step();
        Assert.Equal((1, 0, 0), Events(b));

        world.DestroyBody(a);
        Step();
        // The release reaches the survivor in the step after its partner is destroyed, while the
        // destroyed body hears nothing.
        Assert.Equal((0, 0, 1), Events(b));
        Assert.Empty(a.releasedContacts);
    }

    [Fact]
    public void ALaterSubstepReleasesContactsToTheRightBodyAfterIndicesShift()
    {
        world.settings.substeps = 2;
        // Created first, so that the ball comes second in the active list and moves up to first
        // once this body is disabled.
        var bystander = Body(9f, 9f);
        var ball = Circle(0f, 5f).body!;
        Floor();
        Step();

        bystander.enabled = false;
        // The ball is 0.0625 too low. One substep finds the contact and pushes it out, and the
        // next releases it, so the same step reports it as touching, new and released.
        ball.position = new Vector2(0f, 0.9375f);
        Step();

        Assert.Equal((1, 1, 1), Events(ball));
        Assert.Empty(bystander.releasedContacts);
    }

    private static (int Touching, int New, int Released) Events(VerletBodyInternal body) =>
        (body.contacts.Count, body.newContacts.Count, body.releasedContacts.Count);

    private void Step() => VerletPhysicsSystemInternalUtils.Step(world, Dt);

    private VerletBodyInternal Body(float x, float y, float mass = 1f)
    {
        // A new body takes part only once enabled, and SetMass is used so that mass 0 makes it
        // immovable.
        var body = world.CreateBody();
        (body.enabled, body.position) = (true, new Vector2(x, y));
        body.SetMass(mass);
        return body;
    }

    private VerletCircleShapeInternal Circle(float x, float y, float radius = 1f)
    {
        var circle = world.CreateCircleShape();
        (circle.enabled, circle.body, circle.radius) = (true, Body(x, y), radius);
        return circle;
    }

    private VerletPolygonShapeInternal Square(float x, float y) =>
        Polygon(new(x - 1f, y - 1f), new(x + 1f, y - 1f), new(x + 1f, y + 1f), new(x - 1f, y + 1f));

    private VerletPolygonShapeInternal Polygon(params Vector2[] corners)
    {
        var polygon = world.CreatePolygonShape();
        polygon.enabled = polygon.isCollisionEnabled = true;
        polygon.bodies.AddRange(corners.Select(corner => Body(corner.X, corner.Y)));
        return polygon;
    }

    private VerletBoundsLineShapeInternal Floor()
    {
        // The line runs along +X at height 0 and pushes shapes upward, to the left of its
        // direction.
        var line = world.CreateBoundsLineShape();
        (line.enabled, line.dir) = (true, Vector2.UnitX);
        return line;
    }
}
