using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Bodies;

/// <summary>The area a collider covers, as runs of points that are filled, thickened by a radius, or both.</summary>
/// <remarks>A circle is one point with a radius, a capsule two; a box or a polygon is a filled run.</remarks>
internal sealed class Figure
{
    private readonly List<Vector2> points = [];
    private readonly List<Run> runs = [];

    /// <summary>Whether a filled run inside another is a hole. Otherwise every run adds to the area.</summary>
    public bool HasHoles { get; set; }

    public Extent Extent { get; private set; } = Extent.Empty;

    public ReadOnlySpan<Vector2> Points => CollectionsMarshal.AsSpan(points);

    public ReadOnlySpan<Run> Runs => CollectionsMarshal.AsSpan(runs);

    public void Clear()
    {
        points.Clear();
        runs.Clear();
        HasHoles = false;
        Extent = Extent.Empty;
    }

    public void Add(ReadOnlySpan<Vector2> run, in Matrix3x2 placement, float radius, bool filled)
    {
        if (run.IsEmpty) return;

        runs.Add(new Run(points.Count, run.Length, radius, filled && run.Length > 2));
        var extent = Extent;
        foreach (var local in run)
        {
            var point = Vector2.Transform(local, placement);
            points.Add(point);
            extent = extent.Including(point, radius);
        }

        Extent = extent;
    }

    /// <summary>A circle stays round under an uneven scale, and takes the larger of the two.</summary>
    public void AddCircle(Vector2 center, float radius, in Matrix3x2 placement)
    {
        var scale = ScaleOf(placement);
        Add([center], placement, Scalar.Max(radius, 0f) * Scalar.Max(scale.X, scale.Y), filled: false);
    }

    public void AddBox(Vector2 center, Vector2 size, float edgeRadius, in Matrix3x2 placement)
    {
        var (half, across) = (size * 0.5f, new Vector2(size.X, -size.Y) * 0.5f);
        Add([center - half, center + across, center + half, center - across], placement, edgeRadius, filled: true);
    }

    public static Vector2 ScaleOf(in Matrix3x2 placement) => new(placement.X.Length(), placement.Y.Length());

    public ReadOnlySpan<Vector2> PointsOf(in Run run) => Points.Slice(run.Start, run.Count);

    public (Vector2 From, Vector2 To) Segment(in Run run, int index) =>
        (points[run.Start + index], points[run.Start + (index + 1 == run.Count ? 0 : index + 1)]);

    /// <summary>Whether a point lies in the filled area, leaving the radii aside.</summary>
    public bool Encloses(Vector2 point)
    {
        var inside = false;
        foreach (var run in Runs)
        {
            if (!run.Filled) continue;

            var from = points[run.Start + run.Count - 1];
            foreach (var to in PointsOf(run))
            {
                if (from.Y > point.Y != to.Y > point.Y && point.X < from.X + (point.Y - from.Y) / (to.Y - from.Y) * (to.X - from.X))
                {
                    inside = !inside;
                }

                from = to;
            }

            if (inside && !HasHoles) return true;
        }

        return inside;
    }

    /// <summary>Whether the figure comes within <paramref name="reach"/> of a point.</summary>
    public bool Reaches(Vector2 point, float reach)
    {
        if (!Extent.Meets(new Extent(point, point).Grown(reach))) return false;
        if (Encloses(point)) return true;

        foreach (var run in Runs)
        {
            var limit = run.Radius + reach;
            for (var i = 0; limit > 0f && i < run.SegmentCount; i++)
            {
                var (from, to) = Segment(run, i);
                if (FigureDistance.SquaredToSegment(point, from, to) <= limit * limit) return true;
            }
        }

        return false;
    }

    /// <summary>A stretch of the figure's points.</summary>
    public readonly record struct Run(int Start, int Count, float Radius, bool Filled)
    {
        /// <summary>A lone point counts as one segment of no length.</summary>
        public int SegmentCount => Filled || Count == 1 ? Count : Count - 1;
    }
}
