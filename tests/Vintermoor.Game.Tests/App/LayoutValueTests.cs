/*
 * Checks components that derive positions and rects from other scene objects. The constructor adds
 * the LogicSystem, after which a test builds a few objects, runs frames and reads the computed
 * value. Several tests chain components, so that one's output is the next one's source, and the
 * result depends on the order in which they are updated.
 */
namespace Vintermoor.Game.Tests.App;

public sealed class LayoutValueTests : GameTest
{
    public LayoutValueTests() => new SceneObject("logic").Add<LogicSystem>();

    /// <summary>
    /// Skipped slots count when the distance from 2 to 10 is divided. With two children, one slot
    /// skipped at the start and two at the end there are five slots, at 2, 4, 6, 8 and 10, and the
    /// children take 4 and 6. A single child with nothing skipped stays at the start.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 2f })]
    [InlineData(1, 0, new[] { 6f, 10f })]
    [InlineData(1, 2, new[] { 4f, 6f })]
    public void ChildrenAreSpreadOverTheSlotsThatAreNotSkipped(int startSkip, int endSkip, float[] expected)
    {
        var row = Row(new float[expected.Length]).With(new DistributeChildren
        {
            startPosition = new(2f, 0f, 0f),
            endPosition = new(10f, 0f, 0f),
            startSkip = startSkip,
            endSkip = endSkip,
        });
        RunFrames();
        Assert.Equal(expected, row.Children.ToArray().Select(child => child.Transform.LocalPosition.X));
    }

    [Fact]
    public void AFramingJumpsToItsFirstRect_GlidesToTheNext_AndJumpsWhenToldTo()
    {
        SceneObject Framing(float x) => new SceneObject("framing").With(new RectValue { value = new Rect(x, 0f, 1f, 1f) });
        var (near, far) = (Framing(5f), Framing(15f));
        // The null entry must be passed over. The near rect wins while it is active, and switching
        // it off makes the far one the target.
        var chosen = new SceneObject("chosen").With(new RectValue(), new SelectFirstActiveValueForCopy { rectObjs = [null, near, far] });
        var shown = new SceneObject("shown").With(new MorphRectToTarget { targetRectObj = chosen }).Get<RectValue>();
        RunFrames();
        Assert.Equal(5f, shown.value.X);

        near.Active = false;
        RunFor(0.2);
        // A glide from 5 to 15 is still under way after 0.2 seconds; a jump would already read 15.
        Assert.InRange(shown.value.X, 6f, 10f);

        new SceneObject("jump").Add(new TriggerCameraJumpWhileActive { target = shown.Owner });
        RunFrames();
        Assert.Equal(15f, shown.value.X);
    }

    [Fact]
    public void PaddedRectsFollowTheirSourceInTheSamePass()
    {
        var row = Row(1f, 4f, 2f);
        // The objects are made in the reverse of the order in which they depend on each other, so
        // updating them in order of creation would leave the last rect behind. The children span x
        // 1 to 4 at y 0; the even padding gives (0, -2, 5, 4), and one more at the top makes the
        // height 5.
        var full = new SceneObject("full").Add(new RectPaddingFull { padding = new Padding(top: 1f, 0f, 0f, 0f) });
        var even = new SceneObject("even").Add(new RectPadding { sourceRect = row, padding = new(1f, 2f) });
        full.sourceRect = even;
        row.Add<WorldRectFromChildren>();
        RunFrames();

        Assert.Equal(new Rect(0f, -2f, 5f, 5f), full.Output.value);
        Assert.Equal(0, BytesAllocatedByFrames());
    }

    [Fact]
    public void AMarkerPointsAtTheFirstOpenChild_OrAtTheLast()
    {
        var row = Row(1f, 2f, 3f);
        var marker = new SceneObject("marker").Add(new FirstInactiveChildToVector2 { container = row });
        var done = row.Children.ToArray().Select(child => child.Add<BoolValue>()).ToList();
        // Finishing the middle child leaves the first one open, at 1. Finishing the first moves
        // the marker to the third, at 3, where it stays once no child is open.
        foreach (var (step, expected) in new[] { (1, 1f), (0, 3f), (2, 3f) })
        {
            done[step].isTrue = true;
            RunFrames();
            Assert.Equal(expected, marker.Output.value.X);
        }
    }

    private static SceneObject Row(params float[] positions)
    {
        var row = new SceneObject("row");
        foreach (var x in positions) row.AddChild("child", new Vector2(x, 0f));
        return row;
    }
}
