namespace Vintermoor.Foundation.Physics;

/// <summary>A one-dimensional position as it is shown: a length, a distance or an angle in degrees.</summary>
public sealed class Position1 : Component
{
    public float value;
}

/// <summary>A position in the plane as it is shown.</summary>
public sealed class Position2 : Component
{
    public Vector2 value;
}

/// <summary>Shows the simulated position of the body on its object.</summary>
[Requires<Position1>, Requires<PhysicsPosition1>]
public sealed class ApplyPhysicsPositionToPosition1 : Component
{
    /// <summary>Whether frames between two fixed steps show positions in between.</summary>
    public enum InterpolationMode
    {
        None,
        Interpolate,
    }

    public InterpolationMode mode = InterpolationMode.Interpolate;

    protected override void OnUpdate()
    {
        var simulated = Get<PhysicsPosition1>();
        Get<Position1>().value = mode == InterpolationMode.Interpolate
            ? Scalar.Lerp(simulated.lastValue, simulated.value, InterpolationTime.lerp)
            : simulated.value;
    }
}

/// <summary>Turns its object by a one-dimensional position.</summary>
public sealed class Position1AsRotation : Component
{
    /// <summary>What the angle is measured against.</summary>
    public enum Space
    {
        Local,
        World,
    }

    /// <summary>The object whose position is shown; its own when unset.</summary>
    public SceneObject? positionSource;

    // Degrees counter-clockwise per unit of position.
    public float multiplier = 1f;
    public Space space;

    protected override void OnUpdate()
    {
        var position = positionSource.Or(Owner).Get<Position1>().value;
        var rotation = Quaternion.FromAngle(position * multiplier);
        if (space == Space.Local) Transform.LocalRotation = rotation;
        else Transform.Rotation = rotation;
    }
}

/// <summary>Draws its object's one-dimensional position as the hand of a dial, in the development host.</summary>
public sealed class Position1AsAngleGizmos : Component
{
    protected override void OnDrawAids()
    {
        var angle = Find<PhysicsPosition1>()?.value ?? Find<Position1>()?.value ?? 0f;
        (SceneAids.Color, SceneAids.Matrix) = (Color.Blue, Transform.LocalToWorld);
        SceneAids.Ray(Vector3.Zero, Quaternion.FromAngle(angle).Rotate(Vector3.UnitX * 5f));
    }
}
