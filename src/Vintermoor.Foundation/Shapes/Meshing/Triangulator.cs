namespace Vintermoor.Foundation.Shapes;

/// <summary>Fills any closed outline with counter-clockwise triangles by the even-odd rule, allocating nothing once warm.</summary>
/// <remarks>
/// A line sweeps upwards and keeps the edges it cuts in left-to-right order; every second gap between them is inside. Where
/// two neighbours change places the outline crosses itself and gains a vertex. The order is only ever changed by swapping
/// neighbours, so rounding can misplace a sliver but never break the sweep. Triangles meet corner to corner, without cracks.
/// </remarks>
public sealed class Triangulator
{
    // The sweep line is tilted by a slope that no authored edge has, which spares us the special case of level edges.
    private const double Tilt = 0.1 / Math.PI;

    private readonly List<SweepPoint> swept = [];
    private readonly List<double> sortedHeights = [];
    private readonly List<int> sweepOrder = [];
    private readonly List<Edge> edges = [];
    private readonly MonotoneStrips strips = new();
    private List<Vector2> points = [];

    /// <summary>
    /// Refills <paramref name="vertices"/> with the outline's points and crossings, and <paramref name="indices"/> with three
    /// entries per triangle. Points that repeat the one before them or are not finite are left out.
    /// </summary>
    public void Triangulate(ReadOnlySpan<Vector2> outline, List<Vector2> vertices, List<int> indices)
    {
        points = vertices;
        indices.Clear();
        ReadOutline(outline);
        if (points.Count < 3)
        {
            points.Clear();
            return;
        }

        sortedHeights.AsSpan().Sort(sweepOrder.AsSpan());
        edges.Clear();
        strips.Begin(swept, vertices, indices);
        var height = sortedHeights[0];
        foreach (var vertex in sweepOrder)
        {
            Advance(height, swept[vertex].Height);
            height = swept[vertex].Height;
            Pass(vertex);
        }
    }

    private void ReadOutline(ReadOnlySpan<Vector2> outline)
    {
        points.Clear();
        swept.Clear();
        foreach (var point in outline)
        {
            var height = point.Y + point.X * Tilt;
            if (point.AllFinite && (swept.Count == 0 || height != swept[^1].Height))
            {
                points.Add(point);
                swept.Add(new SweepPoint(point.X, height));
            }
        }

        if (swept.Count > 1 && swept[0].Height == swept[^1].Height)
        {
            points.RemoveAt(points.Count - 1);
            swept.RemoveAt(swept.Count - 1);
        }

        sortedHeights.Clear();
        sweepOrder.Clear();
        for (var i = 0; i < swept.Count; i++)
        {
            sortedHeights.Add(swept[i].Height);
            sweepOrder.Add(i);
        }
    }

    /// <summary>Moves the sweep line up through a band that holds no vertex, taking the crossings in it lowest first.</summary>
    private void Advance(double from, double to)
    {
        var cut = edges.AsSpan();
        foreach (ref var edge in cut)
        {
            edge.PreviousX = edge.X;
            edge.X = points[edge.Top].X - edge.Slope * (swept[edge.Top].Height - to);
        }

        var height = from;
        while (FindLowestCrossing(cut, out var left, out var share))
        {
            // The strips rely on never being handed a vertex below the one before.
            height = Math.Clamp(double.Lerp(from, to, share), height, to);
            var x = double.Lerp(cut[left].PreviousX, cut[left].X, share);
            swept.Add(new SweepPoint(x, height));
            points.Add(new Vector2((float)x, (float)(height - x * Tilt)));
            Swap(left, points.Count - 1);
        }
    }

    private static bool FindLowestCrossing(ReadOnlySpan<Edge> cut, out int left, out double share)
    {
        (left, share) = (-1, double.MaxValue);
        for (var i = 0; i < cut.Length - 1; i++)
        {
            var overshoot = cut[i].X - cut[i + 1].X;
            if (overshoot > 0)
            {
                var gap = Math.Max(cut[i + 1].PreviousX - cut[i].PreviousX, 0);
                if (gap / (gap + overshoot) < share)
                {
                    (left, share) = (i, gap / (gap + overshoot));
                }
            }
        }

        return left >= 0;
    }

    private void Swap(int left, int crossing)
    {
        (edges[left], edges[left + 1]) = (edges[left + 1], edges[left]);
        strips.Cross(left, crossing);
    }

    private void Pass(int vertex)
    {
        var previous = (vertex == 0 ? sweepOrder.Count : vertex) - 1;
        var next = vertex == sweepOrder.Count - 1 ? 0 : vertex + 1;
        var previousIsAbove = swept[previous].Height > swept[vertex].Height;
        var nextIsAbove = swept[next].Height > swept[vertex].Height;

        if (previousIsAbove && nextIsAbove)
        {
            StartEdges(vertex, EdgeBetween(vertex, previous), EdgeBetween(vertex, next));
        }
        else if (previousIsAbove || nextIsAbove)
        {
            var slot = FindEdgeEndingAt(vertex, 0);
            edges[slot] = EdgeBetween(vertex, previousIsAbove ? previous : next);
            strips.Bend(slot, vertex);
        }
        else
        {
            EndEdges(vertex);
        }
    }

    private void StartEdges(int vertex, Edge a, Edge b)
    {
        var slot = 0;
        while (slot < edges.Count && edges[slot].X < a.X)
        {
            slot++;
        }

        edges.Insert(slot, a.Slope < b.Slope ? b : a);
        edges.Insert(slot, a.Slope < b.Slope ? a : b);
        strips.Start(slot, vertex);
    }

    private void EndEdges(int vertex)
    {
        // Any edge still between the two runs through this very point.
        var left = FindEdgeEndingAt(vertex, 0);
        for (var right = FindEdgeEndingAt(vertex, left + 1); right > left + 1; right--)
        {
            Swap(right - 1, vertex);
        }

        edges.RemoveRange(left, 2);
        strips.End(left, vertex);
    }

    private int FindEdgeEndingAt(int vertex, int slot)
    {
        while (edges[slot].Top != vertex)
        {
            slot++;
        }

        return slot;
    }

    private Edge EdgeBetween(int bottom, int top) => new()
    {
        Top = top,
        Slope = ((double)points[top].X - points[bottom].X) / (swept[top].Height - swept[bottom].Height),
        X = points[bottom].X,
    };

    /// <summary>An edge that the sweep line cuts: at <see cref="X"/> now, at <see cref="PreviousX"/> one vertex ago.</summary>
    private struct Edge
    {
        public int Top;
        public double Slope;
        public double X;
        public double PreviousX;
    }
}

/// <summary>A vertex in the tilted frame of the sweep, in which every decision about the outline is taken.</summary>
internal readonly record struct SweepPoint(double X, double Height);
