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
