/*
 * Checks convex hulls, clipping, hit tests and normals against stated rules and against
 * NetTopologySuite, which serves as an independent oracle. Generators supply loose points, grid
 * points with many ties, and star shapes, and the small helpers at the end turn them into hulls,
 * distances or oracle polygons. CsCheck may run samples in parallel, so a sample fills lists of
 * its own and shares none. The last test feeds extreme numbers to this and the path code and asks
 * merely that it finishes.
 */
using CsCheck;
using NetTopologySuite.Algorithm;
using static Vintermoor.Foundation.Core.PolygonGeometryUtils;
using Nts = NetTopologySuite.Geometries;

namespace Vintermoor.Foundation.Tests.Core;

public sealed class PolygonGeometryTests
{
    /// <summary>
    /// Counter-clockwise, starting at the lowest left corner and centred on (1, 1); the hull and
    /// normal tests rely on all three.
    /// </summary>
    private static readonly Vector2[] Square = [new(0, 0), new(2, 0), new(2, 2), new(0, 2)];

    private static readonly Gen<Vector2> AnyPoint =
        Gen.Select(Gen.Int[-5000, 5000], Gen.Int[-5000, 5000], (x, y) => new Vector2(x, y) / 1000f);

    // A coarse grid, so that duplicates and collinear runs are common.
    private static readonly Gen<Vector2> GridPoint = Gen.Select(Gen.Int[-3, 3], Gen.Int[-3, 3], (x, y) => new Vector2(x, y));

    // Star-shaped, hence often concave but never self-crossing.
    private static readonly Gen<Vector2[]> Star = Gen.Select(AnyPoint, Gen.Int[5, 50].Array[3, 16], (centre, radii) =>
        radii.Select((radius, i) => centre + MathUtils.AngleToVector(360f * i / radii.Length) * radius / 10f).ToArray());

    /// <summary>
    /// The third generator shrinks and shifts the grid to values that floats can't hold exactly, so
    /// its runs of points are only nearly collinear.
    /// </summary>
    [Fact]
    public void HullContainsItsPointsAndTurnsOnlyLeft() =>
        Gen.OneOf(AnyPoint.Array[3, 40], GridPoint.Array[3, 40], GridPoint.Select(p => p * 0.1f + new Vector2(0.7f)).Array[3, 40])
            .Sample(points =>
            {
                var hull = HullOf(points);

                // The hull starts at the lowest point, and at the leftmost of these on a tie.
                Assert.Equal(points.MinBy(p => (p.Y, p.X)), hull[0]);
                Assert.Subset(points.ToHashSet(), hull.ToHashSet());
                // Hull corners and edge points may fall on either side of the hit test, so a tiny
                // distance to the outline is accepted too.
                Assert.All(points, p => Assert.True(IsPointInPolygon(hull, p) || DistanceToOutline(hull, p) < 1e-4f));
                // Strictly above zero: a corner in the middle of a straight run must have been
                // dropped.
                for (var i = 2; i < hull.Length; i++) Assert.True(CrossProduct(hull[i - 2], hull[i - 1], hull[i]) > 0f);
            }, iter: 3000);

    [Fact]
    public void HullMayReplaceItsOwnPoints()
    {
        List<Vector2> points = [new(1, 1), new(2, 2), new(1, 0), new(0, 2), new(0, 1), new(-0f, 0), new(2, 0), new(0, 0), new(1, 2)];
        // The span views the very list that receives the hull, so input must not be overwritten
        // before it has been read. The points include a duplicate (0, 0) written with a negative
        // zero.
        CreateConvexHull(points.AsSpan(), points);
        Assert.Equal(Square, points);

        CreateConvexHull([Vector2.One, Vector2.Zero], points);
        // Two points make no hull, and the previous content of the output stays.
        Assert.Equal(Square, points);

        // Points on one line give just their two ends.
        Assert.Equal([new(0, 0), new(2, 2)], HullOf([new(1, 1), new(2, 2), new(0, 0)]));
    }

