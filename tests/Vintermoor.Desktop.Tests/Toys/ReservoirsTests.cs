namespace Vintermoor.Desktop.Tests.Toys;

public sealed class ReservoirsTests : ToyTest
{
    // A tall window makes the reservoirs deeper. Pumping over the same share of the depth, at the same pace on the screen,
    // must fill the other as far as in a wide window; at the wide window's rate it filled half as far again.
    [Fact]
    public void PumpingAtTheSamePaceOnTheScreenFillsTheOtherAsFarInATallWindow()
    {
        var (wide, tall) = InWideAndTall(FilledByTwoStrokes);
        Assert.InRange(wide, 0.2f, 0.6f);
        Assert.InRange(tall / wide, 0.8f, 1.25f);
    }

    // Let go, a reservoir drains in about a second, and the hint went back to its first line as if nothing had happened.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void AReservoirLetGoBeforeItIsFull_SaysWhyItDrained_UntilThePumpIsTakenAgain(int width, int height)
    {
        Open("scene_pair", width, height);
        var (west, east) = (Named("Black Tarn")[0], Named("Long Water")[0]);
        var top = Named("Top").Single(body => body.Parent == west);
        var bounds = top.Get<PhysicsBounds1>();
        Vector2 Level(float share) => At(west, bounds.min + share * (bounds.max - bounds.min));
        var (low, high) = (Level(0.2f), Level(0.7f));
        var longWater = east.Get<BalkenStimulation>();

        Press(top.Transform.Position2);
        Drag(top.Transform.Position2, low, speed: 3f);
        for (var stroke = 0; longWater.targetStimulation < 0.6f; stroke++)
        {
            Drag(stroke % 2 == 0 ? low : high, stroke % 2 == 0 ? high : low, speed: 3f);
        }
        Assert.True(longWater.targetStimulation < 1f, "Long Water filled in one stroke.");
        var pumping = Hint;
        Release();

        foreach (var seconds in new[] { 0.5, 1.5, 3 })
        {
            RunFor(seconds);
            Assert.Contains("drain", Hint);
        }
        Press(top.Transform.Position2);
        Drag(top.Transform.Position2, low, speed: 3f);
        Assert.Equal(pumping, Hint);
    }

    private float FilledByTwoStrokes(int width, int height)
    {
        Open("scene_pair", width, height);
        var (west, east) = (Named("Black Tarn")[0], Named("Long Water")[0]);
        var top = Named("Top").Single(body => body.Parent == west);
        var bounds = top.Get<PhysicsBounds1>();
        float Level(float share) => bounds.min + share * (bounds.max - bounds.min);
        var (low, high) = (At(west, Level(0.11f)), At(west, Level(0.78f)));

        // A hand's pace is a share of the window's height a second, whatever the window.
        var pixelsPerUnit = Vector2.Distance(Camera.Main!.WorldToScreen(Vector3.Zero), Camera.Main.WorldToScreen(Vector3.UnitY));
        var speed = 0.8f * height / pixelsPerUnit;

        Press(top.Transform.Position2);
        Assert.Same(top, Held);
        Drag(top.Transform.Position2, low, speed);
        var before = east.Get<BalkenStimulation>().targetStimulation;
        for (var stroke = 0; stroke < 2; stroke++)
        {
            Drag(low, high, speed);
            Drag(high, low, speed);
        }

        return east.Get<BalkenStimulation>().targetStimulation - before;
    }

    private static Vector2 At(SceneObject reservoir, float level) => reservoir.Transform.Position2 + new Vector2(0f, level);
}
