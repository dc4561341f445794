/*
 * Builds small trees of lists and items in a windowless game and checks the sizes that the layout
 * gives them. Item and List make the objects; a test then changes something, runs a single frame
 * and measures again. So the layout is also held to settling within that one frame.
 */
namespace Vintermoor.Game.Tests.Chat;

public sealed class CustomLayoutTests : GameTest
{
    [Fact]
    public void AChangedTextWrapsAndResizesTheListsAboveItInOnePass()
    {
        var (outer, bubble, label) = Build(() =>
        {
            var outer = List(null, new() { spacing = 10f });
            var bubble = List(outer, new() { padding = new Padding(5f, 5f, 8f, 8f), adjustWidthBasedOnChildren = true });
            var text = Item(bubble, "Text").With(new UILabel { Text = "Hi" }, new UICustomTextElementLayout { maxWidth = 120f });
            Item(outer, "Picture").Add(new UICustomLayoutAspectRatio { ratio = 2f, maxWidth = 200f });
            return (outer.Get<UIRect>(), bubble.Get<UIRect>(), text.Get<UILabel>());
        });
        RunFrames();
        var lineHeight = label.Get<UIRect>().Height;

        label.Text = "Geese geese geese";
        label.Get<UICustomLayoutItem>().MarkAsChanged();
        // A single frame has to do for the whole chain: the label wraps, the bubble fits itself to
        // the label, and the outer list to the bubble.
        RunFrames();

        var text = label.Get<UIRect>().Size;
        Near.Equal(2f * lineHeight, text.Y);
        Assert.InRange(text.X, 90f, 110f);
        // The padding adds 8 + 8 across and 5 + 5 down. Below, 10 is the outer list's spacing and
        // 100 the picture's height: its width of 200 over the ratio of 2.
        Near.Equal(text + new Vector2(16f, 10f), bubble.Size);
        Near.Equal(bubble.Height + 10f + 100f, outer.Height);
        Near.Equal(outer.WorldBounds.Min.Y, outer.Owner.GetChild(1).Get<UIRect>().WorldBounds.Min.Y);
    }

    [Theory]
    [InlineData(false, 0.85f, 0.95f)]
    [InlineData(true, 0.5f, 0.6f)]
    public void ABalancedTextWrapsIntoAsManyLinesAsItMust_OfNearlyEqualWidths(bool balanced, float narrowest, float widest)
    {
        const string Text = "Vorsk has silenced your phone, for the owls";
        var label = Build(() => Item(null, "Text").With(new UILabel { Text = Text }, new UICustomTextElementLayout()).Get<UILabel>());
        RunFrames();
        var (oneLine, layout) = (label.Get<UIRect>().Size, label.Get<UICustomTextElementLayout>());

        (layout.maxWidth, layout.balanced) = (0.95f * oneLine.X, balanced);
        label.Get<UICustomLayoutItem>().MarkAsChanged();
        RunFrames();

        // At 95% of its one-line width the text needs two lines either way. Filled greedily, the
        // longer one takes most of the width; balanced, both come near half.
        var size = label.Get<UIRect>().Size;
        Near.Equal(2f * oneLine.Y, size.Y);
        Assert.InRange(size.X / oneLine.X, narrowest, widest);
    }

    [Fact]
    public void AListClosesTheGapOfAnItemThatIsHiddenMovedOrDestroyed()
    {
        var (first, second) = Build(() => (List(null, new()), List(null, new())));
        var items = Enumerable.Range(0, 3).Select(_ => Item(first, "Item")).ToList();
        Action[] changes = [() => { }, () => items[0].Active = false, () => items[1].SetParent(second), () => items[2].DestroyNow()];

        // Select is lazy, so each change runs just before its own frame, and the changes add up: 3
        // × 40 = 120, then 80, then 40 in each list, then 0 and 40.
        var heights = changes.Select(change =>
        {
            change();
            RunFrames();
            return (first.Get<UIRect>().Height, second.Get<UIRect>().Height);
        });

        Assert.Equal([(120f, 0f), (80f, 0f), (40f, 40f), (0f, 40f)], heights.ToList());
    }

    private static SceneObject Item(SceneObject? parent, string name) =>
        new SceneObject(name, parent).With(UIRect.At(Anchor.TopLeft, Vector2.Zero, new(300f, 40f)), new UICustomLayoutItem());

    private static SceneObject List(SceneObject? parent, UICustomVerticalList list) => Item(parent, "List").With(list);
}