    /// <summary>
    /// Grid points can all lie on one line, which leaves a hull of two corners; such windows are
    /// filtered out.
    /// </summary>
    [Fact]
    public void ClippingLeavesTheAreaThatTheOracleFinds() =>
        Gen.Select(Star, Gen.OneOf(AnyPoint.Array[3, 10], GridPoint.Array[3, 10]).Select(HullOf).Where(hull => hull.Length >= 3))
            .Sample((subject, window) =>
            {
                // The stale point must be gone afterwards, or it would distort the area.
                List<Vector2> clipped = [new(99, 99)];
                ClipPolygon(subject, window, clipped);

                // Areas are compared because the same region can be listed with different corners.
                Assert.Equal(Oracle(subject).Intersection(Oracle(window)).Area, CalculatePolygonArea(clipped.AsSpan()), 2e-3);
            }, iter: 1000);

    [Fact]
    public void ClippingAlongItsOwnEdgesLosesNothing() =>
        Gen.Select(Gen.Int[3, 24], AnyPoint).Sample((corners, centre) =>
        {
            var polygon = new Vector2[corners];
            // The shift of up to 100 units leaves fewer float digits for the unit circle, so
            // corners that should lie exactly on a clipping edge may fall slightly to either side.
            GenerateCirclePoints(polygon, 1f, centre * 20f);
            List<Vector2> clipped = [];
            ClipPolygon(polygon, polygon, clipped);

            // Area of a regular polygon in a unit circle; for 4 corners it is 4 x 0.5 x 1 = 2.
            Assert.Equal(corners * 0.5 * Math.Sin(Math.Tau / corners), CalculatePolygonArea(clipped.AsSpan()), 1e-3);
        });

    [Fact]
    public void ACornerOnTheCutStandsTwice()
    {
        List<Vector2> triangle = [new(0, -1), new(1, 0), new(-1, 1)];
        ClipAgainstEdge(triangle, Vector2.Zero, Vector2.UnitX);
        // The side above the x axis is kept. The edge from (-1, 1) to (0, -1) is cut at (-0.5, 0).
        // The edge to (1, 0) enters at (1, 0), which is added as the cut and again as the corner.
        Assert.Equal([new(-0.5f, 0), new(1, 0), new(1, 0), new(-1, 1)], triangle);
    }

    [Fact]
    public void HitTestsAgreeWithTheOracleOnSelfCrossingOutlines() =>
        Gen.Select(AnyPoint.Array[3, 10], AnyPoint).Sample((polygon, point) =>
        {
            var outline = Oracle(polygon).ExteriorRing;
            var distance = outline.Distance(new Nts.Point(point.X, point.Y));
            Assert.Equal(distance, DistanceToOutline(polygon, point), 1e-4);
            // This close to the outline, rounding may decide inside or outside, so the answers are
            // not compared.
            if (distance < 1e-4) return;

            var inside = PointLocation.IsInRing(new Nts.Coordinate(point.X, point.Y), outline.Coordinates);
            Assert.Equal(inside, IsPointInPolygon(polygon, point));
            if (polygon is [var a, var b, var c]) Assert.Equal(inside, TriangleUtils.IsPointInTriangle(point, a, b, c));
        }, iter: 2000);

    [Fact]
    public void PointsOnAnOutlineFollowFixedRules()
    {
        // The left edge counts as inside and the right edge as outside.
        Assert.True(IsPointInPolygon(Square, new(0, 1)));
        Assert.False(IsPointInPolygon(Square, new(2, 1)));
        Assert.False(TriangleUtils.IsPointInTriangle(new(1, 0), Square[0], Square[1], Square[2]));
        // (3, 3) is equally near to segments 1 and 2, which share the corner (2, 2); the lower
        // index wins.
        Assert.Equal(1, GetClosestSegmentId(Square, new(3, 3)));
        // Both lines are taken as endless: y = 0 meets x + y = 3 at (3, 0), outside both pairs of
        // points.
        Assert.Equal(new(3, 0), ComputeIntersection(new(0, 0), new(1, 0), new(1, 2), new(2, 1)));
    }

