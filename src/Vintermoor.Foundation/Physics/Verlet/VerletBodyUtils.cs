namespace Vintermoor.Foundation.Physics;

/// <summary>Reads, moves and pushes verlet bodies. Velocities and forces need a body that has woken.</summary>
public static class VerletBodyUtils
{
    /// <summary>The simulated position; that of the object until the body wakes.</summary>
    public static Vector2 GetPosition(this VerletBody verletBody) =>
        verletBody.internalObj?.position ?? verletBody.Transform.Position2;

    /// <summary>Moves the body, which carries on at its old velocity, and its object, which lands at z = 0.</summary>
    public static void SetPosition(this VerletBody verletBody, Vector2 value)
    {
        verletBody.internalObj?.position = value;
        verletBody.Transform.Position = value.WithZ(0f);
    }

    /// <summary>Like <see cref="SetPosition"/>, but leaves the body at rest.</summary>
    public static void ResetPosition(this VerletBody verletBody, Vector2 pos)
    {
        if (verletBody.internalObj is { } body) VerletBodyInternalUtils.SetPosition(body, pos);
        verletBody.Transform.Position = pos.WithZ(0f);
    }

    public static Vector2 GetVelocity(this VerletBody verletBody) => verletBody.Simulated.velocity;

    public static void SetVelocity(this VerletBody verletBody, Vector2 value) => verletBody.Simulated.velocity = value;

    /// <summary>Adds a force that acts for the next step.</summary>
    public static void AddForce(this VerletBody verletBody, Vector2 force) =>
        VerletBodyInternalUtils.AddForce(verletBody.Simulated, force);
}
