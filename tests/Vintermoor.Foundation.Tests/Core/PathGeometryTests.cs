/*
 * Checks curves and paths given as arrays of points: splines over clamped knots, equal spacing by
 * distance, crossings, sides of a segment and ellipse intersections. Fixed cases settle the ends
 * and ties, while generated paths check rules that hold for any shape. For spacing, points are
 * first turned into running distances, and these into places, which name two neighbouring items
 * and a fraction between them.
 */
using CsCheck;
using Side = Vintermoor.Foundation.Core.LinePointUtils.PointSide;

namespace Vintermoor.Foundation.Tests.Core;

public sealed class PathGeometryTests
{
    private static readonly Gen<Vector2> AnyPoint =
        Gen.Select(Gen.Int[-50, 50], Gen.Int[-50, 50], (x, y) => new Vector2(x, y) / 10f);

    [Fact]
    public void ALinearSplineFollowsEachLegInTurn()
    {
        Vector2[] corner = [new(0, 0), new(1, 0), new(1, 1)];
        var knots = Knots(corner.Length, degree: 1);

        // The count is points + degree + 1 = 5, and the end values are repeated degree + 1 times.
        // The last knot is points - degree = 2, the end of the parameter range.
        Assert.Equal([0f, 0f, 1f, 2f, 2f], knots);
        Assert.Equal(Vector2.UnitX, BSplineUtils.GetTangent(corner, knots, 1, 0.5f));
        Assert.Equal(Vector2.UnitY, BSplineUtils.GetTangent(corner, knots, 1, 1.5f));
        // A parameter outside the knots extends the nearest leg in a straight line.
        Assert.Equal(new(-1, 0), BSplineUtils.GetPosition(corner, knots, 1, -1f));
        Assert.Equal(new(1, 2), BSplineUtils.GetPosition(corner, knots, 1, 3f));
    }

    [Fact]
    public void ASplineJoinsItsEndsAndMovesAlongItsTangent() =>
        Gen.Select(AnyPoint.Array[2, 9], Gen.Int[1, 5], Gen.Int[0, 8], Gen.Int[1, 9]).Sample((points, degree, span, tenths) =>
        {
            // A degree needs at least one more point than itself. This also keeps the divisor in
            // the next steps at 1 or more.
            degree = Math.Min(degree, points.Length - 1);
            var knots = Knots(points.Length, degree);
            // Picks a span and a spot 0.1 to 0.9 within it, so that the small steps to both sides
            // below do not cross a knot.
            var u = span % (points.Length - degree) + tenths / 10f;
            Vector2 At(float parameter) => BSplineUtils.GetPosition(points, knots, degree, parameter);

            Assert.Equal(points[0], At(0f));
            Assert.Equal(points[^1], At(knots[^1]));

            var travel = At(u + 0.002f) - At(u - 0.002f);
            // Where the curve nearly stands still, the measured direction is mostly rounding
            // error, so the sample is passed over.
            if (travel.Length() < 0.002f) return;
            Assert.True(Vector2.Distance(travel.Normalized, BSplineUtils.GetTangent(points, knots, degree, u)) < 0.01f);
        }, iter: 2000);

    [Fact]
    public void PlacesAreEquallyFarApartAlongAnyPath() =>
        Gen.Select(AnyPoint.Array[2, 12], Gen.Int[1, 60]).Sample((points, count) =>
        {
            var distances = new float[points.Length];
            var length = LineSubdivisionUtils.CreateDistancesList(points, distances);
            List<InterpolatedArrayItemInfo> places = [];
            LineSubdivisionUtils.SpaceEqually(distances, places, count);

            // Rounding decides whether the end of the path is reached as one more place, so both
            // counts are accepted.
            Assert.InRange(places.Count, count, count + 1);
            Assert.All(places, (place, i) =>
                Assert.Equal(length * i / count, Scalar.Lerp(distances[place.id1], distances[place.id2], place.lerp), 1e-3));
        }, iter: 500);

