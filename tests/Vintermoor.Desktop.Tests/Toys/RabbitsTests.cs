using Vintermoor.Content.Kit;

namespace Vintermoor.Desktop.Tests.Toys;

/// <summary>The rabbits: whichever pair a player takes, and wherever it stands, a pull away from the mate parts it.</summary>
public sealed class RabbitsTests : ToyTest
{
    private const float PersonSpeed = 1.2f;

    /// <summary>
    /// The first pair is put by a fence or in a corner (field units; the held rabbit first, its mate beside it), and one
    /// rabbit is taken. The ring that it must be pulled past must lie where a rabbit's middle can go.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, -4.3f, 0.1f, -3.34f, 0.1f)]
    [InlineData(1280, 720, 4.0f, -1.0f, 3.04f, -1.0f)]
    [InlineData(1280, 720, 1.0f, 1.7f, 1.96f, 1.7f)]
    [InlineData(1280, 720, -1.5f, -1.6f, -0.54f, -1.6f)]
    [InlineData(1280, 720, -3.6f, 1.5f, -3.6f, 0.54f)]
    [InlineData(560, 1100, 4.2f, 4.5f, 3.24f, 4.5f)]
    [InlineData(560, 1100, -4.1f, -4.6f, -3.14f, -4.6f)]
    public void TheRingToPullPastLiesWhereTheRabbitCanBePulled(int width, int height, float x, float y, float mateX, float mateY)
    {
        Open("scene_split", width, height);
        var (rabbit, mate) = PutFirstPair(new(x, y), new(mateX, mateY));

        Press(rabbit.Transform.Position2 + new Vector2(0f, 0.8f));
        Assert.Same(rabbit, Held);
        RunFor(1);

        Assert.True(rabbit.Exists() && mate.Exists(), "The pair parted before it was pulled.");
        var ring = Circle(mate);
        var reach = Reach();
        Assert.True(
            ring.Center.X - ring.Radius > reach.X && ring.Center.X + ring.Radius < reach.XMax
            && ring.Center.Y - ring.Radius > reach.Y && ring.Center.Y + ring.Radius < reach.YMax,
            $"The ring around {ring.Center} of radius {ring.Radius:0.00} goes past {reach}, where no rabbit can be pulled.");
    }

    /// <summary>
    /// The first pair is put at places drawn at random, by the fences and in the open, upright, level or aslant, and one
    /// rabbit is taken and held still. Its mate digs in where it stands or a short step away, never slides across to the
    /// rabbit's side, and the pair holds until it is pulled.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1280, 720, 2)]
    [InlineData(1280, 720, 3)]
    [InlineData(560, 1100, 4)]
    public void AMateDigsInNearlyWhereItStandsWhenItsRabbitIsTaken(int width, int height, int seed)
    {
        Open("scene_split", width, height);
        var random = new Random(seed);
        var reach = Reach();
        for (var placement = 0; placement < 10; placement++)
        {
            var at = reach.PointAt(new Vector2(random.NextSingle(), random.NextSingle()));
            var mateAt = at + MathUtils.AngleToVector(random.NextSingle() * 360f) * 0.96f;
            if (!reach.Contains(mateAt)) mateAt = at + (at - mateAt);
            if (!reach.Contains(mateAt)) continue;
            var (rabbit, mate) = PutFirstPair(at, mateAt);
            var start = mate.Transform.Position2;
            var apart = Vector2.Normalize(start - rabbit.Transform.Position2);
            Press(rabbit.Transform.Position2 + new Vector2(0f, 0.8f));
            Assert.Same(rabbit, Held);

            var (moved, side) = (0f, float.MaxValue);
            for (var frame = 0; frame < 60 && mate.Exists(); frame++)
            {
                RunFrames();
                if (!mate.Exists()) break;
                moved = MathF.Max(moved, Vector2.Distance(mate.Transform.Position2, start));
                side = MathF.Min(side, Vector2.Dot(mate.Transform.Position2 - rabbit.Transform.Position2, apart));
            }
            var what = $"With the rabbit taken at {at} and its mate at {mateAt},";
            Assert.True(mate.Exists() && rabbit.Exists(), $"{what} the pair parted before it was pulled.");
            Assert.True(moved < 0.75f, $"{what} the mate moved {moved:0.00}.");
            Assert.True(side > 0.6f, $"{what} the mate came round to {side:0.00} of the rabbit's middle.");
            Release();
            RunFor(0.5);
        }
    }

