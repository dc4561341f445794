namespace Vintermoor.Foundation.Physics;

/// <summary>The layers a verlet shape is on or collides with. Polygons carry them too, but collide with everything.</summary>
[Flags]
public enum CollisionMask
{
    None = 0,
    Layer1 = 1,
    Layer2 = 2,
    Layer3 = 4,
    Layer4 = 8,
    All = -1,
}

/// <summary>A shape that takes part in the layer test.</summary>
public interface IVerletCollisionShape
{
    /// <summary>The layers it collides with.</summary>
    CollisionMask collisionMask { get; }

    /// <summary>The layers it is on.</summary>
    CollisionMask layerMask { get; }
}
