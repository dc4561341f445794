using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Bodies;

/// <summary>The area inside closed paths, which may be concave or cross themselves. A path inside another is a hole.</summary>
public sealed class PolygonCollider : Collider
{
    [Authored] private List<List<Vector2>> paths = [[]];

    /// <summary>The first path, usually the only one.</summary>
    public ReadOnlySpan<Vector2> Points { get => GetPath(0); set => SetPath(0, value); }

    /// <summary>At least 1. New paths are empty.</summary>
    public int PathCount
    {
        get => paths.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            if (value < paths.Count) Revision++;
            while (paths.Count > value) paths.RemoveAt(paths.Count - 1);
            while (paths.Count < value) paths.Add([]);
        }
    }

    internal override bool IsIntricate => true;

    public ReadOnlySpan<Vector2> GetPath(int index) => CollectionsMarshal.AsSpan(paths[index]);

    /// <summary>Copies the points. Fewer than three cover nothing.</summary>
    [OverloadResolutionPriority(1)]
    public void SetPath(int index, ReadOnlySpan<Vector2> points) => Reshape(paths[index], points);

    public void SetPath(int index, List<Vector2> points) => SetPath(index, CollectionsMarshal.AsSpan(points));

    private protected override void Trace(Figure figure, in Matrix3x2 placement)
    {
        figure.HasHoles = true;
        foreach (var path in paths)
        {
            if (path.Count > 2) figure.Add(CollectionsMarshal.AsSpan(path), placement, 0f, filled: true);
        }
    }
}

/// <summary>An open line through points. Small, fast bodies can skip over a bare one: give it a radius, or use boxes.</summary>
public sealed class EdgeCollider : Collider
{
    [Authored] private List<Vector2> points = [];

    public ReadOnlySpan<Vector2> Points { get => CollectionsMarshal.AsSpan(points); set => Reshape(points, value); }

    /// <summary>Half the line's thickness, in world units. A pointer cannot hit a line without one.</summary>
    [field: Authored]
    public float EdgeRadius { get; set => Reshape(ref field, value); }

    internal override bool IsIntricate => true;

    public void SetPoints(List<Vector2> points) => Points = CollectionsMarshal.AsSpan(points);

    private protected override void Trace(Figure figure, in Matrix3x2 placement) =>
        figure.Add(Points, placement, EdgeRadius, filled: false);
}
