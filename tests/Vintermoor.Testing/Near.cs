/*
 * Each overload reduces its two values to a single distance and hands it to Check, which fails the
 * test when that distance exceeds the tolerance.
 */
namespace Vintermoor.Testing;

/// <summary>Assertions with a tolerance; a NaN is near nothing.</summary>
public static class Near
{
    public static void Equal(float expected, float actual, float tolerance = 1e-4f) =>
        Check(MathF.Abs(expected - actual), tolerance, expected, actual);

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Check(Vector2.Distance(expected, actual), tolerance, expected, actual);

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Check(Vector3.Distance(expected, actual), tolerance, expected, actual);

    public static void Equal(Color expected, Color actual, float tolerance = 1e-4f) =>
        Check(Vector4.Distance(expected.ToVector4(), actual.ToVector4()), tolerance, expected, actual);

    private static void Check<T>(float distance, float tolerance, T expected, T actual)
    {
        // Comparisons with NaN are false, so negating <= makes a NaN distance fail, where a plain
        // > would let it pass.
        if (!(distance <= tolerance)) Assert.Fail($"Expected {expected} within {tolerance}, but found {actual}.");
    }
}
