using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Bodies;

/// <summary>Cuts the even-odd area of any outlines into convex polygons, without allocating once warm.</summary>
/// <remarks>
/// Upright cuts through every corner and crossing leave trapezoids. Going from left to right, each joins the piece
/// beside it for as long as that stays convex, so a convex outline with clear corners comes out whole.
/// </remarks>
internal sealed class ConvexSplitter
{
    private const float Tolerance = 1e-4f;

    /// <summary>In radians. The solver mixes up the two sides of a slighter corner, and lets a box fall through beside it.</summary>
    private const float SlightestBend = 0.03f;

    private readonly List<(Vector2 Left, Vector2 Right)> edges = [];
    private readonly List<float> cuts = [];
    private readonly List<(float Left, float Right, float Slope)> heights = [];
    private readonly List<Piece> pieces = [];
    private readonly List<Vector2> corners = [];
    private int pieceCount;

    /// <summary>Adds the pieces of the figure's filled runs to <paramref name="target"/>, each counter-clockwise.</summary>
    public void Split(Figure figure, ReadOnlySpan<Figure.Run> runs, Figure target)
    {
        CollectEdges(figure, runs);
        CollectCuts();
        pieceCount = 0;
        var left = cuts.Count > 0 ? cuts[0] : 0f;
        foreach (var right in cuts)
        {
            if (right - left < Tolerance) continue;

            FillSlab(left, right);
            left = right;
        }

        for (var i = 0; i < pieceCount; i++) Emit(pieces[i], target);
    }

    private void CollectEdges(Figure figure, ReadOnlySpan<Figure.Run> runs)
    {
        edges.Clear();
        foreach (var run in runs)
        {
            for (var i = 0; run.Filled && i < run.Count; i++)
            {
                var (from, to) = figure.Segment(run, i);
                edges.Add(from.X < to.X ? (from, to) : (to, from));
            }
        }
    }

    private void CollectCuts()
    {
        cuts.Clear();
        for (var i = 0; i < edges.Count; i++)
        {
            var (left, right) = edges[i];
            cuts.Add(left.X);
            cuts.Add(right.X);
            for (var j = 0; j < i; j++)
            {
                var other = edges[j];
                if (other.Right.X <= left.X || other.Left.X >= right.X) continue;
                if (FigureDistance.Cross(left, right, other.Left, other.Right, out var t)) cuts.Add(Scalar.Lerp(left.X, right.X, t));
            }
        }

        cuts.Sort();
    }

    private void FillSlab(float left, float right)
    {
        heights.Clear();
        var middle = (left + right) * 0.5f;
        foreach (var (from, to) in edges)
        {
            if (from.X > middle || to.X <= middle) continue;

            heights.Add((
                Scalar.Lerp(from.Y, to.Y, (left - from.X) / (to.X - from.X)),
                Scalar.Lerp(from.Y, to.Y, (right - from.X) / (to.X - from.X)),
                (to.Y - from.Y) / (to.X - from.X)));
        }

        heights.Sort(static (a, b) => (a.Left + a.Right).CompareTo(b.Left + b.Right));
        for (var i = 0; i + 1 < heights.Count; i += 2)
        {
            var (low, high) = (heights[i], heights[i + 1]);
            var piece = PieceFrom(new Vector2(left, low.Left), low.Slope, new Vector2(left, high.Left), high.Slope);
            piece.Floor.Extend(new Vector2(right, low.Right), low.Slope);
            piece.Roof.Extend(new Vector2(right, high.Right), high.Slope);
        }
    }

    /// <summary>The piece that can go on from this upright side at these slopes and stay convex, or a new one.</summary>
    private Piece PieceFrom(Vector2 bottom, float floorSlope, Vector2 top, float roofSlope)
    {
        for (var i = pieceCount - 1; i >= 0; i--)
        {
            var (floor, roof) = pieces[i];
            if (!floor.EndsAt(bottom) || !roof.EndsAt(top)) continue;
            if (MayBend(floor.Slope, floorSlope) && MayBend(roofSlope, roof.Slope)) return pieces[i];
        }

        if (pieceCount == pieces.Count) pieces.Add(new Piece(new Side(), new Side()));
        var piece = pieces[pieceCount++];
        piece.Floor.Start(bottom);
        piece.Roof.Start(top);
        return piece;
    }

    private static bool MayBend(float lesserSlope, float greaterSlope) =>
        MathF.Abs(greaterSlope - lesserSlope) <= Tolerance || MathF.Atan(greaterSlope) - MathF.Atan(lesserSlope) >= SlightestBend;

    private void Emit(Piece piece, Figure target)
    {
        corners.Clear();
        foreach (var point in piece.Floor.Points) AddCorner(point);
        for (var i = piece.Roof.Points.Count - 1; i >= 0; i--) AddCorner(piece.Roof.Points[i]);
        if (Coincide(corners[0], corners[^1])) corners.RemoveAt(corners.Count - 1);
        if (corners.Count > 2) target.Add(CollectionsMarshal.AsSpan(corners), Matrix3x2.Identity, 0f, filled: true);
    }

    private void AddCorner(Vector2 point)
    {
        if (corners.Count == 0 || !Coincide(corners[^1], point)) corners.Add(point);
    }

    private static bool Coincide(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tolerance * Tolerance * 0.25f;

    private readonly record struct Piece(Side Floor, Side Roof);

    /// <summary>The lower or upper boundary of a piece, from left to right.</summary>
    private sealed class Side
    {
        public List<Vector2> Points { get; } = [];

        public float Slope { get; private set; }

        public bool EndsAt(Vector2 point) => Points[^1].X == point.X && MathF.Abs(Points[^1].Y - point.Y) < Tolerance * 10f;

        public void Start(Vector2 point)
        {
            Points.Clear();
            Points.Add(point);
        }

        public void Extend(Vector2 point, float slope)
        {
            if (Points.Count > 1 && MathF.Abs(slope - Slope) <= Tolerance) Points[^1] = point;
            else Points.Add(point);
            Slope = slope;
        }
    }
}
