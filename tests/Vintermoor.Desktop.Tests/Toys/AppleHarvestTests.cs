namespace Vintermoor.Desktop.Tests.Toys;

public sealed class AppleHarvestTests : ToyTest
{
    // A slice pulled briskly to the basket pops just as it gets there, and the ball that it becomes came to rest above the
    // basket's handle, out of reach of the basket, until it was carried in a second time.
    [Theory]
    [InlineData(1280, 720, 0f, 0.8f)]
    [InlineData(1280, 720, 0f, -0.8f)]
    [InlineData(1280, 720, -1.2f, 0.4f)]
    [InlineData(560, 1100, 0f, 0.8f)]
    [InlineData(560, 1100, 1.2f, -0.4f)]
    public void ASliceCarriedBrisklyToTheBasketAndLetGoThere_EndsInIt(int width, int height, float across, float up)
    {
        Open("scene_peel", width, height);
        Peel();
        var (basket, mouth) = (Toy.FindAll<DropZoneOverlapCollector>()[0], Toy.FindAll<DropZone>()[0].Transform.Position2);

        var slice = Named("Slice")[1];
        var arc = slice.Get<Arc>();
        var grip = slice.Transform.Position2 + MathUtils.AngleToVector(arc.GetAngle(0.5f)) * arc.radius * 0.6f;
        Press(grip);
        Assert.Same(slice, Held);
        Drag(grip, mouth + new Vector2(across, up), speed: 8f);
        Release();
        RunFor(3);

        var balls = Named("Piece").Select(piece => $"a ball at {piece.Transform.Position2 - mouth} from its mouth");
        Assert.True(basket.collectedAmount > 10f, $"The basket holds {basket.collectedAmount:0.#}, with {string.Join(", ", balls)}.");
    }

    // In a tall window the apple and its basket stood left of the middle, at about 210 of 560 pixels.
    [Fact]
    public void InATallWindowTheAppleAndItsBasketStandInTheMiddle_WithTheArrowsWordInside()
    {
        Open("scene_peel", 560, 1100);
        var camera = Camera.Main!;
        float Across(Vector2 at) => camera.WorldToScreen(at.WithZ(0f)).X;
        Assert.InRange(Across(Named("Whole")[0].Transform.Position2), 275f, 285f);
        Assert.InRange(Across(Toy.FindAll<DropZone>()[0].Transform.Position2), 275f, 285f);

        var word = Word();
        Assert.InRange(Across(word.Min), 10f, 550f);
        Assert.InRange(Across(word.Max), 10f, 550f);
    }

    // Pulled as the arrow says, the stalk took its halo over the arrow's word in a tall window, and its leaf in both.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void TheStalkPulledAsTheArrowSays_PeelsTheAppleBeforeItsHead_AndLeavesTheWordInSight(int width, int height)
    {
        Open("scene_peel", width, height);
        var word = Word();
        var (frames, reach) = PullTheStalk(aside: 0f);

        var pulled = frames[^1].Along;
        Assert.True(pulled < reach, $"The peel held {pulled:0.00} along the pull, past the arrow's head at {reach:0.00}.");
        foreach (var (along, leaf, halo, radius) in frames)
        {
            Assert.False(leaf.Exists(word.Contains), $"The leaf covers the word, {along:0.00} along the pull.");
            var nearest = Vector2.Clamp(halo, word.Min, word.Max);
            Assert.False(Vector2.Distance(nearest, halo) < radius, $"The halo covers the word, {along:0.00} along the pull.");
        }
    }

