namespace Vintermoor.Foundation.Core;

/// <summary>Converts between a circle's radius and its area.</summary>
public static class CircleUtils
{
    public static float GetArea(float radius) => radius * radius * MathF.PI;

    public static float GetRadiusFromArea(float area) => MathF.Sqrt(area / MathF.PI);
}

/// <summary>Functions of upright ellipses around the origin, each given by its two half axes, neither of them 0.</summary>
public static class EllipseUtils
{
    private const float Tolerance = 0.001f;

    /// <summary>Appends where ellipse A meets ellipse B, which is shifted along x. Of each pair the upper point comes first.</summary>
    public static void IntersectEllipses(Vector2 radiusA, Vector2 radiusB, float xOffsetB, List<Vector2> results)
    {
        // Eliminating y from the two equations leaves a x² + b x + c = 0.
        var (squaredA, squaredB) = (radiusA * radiusA, radiusB * radiusB);
        var aspectB = squaredB.Y / squaredB.X;
        var a = squaredA.Y / squaredA.X - aspectB;
        var b = 2f * aspectB * xOffsetB;
        var c = squaredB.Y - squaredA.Y - xOffsetB * xOffsetB * aspectB;

        if (MathF.Abs(a) < Tolerance)
        {
            if (MathF.Abs(b) > Tolerance) AddPointsAt(-c / b, radiusA, results);
            return;
        }

        var discriminant = b * b - 4f * a * c;
        if (discriminant < 0f) return;

        var root = MathF.Sqrt(discriminant);
        AddPointsAt((-b - root) / (2f * a), radiusA, results);
        if (discriminant > Tolerance) AddPointsAt((root - b) / (2f * a), radiusA, results);
    }

    /// <summary>The height of the upper half at x; false, with 0, beside the ellipse.</summary>
    public static bool GetY(Vector2 radius, float x, out float y) =>
        TrySqrt(radius.Y * radius.Y * (1f - x * x / (radius.X * radius.X)), out y);

    /// <summary>The parameter, in radians, of the point seen at an angle in degrees. Holds between -90° and 90° only.</summary>
    public static float RealToParametricAngle(float theta, Vector2 radius) =>
        MathF.Atan2(radius.X * MathF.Tan(theta * Scalar.DegToRad), radius.Y);

    /// <summary>The distance from the centre to the outline at a height; false, with 0, where that has no solution.</summary>
    public static bool GetRadiusAtY(Vector2 radius, float y, out float outRadius)
    {
        var squared = radius * radius;
        return TrySqrt(y * y + squared.X - y * y * squared.X / squared.Y, out outRadius);
    }

    private static void AddPointsAt(float x, Vector2 radius, List<Vector2> results)
    {
        if (!GetY(radius, x, out var y)) return;

        results.Add(new(x, y));
        if (y > 0f) results.Add(new(x, -y));
    }

    private static bool TrySqrt(float square, out float root)
    {
        root = square >= 0f ? MathF.Sqrt(square) : 0f;
        return square >= 0f;
    }
}
