using SkiaSharp;

namespace Vintermoor.Engine.Text;

/// <summary>Turns a path into the straight edges that a <see cref="DistanceField"/> is made from.</summary>
internal static class PathOutline
{
    /// <summary>The path's y points down, the edges' up.</summary>
    public static List<Edge> Flatten(SKPath? path, int curveSteps)
    {
        var edges = new List<Edge>();
        if (path is null || path.IsEmpty)
            return edges;

        // Where contours overlap, their hidden edges would show as seams in a distance field.
        using var merged = path.Simplify();
        using var iterator = (merged ?? path).CreateIterator(forceClose: true);
        var points = new SKPoint[4];
        for (SKPathVerb verb; (verb = iterator.Next(points)) != SKPathVerb.Done;)
        {
            var degree = verb switch
            {
                SKPathVerb.Line => 1,
                SKPathVerb.Quad or SKPathVerb.Conic => 2,
                SKPathVerb.Cubic => 3,
                _ => 0,
            };
            var steps = degree > 1 ? curveSteps : degree;
            var controls = Array.ConvertAll(points[..(degree + 1)], point => new Vector3(point.X, -point.Y, 1f));
            if (verb == SKPathVerb.Conic)
                controls[1] *= iterator.ConicWeight();
            for (var i = 0; i < steps; i++)
                edges.Add(new Edge(PointOn(controls, (float)i / steps), PointOn(controls, (i + 1f) / steps)));
        }
        return edges;
    }

    // The controls carry their weight in z, which makes arcs exact.
    private static Vector2 PointOn(Vector3[] controls, float t)
    {
        var point = Blend(controls, t);
        return point.XY / point.Z;
    }

    private static Vector3 Blend(ReadOnlySpan<Vector3> controls, float t) =>
        controls.Length == 1 ? controls[0] : Blend(controls[..^1], t) * (1f - t) + Blend(controls[1..], t) * t;
}
