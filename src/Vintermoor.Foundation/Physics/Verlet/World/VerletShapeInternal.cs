namespace Vintermoor.Foundation.Physics;

/// <summary>What all shapes in the verlet world have in common.</summary>
public abstract class VerletShapeInternal : IVerletCollisionShape
{
    public bool enabled;
    public VerletPhysicsMaterial material = VerletPhysicsMaterial.Default;

    public CollisionMask collisionMask { get; set; } = CollisionMask.All;
    public CollisionMask layerMask { get; set; } = CollisionMask.All;
}

/// <summary>An endless wall that keeps bodies on the left of its direction.</summary>
public sealed class VerletBoundsLineShapeInternal : VerletShapeInternal
{
    public Vector2 position;
    public Vector2 dir;
}

/// <summary>A disc around one body.</summary>
public sealed class VerletCircleShapeInternal : VerletShapeInternal
{
    public VerletBodyInternal? body;
    public float radius;
}

/// <summary>A counter-clockwise ring of bodies, with the geometry it had when it was last updated.</summary>
public sealed class VerletPolygonShapeInternal : VerletShapeInternal
{
    public readonly List<VerletBodyInternal> bodies = [];

    /// <summary>The mean of the corners.</summary>
    public Vector2 center;

    public Rect bounds;
    public bool isCollisionEnabled;

    /// <summary>The outward unit normal at each corner.</summary>
    public readonly List<Vector2> normals = [];

    /// <summary>The position of each corner.</summary>
    public readonly List<Vector2> polygon = [];

    /// <summary>The edges between active bodies: in an active polygon, all of them.</summary>
    public readonly List<VerletPolygonSegmentCache> segments = [];
}
