namespace Vintermoor.Engine.Text;

/// <summary>A straight piece of an outline.</summary>
internal readonly record struct Edge(Vector2 From, Vector2 To);

/// <summary>For each texel around a closed outline, the exact distance to it and whether the texel lies inside.</summary>
internal sealed class DistanceField
{
    private readonly int spread;
    private readonly float[] squaredDistances;

    // Whether the outline crosses the row an odd number of times between a texel's centre and that of its left neighbour.
    private readonly bool[] crossings;

    public DistanceField(List<Edge> outline, int spread)
    {
        Vector2 min = outline[0].From, max = min;
        foreach (var edge in outline)
            (min, max) = (Vector2.Min(min, edge.To), Vector2.Max(max, edge.To));

        this.spread = spread;
        Origin = new Vector2(MathF.Floor(min.X) - spread, MathF.Floor(min.Y) - spread);
        Width = Scalar.CeilToInt(max.X - Origin.X) + spread;
        Height = Scalar.CeilToInt(max.Y - Origin.Y) + spread;
        squaredDistances = new float[Width * Height];
        crossings = new bool[Width * Height];
        Array.Fill(squaredDistances, spread * spread);

        // From here on, texel centres lie on whole numbers.
        var firstCenter = Origin + new Vector2(0.5f);
        foreach (var edge in outline)
        {
            Measure(edge.From - firstCenter, edge.To - firstCenter);
            MarkCrossings(edge.From - firstCenter, edge.To - firstCenter);
        }
    }

    /// <summary>The lower left corner, in the outline's space.</summary>
    public Vector2 Origin { get; }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Writes 0 far outside, 255 far inside and the middle on the outline.</summary>
    public void WriteRow(int y, Span<byte> row)
    {
        var inside = false;
        for (var x = 0; x < Width; x++)
        {
            inside ^= crossings[y * Width + x];
            var distance = MathF.Sqrt(squaredDistances[y * Width + x]) / spread;
            row[x] = (byte)MathF.Round(127.5f + 127.5f * (inside ? distance : -distance));
        }
    }

    // This runs for the first frame's glyphs, long before the runtime would get round to optimising it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private void Measure(Vector2 from, Vector2 to)
    {
        var along = to - from;
        var inverseLengthSquared = 1f / Scalar.Max(along.LengthSquared(), 1e-12f);
        var min = Vector2.Max(Vector2.Min(from, to) - new Vector2(spread), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(from, to) + new Vector2(spread), new Vector2(Width - 1, Height - 1));
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var offset = new Vector2(x, y) - from;
                var nearest = along * Scalar.Clamp01(Vector2.Dot(offset, along) * inverseLengthSquared);
                ref var best = ref squaredDistances[y * Width + x];
                best = Scalar.Min(best, Vector2.DistanceSquared(offset, nearest));
            }
        }
    }

    private void MarkCrossings(Vector2 from, Vector2 to)
    {
        for (var y = Scalar.CeilToInt(Scalar.Min(from.Y, to.Y)); y < Scalar.Max(from.Y, to.Y); y++)
        {
            var x = Scalar.LerpUnclamped(from.X, to.X, (y - from.Y) / (to.Y - from.Y));
            crossings[y * Width + Scalar.CeilToInt(x)] ^= true;
        }
    }
}
