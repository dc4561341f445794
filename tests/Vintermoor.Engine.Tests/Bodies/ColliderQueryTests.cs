/*
 * Checks what colliders answer when asked about points, circles, distances and overlaps, and how
 * outlines are cut into convex parts. The first two tests place colliders in a running game and
 * compare answers with worked positions. The last one works on bare figures, with random scribbles
 * and stars, and uses the figure's own answer for a point as the measure for the parts.
 */
namespace Vintermoor.Engine.Tests.Bodies;

public sealed class ColliderQueryTests : BodyTest
{
    [Fact]
    public void APointerHitsTheNearestColliderThatReallyCoversIt()
    {
        var back = Place(new BoxCollider { Size = new Vector2(10, 10) });
        var cup = Place(new PolygonCollider { Points = Cup, PathCount = 2 });
        // The second path is a hole in the cup's right wall, so a pointer at (1.5, 1.2) goes
        // through to the box behind.
        cup.SetPath(1, [new(1.2f, 1), new(1.8f, 1), new(1.5f, 1.8f)]);
        // The pointer's ray starts at z -10 and runs towards positive z, so it meets the cup
        // before the box.
        cup.Transform.Position = new Vector3(0, 0, -1);
        cup.Owner.Layer = 3;
        var knob = Place(new CircleCollider { IsTrigger = true }, 4, 4);

        Collider? At(float x, float y, ContactFilter filter = default) =>
            ColliderQueries.Pick(new Vector3(x, y, -10), Vector3.UnitZ, filter);
        Assert.Equal([cup, back, back, knob, null], new[] { At(0, -0.5f), At(0, 1), At(1.5f, 1.2f), At(4, 4), At(6, 0) });
        Assert.Same(back, At(0, -0.5f, new ContactFilter(Layers.MaskOf(0))));
        Assert.Same(back, At(4, 4, new ContactFilter(SkipTriggers: true)));
        Assert.Same(cup, ColliderQueries.OverlapCircle(new Vector2(0, 0.4f), 0.5f));

        // The knob doesn't touch the cup; it is put in beforehand to show that a query empties the
        // list it is given.
        List<Collider> found = [knob];
        cup.FindOverlaps(found);
        Assert.Equal([back], found);
        ColliderQueries.OverlapPoint(new Vector2(4, 4), found);
        Assert.Equal([back, knob], found);
    }

    [Theory]
    [InlineData("circle", 3f, 0f, 2f)]
    [InlineData("circle", 0.7f, 0f, -0.3f)]
    [InlineData("circle", 0f, 0f, -1f)]
    [InlineData("box", 2.5f, 3f, 2f)]
    [InlineData("box", 0.8f, 0f, -0.7f)]
    [InlineData("capsule", 3f, 0f, 1.5f)]
    [InlineData("capsule", 0.2f, 0.6f, -0.4f)]
    [InlineData("cup", 0f, 1.5f, 0.5f)]
    public void DistanceIsNegativeByTheDepthOfAnOverlap(string kind, float x, float y, float expected)
    {
        var shape = Place<Collider>(kind switch
        {
            "circle" => new CircleCollider(),
            "box" => new BoxCollider { Size = new Vector2(2, 2) },
            "capsule" => new CapsuleCollider { Size = new Vector2(2, 1) },
            _ => new PolygonCollider { Points = Cup },
        });
        var probe = Place(new CircleCollider(), x, y);

        // The probe's radius is 0.5. At (2.5, 3) it is 2.5 from the box's corner (1, 1), which
        // leaves 2; at (0.8, 0) its centre is 0.2 inside the nearest side, which makes -0.7. The
        // hollow of the cup counts as outside.
        Near.Equal(expected, shape.DistanceTo(probe));
        Near.Equal(expected, probe.DistanceTo(shape));
        Assert.Equal(expected < 0f, probe.Overlaps(shape));
    }

    [Fact]
    public void ConvexPartsCoverExactlyWhatATangledOutlineEncloses()
    {
        var figure = new Figure();
        for (var round = 0; round < 100; round++)
        {
            figure.Clear();
            figure.HasHoles = true;
            // Random corners make sides that cross. Scribbles are used in even rounds, so they
            // have 3 to 13 corners.
            var scribble = Enumerable.Range(0, 3 + round % 12).Select(_ => Rng.InsideUnitCircle).ToArray();
            figure.Add(round % 2 == 0 ? scribble : Star(60, round), Matrix3x2.Identity, 0f, filled: true);
            figure.Add(Cup, Matrix3x2.CreateScale(0.2f), 0f, filled: true);

            var parts = ConvexParts.Of(figure);
            var misjudged = Enumerable.Range(0, 300).Select(_ => Rng.InsideUnitCircle).Count(p => figure.Encloses(p) != parts.Encloses(p));
            // One point in 300 may differ, as a point close to an edge can be judged either way.
            Assert.InRange(misjudged, 0, 1);
            foreach (var run in parts.Runs)
            {
                for (var i = 0; i < run.Count; i++)
                {
                    var (from, to) = parts.Segment(run, i);
                    // No point of a part may lie to the right of any of its sides by 0.01 or more,
                    // so parts are convex and run anticlockwise.
                    foreach (var point in parts.PointsOf(run)) Assert.True(Vector2.Cross((to - from).Normalized, point - from) > -0.01f);
                }
            }
        }
    }
}
