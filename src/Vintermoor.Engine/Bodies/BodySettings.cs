namespace Vintermoor.Engine.Bodies;

/// <summary>What moves a rigid body.</summary>
public enum BodyType
{
    /// <summary>Forces, joints and collisions.</summary>
    Dynamic,

    /// <summary>Only its own velocity; it pushes dynamic bodies aside.</summary>
    Kinematic,

    /// <summary>Nothing but its transform.</summary>
    Static,
}

/// <summary>Where a rigid body is shown between two fixed steps.</summary>
public enum BodyInterpolation
{
    None,
    Interpolate,
}

/// <summary>The ways in which a rigid body may not move.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezeX = 1,
    FreezeY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezeX | FreezeY,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>Whether a push lasts for the coming step or changes the velocity at once.</summary>
public enum ForceMode
{
    Force,
    Impulse,
}

/// <summary>How a collider rubs and bounces. A contact takes the geometric mean of two frictions and the larger bounce.</summary>
public readonly record struct SurfaceMaterial(float Friction, float Bounciness)
{
    public static readonly SurfaceMaterial Default = new(0.4f, 0f);
}