    /// <summary>A pull at the pace of a person, away from the mate and a little past the ring, parts the pair.</summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1280, 720, -1f)]
    [InlineData(560, 1100, 1f)]
    public void ASlowPullPartsThePairRatherThanDraggingTheMate(int width, int height, float side)
    {
        Open("scene_split", width, height);
        var bond = Toy.FindAll<SpringJoint>().Single();
        var (rabbit, mate) = side > 0f ? (bond.ConnectedBody!.Owner, bond.Owner) : (bond.Owner, bond.ConnectedBody!.Owner);
        var start = mate.Transform.Position2;
        var away = Vector2.Normalize(rabbit.Transform.Position2 - start);

        Press(rabbit.Transform.Position2);
        RunFor(0.6);
        var ring = Circle(mate);
        var dragged = 0f;
        var from = rabbit.Transform.Position2;
        var to = ring.Center + away * (ring.Radius + 0.5f);
        var steps = (int)(Vector2.Distance(from, to) / PersonSpeed / 0.02f);
        for (var step = 1; step <= steps && mate.Exists(); step++)
        {
            PointAt(Vector2.Lerp(from, to, step / (float)steps));
            RunFrames();
            if (mate.Exists()) dragged = MathF.Max(dragged, Vector2.Distance(mate.Transform.Position2, ring.Center));
        }
        RunFor(0.5);
        Release();

        Assert.True(dragged < 0.25f, $"The mate was dragged {dragged:0.00} along by a slow pull.");
        Assert.Equal(2, Toy.FindAll<SpringJoint>().Count);
    }

    /// <summary>
    /// Pulls the pairs apart, each time the one whose rabbit is nearest a far corner of the field and towards that corner,
    /// as a player who has filled the middle would, and counts the pulls it takes.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void TheLastSplitsInACrowdedFieldTakeNoMorePullsThanTheFirst(int width, int height)
    {
        Open("scene_split", width, height);
        var pulls = new List<int>();
        for (var pairs = 1; pairs < 10 && pulls.Count < 30; pairs = Toy.FindAll<SpringJoint>().Count)
        {
            var tries = 0;
            while (Toy.FindAll<SpringJoint>().Count == pairs && tries < 3)
            {
                tries++;
                PullTowardsTheFence(tries);
            }
            pulls.Add(tries);
            Assert.True(Toy.FindAll<SpringJoint>().Count > pairs, $"Pairs: {pairs}; three pulls away from the mate all fell short: {seen}");
        }

        Assert.True(pulls.Skip(4).All(tries => tries == 1), $"Pulls for each split: {string.Join(", ", pulls)}.");
    }

