/*
 * Checks how blobs are generated, reshaped, scaled, pushed, pinned and copied to other components.
 * The constructor builds the verlet world first, because the bodies and joints that the tests
 * create register with it, and keeps its internal object so that tests can count what is
 * registered. Most scenes come from VerletScenes.AddBlob inside Build, after which frames run and
 * the outline is measured with BlobUtils or read from VerletPolygonShape. RedSquare and Square
 * supply outlines of known size, with side 2 and area 4.
 */
namespace Vintermoor.Foundation.Tests.Physics;

public sealed class BlobTests : GameTest
{
    private readonly VerletPhysicsSystemInternal simulation;

    public BlobTests() => simulation = Build(VerletScenes.AddWorld).internalObj;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RegeneratingReplacesWhatWasGeneratedBefore(bool whileBuilding)
    {
        var blob = whileBuilding ? Build(Generate) : Generate();
        RunFrames(2);

        // Eight outline bodies and eight attachments; anything left from the first pass with five
        // would raise the count.
        Assert.Equal(8 + 8, blob.ChildCount);
        Assert.Equal(8 + 8, simulation.bodies.Count);
        // Eight joints along the outline, one for each of the 8 * 7 / 2 = 28 pairs, and eight for
        // the attachments.
        Assert.Equal(8 + 28 + 8, simulation.activeDistanceJoints.Count);
        Assert.Equal(8, simulation.activeAngleJoints.Count);
        RunFor(1);
        // Free blobs fall in this world, so a centre that has hardly moved after a second shows
        // that the attachments carry it.
        Near.Equal(new Vector2(3f, 4f), BlobUtils.GetCenter(blob), 0.02f);

        static SceneObject Generate()
        {
            var blob = VerletScenes.AddBlob(new Vector2(3f, 4f), count: 5);
            blob.Add(new VerletPolygonAngleJoints()).Regenerate();
            blob.Add(new VerletPolygonCreateAttachments()).Regenerate();

            // The new count has to be set and the bodies regenerated before the rest, since the
            // joints and attachments are made from the bodies.
            blob.Get<VerletPolygonCircleBlob>().count = 8;
            blob.Get<VerletPolygonCircleBlob>().Regenerate();
            blob.Get<VerletPolygonDistanceJoints>().Regenerate();
            blob.Get<VerletPolygonAngleJoints>().Regenerate();
            // Called twice in a row, so that adding to the earlier joints instead of replacing
            // them would show as 56 in place of 28.
            blob.Get<VerletFullyConnectedBlobJoints>().Regenerate();
            blob.Get<VerletFullyConnectedBlobJoints>().Regenerate();
            blob.Get<VerletPolygonCreateAttachments>().Regenerate();
            return blob;
        }
    }

    [Fact]
    public void AWheelAndABlobFromPointsKeepTheirShapesWhenDropped()
    {
        var (wheel, square) = Build(() =>
        {
            VerletScenes.AddBox(new Rect(-5f, -3f, 15f, 10f));
            var wheel = new SceneObject("wheel").Add(new VerletWheelBlob { drag = 1f });
            wheel.Regenerate();
            wheel.Regenerate();

            var marks = new SceneObject("marks");
            foreach (var corner in Square(new Vector2(6f, 0f))) marks.AddChild("mark", corner);
            var square = new SceneObject("square");
            square.Add(new VerletPolygonBlobFromPoints { source = marks, drag = 1f }).Regenerate();
            square.Add(new VerletFullyConnectedBlobJoints { stiffness = 0.5f }).Regenerate();
            return (wheel, square);
        });

        RunFor(5);

        // Five rim bodies and a hub, even after regenerating twice. The sides of a regular
        // pentagon of radius 1 are 2 * sin(36°) = 1.17557 long.
        Assert.Equal(6, wheel.Owner.ChildCount);
        Assert.All(wheel.outlineJoints, joint => Near.Equal(1.17557f, VerletDistanceJointUtils.GetDistanceFromBodies(joint), 0.02f));
        Near.Equal(-3f, wheel.Get<VerletPolygonShape>().bounds.Y, 0.01f);
        // The floor is at -3 and the square reaches 1 below its centre, so it rests at -2.
        Near.Equal(new Vector2(6f, -2f), BlobUtils.GetCenter(square), 0.05f);
    }

    /// <summary>
    /// The first point of the outline is (10 - 1, 0 - 1) = (9, -1). Body 0 sits there, or body 7,
    /// the last of eight, when the order is reversed.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 7)]
    public void ACloneStartsOnAShapesOutlineWithItsColourAreaAndAVelocity(bool reverse, int bodyOnFirstPoint)
    {
        var template = Build(() =>
        {
            var outline = RedSquare(new Vector2(10f, 0f)).Owner;
            return VerletScenes.MakeBlob(SceneObject.CreateTemplate("blob"), count: 8).With(
                new Shape(),
                new BlobMatchShapeOnEnable { shapeObj = outline, autoCalculateArea = true, reverse = reverse, velocity = Vector2.One });
        });

        var blob = template.Clone();

        Near.Equal(new Vector2(9f, -1f), blob.Get<VerletPolygonShape>().bodies[bodyOnFirstPoint].GetPosition());
        Near.Equal(new Vector2(10f, 0f), blob.Get<VerletPolygonShape>().center);
        Near.Equal(Vector2.One, BlobUtils.GetAvgVel(blob));
        Near.Equal(4f, blob.Get<VerletPolygonPressure>().area);
        Assert.Equal(Color.Red, blob.Get<Shape>().ShapeData.FillColor);
        // The clone's eight bodies are the whole count, so the template must not register its own.
        Assert.Equal(8, simulation.bodies.Count);
    }

