/*
 * Moves a value toward a target by evaluating the spring's solution over the whole time step, not
 * by small increments. The float and Vector2 overloads widen to Vector3, call that overload and
 * take their components back, so the arithmetic stands in one place. Nothing is kept here, so the
 * caller passes the same velocity variable each time.
 */
namespace Vintermoor.Engine.Maths;

/// <summary>Critically damped approach to a target, with a velocity that the caller carries between calls.</summary>
public static class Smoothing
{
    private const float ShortestTime = 1e-4f;

    public static float SmoothDamp(
        float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        var carried = new Vector3(velocity, 0f, 0f);
        var next = SmoothDamp(new Vector3(current, 0f, 0f), new Vector3(target, 0f, 0f), ref carried, smoothTime, deltaTime, maxSpeed);
        velocity = carried.X;
        return next.X;
    }

    public static Vector2 SmoothDamp(
        Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        var carried = velocity.WithZ(0f);
        var next = SmoothDamp(current.WithZ(0f), target.WithZ(0f), ref carried, smoothTime, deltaTime, maxSpeed);
        velocity = carried.XY;
        return next.XY;
    }

    public static Vector3 SmoothDamp(
        Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0f) return current;

        // Keeps the rate finite for a zero or negative time: 2 / 1e-4 gives 20000.
        smoothTime = Scalar.Max(smoothTime, ShortestTime);
        var rate = 2f / smoothTime;

        // The speed limit works by chasing a nearer target.
        var offset = (current - target).ClampLength(maxSpeed * smoothTime);
        var rest = current - offset;

        // Exact solution of x'' = -rate² x - 2 rate x'.
        var slope = velocity + offset * rate;
        var decay = MathF.Exp(-rate * deltaTime);
        var next = rest + (offset + slope * deltaTime) * decay;
        velocity = (velocity - slope * (rate * deltaTime)) * decay;

        // A positive dot product means the step ended beyond the target, so it stops there with no
        // velocity left.
        if (Vector3.Dot(target - current, next - target) <= 0f) return next;
        velocity = Vector3.Zero;
        return target;
    }
}