    /// <summary>
    /// The card that says why a pull fell short fits its words and stands inside the field, off the pair, the counter and
    /// the key.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1.0f, -1.8f, 1.96f, -1.8f)]
    [InlineData(1280, 720, -2.0f, -1.8f, -2.96f, -1.8f)]
    [InlineData(1280, 720, 4.4f, 0.1f, 3.44f, 0.1f)]
    [InlineData(1280, 720, -4.4f, 0.1f, -3.44f, 0.1f)]
    [InlineData(560, 1100, 3.0f, -5.3f, 2.04f, -5.3f)]
    [InlineData(1280, 720, 1.0f, -2.2f, 1.0f, -1.24f)]
    [InlineData(1280, 720, -1.0f, 0.8f, -1.0f, -0.16f)]
    public void TheReasonCardIsMeasuredAndLiesInsideTheFieldClearOfTheCounterAndKey(
        int width, int height, float x, float y, float mateX, float mateY)
    {
        Open("scene_split", width, height);
        var (rabbit, mate) = PutFirstPair(new(x, y), new(mateX, mateY));
        var ears = rabbit.Transform.Position2 + new Vector2(0f, 0.8f);
        Press(ears);
        Drag(ears, ears + new Vector2(0f, 0.4f), PersonSpeed);
        RunFor(0.3);
        Release();
        RunFor(0.3);

        var caption = Named("Why not").Single();
        var words = TextBounds(caption.FindInChildren<TextRenderer>()!);
        var card = ShapeBounds(caption.FindInChildren<Shape>()!);
        Assert.True(Contains(card, words, margin: 0.05f), $"The words {words} do not fit their card {card}.");
        Assert.True(card.Width < words.Width + 0.6f, $"The card {card} is far wider than its words {words}.");

        var field = ShapeBounds(Toy.Roots.ToArray().SelectMany(root => root.Children.ToArray()).First(thing => thing.Name == "Box")
            .Get<Shape>());
        Assert.True(Contains(field, card, margin: 0f), $"The card {card} sticks out of the field {field}.");
        var counter = TextBounds(Toy.FindAll<TextRenderer>().Single(text => text.Text.StartsWith("Pairs:", StringComparison.Ordinal)));
        Assert.False(card.Overlaps(counter), $"The card {card} covers the counter {counter}.");
        var body = Toy.FindAll<CircleCollider>().First(collider => collider.Owner.Name == "Rabbit").Radius;
        var mateBody = Rect.FromCenter(mate.Transform.Position2, new Vector2(2f * body));
        Assert.False(card.Overlaps(mateBody), $"The card {card} covers the mate at {mateBody}.");
        foreach (var key in Named("Key").Single().Children.ToArray())
        {
            var bounds = key.Find<TextRenderer>() is { } label ? TextBounds(label) : ShapeBounds(key.Get<Shape>());
            Assert.False(card.Overlaps(bounds), $"The card {card} covers the key at {bounds}.");
        }
    }

    /// <summary>A pull straight at the fence, which once said there was no room, parts a pair that stands by it.</summary>
    [Theory]
    [InlineData(-4.3f, 0.4f, -3.34f, 0.4f)]
    [InlineData(4.3f, -0.6f, 3.34f, -0.6f)]
    [InlineData(0.5f, -1.6f, 0.5f, -0.64f)]
    [InlineData(-1.0f, 1.9f, -1.0f, 0.94f)]
    public void APullStraightAtTheFencePartsThePair(float x, float y, float mateX, float mateY)
    {
        Open("scene_split");
        var (rabbit, _) = PutFirstPair(new(x, y), new(mateX, mateY));
        var from = rabbit.Transform.Position2 + new Vector2(0f, 0.8f);
        Press(from);
        Drag(from, from + Vector2.Normalize(new Vector2(x - mateX, y - mateY)) * 1.5f, PersonSpeed);
        RunFor(0.5);
        Release();

        Assert.Equal(2, Toy.FindAll<SpringJoint>().Count);
    }

    /// <summary>Puts the first pair at two places, at rest, and says which rabbit is at the first.</summary>
    private (SceneObject Rabbit, SceneObject Mate) PutFirstPair(Vector2 at, Vector2 mateAt)
    {
        var bond = Toy.FindAll<SpringJoint>().Single();
        var (rabbit, mate) = (bond.Owner.Get<RigidBody>(), bond.ConnectedBody!);
        var field = rabbit.Owner.Parent!.Transform;
        for (var frame = 0; frame < 20; frame++)
        {
            (rabbit.Position, rabbit.Velocity) = (field.TransformPoint(at.WithZ(0f)).XY, Vector2.Zero);
            (mate.Position, mate.Velocity) = (field.TransformPoint(mateAt.WithZ(0f)).XY, Vector2.Zero);
            RunFrames();
        }
        return (rabbit.Owner, mate.Owner);
    }

