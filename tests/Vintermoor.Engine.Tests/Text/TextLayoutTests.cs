/*
 * Checks how text is broken into lines, measured, aligned, cut short and turned into a mesh.
 * Expected widths are not written down as numbers but measured with WidthOf, which lays the text
 * out without a width limit, so the cases don't depend on the exact size of the glyphs. Where
 * glyphs are counted, the tests rely on four vertices for each character shown.
 */
namespace Vintermoor.Engine.Tests.Text;

public sealed class TextLayoutTests : GameTest
{
    /// <summary>
    /// Spaces at a break add no width, and a hyphen inside a word allows a break after it, but the
    /// minus of a number does not: -12 moves down whole. A word without a break is split between
    /// letters, so seven at three to a line make 3 + 3 + 1. A carriage return with its line feed
    /// counts as one break.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", 2)]
    [InlineData("one two      three", "one two", 2)]
    [InlineData("well-behaved", "behaved", 2)]
    [InlineData("at -12", "at -1", 2, "-12")]
    [InlineData("mmmmmmm", "mmm", 3)]
    [InlineData("a\r\n\nlonger", "longer", 3)]
    public void LinesBreakWhereAReaderExpects(string text, string boxFits, int lines, string? widest = null)
    {
        // The spare unit keeps rounding from deciding whether the text fits. The box height of 0
        // doesn't cut anything off.
        var width = WidthOf(boxFits) + 1f;
        var layout = new TextLayout { Text = text, Box = new Rect(0f, 0f, width, 0f) };

        Assert.Equal(lines, layout.LineCount);
        Assert.Equal(WidthOf(widest ?? boxFits), layout.RenderedSize.X, 0.6f);
        // 16 is the text size of a default format.
        Assert.Equal(lines * Font.Regular.LineHeight * 16f, layout.RenderedSize.Y, 0.01f);
        Assert.Equal(layout.RenderedSize, layout.PreferredSize(width));
    }

    [Fact]
    public void ABoxCutToTheRenderedSizeKeepsTheSameLines()
    {
        var layout = new TextLayout { Text = "I counted the owls twice and got three different answers, all well-founded." };
        layout.Format = new TextFormat { Size = 17.3f };
        // The odd size and step produce many fractional widths, where a box cut to the exact
        // result could wrap differently through rounding. Widths under 20 are run but not
        // compared.
        for (var width = 0f; width < 700f; width += 7.7f)
        {
            layout.Box = new Rect(0f, 0f, width, 0f);
            var size = layout.RenderedSize;
            layout.Box = new Rect(Vector2.Zero, size);
            Assert.True(width < 20f || size == layout.RenderedSize, $"It wraps anew at a width of {width}.");
        }
    }

    /// <summary>
    /// Y points up, so the top is 1. For the box used here the three corners compared are (10,
    /// 220), (160, 120) and (310, 20).
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Top, 0f, 1f)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Middle, 0.5f, 0.5f)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Bottom, 1f, 0f)]
    public void TheMeshLiesWhereTheAlignmentPutsIt(HorizontalAlign horizontal, VerticalAlign vertical, float x, float y)
    {
        var layout = new TextLayout { Text = "HOH\nH", Box = new Rect(10f, 20f, 300f, 200f) };
        layout.Format = new TextFormat { Horizontal = horizontal, Vertical = vertical };

        Assert.InRange(Vector2.Distance(layout.Box.PointAt(new(x, y)), layout.RenderedBounds.PointAt(new(x, y))), 0f, 0.01f);
        // The mesh bounds follow the drawn glyphs and not the line boxes, hence the wider
        // tolerance.
        Assert.InRange(Vector2.Distance(layout.RenderedBounds.Center, layout.Mesh.Bounds.Center.XY), 0f, 1f);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void AnEllipsisKeepsTheTextInsideItsBox(bool wrap, int lines)
    {
        var layout = new TextLayout { Text = "The rain gauge is sulking again tonight", Box = new Rect(0f, 0f, 100f, 45f) };
        layout.Format = new TextFormat { Ellipsis = true, Wrap = wrap };
        Assert.Equal((true, lines), (layout.IsTruncated, layout.LineCount));
        // The lower limit makes sure that the cut line still fills most of the box instead of
        // dropping too much.
        Assert.InRange(layout.RenderedSize.X, 70f, 100.1f);

        layout.Box = new Rect(Vector2.Zero, layout.PreferredSize());
        Assert.False(layout.IsTruncated);
    }

    [Fact]
    public void KnownTagsApplyAndAnythingElseIsShown()
    {
        // At size 16, 0.75em is 12 units, so the two characters take 12 + 12 = 24.
        Assert.Equal(24f, WidthOf("<mspace=12>1</mspace><mspace=0.75em>8</mspace>"), 0.01f);
        Assert.True(WidthOf("<b>wide</b>") > WidthOf("wide"));
        // The tag with a bad value and the unclosed one are shown as typed: 2 + 10 + 1 + 2 = 15
        // characters.
        Assert.Equal(15 * 4, new TextLayout { Text = "<3<mspace=x>a<b", Format = new() { Wrap = false } }.Mesh.VertexCount);
        Assert.Equal(4 * 4, new TextLayout { Text = "<b>a", Format = new() { RichText = false } }.Mesh.VertexCount);
        Assert.True(WidthOf("AV") < WidthOf("A") + WidthOf("V"), "The pair is not kerned.");
    }

    [Fact]
    public void OnlyARealChangeRebuildsTheMesh()
    {
        var layout = new TextLayout { Text = "12" };
        var version = layout.Mesh.Version;
        (layout.Text, layout.Format) = ("12", new TextFormat());
        Assert.Equal(version, layout.Mesh.Version);

        layout.SetText("");
        Assert.Equal(("", 0, Vector2.Zero), (layout.Text, layout.Mesh.VertexCount, layout.PreferredSize()));
    }

    [Fact]
    public void AClonedLabelHasItsOwnCopyOfTheText()
    {
        var original = new SceneObject("Label").Add(new TextRenderer { Text = "Rain", Color = Color.Red });
        original.Format = new TextFormat { Font = Font.Bold };
        var copy = original.Owner.Clone().Get<TextRenderer>();
        // The change comes after cloning, so a shared text would show up in the copy.
        original.Text = "Fog";

        Assert.Equal(("Rain", Color.Red, original.Format), (copy.Text, copy.Color, copy.Format));
    }

    private static float WidthOf(string text) => new TextLayout { Text = text }.PreferredSize().X;
}
