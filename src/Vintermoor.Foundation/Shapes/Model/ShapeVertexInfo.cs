namespace Vintermoor.Foundation.Shapes;

/// <summary>One entry of an outline: a point, its handles (offsets from it) and how far along the line it lies.</summary>
public record struct ShapeVertexInfo
{
    public Vector3 position;
    public Vector3 inTangent;
    public Vector3 outTangent;
    public ShapePointType type;

    /// <summary>Measured along the chords between the shape's own points, not along its curves.</summary>
    public float posOnLine;
}
