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
