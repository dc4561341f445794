/*
 * Draws fans out along a curved course by their knobs, then presses the ribbon that is left when
 * no knob remains. DrawOutFan is the shared step: it expects exactly one knob, pulls it to the
 * course's end and waits for it to go inactive. The tests then read the legend's ticks, the next
 * knob's motion, or what a press near the ribbon takes.
 */
namespace Vintermoor.Desktop.Tests.Toys;

public sealed class FansTests : ToyTest
{
    /// <summary>
    /// The order matters: the first fan drawn out must tick the first name, and the rest are
    /// checked as still unticked.
    /// </summary>
    private static readonly string[] Doubts = ["Possible", "Plausible", "Likely", "Probable"];

    [Fact]
    public void AFanDrawnOut_TicksItsOwnLegendEntry_AndNoOther()
    {
        Open("scene_fans");
        Assert.All(Doubts, doubt => Assert.False(IsTicked(doubt), $"{doubt} is ticked before any fan is drawn out."));

        DrawOutFan();
        RunFor(1);

        Assert.True(IsTicked(Doubts[0]), $"{Doubts[0]} is not ticked once its fan is drawn out.");
        Assert.All(Doubts[1..], doubt => Assert.False(IsTicked(doubt), $"{doubt} is ticked with one fan drawn out."));
    }

    [Fact]
    public void TheKnobOfTheNextFan_SlidesAjarWithoutSwingingPastWhereItRests()
    {
        Open("scene_fans");
        var first = DrawOutFan();

        var knob = Assert.Single(Named("Knob"), other => other != first);
        var farthest = float.NegativeInfinity;
        // The position is read before each frame runs, so the peak covers the whole slide, and the
        // resting place is read after the last frame.
        for (var frame = 0; frame < 300; frame++, RunFrames()) farthest = MathF.Max(farthest, knob.Transform.Position.X);
        var rest = knob.Transform.Position.X;

        // Before it was damped, the knob swung 0.7 units past its rest and back.
        Assert.True(rest > Course.GetPosition(0f).X + 1f, $"The new knob rests at {rest:0.00}, not ajar.");
        // A knob that never moved would pass this check too, which is why the one before it
        // demands more than a unit of travel.
        Assert.True(farthest - rest < 0.1f, $"The new knob swung {farthest - rest:0.00} past its rest at {rest:0.00}.");
    }

    // The ribbon was taken only within about 10 pixels of its middle, and a press beside it said nothing.
    [Theory]
    [InlineData(1280, 720, 20f, true)]
    [InlineData(1280, 720, -20f, true)]
    [InlineData(560, 1100, 18f, true)]
    [InlineData(560, 1100, -18f, true)]
    [InlineData(1280, 720, 70f, false)]
    [InlineData(560, 1100, -60f, false)]
    public void APressAFingersWidthFromTheRibbonsMiddle_TakesIt_AndOneFartherOffIsAnswered(
        int width, int height, float pixels, bool takes)
    {
        Open("scene_fans", width, height);
        while (Named("Knob") is [_, ..])
        {
            // The pause gives the next fan time to bring its knob, because the loop ends as soon
            // as none is found.
            DrawOutFan();
            RunFor(0.5);
        }
        RunUntil(() => Named("Band") is [_]);
        RunFor(1);
        var pixelsPerUnit = Vector2.Distance(Camera.Main!.WorldToScreen(Vector3.Zero), Camera.Main.WorldToScreen(Vector3.UnitX));

        foreach (var along in new[] { 0.3f, 0.7f })
        {
            // The small step ahead gives only the course's direction, as its length is normalized
            // away below.
            var (at, ahead) = (Course.GetPosition(along), Course.GetPosition(along + 0.01f) - Course.GetPosition(along));
            // Turning the direction a quarter to the left makes the offset square to the ribbon,
            // and a negative number of pixels lands on the other side. At 80 pixels to the unit,
            // 20 pixels would be 0.25 units.
            Press(at + new Vector2(-ahead.Y, ahead.X).Normalized * pixels / pixelsPerUnit);
            RunFor(0.3);
            Assert.Equal(takes, Held?.Name == "Band");
            if (!takes) Assert.StartsWith("Just missed", Hint);
            Release();
            RunFor(3);
        }
    }

    private BSpline Course => Toy.FindAll<BSpline>()[0];

    /// <summary>Pulls the fan that is ajar out to the end of the line, and returns its knob.</summary>
    private SceneObject DrawOutFan()
    {
        var knob = Assert.Single(Named("Knob"));
        var from = knob.Transform.Position2;
        Press(from);
        Assert.Same(knob, Held);
        Drag(from, Course.GetPosition(1f), speed: 0.8f);
        Release();
        RunUntil(() => !knob.ActiveInHierarchy, timeout: 3);
        return knob;
    }

    private bool IsTicked(string doubt)
    {
        // A missing entry or disc throws here, so it can't pass for an unticked one.
        var disc = Named(doubt)[0].Children.ToArray().First(child => child.Name == "Disc");
        return disc.Children.ToArray().Any(child => child.Name == "Line" && child.ActiveInHierarchy);
    }
}