    /// <summary>Takes the rabbit nearest a far corner and pulls it straight away from its mate, until past its ring or stopped.</summary>
    /// <summary>What became of each pull, for a failure to tell.</summary>
    private string seen = "";

    private void PullTowardsTheFence(int attempt)
    {
        var reach = Reach();
        var corners = new[] { reach.Min, reach.Max, new Vector2(reach.X, reach.YMax), new Vector2(reach.XMax, reach.Y) };
        var corner = corners[(Toy.FindAll<SpringJoint>().Count + attempt) % 4];
        var nearest = Toy.FindAll<Generation>().Select(rabbit => rabbit.Owner).Where(rabbit => rabbit.Has<RigidBody>())
            .MinBy(rabbit => Vector2.Distance(rabbit.Transform.Position2, corner))!;

        // Whichever rabbit the press takes is the one pulled, as it would be for a person.
        Press(nearest.Transform.Position2);
        RunFor(0.4);
        if (Held is not { } rabbit)
        {
            seen += "missed; ";
            Release();
            return;
        }
        var mate = Toy.FindAll<SpringJoint>()
            .Select(bond => bond.Owner == rabbit ? bond.ConnectedBody!.Owner : bond.ConnectedBody!.Owner == rabbit ? bond.Owner : null)
            .Single(found => found is not null)!;
        var (from, away) = (rabbit.Transform.Position2, Vector2.Normalize(rabbit.Transform.Position2 - mate.Transform.Position2));
        var to = from + away * 3.5f;
        var steps = (int)(3.5f / PersonSpeed / 0.02f);
        for (var step = 1; step <= steps && rabbit.Exists(); step++)
        {
            PointAt(Vector2.Lerp(from, to, step / (float)steps));
            RunFrames();
        }
        seen += rabbit.Exists() ? $"{Vector2.Distance(rabbit.Transform.Position2, mate.Transform.Position2):0.00} from its mate; " : "parted; ";
        Release();
        PointAt(reach.Center + new Vector2(0f, 20f));
        RunFor(2);
    }

    /// <summary>Where the middle of a rabbit can go: inside the walls by its own radius.</summary>
    private Rect Reach()
    {
        var walls = Named("Walls").Single().Get<RectValue>().value;
        var radius = Toy.FindAll<CircleCollider>().First(collider => collider.Owner.Name == "Rabbit").Radius;
        return Rect.FromMinMax(walls.Min + new Vector2(radius), walls.Max - new Vector2(radius));
    }

    private static (Vector2 Center, float Radius) Circle(SceneObject mate)
    {
        var bond = mate.Find<SpringJoint>() ?? World.FindAll<SpringJoint>().Single(joint => joint.ConnectedBody?.Owner == mate);
        return (mate.Transform.Position2, bond.Get<VennSplitIfDistanceReached>().distance);
    }

    private static bool Contains(Rect outer, Rect inner, float margin) =>
        inner.X >= outer.X - margin && inner.XMax <= outer.XMax + margin && inner.Y >= outer.Y - margin && inner.YMax <= outer.YMax + margin;

    /// <summary>Where a text's lines lie in the world, as the engine sets them.</summary>
    private static Rect TextBounds(TextRenderer text)
    {
        var set = new TextLayout { Text = text.Text, Format = text.Format with { Wrap = false, Ellipsis = false } }.RenderedBounds;
        var scale = text.Transform.WorldScale.X;
        return new Rect(text.Transform.Position2 + set.Min * scale, set.Size * scale);
    }

    private static Rect ShapeBounds(Shape shape)
    {
        var data = shape.ShapeData;
        Vector2[] corners = data.shapeType == ShapeType.Polygon
            ? [.. Enumerable.Range(0, data.GetPolyPointCount()).Select(point => shape.Transform.TransformPoint(data.GetPolyPosition(point).XY))]
            : [shape.Transform.TransformPoint(-data.shapeSize / 2f), shape.Transform.TransformPoint(data.shapeSize / 2f)];
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
