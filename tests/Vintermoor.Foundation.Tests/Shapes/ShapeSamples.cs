/*
 * Turns flat coordinate lists into vectors and polygon shapes, and compares results with lists
 * written the same way. Ring builds on Line, and Line and AssertPoints build on Points, so each
 * list is read in pairs.
 */
namespace Vintermoor.Foundation.Tests.Shapes;

/// <summary>Small shapes for tests, written as flat lists of x and y.</summary>
internal static class ShapeSamples
{
    /// <summary>
    /// Pairs are taken in order: 0, 0, 2, 1 gives (0, 0) and (2, 1).
    /// </summary>
    public static Vector2[] Points(params float[] xy) => [.. xy.Chunk(2).Select(pair => new Vector2(pair))];

    public static ShapeData Line(params float[] xy)
    {
        var shape = new ShapeData { shapeType = ShapeType.Polygon };
        ShapePolyPointUtils.SetPoints(shape, [.. Points(xy).Select(point => new PolyPoint(point))]);
        return shape;
    }

    public static ShapeData Ring(params float[] xy)
    {
        var shape = Line(xy);
        shape.isPolygonStrokeClosed = true;
        return shape;
    }

    public static IEnumerable<Vector2> Corners(this ShapeData shape) => shape.polyPointPositions.Select(position => position.XY);

    /// <summary>
    /// Order and count must match too; only the distance within a pair has a tolerance.
    /// </summary>
    public static void AssertPoints(IEnumerable<Vector2> actual, params float[] xy) =>
        Assert.Equal(Points(xy), actual, (a, b) => Vector2.Distance(a, b) < 1e-4f);
}