    [Fact]
    public void MatchingGoesByTheBodiesWhateverOtherChildrenThereAre()
    {
        var blob = Build(() => VerletScenes.AddBlob(Vector2.Zero, count: 4));
        // A fifth child that has no body; spreading the outline over children instead of bodies
        // would spoil the area of 4.
        blob.AddChild("face");

        BlobUtils.MatchBlobShape(blob, RedSquare(Vector2.Zero), reverse: false);

        Near.Equal(4f, BlobUtils.CalculateArea(blob));
    }

    [Fact]
    public void AScaledBlobKeepsItsNewSize()
    {
        var blob = Build(() => VerletScenes.AddBlob(Vector2.One));
        // Without pressure the joints alone hold the size. If their lengths were not scaled too,
        // they would pull the blob back during the second that follows.
        blob.Get<VerletPolygonPressure>().Enabled = false;
        RunFrames();
        var area = BlobUtils.CalculateArea(blob);

        BlobUtils.ScaleFullyConnectedBlob(blob, 2f);
        RunFor(1);

        // Doubling lengths multiplies the area by 2 * 2 = 4.
        Near.Equal(area * 4f, BlobUtils.CalculateArea(blob), 0.01f);
    }

    [Fact]
    public void PressurePushesAlongTheNormalsAndDampingNeverTurnsItRound()
    {
        var blob = Build(() => VerletScenes.AddBlob(Vector2.Zero, count: 4));
        var (pressure, bodies) = (blob.Get<VerletPolygonPressure>(), blob.Get<VerletPolygonShape>().bodies);
        (pressure.area, pressure.pressureForce) = (4f, 100f);
        bodies[0].SetVelocity(new Vector2(40f, 0f));

        // Called directly, because a full step would clear the cumulative forces before they could
        // be read.
        pressure.RunFixedStep();

        // Damping of 10 at speed 40 would come to 400 against a push of 50; it may cancel the push
        // but not reverse it.
        Near.Equal(Vector2.Zero, bodies[0].Simulated.cumulativeForce);
        Near.Equal(new Vector2(0f, 50f), bodies[1].Simulated.cumulativeForce, 1e-3f);
    }

    [Fact]
    public void ARootedBlobStaysUntilItIsFreed()
    {
        var blob = Build(() => VerletScenes.AddBlob(Vector2.Zero).With(new FixPolyBodiesOnEnable { yPosRef = -0.5f }));
        RunFor(1);
        // Sagging by up to 0.3 is allowed, while a free blob drops more than 2 in the same time.
        Assert.InRange(BlobUtils.GetCenter(blob).Y, -0.3f, 0f);

        BlobUtils.SetPositionFixed(blob, false);
        RunFor(1);

        Assert.True(BlobUtils.GetCenter(blob).Y < -2f);
    }

    [Fact]
    public void ABlobRestsOnAColliderWhoseRingFollowsItsCorners()
    {
        var (ledge, blob) = Build(() => (
            new SceneObject("ledge").With(new BoxCollider { Size = new Vector2(8f, 2f) }, new VerletBlobColliderFromCollider2D()),
            VerletScenes.AddBlob(new Vector2(0f, 3f))));
        RunFor(4);
        // The box is 2 high and centred on the origin, so its top, where the blob's lower edge
        // rests, is at 1.
        Near.Equal(1f, blob.Get<VerletPolygonShape>().bounds.Y, 0.02f);

        // The added collider has three corners, so the ring must be rebuilt from four bodies to
        // three, with bounds from (0, 0) to (1, 1).
        ledge.Add(new PolygonCollider { Points = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY] });
        RunFrames();

        Assert.Equal(3, ledge.ChildCount);
        Assert.Equal(Rect.Unit, ledge.Get<VerletPolygonShape>().bounds);
    }

    [Fact]
    public void TheOutlineIsCopiedIntoLocalPoints()
    {
        var blob = Build(() => VerletScenes.AddBlob(new Vector2(5f, 5f), count: 4)
            .With(new VerletPolygonToPoints2D { useMidpoints = true }));

        Assert.Equal(4, blob.Get<Points2D>().points.Count);
        // The first two corners lie at (1, 0) and (0, 1) from the centre. Their midpoint is (0.5,
        // 0.5), without the blob's own position of (5, 5).
        Near.Equal(new Vector2(0.5f, 0.5f), blob.Get<Points2D>().points[0]);
    }

    private static Shape RedSquare(Vector2 position)
    {
        var shape = new SceneObject("outline") { Transform = { Position2 = position } }.Add(new Shape());
        (shape.ShapeData.ShapeType, shape.ShapeData.isPolygonStrokeClosed) = (ShapeType.Polygon, true);
        shape.ShapeData.FillColor = Color.Red;
        shape.ShapeData.ClearPolyPoints();
        // Points are added around zero, so the object's transform alone places the outline.
        foreach (var corner in Square(Vector2.Zero)) shape.ShapeData.AddPolyPoint(corner.WithZ(0f), ShapePointType.Corner);
        return shape;
    }

    /// <summary>
    /// Corners run anticlockwise from the lower left; the expected first point in the clone test
    /// depends on this order.
    /// </summary>
    private static Vector2[] Square(Vector2 center) =>
        [center + new Vector2(-1f, -1f), center + new Vector2(1f, -1f), center + new Vector2(1f, 1f), center + new Vector2(-1f, 1f)];
}
