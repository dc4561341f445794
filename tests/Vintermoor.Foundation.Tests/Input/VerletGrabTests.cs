/*
 * Checks that fingers can grab simulated Verlet bodies, both a single bead and a soft blob, and
 * that nothing of the grab stays behind. The constructor builds camera, input manager and world,
 * and keeps the internal simulation so that tests can count its bodies. Press puts a finger down
 * at a world position and runs frames; tests then move or lift it through DeviceInput and must run
 * frames themselves.
 */
using Vintermoor.Foundation.Tests.Physics;

namespace Vintermoor.Foundation.Tests.Input;

public sealed class VerletGrabTests : GameTest
{
    private readonly VerletPhysicsSystemInternal simulation;

    public VerletGrabTests() => simulation = Build(() =>
    {
        new SceneObject("camera") { Transform = { Position = new Vector3(0f, 0f, -10f) } }.Add(new Camera());
        new SceneObject("input").Add(new TouchInputManager());
        return VerletScenes.AddWorld().internalObj;
    });

    [Fact]
    public void ABodyFollowsTheFingerAtItsOffsetAndNoFasterThanTheAnchorMayLead()
    {
        var bead = Bead();
        Press(0, new Vector2(0.2f, 0f));
        // The finger holds the bead 0.2 right of its centre, so the goal is 3. The first frame
        // brings it only to 0.4, because the pull is limited however far the finger jumps.
        DeviceInput.MoveFinger(0, Pixel(new Vector2(3.2f, 0f)));

        RunFrames();
        Near.Equal(new Vector2(0.4f, 0f), bead.Get<VerletBody>().GetPosition(), 1e-3f);
        RunFor(0.5);
        Near.Equal(new Vector2(3f, 0f), bead.Get<VerletBody>().GetPosition(), 1e-3f);

        DeviceInput.ReleaseFinger(0);
        RunFrames(3);
        Assert.False(bead.isGrabbed);
        // The bead is the only body left, so whatever the grab added to the simulation has been
        // removed.
        Assert.Single(simulation.bodies);
    }

    [Fact]
    public void AFixedBodyCannotBeGrabbed()
    {
        var bead = Bead();
        bead.Get<VerletBody>().isPositionFixed = true;

        Press(0, Vector2.Zero);

        Assert.False(bead.isGrabbed);
    }

    [Fact]
    public void NothingIsLeftOfAGrabWhoseObjectIsDestroyed()
    {
        var (bead, blob) = (Bead(), Blob(new Vector2(4f, 0f)));
        Press(0, Vector2.Zero);
        Press(1, new Vector2(4f, 0f));
        Assert.True(bead.isGrabbed);
        Assert.Single(blob.activeDragObjects);

        // This handle belongs to the finger on the bead, so the blob must ignore it and keep its
        // own drag object.
        blob.OnEndGrab(bead.grabBodies.Keys.Single());
        Assert.Single(blob.activeDragObjects);
        // Both fingers are still down, so the clean-up cannot rely on a release.
        bead.Owner.Destroy();
        blob.Owner.Destroy();
        RunFrames(2);

        Assert.Empty(simulation.bodies);
        // Inactive objects are searched too, or a drag point that was merely switched off would go
        // unnoticed.
        Assert.Empty(World.FindAll<VerletPolygonDragPoint>(includeInactive: true));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void ADrawnBlobIsPickedUpWhereItLiesAndCarried(int fingers)
    {
        Build(() => VerletScenes.AddBox(Rect.FromCenter(Vector2.Zero, new Vector2(14f, 8f))));
        var blob = Blob(new Vector2(-3f, 2f)).Owner;
        // The blob needs time to fall and settle, so its resting centre is measured here and not
        // assumed.
        RunFor(3);
        var (start, goal) = (BlobUtils.GetCenter(blob), new Vector2(3f, 2f));

        // All the fingers press the same point. The check after it makes sure that taking hold
        // does not make the blob jump.
        for (var finger = 0; finger < fingers; finger++) Press(finger, start);
        Near.Equal(start, BlobUtils.GetCenter(blob), 0.2f);
        for (var step = 1; step <= 100; step++)
        {
            // The path is complete at step 40 (40 / 40 = 1) and clamped from then on, which leaves
            // 60 steps for the blob to catch up and calm down.
            for (var finger = 0; finger < fingers; finger++) DeviceInput.MoveFinger(finger, Pixel(start.LerpClamped(goal, step / 40f)));
            RunFrames();
        }

        Near.Equal(goal, BlobUtils.GetCenter(blob), 0.7f);
        Assert.All(blob.Get<VerletPolygonShape>().bodies, body => Assert.InRange(body.GetVelocity().Length(), 0f, 3f));
        // The fingers are still down, so this measures frames during a running grab.
        Assert.Equal(0, BytesAllocatedByFrames());
    }

    private static Vector2 Pixel(Vector2 position) => Camera.Main!.WorldToScreen(position.WithZ(0f));

    private static VerletGrabbable Bead() =>
        new SceneObject("bead").With(new VerletBody { gravityScale = 0f }, new CircleCollider()).Add(new VerletGrabbable());

    private VerletPolygonDraggable Blob(Vector2 position) => Build(() => VerletScenes.AddBlob(position)
        .With(new ShapeRenderer(), new Shape { ShapeData = { isPolygonStrokeClosed = true } }, new VerletPolygonToPoints2D())
        .With(new Points2DToPolyPoints { smooth = true }, new PolyPointShapeDataToShape(), new PolygonCollider(), new ShapeCollider())
        .Add(new VerletPolygonDraggable { settingsAsset = new() { settings = VerletScenes.BlobGrip() } }));

    private void Press(int finger, Vector2 position)
    {
        DeviceInput.PressFinger(finger, Pixel(position));
        // The frames run before returning, so callers can check the grab at once.
        RunFrames(2);
    }
}
