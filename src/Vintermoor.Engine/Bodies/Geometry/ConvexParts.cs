namespace Vintermoor.Engine.Bodies;

/// <summary>Restates a figure in what the solver knows: discs, bare segments and counter-clockwise convex polygons.</summary>
internal static class ConvexParts
{
    /// <summary>Anything smaller, in metres, is left out.</summary>
    private const float Speck = 1e-4f;

    private static readonly ConvexSplitter Splitter = new();
    private static readonly Figure Parts = new();

    /// <summary>One run for each part. The result is good until the next call.</summary>
    public static Figure Of(Figure figure)
    {
        Parts.Clear();
        if (!figure.Extent.IsFinite) return Parts;

        if (figure.HasHoles) Splitter.Split(figure, figure.Runs, Parts);
        foreach (var run in figure.Runs)
        {
            if (run.Filled && !figure.HasHoles) AddBox(figure.PointsOf(run));
            if (run.Radius > Speck) AddThickened(figure, run);
            else if (!run.Filled) AddSegments(figure, run);
        }

        return Parts;
    }

    /// <summary>Every filled run of a figure without holes is a box, and a mirrored one runs clockwise.</summary>
    private static void AddBox(ReadOnlySpan<Vector2> box)
    {
        var (along, up) = (box[1] - box[0], box[3] - box[0]);
        if (along.Length() < Speck || up.Length() < Speck) return;

        Parts.Add(Vector2.Cross(along, up) > 0f ? box : [box[3], box[2], box[1], box[0]], Matrix3x2.Identity, 0f, filled: true);
    }

    private static void AddThickened(Figure figure, in Figure.Run run)
    {
        foreach (var point in figure.PointsOf(run)) Parts.Add([point], Matrix3x2.Identity, run.Radius, filled: false);
        for (var i = 0; i < run.SegmentCount; i++)
        {
            var (from, to) = figure.Segment(run, i);
            var side = (to - from).Normalized.Perpendicular * run.Radius;
            AddBox([from - side, to - side, to + side, from + side]);
        }
    }

    private static void AddSegments(Figure figure, in Figure.Run run)
    {
        for (var i = 0; i < run.SegmentCount; i++)
        {
            var (from, to) = figure.Segment(run, i);
            if (Vector2.Distance(from, to) >= Speck) Parts.Add([from, to], Matrix3x2.Identity, 0f, filled: false);
        }
    }
}
