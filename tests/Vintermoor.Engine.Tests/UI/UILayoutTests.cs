/*
 * Checks how stacks, grids and size fitters place and size their children on a canvas of 400 by
 * 300 units. A test changes a child or a text, runs a frame so that the layout is worked out
 * again, and then compares rectangles whose origin is the bottom left corner.
 */
namespace Vintermoor.Engine.Tests.UI;

public sealed class UILayoutTests : UITest
{
    /// <summary>
    /// The spacing takes 10 off first. Of 190 units the flexible child gets all 90 beyond the
    /// preferred 40 + 60. With 60 units, both go half the way from minimum to preferred: 20 + 10
    /// and 0 + 30. With none left, the minimum of 20 holds and the row overflows.
    /// </summary>
    [Theory]
    [InlineData(200f, 40f, 150f)]
    [InlineData(110f, 40f, 60f)]
    [InlineData(70f, 30f, 30f)]
    [InlineData(10f, 20f, 0f)]
    public void ARowSharesItsWidthBetweenMinimumPreferredAndFlexible(float width, float firstWidth, float secondWidth)
    {
        var row = Add(Root, UIRect.At(Anchor.BottomLeft, Vector2.Zero, new Vector2(width, 30f)),
            new UIStackLayout { Direction = UIAxis.Horizontal, Spacing = 10f, ChildHeight = ChildSizing.Fill });
        var first = Add(row.Owner, new UIRect(), new UILayoutElement { MinWidth = 20f, PreferredWidth = 40f });
        var second = Add(row.Owner, new UIRect(), new UILayoutElement { PreferredWidth = 60f, FlexWidth = 1f });
        RunFrames();

        AssertCovers(new Rect(0f, 0f, firstWidth, 30f), first);
        AssertCovers(new Rect(firstWidth + 10f, 0f, secondWidth, 30f), second);
    }

    [Fact]
    public void AColumnGrowsWithWrappedTextInANestedGroup()
    {
        // The insets leave 400 - 2 * 140 = 120 units, and the bubble's padding leaves 100 of them
        // for the text.
        var column = Add(Root, UIRect.TopBand(0f, sideInset: 140f), new UIStackLayout(), new UISizeFitter { FitsHeight = true });
        var bubble = Add(column.Owner, new UIRect(), new UIStackLayout { Padding = new Insets(10f) });
        var label = Add(bubble.Owner, new UIRect(), new UILabel { Text = "Hi" }).Get<UILabel>();
        RunFrames();
        var line = label.PreferredSize.Y;
        Near.Equal(label.PreferredSize + new Vector2(20f), bubble.Size);

        label.Text = "The rain gauge is sulking again";
        Assert.True(label.PreferredSize.X > 200f);
        RunFrames();
        // The new text needs three lines, and its height passes through bubble and column within a
        // single frame.
        Near.Equal(new Vector2(120f, 3f * line + 20f), bubble.Size, 0.01f);
        Near.Equal(bubble.Height, column.Height);
        Assert.InRange(label.RenderedSize.X, 50f, 100f);
    }

    [Fact]
    public void AGridClosesUpWhenChildrenAreHiddenIgnoredOrReordered()
    {
        var grid = Add(Root, UIRect.TopBand(0f), new UISizeFitter { FitsHeight = true },
            new UIGridLayout { Columns = 2, CellSize = new Vector2(50f, 20f), Spacing = new Vector2(5f), Padding = new Insets(10f) });
        var cells = Enumerable.Range(0, 4).Select(_ => Add(grid.Owner, new UIRect())).ToArray();
        RunFrames();
        // The last cell is in the second column and row: x is 10 + 50 + 5 = 65, and y is 300 - 10
        // - 20 - 5 - 20 = 245.
        AssertCovers(new Rect(65f, 245f, 50f, 20f), cells[3]);
        Assert.Equal(65f, grid.Height);

        cells[0].Owner.Active = false;
        cells[1].Owner.Add(new UILayoutElement { Ignored = true });
        RunFrames();
        // An ignored child stays active but takes up no cell, so two cells fill one row: 10 + 20 +
        // 10.
        Assert.Equal(40f, grid.Height);

        cells[3].Owner.SiblingIndex = 0;
        RunFrames();
        AssertCovers(new Rect(10f, 270f, 50f, 20f), cells[3]);
    }
}
