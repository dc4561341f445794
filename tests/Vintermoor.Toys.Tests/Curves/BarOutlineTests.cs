/*
 * Checks the polygons drawn for bars of several kinds, by their corner positions. General builds a
 * bar whose outline goes into a Shape, and Corners copies that polygon out as plain points.
 * Outline builds a MirroredBarOutline and hands back the point list itself, with Top giving the
 * object some of them reach up to. A changed setting shows only after RunFrames has let the
 * outline be drawn again.
 */
namespace Vintermoor.Toys.Tests.Curves;

public sealed class BarOutlineTests : GameTest
{
    /// <summary>
    /// Without limits the width is value / height, so 3 / 1.5 = 2. Limits exaggerate the ratio: 3 /
    /// 1 becomes 3.892, and 1 / 3 shrinks to 0.036.
    /// </summary>
    [Theory]
    [InlineData(false, 3f, 1.5f, 2f)]
    [InlineData(true, 3f, 1f, 3.892f)]
    [InlineData(true, 1f, 3f, 0.036f)]
    public void A_bar_is_wider_below_its_value_and_narrower_above_it(bool useLimits, float value, float height, float width)
    {
        var bar = General(height, new BalkenValue { value = value });
        bar.Get<BalkenShape>().useLimits = useLimits;
        RunFrames();

        // Corner 3 is the top right one, so it lies at half the width and the full height.
        AssertNear(new(width / 2f, height), Corners(bar)[3]);
    }

    [Fact]
    public void A_squashed_bar_flares_and_a_flat_one_keeps_its_last_outline()
    {
        var bar = General(0.5f, new BalkenValue { value = 0.5f });
        var squashed = Corners(bar);
        // Value and height are equal, which alone would put this corner at -0.5; the flare of the
        // foot adds 0.125.
        AssertNear(new(-0.625f, 0f), squashed[0]);

        bar.Get<BalkenHeight>().height = 0f;
        RunFrames();
        // Corners made a new array earlier, so this compares against a snapshot and not against
        // the shape with itself.
        Assert.Equal(squashed, Corners(bar));
    }

    /// <summary>
    /// There are 11 corners to a side, so corner 16 mirrors corner 5. The peak adds the whole
    /// offset, 0.5 + 0.2; corner 3, 0.2 below it, gets half, 0.5 + 0.1. The mirrored x values also
    /// show that the 45 degree bend had no effect.
    /// </summary>
    [Fact]
    public void A_bulge_swells_both_sides_and_wins_over_a_bend()
    {
        var corners = Corners(
            General(1f, new BalkenBulge { position = 0.5f, width = 0.4f, offset = 0.2f }, new BalkenBendAngle { angle = 45f }));

        Assert.Equal(22, corners.Length);
        AssertNear(new(0.5f, 0f), corners[0]);
        AssertNear(new(0.6f, 0.3f), corners[3]);
        AssertNear(new(0.7f, 0.5f), corners[5]);
        AssertNear(new(-0.7f, 0.5f), corners[16]);
    }

    /// <summary>
    /// The angle is that of the chord, so the arc turns twice as far. A length of pi over 90
    /// degrees has radius 2 and its middle ends at (-2, 2); the right corner lies half a width
    /// outside, at 2.5, or inside, at 1.5, when bent the other way. A start of 9 is above the bar,
    /// which stays straight.
    /// </summary>
    [Theory]
    [InlineData(45f, 0f, -2f, 2.5f)]
    [InlineData(-45f, 0f, 2f, 1.5f)]
    [InlineData(45f, 9f, 0.5f, MathF.PI)]
    public void A_bar_bends_along_an_arc_above_where_the_bend_starts(float angle, float start, float x, float y) =>
        AssertNear(new(x, y), Corners(General(MathF.PI, new BalkenBendAngle { angle = angle, bendStartPos = start }))[4]);

    [Fact]
    public void A_column_spreads_along_its_ceiling_as_far_as_it_may()
    {
        var top = Top(20f);
        var bar = Outline(new BalkenShapeConnect { verticalObject = top });
        Assert.Equal(44, bar.Count);

        top.Get<Position1>().value = 29f;
        RunFrames();
        Assert.Equal(new PolyPoint(new(0.5f, 23f), Vector2.Zero, new(0f, 3f)), bar[23]);
        Assert.Equal(new PolyPoint(new(-2.5f, 26f), Vector2.Zero, new(0f, -1f)), bar[25]);
    }

    /// <summary>
    /// The rim is at height 4. The inner point follows the input up to there and stops, while the
    /// rim point moves from -0.3 to the middle: it is half way at 4.1 and closed at 5.
    /// </summary>
    [Theory]
    [InlineData(3f, -0.3f)]
    [InlineData(4.1f, -0.15f)]
    [InlineData(5f, 0f)]
    public void A_sleeve_closes_as_it_rises_over_its_rim(float input, float rim)
    {
        var bar = Outline(new BalkenShapeHardInside { inputHeight = input });

        Assert.Equal(8, bar.Count);
        AssertNear(new(-0.4f, MathF.Min(input, 4f)), bar[1].position);
        AssertNear(new(rim, 4f), bar[2].position);
    }

    /// <summary>
    /// Where the mode allows the change, waist times height stays 13: 0.25 * 52 and 1 * 13.
    /// Negative only narrows and Positive only widens, so the other rows keep 0.5.
    /// </summary>
    [Theory]
    [InlineData(BalkenShapeStretch.StretchMode.Negative, 52f, 0.25f)]
    [InlineData(BalkenShapeStretch.StretchMode.Negative, 13f, 0.5f)]
    [InlineData(BalkenShapeStretch.StretchMode.Positive, 52f, 0.5f)]
    [InlineData(BalkenShapeStretch.StretchMode.Both, 13f, 1f)]
    public void A_rubber_waist_changes_only_the_ways_it_may_and_survives_being_flattened(
        BalkenShapeStretch.StretchMode mode, float height, float waist)
    {
        var top = Top(height);
        var bar = Outline(new BalkenShapeStretch { verticalObject = top, mode = mode });
        AssertNear(new(waist, height / 2f), bar[1].position);

        top.Get<Position1>().value = 0f;
        RunFrames();
        // The range also rejects the NaN or infinity that a division by the zero height could
        // give.
        Assert.InRange(bar[1].position.X, 0.25f, 1f);
    }

    /// <summary>
    /// The tolerance leaves room for expected values rounded to three decimals.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.002f, $"Expected {expected}, found {actual}.");

    private static Vector2[] Corners(SceneObject bar)
    {
        var shape = bar.Get<Shape>().ShapeData;
        return [.. Enumerable.Range(0, shape.GetPolyPointCount()).Select(index => shape.GetPolyPosition(index).XY)];
    }

    private SceneObject General(float height, params Component[] data) => Build(() =>
    {
        var bar = new SceneObject("Bar").With(data);
        return bar.With(
            new Shape { ShapeData = { shapeType = ShapeType.Polygon } },
            new BalkenHeight { height = height },
            new BalkenShape { balken = bar });
    });

    private SceneObject Top(float height) => Build(() => new SceneObject("Top").With(new Position1 { value = height }));

    /// <summary>
    /// Returns the component's own list, so a test that holds it sees later redraws without
    /// fetching it again.
    /// </summary>
    private List<PolyPoint> Outline(MirroredBarOutline outline) =>
        Build(() => new SceneObject("Bar").With(outline)).Get<PolyPointShapeData>().points;
}
