namespace Vintermoor.Desktop.Tests.Toys;

public sealed class OutlookTests : ToyTest
{
    // A tall window gives a taller page of the same width. The same strokes, drawn over the same share of it, must count
    // for as much of the ink it wants: otherwise a few lines fill the tall page.
    [Fact]
    public void TheSameStrokesOverTheSameShareOfThePageCountAlikeInATallWindow()
    {
        var (wide, tall) = InWideAndTall(InkShareOfSweeps);
        Assert.InRange(wide, 0.3f, 0.9f);
        Assert.InRange(tall / wide, 0.85f, 1.15f);
    }

    // With all the ink it wants but one month bare, the bar stood a few pixels short of full, and read as full; the button to
    // send it came only with one more stroke.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void TheBarLooksFullOnlyWhenThePageCanBeSent(int width, int height)
    {
        var page = OpenThePage(width, height);
        Vector2 At(float across, float up) => page.PointAt(new Vector2(across, up));

        Press(At(0.02f, 0.15f));
        for (var sweep = 0; sweep < 12; sweep++)
        {
            var (from, to) = (0.02f + sweep * 0.07f, 0.02f + (sweep + 1) * 0.07f);
            Drag(At(from, 0.15f), At((from + to) / 2f, 0.85f), speed: 8f);
            Drag(At((from + to) / 2f, 0.85f), At(to, 0.15f), speed: 8f);
        }
        Release();
        RunFor(2);
        Assert.Equal(0.5f * 11f / 12f + 0.5f, Toy.FindAll<FloatValuesToAverage>().Single().Get<FloatValue>().value, 0.002f);
        Assert.Null(SendButton());
        Assert.InRange(BarFill(), 0f, 0.9f);

        Press(At(0.96f, 0.3f));
        Drag(At(0.96f, 0.3f), At(0.96f, 0.6f), speed: 4f);
        Release();
        RunFor(2);
        Assert.NotNull(SendButton());
        Assert.InRange(BarFill(), 0.99f, 1f);
    }

    // The page asks for a cloud, a goose and a name once the year is drawn. Three small ones, far less ink than the page
    // otherwise wants, left the bar three quarters full and the button away, and more marks were needed.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void ACloudAGooseAndANameAfterTheYearAreEnoughToSendIt(int width, int height)
    {
        var page = OpenThePage(width, height);
        Vector2 At(float across, float up) => page.PointAt(new Vector2(across, up));

        Stroke([.. Enumerable.Range(0, 25).Select(step => At(0.02f + step * 0.04f, 0.5f + 0.1f * MathF.Sin(step * 0.5f)))]);
        Assert.Equal("Now make it yours: a cloud, a goose, your name", Hint);

        Vector2[] cloud = [.. Enumerable.Range(0, 13).Select(step => At(0.3f, 0.8f) + MathUtils.AngleToVector(step * 30f) * 0.3f)];
        Vector2[] goose = [At(0.6f, 0.85f), At(0.6f, 0.85f) + new Vector2(0.3f, -0.25f), At(0.6f, 0.85f) + new Vector2(0.6f, 0f)];
        Vector2[] name = [.. Enumerable.Range(0, 7).Select(step => At(0.7f, 0.2f) + new Vector2(step * 0.2f, step % 2 * 0.3f))];
        Stroke(cloud);
        Stroke(goose);
        Assert.Null(SendButton());
        Stroke(name);
        RunFor(1);

        // Two thirds of the ink that the wide page asks for otherwise, and less of the tall page's.
        Assert.InRange(Toy.FindAll<DrawShape>().Single().totalDrawDistance, 0f, 20f);
        Assert.NotNull(SendButton());
        Assert.InRange(BarFill(), 0.99f, 1f);
    }

    // The page takes only strokes begun on it: one drawn under it, along the months, left no ink and said nothing.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void AStrokeOffThePageSaysWhereToDraw(int width, int height)
    {
        var page = OpenThePage(width, height);

        Stroke([page.PointAt(new(0.2f, -0.04f)), page.PointAt(new(0.5f, -0.04f))]);

        Assert.Equal(0f, Toy.FindAll<DrawShape>().Single().totalDrawDistance);
        Assert.Equal("Draw on the page itself, above the months", Hint);
        RunFor(3);
        Assert.Equal("Draw your forecast, from January to December", Hint);
    }

    /// <summary>Draws through the points at a hand's pace, and lifts the pen.</summary>
    private void Stroke(Vector2[] points)
    {
        Press(points[0]);
        for (var point = 1; point < points.Length; point++) Drag(points[point - 1], points[point], speed: 5f);
        Release();
    }

    /// <summary>Opens the outlook, and returns where its page lies.</summary>
    private Rect OpenThePage(int width, int height)
    {
        Open("scene_draw", width, height);
        var paper = Named("Paper")[0].Get<BoxCollider>();
        return Rect.FromCenter(paper.Transform.Position2, paper.Size);
    }

    private float BarFill() => World.FindAll<FloatToUIFill>().Single().Get<UIImage>().FillAmount;

    private SceneObject? SendButton() =>
        World.FindAll<TextRenderer>().Find(text => text.Text == "Send to print" && text.Owner.ActiveInHierarchy)?.Owner;

    /// <summary>Sweeps up and down the page across the year, and returns how much of the ink it wants that was.</summary>
    private float InkShareOfSweeps(int width, int height)
    {
        var page = OpenThePage(width, height);
        Vector2 At(float across, float up) => page.PointAt(new Vector2(across, up));

        Press(At(0.02f, 0.15f));
        for (var sweep = 0; sweep < 2; sweep++)
        {
            var (from, to) = (sweep / 2f + 0.02f, (sweep + 1) / 2f - 0.02f);
            Drag(At(from, 0.15f), At((from + to) / 2f, 0.85f), speed: 6f);
            Drag(At((from + to) / 2f, 0.85f), At(to, 0.15f), speed: 6f);
        }
        Release();

        // The progress is the mean of the months inked, all of them by now, and the share of the ink.
        var progress = Toy.FindAll<FloatValuesToAverage>().Single().Get<FloatValue>().value;
        return 2f * progress - 1f;
    }
}
