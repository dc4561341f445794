namespace Vintermoor.Foundation.Shapes;

/// <summary>Cuts the inside of an outline into triangles as the <see cref="Triangulator"/> sweeps over it.</summary>
/// <remarks>
/// Edges are named by their slot on the sweep line: strip k lies between slots 2k and 2k + 1. A strip remembers the chain of
/// vertices below the line that cannot be cut off yet because it bends inwards.
/// </remarks>
internal sealed class MonotoneStrips
{
    private const int None = -1;

    private readonly List<Strip> strips = [];
    private readonly List<(int Vertex, int Below)> links = [];
    private List<SweepPoint> swept = [];
    private List<Vector2> points = [];
    private List<int> triangles = [];

    private enum Side
    {
        Left,
        Right,
    }

    public void Begin(List<SweepPoint> sweptVertices, List<Vector2> vertices, List<int> indices)
    {
        (swept, points, triangles) = (sweptVertices, vertices, indices);
        strips.Clear();
        links.Clear();
    }

    /// <summary>Two edges start at a vertex and take this slot and the next: a new strip, or a split in one.</summary>
    public void Start(int slot, int vertex)
    {
        if (slot % 2 == 0)
        {
            strips.Insert(slot / 2, new Strip(NewChain(vertex)));
            return;
        }

        var (left, right) = strips[slot / 2];
        if (right is null)
        {
            // The split is tied to the strip's latest vertex; the half on that vertex's side starts afresh from it.
            var fresh = NewChain(links[left.Top].Vertex);
            (left, right) = left.Side == Side.Left ? (fresh, left) : (left, fresh);
        }

        strips[slot / 2] = new Strip(Extend(left, vertex, Side.Right));
        strips.Insert(slot / 2 + 1, new Strip(Extend(right.Value, vertex, Side.Left)));
    }

    /// <summary>The edge in a slot gives way to the next one at a vertex.</summary>
    public void Bend(int slot, int vertex)
    {
        ref var strip = ref strips.AsSpan()[slot / 2];
        var side = slot % 2 == 0 ? Side.Left : Side.Right;
        var chain = strip.Chain;
        if (strip.Merged is { } merged)
        {
            Close(side == Side.Left ? chain : merged, vertex);
            chain = side == Side.Left ? merged : chain;
        }

        strip = new Strip(Extend(chain, vertex, side));
    }

    /// <summary>The edges in this slot and the next meet and end: so does their strip, or the two beside them merge.</summary>
    public void End(int slot, int vertex)
    {
        var index = slot / 2;
        if (slot % 2 == 0)
        {
            Close(strips[index].Chain, vertex);
            if (strips[index].Merged is { } merged)
            {
                Close(merged, vertex);
            }
        }
        else
        {
            Bend(slot, vertex);
            Bend(slot + 1, vertex);
            strips[index + 1] = new Strip(strips[index].Chain, strips[index + 1].Chain);
        }

        strips.RemoveAt(index);
    }

    /// <summary>The edges in this slot and the next change places at a vertex.</summary>
    public void Cross(int slot, int vertex)
    {
        if (slot % 2 == 0)
        {
            End(slot, vertex);
            Start(slot, vertex);
        }
        else
        {
            Bend(slot, vertex);
            Bend(slot + 1, vertex);
        }
    }

    private Chain NewChain(int vertex) => new(Link(vertex, None), Side.Left);

    private int Link(int vertex, int below)
    {
        links.Add((vertex, below));
        return links.Count - 1;
    }

    private Chain Extend(Chain chain, int vertex, Side side)
    {
        var top = chain.Top;
        if (side != chain.Side)
        {
            Close(chain, vertex);
            return new Chain(Link(vertex, Link(links[top].Vertex, None)), side);
        }

        while (links[top].Below != None && TryCutOff(top, vertex, side))
        {
            top = links[top].Below;
        }

        return new Chain(Link(vertex, top), side);
    }

    /// <summary>Fans a whole chain out from a vertex that sees all of it.</summary>
    private void Close(Chain chain, int vertex)
    {
        for (var link = chain.Top; links[link].Below != None; link = links[link].Below)
        {
            TryCutOff(link, vertex, chain.Side);
        }
    }

    /// <summary>Cuts off the corner that a link makes between the one below it and a new vertex, unless it bends inwards.</summary>
    private bool TryCutOff(int link, int vertex, Side side)
    {
        var (upper, below) = links[link];
        var lower = links[below].Vertex;
        var (inX, inHeight) = (swept[upper].X - swept[lower].X, swept[upper].Height - swept[lower].Height);
        var (outX, outHeight) = (swept[vertex].X - swept[upper].X, swept[vertex].Height - swept[upper].Height);
        var bulge = (inX * outHeight - inHeight * outX) * (side == Side.Right ? 1 : -1);
        if (bulge > 0)
        {
            Emit(side == Side.Right ? lower : upper, side == Side.Right ? upper : lower, vertex);
            return true;
        }

        // A vertex on a straight run stays, to be a corner of later triangles. One that repeats another would block the chain.
        return bulge == 0 && inX * outX + inHeight * outHeight <= 0;
    }

    private void Emit(int a, int b, int c)
    {
        // A sliver can flatten or flip when its corners are rounded to floats.
        var (pa, pb, pc) = (points[a], points[b], points[c]);
        if (((double)pb.X - pa.X) * ((double)pc.Y - pa.Y) > ((double)pb.Y - pa.Y) * ((double)pc.X - pa.X))
        {
            triangles.Add(a);
            triangles.Add(b);
            triangles.Add(c);
        }
    }

    /// <summary>A stack of links, all but the lowest on one side of their strip.</summary>
    private readonly record struct Chain(int Top, Side Side);

    /// <summary>Two strips that have merged keep both chains, left and right, until the next vertex settles one.</summary>
    private readonly record struct Strip(Chain Chain, Chain? Merged = null);
}
