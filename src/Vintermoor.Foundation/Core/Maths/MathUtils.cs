namespace Vintermoor.Foundation.Core;

/// <summary>Small functions of numbers and plane vectors. Angles are in degrees, counter-clockwise.</summary>
public static class MathUtils
{
    private const float NegligibleLengthSquared = 1e-5f;

    public static Vector2 normal2D_cw(Vector2 vector) => new(vector.Y, -vector.X);

    public static Vector3 normal2D_cw(Vector3 vector) => new(vector.Y, -vector.X, 0f);

    public static Vector2 normal2D_ccw(Vector2 vector) => vector.Perpendicular;

    /// <summary>Positive when <paramref name="b"/> points to the left of <paramref name="a"/>.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Mind the direction, which scenes are tuned to: no damping gives <paramref name="to"/> at once, and more damping
    /// or more time stays nearer to <paramref name="from"/>.
    /// </summary>
    public static float Damp(float from, float to, float damp, float deltaTime) =>
        Scalar.LerpUnclamped(from, to, MathF.Exp(-damp * deltaTime));

    /// <inheritdoc cref="Damp(float, float, float, float)"/>
    public static Color Damp(Color from, Color to, float damp, float deltaTime) =>
        Color.Lerp(from, to, MathF.Exp(-damp * deltaTime));

    /// <inheritdoc cref="Damp(float, float, float, float)"/>
    public static Vector2 Damp(Vector2 from, Vector2 to, float damp, float deltaTime) =>
        from.LerpClamped(to, MathF.Exp(-damp * deltaTime));

    /// <summary>The direction in -180..180.</summary>
    public static float VectorToAngle(Vector2 vec) => MathF.Atan2(vec.Y, vec.X) * Scalar.RadToDeg;

    public static Vector2 AngleToVector(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * Scalar.DegToRad);
        return new(cos, sin);
    }

    /// <summary>Limits the length, and snaps a vector shorter than about 0.003 to zero.</summary>
    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength) =>
        vector.LengthSquared() < NegligibleLengthSquared ? Vector2.Zero : vector.ClampLength(maxLength);

    public static float ClampMagnitude(float value, float maxLength) =>
        value == 0f ? 0f : Scalar.Sign(value) * Scalar.Min(maxLength, MathF.Abs(value));

    public static int Repeat(int t, int length) =>
        Scalar.Clamp(t - Scalar.RoundToInt(MathF.Floor((float)t / length) * length), 0, length);

    /// <summary>The remainder in 0..m-1, also of a negative number; <paramref name="x"/> itself when m is 0.</summary>
    public static int CircularModulo(int x, int m)
    {
        if (m == 0) return x;
        var remainder = x % m;
        return remainder < 0 ? remainder + m : remainder;
    }

    public static Vector2 Rotate(Vector2 vector, float angleChangeDeg)
    {
        var turn = AngleToVector(angleChangeDeg);
        return vector * turn.X + vector.Perpendicular * turn.Y;
    }

    public static Vector2 MirrorX(Vector2 v) => new(-v.X, v.Y);

    public static Vector2 MirrorY(Vector2 v) => new(v.X, -v.Y);

    /// <summary>Where <paramref name="t"/> lies between two numbers; 0 when they are equal.</summary>
    public static float InverseLerpUnclamped(float a, float b, float t) => a == b ? 0f : (t - a) / (b - a);

    /// <summary>Interpolates by equal ratios instead of equal steps.</summary>
    public static float LogInterp(float value1, float value2, float t) =>
        (float)Math.Pow(value2, t) * (float)Math.Pow(value1, 1f - t);

    /// <summary><see cref="LogInterp"/> mirrored about the straight line between the two values.</summary>
    public static float LogInterpInverse(float value1, float value2, float t) =>
        2f * Scalar.LerpUnclamped(value1, value2, t) - LogInterp(value1, value2, t);

    public static Vector2 Project(Vector2 a, Vector2 dirNormalized) => dirNormalized * Vector2.Dot(a, dirNormalized);
}
