/*
 * Checks the triangulator on random, degenerate and extreme outlines. Fill runs it into the two
 * shared lists, then sums area and first moment over the triangles while asserting their winding;
 * EvenOddRegion works out the same region with NetTopologySuite for comparison. The lists and the
 * triangulator are reused from one outline to the next, so the tests rely on each run replacing
 * the lists' contents.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;

namespace Vintermoor.Foundation.Tests.Shapes;

public sealed class TriangulatorTests
{
    private readonly Triangulator triangulator = new();
    private readonly List<Vector2> vertices = [];
    private readonly List<int> indices = [];

    /// <summary>Coarse grids make repeated points, shared edges and many edges through one point the rule.</summary>
    [Theory]
    [InlineData("star")]
    [InlineData("scribble")]
    [InlineData("coarse grid")]
    [InlineData("uneven grid")]
    public void AreaAndCentreAgreeWithAnIndependentLibrary(string kind)
    {
        // The seed alone decides the outline, so the seed named in a failure message is enough to
        // replay it.
        for (var seed = 0; seed < 150; seed++)
        {
            var outline = RandomOutline(kind, new Random(seed));
            var expected = EvenOddRegion(outline);
            var (area, moment) = Fill(outline);

            Assert.True(Math.Abs(expected.Area - area) < 1e-3, $"Seed {seed}: the area is {area}, not {expected.Area}.");
            // The centre is the moment divided by the area, which magnifies rounding errors when
            // the area is tiny and means nothing when it is zero.
            if (area > 0.1)
            {
                Near.Equal(new Vector2((float)expected.Centroid.X, (float)expected.Centroid.Y), moment / (float)area, 1e-3f);
            }
        }
    }

    [Fact]
    public void ASimpleOutlineGainsNoVerticesInEitherDirection()
    {
        for (var seed = 0; seed < 50; seed++)
        {
            var outline = RandomOutline("star", new Random(seed));
            // Odd seeds run the outline the other way round, yet Fill still demands
            // counter-clockwise triangles. A simple outline of n points splits into n - 2
            // triangles, so 5 points must give 5 vertices and 9 indices.
            Fill(seed % 2 == 0 ? outline : [.. Enumerable.Reverse(outline)]);
            Assert.Equal((outline.Length, (outline.Length - 2) * 3), (vertices.Count, indices.Count));
        }
    }

    /// <summary>
    /// In order: no points, one point repeated, points on one line, a triangle traced twice
    /// (covered twice, so outside by the even-odd rule), a triangle of area 2 with a doubled corner
    /// and a point on its edge, and the same triangle with two non-finite points that must be
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(0f, new float[0])]
    [InlineData(0f, new[] { 1f, 1f, 1f, 1f, 1f, 1f })]
    [InlineData(0f, new[] { 0f, 0f, 1f, 1f, 3f, 3f, 2f, 2f })]
    [InlineData(0f, new[] { 0f, 0f, 1f, 0f, 0f, 1f, 0f, 0f, 1f, 0f, 0f, 1f })]
    [InlineData(2f, new[] { 0f, 0f, 2f, 0f, 2f, 0f, 1f, 1f, 0f, 2f, 0f, 0f })]
    [InlineData(2f, new[] { float.NaN, 0f, 0f, 0f, 2f, 0f, 1f, float.PositiveInfinity, 0f, 2f })]
    public void DegeneratePointsAreHarmless(float area, float[] xy) =>
        Assert.Equal(area, Fill([.. xy.Chunk(2).Select(pair => new Vector2(pair))]).Area, 5);

    [Fact]
    public void PointsOfWildlyDifferentSizesNeverBreakTheSweep()
    {
        var random = new Random(1);
        // The sign factor is -1, 0 or 1 and the exponent runs from -44 to 38, so values span
        // subnormal floats to nearly the largest float, with many exact zeros among them.
        float Wild() => random.Next(-1, 2) * MathF.Pow(10f, random.Next(-44, 39));
        for (var round = 0; round < 2000; round++)
        {
            triangulator.Triangulate([.. Enumerable.Range(0, 12).Select(_ => new Vector2(Wild(), Wild()))], vertices, indices);
            Assert.All(indices, index => Assert.InRange(index, 0, vertices.Count - 1));
        }
    }

    [Fact]
    public void AllocatesNothingOnceWarm()
    {
        var outline = RandomOutline("scribble", new Random(3));
        // The first run lets the lists and the triangulator's own storage grow; the second, on the
        // same outline, must fit into what is already there.
        triangulator.Triangulate(outline, vertices, indices);
        var before = GC.GetAllocatedBytesForCurrentThread();
        triangulator.Triangulate(outline, vertices, indices);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static Vector2[] RandomOutline(string kind, Random random)
    {
        var count = random.Next(3, kind == "star" ? 100 : 25);
        // Star points turn steadily through one full circle at radii from 0.5 to 4.5, so the
        // outline never crosses itself. The grids offer only 16 and 36 positions, and the uneven
        // one uses steps that floats cannot hold exactly.
        return [.. Enumerable.Range(0, count).Select(i => kind switch
        {
            "star" => MathUtils.Rotate(Vector2.UnitX * (0.5f + random.NextSingle() * 4f), 360f * i / count),
            "scribble" => new Vector2(random.NextSingle(), random.NextSingle()) * 10f,
            "coarse grid" => new Vector2(random.Next(4), random.Next(4)),
            _ => new Vector2(random.Next(6) * 0.7f - 1.3f, random.Next(6) * 0.3f + 5.1f),
        })];
    }

    /// <summary>A point is inside by the even-odd rule when an odd number of the outline's fan triangles cover it.</summary>
    private static Geometry EvenOddRegion(Vector2[] outline)
    {
        var points = outline.Select(point => new Coordinate(point.X, point.Y)).ToArray();
        var precision = new PrecisionModel(1e7);
        Geometry region = Polygon.Empty;
        for (var i = 2; i < points.Length; i++)
        {
            // A ring must end where it starts, hence the first point twice.
            var triangle = new Polygon(new LinearRing([points[0], points[i - 1], points[i], points[0]]));
            // Coordinates are rounded to a grid of 1e-7. Slivers of at most 1e-9 in area leave the
            // region as it was, because the overlay's result is then not asked for.
            var overlay = new OverlayNG(region, triangle, precision, SpatialFunction.SymDifference) { StrictMode = true };
            region = triangle.Area > 1e-9 ? overlay.GetResult() : region;
        }

        return region;
    }

    private (double Area, Vector2 Moment) Fill(Vector2[] outline)
    {
        triangulator.Triangulate(outline, vertices, indices);
        var (area, moment) = (0.0, Vector2.Zero);
        foreach (var triangle in indices.Chunk(3))
        {
            var (a, b, c) = (vertices[triangle[0]], vertices[triangle[1]], vertices[triangle[2]]);
            // Widening to double before subtracting keeps float rounding from flipping the sign of
            // a thin triangle. For (0, 0), (2, 0), (0, 2) the size is 2 and the moment (4/3, 4/3),
            // so the centre is (2/3, 2/3).
            var size = (((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X)) / 2;
            Assert.True(size > 0, "A triangle is not counter-clockwise.");
            (area, moment) = (area + size, moment + (a + b + c) * (float)(size / 3));
        }

        return (area, moment);
    }
}
