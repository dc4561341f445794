namespace Vintermoor.Foundation.Physics;

/// <summary>The integration formula that gives the soft-body world its name.</summary>
public static class Verlet
{
    /// <summary>Advances a position by its last movement, damped exponentially by drag, and by an acceleration.</summary>
    public static void Integrate(ref Vector2 position, Vector2 prevPosition, Vector2 acceleration, float dt, float drag) =>
        position += acceleration * dt * dt + (position - prevPosition) * MathF.Exp(-dt * drag);
}
