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
