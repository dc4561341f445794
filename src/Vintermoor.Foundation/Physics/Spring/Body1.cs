namespace Vintermoor.Foundation.Physics;

/// <summary>A passing view of the quantities that make a scene object a one-dimensional body.</summary>
public readonly struct Body1
{
    private readonly PhysicsPosition1 position;
    private readonly PhysicsVelocity1 velocity;

    /// <summary>Throws unless the object has a position and a velocity.</summary>
    public Body1(SceneObject? body)
    {
        if (!body.Exists()) throw new InvalidOperationException("A one-dimensional body is unset or destroyed.");

        position = body.Get<PhysicsPosition1>();
        velocity = body.Get<PhysicsVelocity1>();
    }

    public ref float Position => ref position.value;
    public ref float Velocity => ref velocity.value;

    /// <summary>Throws when the body has no <see cref="Acceleration1"/>.</summary>
    public ref float Acceleration => ref position.Get<Acceleration1>().value;

    /// <summary>The inverse mass: 1 for a free body, 0 for a fixed one.</summary>
    public float Mobility => position.Find<IsFixed>() is { value: true } ? 0f : 1f;

    /// <summary>Destroyed, as may happen in play. A body that was never set is a mistake in the scene and does not count.</summary>
    internal static bool IsGone(SceneObject? body) => body is { IsDestroyed: true };

    public void ResetAtPosition(float pos) => position.ResetAtPosition(pos);

    /// <summary>Adds to the acceleration of a body that has one; any other cannot be pushed.</summary>
    public void Push(float acceleration) => position.Find<Acceleration1>()?.value += acceleration;

    /// <summary>What a spring anchored at <paramref name="target"/> does to this body.</summary>
    public float SpringTowards(float target, SpringSettings settings) =>
        SpringUtils.GetAcceleration1(settings, Position, Velocity, target);
}
