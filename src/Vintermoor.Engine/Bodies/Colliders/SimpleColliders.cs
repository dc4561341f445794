namespace Vintermoor.Engine.Bodies;

/// <summary>A disc. Under an uneven scale it stays round and takes the larger of the two.</summary>
public sealed class CircleCollider : Collider
{
    [field: Authored]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override void Trace(Figure figure, in Matrix3x2 placement) => figure.AddCircle(Vector2.Zero, Radius, placement);
}

/// <summary>A rectangle.</summary>
public sealed class BoxCollider : Collider
{
    [field: Authored]
    public Vector2 Size { get; set => Reshape(ref field, value); } = Vector2.One;

    private protected override void Trace(Figure figure, in Matrix3x2 placement) =>
        figure.AddBox(Vector2.Zero, Size, 0f, placement);
}

/// <summary>A bar with round ends that lies along the local x axis.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>The length from tip to tip, and the thickness. One that is shorter than thick is a disc.</summary>
    [field: Authored]
    public Vector2 Size { get; set => Reshape(ref field, value); } = new(1f, 0.5f);

    private protected override void Trace(Figure figure, in Matrix3x2 placement)
    {
        var scale = Figure.ScaleOf(placement);
        var half = Vector2.Abs(Size) * scale * 0.5f;
        var cap = new Vector2((half.X - half.Y) / scale.X, 0f);
        figure.Add(half.X > half.Y ? [-cap, cap] : [Vector2.Zero], placement, half.Y, filled: false);
    }
}
