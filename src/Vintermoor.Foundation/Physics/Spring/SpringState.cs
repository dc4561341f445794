namespace Vintermoor.Foundation.Physics;

/// <summary>A self-contained spring on one number, which its owner steps in the fixed step and interpolates per frame.</summary>
public struct SpringState1D
{
    public float targetPos;
    public float position;
    public float velocity;
    public float prevPosition;
    public float prevVelocity;
}

/// <summary>The vector form of <see cref="SpringState1D"/>.</summary>
public struct SpringState3D
{
    public Vector3 targetPos;
    public Vector3 position;
    public Vector3 velocity;
    public Vector3 prevPosition;
    public Vector3 prevVelocity;
}

/// <summary>Steps, reads and resets spring states.</summary>
public static class SpringStateUtils
{
    public static void Step(ref SpringState1D state, SpringSettings settings, float dt)
    {
        (state.prevPosition, state.prevVelocity) = (state.position, state.velocity);
        var acceleration = SpringUtils.GetAcceleration1(settings, state.position, state.velocity, state.targetPos);
        BodySimulation.Integrate(ref state.position, ref state.velocity, acceleration, drag: 0f, dt);
    }

    public static void Step(ref SpringState3D state, SpringSettings settings, float dt)
    {
        (state.prevPosition, state.prevVelocity) = (state.position, state.velocity);
        var acceleration = SpringUtils.GetAcceleration3(settings, state.position, state.velocity, state.targetPos);
        BodySimulation.Integrate(ref state.position, ref state.velocity, acceleration, drag: 0f, dt);
    }

    /// <summary>The position between the last two steps; pass <see cref="InterpolationTime.lerp"/>.</summary>
    public static float Interpolate(SpringState1D state, float lerp) => Scalar.Lerp(state.prevPosition, state.position, lerp);

    public static Vector3 Interpolate(SpringState3D state, float lerp) => state.prevPosition.LerpClamped(state.position, lerp);

    /// <summary>Puts the spring at rest at a position. Its target stays.</summary>
    public static void ResetAtPosition(ref SpringState1D spring, float resetPos) =>
        spring = new() { targetPos = spring.targetPos, position = resetPos, prevPosition = resetPos };

    public static void ResetAtPosition(ref SpringState3D spring, Vector3 resetPos) =>
        spring = new() { targetPos = spring.targetPos, position = resetPos, prevPosition = resetPos };
}
