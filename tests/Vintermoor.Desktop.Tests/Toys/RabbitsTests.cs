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

    /// <summary>
    /// A pull let go short of the ring leaves the ring and the card that says why in sight for a while after, for a player
    /// who looks only once the pull is over.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void APullLetGoShortOfTheRingLeavesTheRingAndTheReasonInSight(int width, int height)
    {
        Open("scene_split", width, height);
        var bond = Toy.FindAll<SpringJoint>().Single();
        var (rabbit, mate) = (bond.Owner, bond.ConnectedBody!.Owner);
        var from = rabbit.Transform.Position2;
        Press(from);
        Drag(from, from + Vector2.Normalize(from - mate.Transform.Position2) * 0.6f, PersonSpeed);
        RunFor(0.3);
        var ring = mate.Get<VennSplitRing>().ring!;
        var size = ring.ShapeData.ShapeSize.X;
        Release();

        foreach (var (wait, when) in new[] { (0.5, "half a second"), (1.0, "a second and a half"), (1.5, "three seconds") })
        {
            RunFor(wait);
            Assert.True(rabbit.Exists() && mate.Exists(), "The pair parted.");
            Assert.True(ring.Owner.ActiveInHierarchy && ring.Transform.WorldScale.X > 0.9f, $"The ring is out of sight {when} after letting go.");
            Assert.Equal(size, ring.ShapeData.ShapeSize.X, 0.01f);
            Assert.True(Named("Why not").Any(card => card.IsWithin(rabbit)), $"The reason is gone {when} after letting go.");
        }
    }

    /// <summary>
    /// In a field of restless rabbits, a press where a rabbit was a moment ago, a little off, still takes that rabbit; a press
    /// on bare grass is answered, and a pull that parts its pair is not.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void APressWhereARabbitWasAMomentAgoTakesIt_AndAPressOnBareGrassIsAnswered(int width, int height)
    {
        Open("scene_split", width, height);
        var hint = Hint;
        var bond = Toy.FindAll<SpringJoint>().Single();
        var from = bond.Owner.Transform.Position2;
        Press(from);
        Drag(from, from + Vector2.Normalize(from - bond.ConnectedBody!.Position) * 3f, PersonSpeed);
        Release();
        RunFor(0.5);
        Assert.Equal(2, Toy.FindAll<SpringJoint>().Count);
        Assert.Equal(hint, Hint);
        SplitUntil(5);
        var aside = Reach().Center + new Vector2(0f, 20f);
        PointAt(aside);
        RunFor(2);

        var missed = new List<string>();
        var rabbits = Rabbits();
        foreach (var (index, rabbit) in rabbits.Index())
        {
            var seen = rabbit.Transform.Position2;
            RunFor(1);
            var aim = seen + MathUtils.AngleToVector(index * 83f) * 0.25f;
            Press(aim);
            if (Held != rabbit) missed.Add($"{Vector2.Distance(aim, rabbit.Transform.Position2):0.00} from it took {Held?.Name ?? "nothing"}");
            Release();
            PointAt(aside);
            RunFor(0.5);
        }
        Assert.True(missed.Count == 0, $"Of {rabbits.Count} presses, these missed their rabbit: {string.Join("; ", missed)}.");

        var reach = Reach();
        var bare = Enumerable.Range(0, 400).Select(step => reach.PointAt(new Vector2(step % 20 / 19f, step / 20 / 19f)))
            .MaxBy(point => Rabbits().Min(rabbit => Vector2.Distance(rabbit.Transform.Position2, point)));
        Press(bare);
        RunFor(0.3);
        Assert.Null(Held);
        Assert.NotEqual(hint, Hint);
        Release();
    }

    /// <summary>
    /// From eight pairs to the full field, once the rabbits have settled: each stays inside the field, no rabbit covers one of
    /// another pair, and no rabbit, its mate included, covers another's number.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void FromEightPairsOnNoRabbitCoversAnotherOrANumber_AndAllStayInTheField(int width, int height)
    {
        Open("scene_split", width, height);
        var field = ShapeBounds(Toy.Roots.ToArray().SelectMany(root => root.Children.ToArray()).First(thing => thing.Name == "Box")
            .Get<Shape>());
        var faults = new List<string>();
        for (var pairs = 8; pairs <= 10; pairs++)
        {
            SplitUntil(pairs);
            PointAt(Reach().Center + new Vector2(0f, 20f));
            RunFor(2);
            for (var look = 0; look < 4; look++, RunFor(0.5))
            {
                var rabbits = Rabbits();
                var figures = rabbits.Select(Figure).ToList();
                foreach (var (index, rabbit) in rabbits.Index())
                {
                    var where = $"At {pairs} pairs, the rabbit at {rabbit.Transform.Position2}";
                    if (figures[index].Any(disc => !Contains(field, Rect.FromCenter(disc.Center, new Vector2(2f * disc.Radius)), 0f)))
                        faults.Add($"{where} pokes out of the field {field}");
                    var number = TextBounds(Below<TextRenderer>(rabbit).Single(text => text.Owner.Parent!.Name == "Head"));
                    foreach (var (other, otherRabbit) in rabbits.Index())
                    {
                        if (other == index) continue;
                        if (figures[other].Any(disc => Touches(number, disc)))
                            faults.Add($"{where} has its number covered by the one at {otherRabbit.Transform.Position2}");
                        if (other > index && MateOf(rabbit) != otherRabbit
                            && figures[index].Any(disc => figures[other].Any(them => Vector2.Distance(disc.Center, them.Center) < disc.Radius + them.Radius - 0.03f)))
                            faults.Add($"{where} overlaps the one at {otherRabbit.Transform.Position2}");
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults, the first: {string.Join("; ", faults.Distinct().Take(6))}.");
    }

    /// <summary>Splits pairs by pulls until there are so many.</summary>
    private void SplitUntil(int pairs)
    {
        for (var pulls = 0; Toy.FindAll<SpringJoint>().Count < pairs; pulls++)
        {
            Assert.True(pulls < 40, $"Forty pulls took the field only to {Toy.FindAll<SpringJoint>().Count} pairs: {seen}");
            PullTowardsTheFence(pulls);
        }
    }

    private List<SceneObject> Rabbits() =>
        [.. Toy.FindAll<Generation>().Select(rabbit => rabbit.Owner).Where(rabbit => rabbit.Has<RigidBody>())];

    private SceneObject MateOf(SceneObject rabbit) => Toy.FindAll<SpringJoint>()
        .Select(bond => bond.Owner == rabbit ? bond.ConnectedBody!.Owner : bond.ConnectedBody!.Owner == rabbit ? bond.Owner : null)
        .Single(found => found is not null)!;

    /// <summary>A rabbit as it is drawn, in discs: its head, and each ear as three discs along it.</summary>
    private static List<(Vector2 Center, float Radius)> Figure(SceneObject rabbit)
    {
        var head = Below<Shape>(rabbit).Single(shape => shape.Owner.Name == "Fur" && shape.Owner.Parent!.Name == "Head");
        var discs = new List<(Vector2, float)> { (head.Transform.Position2, head.ShapeData.ShapeSize.X / 2f) };
        foreach (var ear in Below<Shape>(rabbit).Where(shape => shape.Owner.Name == "Fur" && shape.Owner.Parent!.Name == "Ear"))
        {
            var size = ear.ShapeData.ShapeSize;
            foreach (var along in new[] { -0.3f, 0f, 0.3f })
                discs.Add((ear.Transform.TransformPoint(new Vector2(0f, along * size.Y)), size.X / 2f));
        }
        return discs;
    }

    private static List<T> Below<T>(SceneObject thing) where T : class
    {
        var found = new List<T>();
        thing.FindAllInChildren(found);
        return found;
    }

    private static bool Touches(Rect rect, (Vector2 Center, float Radius) disc) =>
        Vector2.Distance(RectUtils.KeepInside(rect, disc.Center), disc.Center) < disc.Radius - 0.02f;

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
