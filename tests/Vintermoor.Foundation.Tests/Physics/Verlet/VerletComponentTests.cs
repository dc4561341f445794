/*
 * Checks how verlet components pass their state to the simulation and back: bodies, joints,
 * shapes, settings and scene unloading. The constructor builds the world before a test adds
 * anything, and Simulation reads the internal object behind it, where tests count what is
 * registered or active. Test bodies have no gravity, so they move only through the velocities,
 * forces and joints a test gives them.
 */
namespace Vintermoor.Foundation.Tests.Physics;

public sealed class VerletComponentTests : GameTest
{
    private readonly VerletPhysicsSystemInstance system;

    public VerletComponentTests() => system = Build(VerletScenes.AddWorld);

    private VerletPhysicsSystemInternal Simulation => system.internalObj;

    [Fact]
    public void ABodyIsShownBetweenItsLastTwoPositionsAtItsOwnDepth()
    {
        var body = Body(new(2f, 3f, 5f));
        body.SetVelocity(new Vector2(10f, 0f));

        // A frame of 0.03 holds one step of 0.02 and leaves 0.01, half a step. The body has moved
        // 10 * 0.02 = 0.2 to 2.2, but is shown halfway, at 2.1, with its depth of 5 kept.
        Host.Frame(0.03);

        Near.Equal(new Vector2(2.2f, 3f), body.GetPosition());
        Near.Equal(new Vector3(2.1f, 3f, 5f), body.Transform.Position);
    }

    [Fact]
    public void ADisabledBodyKeepsItsForcesButNotItsVelocity()
    {
        var body = Body(Vector3.Zero);
        body.SetVelocity(Vector2.UnitX);
        body.Enabled = false;
        body.AddForce(new Vector2(0f, 10f));
        RunFrames(3);
        Assert.Equal(Vector2.Zero, body.GetPosition());

        body.Enabled = true;
        RunFrames();

        // The sideways velocity is gone, while the force added during the pause acts for one step:
        // 10 * 0.02 = 0.2.
        Near.Equal(new Vector2(0f, 0.2f), body.GetVelocity());
    }

    [Fact]
    public void JointsTakeTheirRestPoseOnTheFirstFrameAndFollowAFixedBody()
    {
        var (vertex, left, right) = (Body(Vector3.Zero), Body(new(0f, 2f, 7f)), Body(new(3f, 0f, 0f)));
        vertex.isPositionFixed = left.isPositionFixed = true;
        var angle = vertex.Owner.Add(new VerletAngleJoint { inBody = left, outBody = right });
        var arm = right.Owner.Add(new VerletDistanceJoint { connectedBody = vertex });
        // Drag damps the swing, so that the arm is at rest when it is measured after three
        // seconds.
        right.drag = 5f;
        RunFrames();
        // Seen from the vertex, left is at 90 degrees and right at 0; turning from the first to
        // the second gives -90, kept as 270.
        Near.Equal(270f, angle.settings.targetAngle);
        Assert.Equal((3f, 3f), (arm.minDistance, arm.maxDistance));

        // A fixed body is moved through its transform. Left is now at 180 degrees, and 180 + 270 =
        // 450 is 90, so right swings to straight up at its distance of 3.
        left.Transform.Position2 = new Vector2(-2f, 0f);
        RunFor(3);

        Near.Equal(new Vector2(0f, 3f), right.GetPosition(), 0.01f);
    }

    [Fact]
    public void ShapesThatLoseABodyDropOutWhileTheWorldGoesOn()
    {
        var blob = Build(() => VerletScenes.AddBlob(Vector2.Zero));
        // A circle shape without a body must stay out of the active list and not disturb the blob.
        new SceneObject("no body").Add(new VerletCircleShape());
        RunFrames();
        Assert.Single(Simulation.activePolygonShapes);

        blob.GetChild(3).Destroy();
        RunFrames(3);

        Assert.Empty(Simulation.activePolygonShapes);
        Assert.Empty(Simulation.activeCircleShapes);
        // Losing one of its 20 bodies switches off the outline, but the other 19 go on.
        Assert.Equal(19, Simulation.activeBodies.Count);
    }

    [Fact]
    public void UnloadingASceneEmptiesTheWorld()
    {
        var scene = Build(() =>
        {
            VerletScenes.AddBox(Rect.Unit);
            new SceneObject("wheel").Add(new VerletWheelBlob()).Regenerate();
            new SceneObject("ball").With(new VerletCircleShape(), new VerletBody());
        });
        RunFrames();
        // Proves that the scene had registered before it is unloaded; otherwise empty lists would
        // mean nothing.
        Assert.Single(Simulation.activeCircleShapes);

        World.Unload(scene);
        RunFrames(3);

        System.Collections.ICollection[] lists =
        [
            Simulation.bodies, Simulation.distanceJoints, Simulation.angleJoints,
            Simulation.boundsLineShapes, Simulation.polygonShapes, Simulation.circleShapes, Simulation.contacts,
        ];
        Assert.All(lists, Assert.Empty);
    }

    /// <summary>
    /// Values are held between 1 and 4 in the simulation's own settings, so an asset that others
    /// may use keeps what was written in it.
    /// </summary>
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(9, 4)]
    public void SubstepsAreClampedWithoutChangingTheAsset(int authored, int used)
    {
        system.settingsAsset = new VerletPhysicsSettingsAsset { settings = { substeps = authored } };

        RunFrames();

        Assert.Equal((used, authored), (Simulation.settings.substeps, system.settingsAsset.settings.substeps));
    }

    [Fact]
    public void ABodyWithoutAWorldSaysWhatIsMissing()
    {
        // Drops the world from the constructor, so the system field must not be used after this.
        Restart();

        Body(Vector3.Zero);
        RunFrames();

        Assert.Contains(nameof(VerletPhysicsSystemInstance), Assert.Single(TakeLogged(Severity.Error)));
    }

    private static VerletBody Body(Vector3 position) =>
        new SceneObject("body") { Transform = { Position = position } }.Add(new VerletBody { gravityScale = 0f });
}
