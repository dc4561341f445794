/*
 * Checks how two approaching circles form a lens that sags into a drop and, once close enough,
 * leaves a blob behind. The constructor builds the scene anew for each test, since xUnit makes one
 * instance per test, with the circles 3 apart. MoveTo sets the distance and runs frames; tests
 * then read Outline or the list of blobs. The last theory leaves that scene alone and feeds
 * distance and drop straight to a lens.
 */
namespace Vintermoor.Toys.Tests.Charts;

public sealed class CircleDropTests : GameTest
{
    private readonly TurnIntoBlobWhenDropReached dripping;

    public CircleDropTests() => dripping = Build(() =>
    {
        var root = new SceneObject("root")
            .With(new VerletPhysicsSystemInstance { settingsAsset = new() }, new VerletPhysicsSystemStepper());
        // Blobs are made from this template, and its label child is where the tests read the name
        // that each blob was given.
        var blob = SceneObject.CreateTemplate("blob").With(new Shape(), new VerletPolygonPressure { pressureForce = 500f });
        blob.Add(new VerletPolygonCircleBlob { count = 16 }).Regenerate();
        blob.AddChild("label").Add(new TextRenderer());

        var lens = root.AddChild("lens").With(
            new Shape { ShapeData = { isPolygonStrokeClosed = true } }, new ShapeRenderer(),
            new PolyPointShapeData(), new PolyPointShapeDataToShape(),
            new CircleIntersectionShapeFromCircles
            {
                circleCenter1 = root.AddChild("still"),
                circleCenter2 = root.AddChild("moving", new Vector2(3f, 0f)),
            });
        return root.Add(new TurnIntoBlobWhenDropReached
        {
            dropObject = lens,
            targetContainer = root,
            blobPrefab = blob,
            colors = new ColorList { colors = [Color.White, Color.Black] },
            names = ["one", "two", "three"],
        });
    });

    private List<PolyPoint> Outline => dripping.dropObject.Get<PolyPointShapeData>().points;

    [Fact]
    public void TheLensAppearsAndSagsAsTheCirclesCloseIn()
    {
        // The circles have radius 1, so at distance 2 they only touch and there is no lens. At 1.6
        // the half width is 1 - 0.8 = 0.2 and the half height is the root of 1 - 0.64, which is
        // 0.6.
        MoveTo(2f);
        Assert.Empty(Outline);

        MoveTo(1.6f);
        Assert.All(
            new Vector2[] { new(0.2f, 0f), new(0f, 0.6f), new(-0.2f, 0f), new(0f, -0.6f) }.Zip(Outline),
            pair => Near.Equal(pair.First, pair.Second.position));

        MoveTo(1f);
        // An unsagged lens at distance 1 has its corners at 0.5 and 0.866. Here it has sagged by a
        // drop of 0.5: the sides close to 0.25 and sink by 0.5, while the bottom sinks twice as
        // far, to -0.866 - 1.
        Near.Equal(new Vector2(0.25f, -0.5f), Outline[0].position);
        Near.Equal(new Vector2(0f, -1.866f), Outline[3].position, 1e-3f);
        Near.Equal(new Vector2(0.552f, 0f), Outline[3].outTangent, 1e-3f);
        Assert.Empty(dripping.blobs);
    }

    [Fact]
    public void EachPressGivesOneBlobOfTheNextNameAndColour()
    {
        // Going back to 2 is not far enough to arm the next press, so the second 0.4 adds nothing.
        // The 2.1 used below is.
        foreach (var distance in new[] { 0.4f, 2f, 0.4f }) MoveTo(distance);
        Assert.Single(dripping.blobs);

        foreach (var distance in new[] { 2.1f, 0f, 2.1f, 0.4f }) MoveTo(distance);
        // New blobs go to the front of the list, so names read backwards. With two colours for
        // three blobs, the third starts again at white.
        Assert.Equal(["three", "two", "one"], dripping.blobs.Select(blob => blob.FindInChildren<TextRenderer>()!.Text));
        Assert.Equal([Color.White, Color.Black, Color.White], dripping.blobs.Select(blob => blob.Get<Shape>().ShapeData.FillColor));

        // It starts as the hanging drop, the right way out.
        var newest = dripping.blobs[0];
        Assert.InRange(BlobUtils.GetCenter(newest).Y, -2.6f, -1.8f);
        Near.Equal(1.14f, newest.Get<VerletPolygonPressure>().area, 0.1f);
    }

    [Fact]
    public void EmptyListsLeaveTheBlobPlain()
    {
        (dripping.names, dripping.colors.colors) = ([], []);
        // The press must still yield its blob when there is no name or colour to pick.
        MoveTo(0.4f);

        Assert.Single(dripping.blobs);
    }

    /// <summary>
    /// Corners are x and y in turn. From a drop of 1 the top point is gone and both sides meet on
    /// the axis at -drop, with the bottom at -0.866 - 2 * drop: -2.866 for 1 and -3.866 for 1.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, new float[0])]
    [InlineData(1f, 0f, new[] { 0.5f, 0f, 0f, 0.866f, -0.5f, 0f, 0f, -0.866f })]
    [InlineData(1f, 1f, new[] { 0f, -1f, 0f, -1f, 0f, -2.866f })]
    [InlineData(1f, 1.5f, new[] { 0f, -1.5f, 0f, -1.5f, 0f, -3.866f })]
    public void ALensBecomesADropOfThreePointsThatKeepsSinking(float distance, float drop, float[] corners)
    {
        var lens = Build(() => new SceneObject("lens").Add(new CircleIntersectionShape { distance = distance, drop = drop }));
        RunFrames();
        var points = lens.Get<PolyPointShapeData>().points;

        Assert.Equal(corners.Chunk(2).Select(xy => new Vector2(xy[0], xy[1])), points.Select(point => point.position),
            (a, b) => Vector2.Distance(a, b) < 1e-3f);
        if (drop < 1f) return;

        // The sides have gone slack, and the bottom has rounded out to twice its handles, level.
        Assert.All(points.SkipLast(1), point => Assert.Equal((Vector2.Zero, Vector2.Zero), (point.inTangent, point.outTangent)));
        // At distance 1 the half angle of the lens is 60 degrees, since its cosine is 0.5. For a
        // drop of 1 the handle is 0.5519 * 2 / 3 * 2 = 0.736.
        var handle = 0.5519f * 60f / 90f * (1f + drop);
        Near.Equal(new Vector2(-handle, 0f), points[^1].inTangent, 1e-3f);
        Near.Equal(new Vector2(handle, 0f), points[^1].outTangent, 1e-3f);
    }

    private void MoveTo(float distance)
    {
        // The other circle stays at the origin, so this x is the distance between the centres.
        dripping.dropObject.Get<CircleIntersectionShapeFromCircles>().circleCenter2!.Transform.Position2 = new Vector2(distance, 0f);
        RunFrames(3);
    }
}
