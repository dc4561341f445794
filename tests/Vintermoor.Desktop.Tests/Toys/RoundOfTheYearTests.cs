using Vintermoor.Workbench.Playing;

namespace Vintermoor.Desktop.Tests.Toys;

public sealed class RoundOfTheYearTests
{
    // Once the cord had come round, the hint still asked for the last crossings to be pulled out until the toy was done.
    [Fact]
    public void OnceTheCordIsRound_NoHintAsksForCrossingsToBePulledOut()
    {
        const string name = "scene_loop";
        using var run = new GameRun(seed: 1, new ScreenMetrics(1280, 720), knot: name);
        var player = new Player(run, seed: 1);
        var toy = player.Open(name);
        List<string> wrong = [];
        run.FrameEnded += (_, _) =>
        {
            if (IsRound(toy) && ShownHint() is { } hint && hint.Contains("crossings")) wrong.Add($"{run.Seconds:0.00} s: {hint}");
        };

        player.Finish(toy);
        run.Wait(1f);

        Assert.True(toy.IsFinished);
        Assert.Empty(wrong);
    }

    /// <summary>Whether the months are being drawn out round the circle, as they are once nothing crosses.</summary>
    private static bool IsRound(Toy toy) => toy.All<MoveObjectsToCircle>() is [{ Owner.ActiveInHierarchy: true }, ..];

    private static string? ShownHint() =>
        World.FindAll<UILabel>().Find(label => label.Owner.Name == "Hint" && label.Owner.ActiveInHierarchy)?.Text;
}

public sealed class RoundOfTheYearDialTests : ToyTest
{
    // The places that the hint shows went round one way only, though a ring of the months the other way round is taken as
    // well; and a month lying on a place hid the name of it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void ThePlacesGoRoundTheWayTheMonthsAreLaid_AndNoMonthHidesTheirNames(int width, int height)
    {
        Open("scene_loop", width, height);
        var months = Named("Month");
        Press(months[6].Transform.Position2);
        Release();
        RunFor(21);
        Assert.Equal(["Dial"], ShownDials());

        var radius = Named("Dial")[0].GetChild(0).Transform.LocalPosition2.Length();
        foreach (var (index, month) in months.Index().Take(9))
        {
            var from = month.Transform.Position2;
            Press(from);
            Drag(from, MathUtils.AngleToVector(-30f - 30f * index) * radius, speed: 6f);
            Release();
        }
        RunFor(1);

        Assert.Equal(["Mirrored dial"], ShownDials());
        List<TextRenderer> names = [];
        Named("Mirrored dial")[0].FindAllInChildren(names);
        Assert.Equal(12, names.Count);
        Assert.All(names, name => Assert.True(name.Transform.Position.Z < months.Min(month => month.Transform.Position.Z) - 0.5f));
    }

    private List<string> ShownDials() => [.. new[] { "Dial", "Mirrored dial" }.Where(name => Named(name) is [_])];
}

public sealed class RoundOfTheYearCrossingTests : ToyTest
{
    // A crossing under a month's disc could not be seen: the cord would not come round, and only a ring about the month
    // hinted why.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void AMonthLaidOnTheCordLetsTheCrossingUnderItShow(int width, int height)
    {
        Open("scene_loop", width, height);
        var months = Named("Month");
        var (month, strand) = (months[0], months[0].Parent!.GetChild(32));

        // Just past the strand, as the cord trails the month it is drawn by.
        var (from, to) = (month.Transform.Position2, strand.Transform.Position2);
        to += Vector2.Normalize(to - from) * 0.25f;
        Press(from);
        Drag(from, to, speed: 4f);
        Release();
        RunFor(1);

        var crossings = Named("Crossing").ConvertAll(crossing => crossing.Transform.Position2);
        Assert.Contains(crossings, crossing => Vector2.Distance(crossing, month.Transform.Position2) < 0.3f);
        Assert.True(Fill(month).A < 0.75f, $"The month on a crossing is filled at {Fill(month).A:0.00} opacity.");
        foreach (var other in months.Where(other => crossings.All(at => Vector2.Distance(at, other.Transform.Position2) > 0.8f)))
            Assert.True(Fill(other).A > 0.95f, $"A month clear of crossings is filled at {Fill(other).A:0.00} opacity.");
    }

    /// <summary>The fill of a month's own disc, the one that bears its name.</summary>
    private static Color Fill(SceneObject month) =>
        month.Children.ToArray().Single(part => part.Name == "Disc" && part.FindInChildren<TextRenderer>() is not null)
            .Get<Shape>().ShapeData.FillColor;
}
