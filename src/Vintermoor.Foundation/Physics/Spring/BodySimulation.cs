/*
 * Each overload adds the acceleration to the velocity, scales it by the share that drag leaves,
 * then moves the position with that new velocity, writing both back through the refs.
 */
namespace Vintermoor.Foundation.Physics;

/// <summary>One step of motion: semi-implicit Euler (the velocity first) with exponential drag.</summary>
public static class BodySimulation
{
    public static void Integrate(ref float position, ref float velocity, float acceleration, float drag, float dt)
    {
        velocity = (velocity + acceleration * dt) * Retained(drag, dt);
        position += velocity * dt;
    }

    public static void Integrate(ref Vector2 position, ref Vector2 velocity, Vector2 acceleration, float drag, float dt)
    {
        velocity = (velocity + acceleration * dt) * Retained(drag, dt);
        position += velocity * dt;
    }

    public static void Integrate(ref Vector3 position, ref Vector3 velocity, Vector3 acceleration, float drag, float dt)
    {
        velocity = (velocity + acceleration * dt) * Retained(drag, dt);
        position += velocity * dt;
    }

    public static void IntegrateWithMaxSpeed(
        ref float position, ref float velocity, float acceleration, float drag, float maxSpeed, float dt)
    {
        // Clamping comes after drag and before the move, so the step covers no more than maxSpeed
        // * dt.
        velocity = MathUtils.ClampMagnitude((velocity + acceleration * dt) * Retained(drag, dt), maxSpeed);
        position += velocity * dt;
    }

    /// <summary>
    /// Zero drag retains everything, and two half steps retain as much as one whole.
    /// </summary>
    private static float Retained(float drag, float dt) => MathF.Exp(-dt * drag);
}
