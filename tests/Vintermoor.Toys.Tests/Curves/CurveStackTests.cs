/*
 * Tests how layers in a group are stacked, linked and coloured, and how a landscape run starts and
 * ends. Layer adds a child with base, content and surface curves; the group's component then works
 * on these children when frames run. Children are handled in the order they were added, so the
 * order of the Layer calls decides what lies on what.
 */
namespace Vintermoor.Toys.Tests.Curves;

public sealed class CurveStackTests : CurveTest
{
    [Fact]
    public void LayersLieOnEachOtherAndPushTheirBodyDownhill()
    {
        var group = new SceneObject("Group").With(new LayeredCurveGroupStackedSimulation());
        var (lower, upper) = (Layer(group, [0f, 1f, 2f]), Layer(group, [1f, 1f, -1f]));
        RunFrames();

        // The lower surface is 0, 1, 2. The upper content adds 1 and 1, and its -1 counts as
        // nothing, leaving 1, 2, 2.
        Same([1f, 2f, 2f], upper.surfaceState.Get<LayeredCurveState>().positions);
        Assert.Equal(Vector2.Zero, lower.Get<Force2>().value);
        // The upper layer rests on a slope that rises by 2 over the width of 3, so it is pushed
        // left in proportion to 2 / 3. The lower one rests on a flat base and gets no force.
        Near.Equal(new Vector2(-10000f * 2f / 3f, 0f), upper.Get<Force2>().value, tolerance: 0.01f);
    }

    /// <summary>
    /// The two colours are dealt in turn: blue, green, blue, then green for the added layer.
    /// Dealing them again after the removal would turn the last layer green.
    /// </summary>
    [Fact]
    public void LayersAreColouredOnceAndCloseRanksWhenOneIsRemoved()
    {
        var group = new SceneObject("Group").With(new LayeredCurveGroupColors { colorList = new() { colors = [Color.Blue, Color.Green] } });
        var (first, middle, last) = (Layer(group, [1f]), Layer(group, [1f]), Layer(group, [1f]));
        RunFrames();
        // The marked layer goes in the next frame, the same one that takes in the added layer.
        middle.Owner.Add<MarkedForDestroy>();
        var added = Layer(group, [1f]);
        RunFrames();

        Assert.False(middle.Exists());
        Assert.Equal(
            (first.Owner, added.Owner), (last.Get<LayeredCurveGroupItem>().previousCurve, last.Get<LayeredCurveGroupItem>().nextCurve));
        Assert.Equal(
            [Color.Blue, Color.Blue, Color.Green], new[] { first, last, added }.Select(layer => layer.Get<Shape>().ShapeData.FillColor));
    }

    /// <summary>
    /// Speed 50 moves the view by 1 in a step, and the step of a restart only sets it to 0. Three
    /// frames thus end at 2, and the next would pass 2.5 and finish, but the restart wins.
    /// </summary>
    [Fact]
    public void ALandscapeShowsForOneRunAndCanBeRestartedInItsLastStep()
    {
        var run = new SceneObject("Landscape")
            .Add(new LandscapeLayerManagerAutomaticMovement { restart = true, endPositionZ = 2.5f, speed = 50f });
        var view = run.Get<LandscapeLayerPerspectiveView>();
        RunFrames(3);
        run.restart = true;
        RunFrames();
        Assert.Equal((0f, true), (view.positionZ, view.show));

        // From 0 the view goes to 1, 2 and 3, which is past the end.
        RunFrames(3);
        Assert.Equal((true, false), (run.isDone, view.show));
    }

    private static LayeredCurve Layer(SceneObject group, float[] content)
    {
        var layer = group.AddChild("Layer");
        layer.With(new LayeredCurveGroupItem(), new LayeredCurveWidth { width = 3f }, new Shape(), new Force2(),
            new LayeredCurvePositionRef { positionObject = layer });
        // Base and surface start as zeros of the content's length, to be filled in by the
        // stacking.
        return layer.Add(new LayeredCurve
        {
            baseState = Curve(new float[content.Length]).Owner,
            contentState = Curve(content).Owner,
            surfaceState = Curve(new float[content.Length]).Owner,
        });
    }
}