    [Fact]
    public void AnOpenPathAlwaysGetsItsEndPointEvenTwice()
    {
        List<InterpolatedArrayItemInfo> places = [];
        LineSubdivisionUtils.SpaceEquallyNoLoop([0, 1, 2], places, 2);
        // The spacing of 1 already reaches the end at distance 2, and the end point is then added
        // once more.
        Assert.Equal([new(0, 1, 0), new(0, 1, 1), new(1, 2, 1), new(1, 2, 1)], places);
    }

    /// <summary>
    /// With no usable length both places fall on the start, and the end point is still appended.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void APathWithoutLengthGetsItsPlacesAtTheStart(float length)
    {
        List<InterpolatedArrayItemInfo> places = [];
        LineSubdivisionUtils.SpaceEquallyNoLoop([0, 0, length], places, 2);
        Assert.Equal([new(0, 1, 0), new(0, 1, 0), new(1, 2, 1)], places);
    }

    /// <summary>
    /// Distance 7 lies (7 - 5) / 4 = 0.5 along segment 1. A distance right on a shared point
    /// belongs to the end of the earlier segment, and distances outside the path are clamped.
    /// </summary>
    [Theory]
    [InlineData(7f, 1, 0.5f)]
    [InlineData(5f, 0, 1f)]
    [InlineData(-1f, 0, 0f)]
    [InlineData(10f, 1, 1f)]
    public void ADistanceIsLocatedOnItsSegment(float distance, int segment, float fraction) =>
        Assert.Equal(new(segment, segment + 1, fraction), LineSubdivisionUtils.GetInterpolated([0, 5, 9], distance));

    [Fact]
    public void APathCrossesItselfWhereDistantSegmentsMeetOrTouch()
    {
        List<PathIntersection> crossings = [];
        PathIntersectionUtils.GetIntersections([new(0, 0), new(1, 0), new(2, 0), new(3, 0)], crossings);
        // Neighbouring segments share a point, which must not count as a crossing.
        Assert.Empty(crossings);

        PathIntersectionUtils.GetIntersections([new(0, 0), new(2, 2), new(2, 0), new(0, 2), new(0, 0)], crossings);
        // Segments 0 and 2 cross at (1, 1). The first and last are not neighbours in the list, so
        // the point where the path closes is reported as well.
        Assert.Equal([new(0, 2, new(1, 1)), new(0, 3, new(0, 0))], crossings);
    }

    /// <summary>
    /// Being beyond an end takes precedence: (-1, 1) is also to the left of the line, yet counts as
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(1, 1, Side.Left)]
    [InlineData(2, -1, Side.Right)]
    [InlineData(1, 0, Side.On)]
    [InlineData(-1, 1, Side.OutsideAtStart)]
    [InlineData(3, 0, Side.OutsideAtEnd)]
    public void APointIsBesideOrBeyondASegment(float x, float y, Side side) =>
        Assert.Equal(side, LinePointUtils.GetPointSide(new(x, y), Vector2.Zero, new(2, 0)));

    /// <summary>
    /// The second ellipse is shifted along x. Touching gives one point, and identical circles give
    /// none, although they share all of theirs. In the last case x² = 0.8 and y² = 0.2, with the
    /// points of smaller x first.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, new[] { 0.5f, 0.866f, 0.5f, -0.866f })]
    [InlineData(1, 1, 2, new[] { 1f, 0f })]
    [InlineData(1, 1, 0, new float[0])]
    [InlineData(2, 0.5f, 5, new float[0])]
    [InlineData(2, 0.5f, 0, new[] { -0.894f, 0.447f, -0.894f, -0.447f, 0.894f, 0.447f, 0.894f, -0.447f })]
    public void AnEllipseMeetsTheUnitCircleUpperPointFirst(float radiusX, float radiusY, float offset, float[] coordinates)
    {
        List<Vector2> points = [];
        EllipseUtils.IntersectEllipses(Vector2.One, new(radiusX, radiusY), offset, points);
        Assert.Equal(coordinates, points.SelectMany(p => new[] { MathF.Round(p.X, 3), MathF.Round(p.Y, 3) }));
    }

    private static float[] Knots(int pointCount, int degree)
    {
        var knots = new float[BSplineUtils.GetKnotCountForControlPoints(pointCount, degree)];
        BSplineUtils.PrecomputeClampedKnots(pointCount, degree, knots);
        return knots;
    }
}