    [Fact]
    public void NormalsPointOutwardAlongTheBisector()
    {
        List<Vector2> normals = [Vector2.One];
        GetNormals(Square, normals);

        // The list held one entry before, so a count of 4 shows that it was replaced and not
        // appended to.
        Assert.Equal(4, normals.Count);
        Assert.All(normals, (normal, i) => Assert.True(Vector2.Distance((Square[i] - Vector2.One).Normalized, normal) < 1e-6f));
        // The first neighbour coincides with the point, so the normal comes from the remaining
        // edge alone.
        Assert.Equal(new(0, 1), GetNormal(Vector2.Zero, Vector2.Zero, new(-5, 0)));
    }

    /// <summary>
    /// The work runs on another thread so that the timeout can end the test even if a loop never
    /// does.
    /// </summary>
    [Fact(Timeout = 20_000)]
    public Task DegenerateInputNeitherHangsNorThrows() => Task.Run(() =>
    {
        float[] awkward = [0f, -0f, 1f, float.Epsilon, float.MaxValue, float.NaN, float.PositiveInfinity];
        var number = Gen.Int[0, awkward.Length - 1].Select(i => awkward[i]);
        // Paths may be empty, and extremes may appear in one coordinate or both.
        var path = Gen.Select(number, number, (x, y) => new Vector2(x, y)).Array[0, 6];

        Gen.Select(path, path, number, Gen.Int[-1, 5]).Sample((points, others, u, count) =>
        {
            List<Vector2> output = [];
            CreateConvexHull(points, output);
            ClipPolygon(points, others, output);
            GetNormals(points, output);
            IsPointInPolygon(points, new(u));
            GetClosestSegmentId(points, new(u));
            PathIntersectionUtils.GetIntersections(points, []);

            // Keeps the degree within what the path can carry: 2 points with a count of 5 give
            // degree 1, and an empty path gives 0.
            var degree = Scalar.Clamp(count, 0, Math.Max(points.Length - 1, 0));
            var knots = new float[BSplineUtils.GetKnotCountForControlPoints(points.Length, degree)];
            BSplineUtils.PrecomputeClampedKnots(points.Length, degree, knots);
            BSplineUtils.GetPosition(points, knots, degree, u);
            BSplineUtils.GetTangent(points, knots, degree, u);

            var distances = new float[points.Length];
            LineSubdivisionUtils.CreateDistancesList(points, distances);
            List<InterpolatedArrayItemInfo> places = [];
            LineSubdivisionUtils.SpaceEquallyNoLoop(distances, places, count);
            // Reading the places back would throw if one named an index outside the points.
            foreach (var place in places) NativeArrayLerpUtils.Lerp(points, place);

            NativeArrayFloatUtils.GetValue(distances, u);
            NativeArrayFloatUtils.GetValueWrapped(distances, u);
            // Relaxing overwrites the points, so it comes after the calls that read them.
            NativeArrayFloat2Utils.Relax(points, u);
        }, iter: 3000);
    });

    private static Vector2[] HullOf(Vector2[] points)
    {
        List<Vector2> hull = [];
        CreateConvexHull(points, hull);
        return [.. hull];
    }

    private static float DistanceToOutline(Vector2[] polygon, Vector2 point)
    {
        var edge = GetClosestSegmentId(polygon, point);
        // The remainder joins the last corner to the first, so the closing edge is measured as
        // well.
        return MathF.Sqrt(DistanceSqPointToSegment(point, polygon[edge], polygon[(edge + 1) % polygon.Length]));
    }

    /// <summary>
    /// NetTopologySuite requires a ring to end on its first coordinate, hence the repeated point.
    /// </summary>
    private static Nts.Polygon Oracle(Vector2[] polygon) =>
        new(new Nts.LinearRing([.. polygon.Append(polygon[0]).Select(p => new Nts.Coordinate(p.X, p.Y))]));
}
