namespace Vintermoor.Foundation.Shapes;

/// <summary>One point of a flat outline, with its Bezier handles as offsets from it.</summary>
public record struct PolyPoint
{
    public Vector2 position;
    public Vector2 inTangent;
    public Vector2 outTangent;
    public ShapePointType type;

    public PolyPoint(Vector2 position, ShapePointType type = ShapePointType.Corner)
    {
        this.position = position;
        this.type = type;
    }

    public PolyPoint(Vector2 position, Vector2 inTangent, Vector2 outTangent, ShapePointType type = ShapePointType.Bezier)
        : this(position, type)
    {
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }
}