    // In a tall window the leaf went out past the window's right edge before the peel came off. A hand a little to either side
    // of the arrow keeps the leaf and the halo inside too, and below the heading.
    [Theory]
    [InlineData(1280, 720, 0f)]
    [InlineData(1280, 720, 20f)]
    [InlineData(1280, 720, -20f)]
    [InlineData(560, 1100, 0f)]
    [InlineData(560, 1100, 40f)]
    [InlineData(560, 1100, -40f)]
    public void TheStalkPulledByTheArrowKeepsItsLeafAndHaloInTheWindow(int width, int height, float aside)
    {
        Open("scene_peel", width, height);
        var camera = Camera.Main!;
        var margin = 0.03f * Math.Min(width, height);
        var heading = World.FindAll<UIRect>().Single(rect => rect.Owner.Name == "Progress").WorldBounds;
        var room = Rect.FromMinMax(new Vector2(margin), new Vector2(width - margin, MathF.Min(height, heading.Y) - margin));

        foreach (var (along, leaf, halo, radius) in PullTheStalk(aside).Frames)
        {
            var ring = Enumerable.Range(0, 32).Select(step => halo + MathUtils.AngleToVector(step * 11.25f) * radius);
            var pixels = leaf.Concat(ring).Select(point => camera.WorldToScreen(point.WithZ(0f))).ToList();
            var drawn = Rect.FromMinMax(pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
            Assert.True(room.Contains(drawn.Min) && room.Contains(drawn.Max), $"At {along:0.00} they span {drawn}, out of {room}.");
        }
    }

    /// <summary>
    /// Presses the stalk and pulls it steadily towards the arrow's head, or a number of pixels to the left of it, until the peel
    /// comes off. Returns each frame while it held, and how far the place aimed at was.
    /// </summary>
    private (List<PullFrame> Frames, float Reach) PullTheStalk(float aside)
    {
        var camera = Camera.Main!;
        var (stalk, arrow) = (Named("Stalk")[0], Named("Arrow")[0]);
        var (leaf, halo) = (Named("Leaf")[0].Get<Shape>(), stalk.Children.ToArray().Single(child => child.Name == "Disc"));
        var path = arrow.Children[0].Get<Shape>().ShapeData;
        var head = arrow.Transform.TransformPoint(path.GetPolyPosition(path.GetPolyPointCount() - 1).XY);

        var start = stalk.Transform.Position2;
        var (from, to) = (camera.WorldToScreen(start.WithZ(0f)), camera.WorldToScreen(head.WithZ(0f)));
        var aim = camera.ScreenToWorld(to + Vector2.Normalize(to - from).Perpendicular * aside).XY;
        var (onwards, frames) = (Vector2.Normalize(aim - start), new List<PullFrame>());
        Press(start);
        for (var along = 0.05f; along < 12f && stalk.ActiveInHierarchy; along += 0.05f)
        {
            PointAt(start + onwards * along);
            RunFrames();
            var outline = leaf.ShapeData.GetVertexInfoList().Select(vertex => leaf.Transform.TransformPoint(vertex.position.XY));
            var radius = halo.Get<Shape>().ShapeData.shapeSize.X / 2f * halo.Transform.WorldScale.X;
            if (stalk.ActiveInHierarchy) frames.Add(new(along, [.. outline], halo.Transform.Position2, radius));
        }
        Release();
        Assert.False(stalk.ActiveInHierarchy, "The peel did not come off.");
        return (frames, Vector2.Distance(start, aim));
    }

    /// <summary>Where the arrow's word stands in the toy.</summary>
    private Rect Word()
    {
        var word = Toy.FindAll<TextRenderer>().Single(text => text.Text == "Pull");
        var bounds = new TextLayout { Text = word.Text, Format = word.Format with { Wrap = false } }.RenderedBounds;
        return Rect.FromMinMax(word.Transform.TransformPoint(bounds.Min), word.Transform.TransformPoint(bounds.Max));
    }

    private void Peel()
    {
        var stalk = Named("Stalk")[0];
        Press(stalk.Transform.Position2);
        Drag(stalk.Transform.Position2, stalk.Transform.Position2 + new Vector2(5f, -0.5f), speed: 3f);
        RunUntil(() => !stalk.ActiveInHierarchy, timeout: 5);
        Release();
        RunFor(1.5);
    }

    /// <summary>How far the stalk had been pulled, the outline of its leaf, and where its halo was and how large.</summary>
    private readonly record struct PullFrame(float Along, List<Vector2> Leaf, Vector2 Halo, float Radius);
}
