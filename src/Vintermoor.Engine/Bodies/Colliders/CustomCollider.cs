using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Bodies;

/// <summary>Several boxes and discs that act as one collider.</summary>
public sealed class CustomCollider : Collider
{
    [Authored] private List<ShapeGroup.Entry> shapes = [];

    public ReadOnlySpan<ShapeGroup.Entry> Shapes => CollectionsMarshal.AsSpan(shapes);

    /// <summary>Copies the group's shapes in place of the present ones.</summary>
    public void SetShapes(ShapeGroup group) => Reshape(shapes, group.Shapes);

    private protected override void Trace(Figure figure, in Matrix3x2 placement)
    {
        foreach (var (center, size, angle, radius) in shapes)
        {
            if (size is not { } box) figure.AddCircle(center, radius, placement);
            else figure.AddBox(center, box, radius, Matrix3x2.CreateRotation(angle * Scalar.DegToRad, center) * placement);
        }
    }
}

/// <summary>A reusable list of shapes to hand to a <see cref="CustomCollider"/>.</summary>
public sealed class ShapeGroup
{
    [Authored] private List<Entry> shapes = [];

    public ReadOnlySpan<Entry> Shapes => CollectionsMarshal.AsSpan(shapes);

    public void Clear() => shapes.Clear();

    public void AddBox(Vector2 center, Vector2 size, float angle = 0f, float edgeRadius = 0f) =>
        shapes.Add(new Entry(center, size, angle, edgeRadius));

    public void AddCircle(Vector2 center, float radius) => shapes.Add(new Entry(center, null, 0f, radius));

    /// <summary>A box, or a disc when it has no size.</summary>
    public readonly record struct Entry(Vector2 Center, Vector2? Size, float Angle, float Radius);
}
