namespace Vintermoor.Foundation.Physics;

/// <summary>Starts a blob out on the outline of a vector shape, from where it rounds itself off.</summary>
public sealed class BlobMatchShapeOnEnable : Component
{
    public SceneObject shapeObj = null!;

    /// <summary>Replaces <see cref="area"/> with the area of the outline.</summary>
    public bool autoCalculateArea;

    public float area = 10f;

    /// <summary>For shapes that run clockwise.</summary>
    public bool reverse;

    public Vector2 velocity;

    protected override void OnEnable()
    {
        BlobUtils.MatchBlobShape(Owner, shapeObj.Get<Shape>(), reverse);
        if (autoCalculateArea) area = BlobUtils.CalculateArea(Owner);
        BlobUtils.SetBlobRadius(Owner, MathF.Sqrt(area / MathF.PI));
        BlobUtils.SetVelocity(Owner, velocity);
    }
}

/// <summary>Roots a blob: fixes those of its bodies that are below a height.</summary>
public sealed class FixPolyBodiesOnEnable : Component
{
    public float yPosRef;

    protected override void OnEnable()
    {
        foreach (var body in Get<VerletPolygonShape>().bodies) body.isPositionFixed |= body.GetPosition().Y < yPosRef;
    }
}
