namespace Vintermoor.Foundation.Physics;

/// <summary>The damped-spring rule behind all springy motion in the game.</summary>
/// <remarks>The mass only scales the damping. It is the number of free bodies that share the spring.</remarks>
public static class SpringUtils
{
    public static float GetDampingCoefficient(SpringSettings springSettings, float mass = 1f) =>
        springSettings.dampingRatio * 2f * MathF.Sqrt(springSettings.spring * mass);

    public static float GetAcceleration1(
        SpringSettings springSettings, float position, float velocity, float targetPosition, float mass = 1f) =>
        (targetPosition - position) * springSettings.spring - velocity * GetDampingCoefficient(springSettings, mass);

    public static Vector2 GetAcceleration2(
        SpringSettings springSettings, Vector2 position, Vector2 velocity, Vector2 targetPosition, float mass = 1f) =>
        (targetPosition - position) * springSettings.spring - velocity * GetDampingCoefficient(springSettings, mass);

    public static Vector3 GetAcceleration3(
        SpringSettings springSettings, Vector3 position, Vector3 velocity, Vector3 targetPosition, float mass = 1f) =>
        (targetPosition - position) * springSettings.spring - velocity * GetDampingCoefficient(springSettings, mass);

    /// <summary>For angles in degrees: always turns the short way round.</summary>
    public static float GetAcceleration1Angle(
        SpringSettings springSettings, float angle, float angularVelocity, float targetPosition, float mass = 1f) =>
        GetAcceleration1(springSettings, 0f, angularVelocity, Scalar.DeltaAngle(angle, targetPosition), mass);

    /// <summary>The target, give or take whole turns, that is nearest to the current angle.</summary>
    public static float FixTargetAngle(float currAngle, float target) => currAngle + Scalar.DeltaAngle(currAngle, target);
}
